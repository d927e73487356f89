using System.Globalization;

namespace Plumtree.Game.Scenes;

/// <summary>
/// The limit counter's texts: moves as a number, seconds as minutes and seconds ("01:05"). Each is
/// made once, those up to a level's limit when the level starts, so counting down makes no new
/// string in play.
/// </summary>
public static class LimitTexts
{
    /// <summary>Values kept, at most; a larger limit is formatted each time it changes.</summary>
    const int most_kept = 1000;

    static string?[] moves = Array.Empty<string?>(), clock = Array.Empty<string?>();

    /// <summary>Makes the texts of both kinds from 0 to <paramref name="largest"/> that are not made yet.</summary>
    public static void Prepare(int largest)
    {
        int n = Math.Min(largest, most_kept - 1) + 1;
        if (n <= moves.Length) return;
        var m = new string?[n];
        var c = new string?[n];
        Array.Copy(moves, m, moves.Length);
        Array.Copy(clock, c, clock.Length);
        for (int i = moves.Length; i < n; i++)
        {
            m[i] = formatMoves(i);
            c[i] = formatClock(i);
        }
        moves = m;
        clock = c;
    }

    public static string Moves(int value) => value >= 0 && value < moves.Length ? moves[value]! : formatMoves(value);

    public static string Clock(int seconds) => seconds >= 0 && seconds < clock.Length ? clock[seconds]! : formatClock(seconds);

    static string formatMoves(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string formatClock(int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
}
