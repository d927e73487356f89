namespace ClawBlocks.Game;

/// <summary>
/// Saved counts that only the game changes by steps: the coin balance ("Diamond") and the owned
/// boosters. Every change goes through here, so a count stays between 0 and the largest whole
/// number a save can hold instead of wrapping round to a negative one.
/// </summary>
public static class SavedCount
{
    /// <summary><paramref name="count"/> changed by the signed <paramref name="delta"/>, kept between 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Add(int count, int delta) => (int)Math.Clamp((long)count + delta, 0L, int.MaxValue);

    /// <summary>Adds the signed <paramref name="delta"/> to the saved count at <paramref name="key"/>
    /// (<paramref name="defaultValue"/> when missing), writes it (without saving) and returns it.</summary>
    public static int Add(string key, int delta, int defaultValue = 0)
    {
        int now = Add(PlayerPrefs.GetInt(key, defaultValue), delta);
        PlayerPrefs.SetInt(key, now);
        return now;
    }
}
