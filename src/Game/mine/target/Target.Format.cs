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
        string built = "";
        while (money >= 1000)
        {
            built = "," + (money % 1000).ToString("000", System.Globalization.CultureInfo.InvariantCulture) + built;
            money /= 1000;
        }
        return money.ToString(System.Globalization.CultureInfo.InvariantCulture) + built;
    }
}
