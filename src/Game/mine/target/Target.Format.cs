namespace ClawBlocks.Game;

/// <summary>Money text shared by every money display.</summary>
public partial class Target
{
    /// <summary>
    /// Thousands separated by ",": 1234567 → "1,234,567", 999 → "999". Negative values are written as
    /// they are, without separators.
    /// </summary>
    public static string MoneyFomat(int money)
    {
        if (money < 1000) return money.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Built from the right in one buffer, so a new value makes one string: the largest is "2,147,483,647".
        Span<char> text = stackalloc char[16];
        int at = text.Length;
        while (money >= 1000)
        {
            int group = money % 1000;
            for (int i = 0; i < 3; i++, group /= 10) text[--at] = (char)('0' + group % 10);
            text[--at] = ',';
            money /= 1000;
        }
        for (; money > 0; money /= 10) text[--at] = (char)('0' + money % 10);
        return new string(text[at..]);
    }
}
