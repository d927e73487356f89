namespace ClawBlocks.Game;

/// <summary>One button of the claw menu's game list; it calls the list's action of its name.</summary>
public sealed class GameListButton : SpriteButton
{
    protected override void OnPointerDown()
    {
        var list = HomeListGameControl.Instance;
        if (list == null) return;
        switch (gameObject.name)
        {
            case "play": list.PlayClaw(); break;
            case "coins": list.Coins(); break;
            case "puzzle": list.Puzzle(); break;
        }
    }
}
