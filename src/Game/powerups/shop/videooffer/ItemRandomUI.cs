namespace ClawBlocks.Game;

/// <summary>One tile of the video item offer: the power-up's picture on a tile that lights up while selected; a tap selects it.</summary>
public sealed class ItemRandomUI : Behaviour
{
    /// <summary>The tile's picture of its power-up.</summary>
    public SpriteRenderer? imgItem;

    /// <summary>The tile itself, lit while selected.</summary>
    public SpriteRenderer? frame;

    /// <summary>The tile's place in the panel, 0 to 7.</summary>
    public int index;

    /// <summary>The panel the tile belongs to.</summary>
    public ShopRandomItemControl? panel;

    public Sprite? Normal, Selected;

    /// <summary>Shows <paramref name="sprite"/> in the tile.</summary>
    public void SetItemImage(Sprite? sprite)
    {
        if (imgItem != null) imgItem.sprite = sprite;
    }

    /// <summary>Lights the tile or puts it back.</summary>
    public void SetSelected(bool selected)
    {
        if (frame != null) frame.sprite = selected ? Selected : Normal;
    }

    protected override void OnPointerDown()
    {
        if (TimeScript.questionGoMenu || shopScript.handbook || panel == null) return;
        SoundsEffect.Instance?.MakeClickSound();
        panel.OnSelectITem(index);
    }
}
