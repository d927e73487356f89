namespace ClawBlocks.Game;

/// <summary>
/// The achievements panel is up: the menu's back key, drawn buttons and decorations stay away until its
/// close button clears the flag.
/// </summary>
public sealed class AchievementsPanel : Behaviour
{
    protected override void Awake() => MenuController.isArchievement = true;
}
