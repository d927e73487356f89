namespace ClawBlocks.Game;

/// <summary>
/// The shop's play button: it lights up under the pointer and leaves for the next level's target screen,
/// writing the run's checkpoint before every fifth level. The power-ups in the cart stay on for that level.
/// </summary>
public sealed class ShopPlayToGame : SpriteButton
{
    /// <summary>While a question or the handbook is open over the shop the button waits.</summary>
    protected override bool HoverIgnored => TimeScript.questionGoMenu || shopScript.handbook;

    protected override void OnPointerDown()
    {
        if (HoverIgnored) return;
        ClawRun.LeaveShop();
        ShopVisit.Current = null;
        SoundsEffect.Instance?.MakeClickSound();
        SceneManager.LoadScene(SceneNames.Target);
    }
}
