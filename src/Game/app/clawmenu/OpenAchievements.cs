namespace ClawBlocks.Game;

/// <summary>The menu's ranks button: opens the achievements panel; the add-diamonds button steps aside until it closes.</summary>
public sealed class OpenAchievements : SpriteButton
{
    protected override void OnPointerDown()
    {
        if (MenuController.AnyPanelOpen) return;
        SoundsEffect.Instance?.MakeClickSound();
        if (ClawDialogs.Spawn("Achievements/Achievements") == null) return;
        var add = GameObject.Find(ClawDialogs.AddCoinName);
        if (add != null) Destroy(add);
    }
}
