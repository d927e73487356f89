namespace ClawBlocks.Game;

/// <summary>Close button of the help panel (also the back key): the panel zooms shut.</summary>
public sealed class exitHelp : SpriteButton
{
    protected override void Update()
    {
        if (ClawDialogs.TakeBack()) Help.stop = false;
    }

    protected override void OnPointerDown() => Help.stop = false;
}
