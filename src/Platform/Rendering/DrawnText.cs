namespace ClawBlocks.Platform;

/// <summary>
/// Every text the engine draws (GUI labels, retained-UI texts, world texts, the service overlays)
/// passes through <see cref="Translate"/> on its way to the screen, so a game can show its words in
/// the player's language without each screen knowing about it, and a switch of language shows on
/// the very next frame. Measuring goes through it too, so layout and best fit see the drawn words.
/// </summary>
public static class DrawnText
{
    static readonly Func<string, string> unchanged = s => s;

    /// <summary>The text as drawn for the text a screen holds; unchanged when the game installs nothing.</summary>
    public static Func<string, string> Translate { get; set; } = unchanged;

    /// <summary>
    /// Smallest share of its size a text in a box is shrunk to so that it fits the box (a text that
    /// still does not fit at it runs over, and the layout test names it).
    /// </summary>
    public const float SmallestShrink = 0.6f;

    /// <summary>
    /// Called for every text laid out in a box, for layout checks: the drawn text, its box, the asked
    /// and the drawn size, and the size of the drawn block of lines, canvas pixels.
    /// </summary>
    public static Action<string, Rect, float, float, Vector2>? LaidOut { get; set; }

    internal static string Of(string text) => text.Length == 0 ? text : Translate(text);
}
