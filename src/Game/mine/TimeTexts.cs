using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>The heads-up display's texts, made again only when their number changes.</summary>
public sealed class TimeTexts
{
    int timeValue = int.MinValue, levelValue = int.MinValue, moneyValue = int.MinValue, targetValue = int.MinValue;
    string time = "", level = "", money = "", target = "";

    /// <summary>The clock's texts for every second a level can show (60 + clock power-up + videos), made once.</summary>
    static readonly string[] clockTexts = Enumerable.Range(0, 180).Select(TimeScript.TimeText).ToArray();

    public string Time(int seconds)
    {
        if (seconds >= 0 && seconds < clockTexts.Length) return clockTexts[seconds];
        if (seconds != timeValue) { timeValue = seconds; time = TimeScript.TimeText(seconds); }
        return time;
    }

    public string Level(int n)
    {
        if (n != levelValue) { levelValue = n; level = "Level : " + n.ToString(CultureInfo.InvariantCulture); }
        return level;
    }

    public string Money(int m)
    {
        if (m != moneyValue) { moneyValue = m; money = "$ " + ClawBlocks.Game.Target.MoneyFomat(m); }
        return money;
    }

    /// <summary>The target money a lost level missed: "Target: $ 1,500".</summary>
    public string Target(int m)
    {
        if (m != targetValue) { targetValue = m; target = "Target: $ " + ClawBlocks.Game.Target.MoneyFomat(m); }
        return target;
    }
}
