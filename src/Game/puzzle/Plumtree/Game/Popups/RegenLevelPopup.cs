namespace Plumtree.Game.Popups;

/// <summary>The notice shown while a board with no move left is shuffled; it closes itself.</summary>
public sealed class RegenLevelPopup : NoticePopup
{
    /// <summary>The template's asset path.</summary>
    public const string Path = "Popups/RegenLevelPopup";

    /// <summary>Seconds the notice stays (the board is shuffled 2 s after it opens).</summary>
    public const float ShowSeconds = 2.4f;

    protected override float showSeconds => ShowSeconds;

    /// <summary>Registers the template: a small panel with "No more moves!" and "Shuffling the board…".</summary>
    public static void Register() => Resources.Register(Path, () =>
        Build<RegenLevelPopup>("RegenLevelPopup", new Vector2(360f, 120f), "No more moves!", 30, 44f, "Shuffling the board…", 84f));
}
