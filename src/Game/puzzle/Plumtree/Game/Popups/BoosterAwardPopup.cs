namespace Plumtree.Game.Popups;

/// <summary>"Popups/BoosterAwardPopup": the notice that the moves left turn into boosters; it closes itself.</summary>
public sealed class BoosterAwardPopup : NoticePopup
{
    public const string Path = "Popups/BoosterAwardPopup";
    public const float ShowSeconds = 1.4f;

    protected override float showSeconds => ShowSeconds;

    public static void Register() => Resources.Register(Path, () =>
        Build<BoosterAwardPopup>("BoosterAwardPopup", new Vector2(400f, 128f), "Level complete!", 32, 46f, "Moves left become boosters", 88f));
}
