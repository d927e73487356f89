using System.Globalization;
using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Builds money numbers from digit sprites: plain (prices, combo bonus), gained and lost money.</summary>
public static class CreateMoney
{
    /// <summary>Spacing of plain digits.</summary>
    public const float PlainStep = 0.18f;

    /// <summary>From the sign to the first digit, and from the last digit to the closing sprite.</summary>
    public const float SignGap = 0.25f, CloseGap = 0.32f;

    /// <summary>The largest number of digits drawn.</summary>
    const int max_digits = 11;

    /// <summary>Space between two gained/lost-money digits: previous digit → next digit.</summary>
    public static float DigitGap(int previous, int next)
    {
        int row = previous == 0 ? 0 : previous == 1 ? 1 : 2;
        int col = next == 0 ? 0 : next == 1 ? 1 : 2;
        return gaps[row, col];
    }

    static readonly float[,] gaps =
    {
        { 0.40f, 0.33f, 0.33f },
        { 0.30f, 0.25f, 0.25f },
        { 0.35f, 0.28f, 0.32f },
    };

    /// <summary>A plain number: digits 0.18 apart from (x, y, z); an empty object for 0 or less.</summary>
    public static GameObject create(int num, float x, float y, float z)
    {
        var parent = new GameObject(num.ToString(CultureInfo.InvariantCulture));
        if (num <= 0) return parent;
        var text = digitsOf(num);
        for (int i = 0; i < text.Length; i++)
            part("money/number_" + text[i], new Vector3(x + i * PlainStep, y, z), parent);
        return parent;
    }

    /// <summary>A gained-money number at (x, y, z): sign, digits, closing sprite.</summary>
    public static GameObject createforGold(int num, float x, float y, float z)
        => signed(num, x, y, z, "moneyGold/moneyGold", "moneyGold/moneyGold ", "moneyGold/moneyGold 10");

    /// <summary>A lost-money number at (x, y, z), laid out like the gained one.</summary>
    public static GameObject createMoneySub(int num, float x, float y, float z)
        => signed(num, x, y, z, "moneyGoldSub/sub", "moneyGoldSub/moneyGold ", "moneyGoldSub/moneyGold 10");

    /// <summary>The x offsets from the sign of each digit and of the closing sprite (for tests and layout).</summary>
    public static float[] SignedLayout(int num)
    {
        var text = digitsOf(num);
        var xs = new float[text.Length + 1];
        float at = SignGap;
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0) at += DigitGap(text[i - 1] - '0', text[i] - '0');
            xs[i] = at;
        }
        xs[text.Length] = at + CloseGap;
        return xs;
    }

    static GameObject signed(int num, float x, float y, float z, string sign, string digitPrefix, string closing)
    {
        var parent = new GameObject(num.ToString(CultureInfo.InvariantCulture));
        parent.transform.position = new Vector3(x, y, z);
        part(sign, new Vector3(x, y, z), parent);
        if (num < 1) return parent;
        var text = digitsOf(num);
        var xs = SignedLayout(num);
        for (int i = 0; i < text.Length; i++) part(digitPrefix + text[i], new Vector3(x + xs[i], y, z), parent);
        part(closing, new Vector3(x + xs[^1], y, z), parent);
        return parent;
    }

    static string digitsOf(int num)
    {
        var s = Math.Max(0, num).ToString(CultureInfo.InvariantCulture);
        return s.Length > max_digits ? s[..max_digits] : s;
    }

    static void part(string path, Vector3 at, GameObject parent)
    {
        var go = EngineObject.Instantiate(Resources.Load(path), at, Quaternion.Identity);
        go?.transform.SetParent(parent.transform, true);
    }
}
