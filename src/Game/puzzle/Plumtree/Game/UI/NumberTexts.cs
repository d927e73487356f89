using System.Globalization;

namespace Plumtree.Game.UI;

/// <summary>
/// The puzzle's small numbers as texts, each made once: counters ("12"), the points over a cleared
/// group ("+40") and a time level's clock ("01:05"). The three tables are made together the first
/// time a level starts (<see cref="Prepare"/>), so moves and the clock make no new string in play;
/// a value past the tables is formatted each time.
/// </summary>
public static class NumberTexts
{
    /// <summary>Values from 0 to this − 1 are kept.</summary>
    public const int Kept = 1000;

    static string[]? plain, plus, clock, tail;
    static CultureInfo? tailCulture;

    /// <summary>Makes the tables (once; about 100 KB).</summary>
    public static void Prepare()
    {
        if (plain != null) return;
        var p = new string[Kept];
        var s = new string[Kept];
        var c = new string[Kept];
        for (int i = 0; i < Kept; i++)
        {
            p[i] = formatPlain(i);
            s[i] = "+" + p[i];
            c[i] = formatClock(i);
        }
        plus = s;
        clock = c;
        plain = p;
        prepareTails();
    }

    // The culture's separator and three digits, for numbers whose thousands are grouped by threes.
    static void prepareTails()
    {
        var culture = CultureInfo.CurrentCulture;
        tailCulture = culture;
        var format = culture.NumberFormat;
        if (format.NumberGroupSizes is not [3])
        {
            tail = null;
            return;
        }
        var t = new string[Kept];
        for (int i = 0; i < Kept; i++) t[i] = format.NumberGroupSeparator + i.ToString("D3", CultureInfo.InvariantCulture);
        tail = t;
    }

    /// <summary>
    /// A group after the first of a grouped number: the separator and three digits (",045"), or null
    /// when the tables are not made or the player's culture does not group thousands by threes.
    /// </summary>
    public static string? GroupTail(int group)
    {
        if (plain == null) return null;
        if (!ReferenceEquals(tailCulture, CultureInfo.CurrentCulture)) prepareTails();
        return tail != null && (uint)group < Kept ? tail[group] : null;
    }

    /// <summary>Back to app start: the tables are made again when next asked for.</summary>
    public static void ResetStatics()
    {
        plain = plus = clock = tail = null;
        tailCulture = null;
    }

    /// <summary>The number in digits ("12").</summary>
    public static string Plain(int value) => plain != null && (uint)value < Kept ? plain[value] : formatPlain(value);

    /// <summary>The number after a plus sign ("+40").</summary>
    public static string Plus(int value) => plus != null && (uint)value < Kept ? plus[value] : "+" + formatPlain(value);

    /// <summary>Seconds as minutes and seconds, two digits each ("01:05").</summary>
    public static string Clock(int seconds) => clock != null && (uint)seconds < Kept ? clock[seconds] : formatClock(seconds);

    static string formatPlain(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string formatClock(int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
}
