/*
 * Pins how MPHelper writes numbers: grouped in full, or shortened with K, M or B from a threshold.
 * The output depends on the thread's current culture, so the constructor sets en-US before each
 * test and Dispose puts the earlier culture back.
 */
using System.Globalization;
using ClawBlocks.Game;

namespace ClawBlocks.Tests.Game.Core;

public sealed class FormattingTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch to en-US.
    /// </summary>
    readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public FormattingTests() => use("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = saved;

    static void use(string culture) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);

    /// <summary>
    /// Shortening starts at 100000, and K takes no decimals, so 999999 rounds to "1,000K" and does
    /// not move up to M. M and B keep one decimal unless it is zero: 1040000 gives "1M". Negative
    /// numbers are only grouped, however large.
    /// </summary>
    [Theory]
    [InlineData(99999, "99,999")]
    [InlineData(100000, "100K")]
    [InlineData(999999, "1,000K")]
    [InlineData(123456.7, "123K")]
    [InlineData(1000000, "1M")]
    [InlineData(1500000, "1.5M")]
    [InlineData(1040000, "1M")]
    [InlineData(999999999, "1000M")]
    [InlineData(2000000000, "2B")]
    [InlineData(2345678901, "2.3B")]
    [InlineData(0, "0")]
    [InlineData(1234.5, "1,235")]
    [InlineData(-5000, "-5,000")]
    [InlineData(-2000000, "-2,000,000")]
    public void CompactNumbers(double num, string text)
    {
        Assert.Equal(text, MPHelper.FormatNumber(num));
        Assert.Equal(text, MPHelper.FormatMoney(num));
    }

    [Theory]
    // MinFormat, money, text: grouped in full below MinFormat, compact from it
    [InlineData(1000000, 150000, "150,000")]
    [InlineData(150000, 150000, "150K")]
    [InlineData(1000, 150000, "150K")]
    [InlineData(0, 2500000, "2.5M")]
    public void MoneyWithAThreshold(double minFormat, double money, string text)
        => Assert.Equal(text, MPHelper.FormatMoney(minFormat, money));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-4200, "-4,200")]
    [InlineData(12.6, "13")]
    public void GameMoneyIsGroupedWithoutDecimals(double num, string text)
        => Assert.Equal(text, MPHelper.FormatGameMoney(num));

    [Fact]
    public void TheRunningCulturesSeparatorsAreUsed()
    {
        use("de-DE");
        Assert.Equal("99.999", MPHelper.FormatNumber(99999));
        Assert.Equal("1.000K", MPHelper.FormatNumber(999999));
        Assert.Equal("1,5M", MPHelper.FormatNumber(1500000));
        Assert.Equal("1.234.567", MPHelper.FormatGameMoney(1234567));
        // 150000 is below the threshold of 1000000, so it is grouped in full, with the German
        // point.
        Assert.Equal("150.000", MPHelper.FormatMoney(1000000, 150000));
    }
}
