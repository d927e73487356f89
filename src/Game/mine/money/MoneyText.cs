namespace ClawBlocks.Game;

/// <summary>
/// Money texts for drawing every frame: the formatted text of a value is kept until the value changes, so
/// steady play does not make a new string each frame.
/// </summary>
public static class MoneyText
{
    const int cache_size = 16;
    static readonly int[] values = new int[cache_size];
    static readonly string?[] texts = new string?[cache_size];
    static int next;

    /// <summary>Back to app start: the cache of money texts empty.</summary>
    public static void ResetStatics()
    {
        Array.Clear(values);
        Array.Clear(texts);
        next = 0;
    }

    /// <summary><see cref="Target.MoneyFomat"/> of a value, reused while the value is seen again.</summary>
    public static string Of(int money)
    {
        for (int i = 0; i < cache_size; i++)
            if (texts[i] != null && values[i] == money) return texts[i]!;
        var s = Target.MoneyFomat(money);
        values[next] = money;
        texts[next] = s;
        next = (next + 1) % cache_size;
        return s;
    }
}
