namespace ClawBlocks.Game;

/// <summary>The video item offer's button: it asks the panel for a video, and is greyed and deaf while unclickable.</summary>
public sealed class ShopVideoButton : SpriteButton
{
    /// <summary>The panel it asks.</summary>
    public ShopRandomItemControl? panel;

    bool clickable = true;

    /// <summary>Whether a tap asks for a video; an unclickable button is drawn greyed.</summary>
    public bool interactable
    {
        get => clickable;
        set
        {
            clickable = value;
            if (render != null) render.color = value ? Color.white : new Color(0.55f, 0.55f, 0.55f, 0.8f);
        }
    }

    protected override bool HoverIgnored => !clickable || TimeScript.questionGoMenu || shopScript.handbook;

    protected override void OnPointerDown()
    {
        if (HoverIgnored || panel == null) return;
        SoundsEffect.Instance?.MakeClickSound();
        panel.ShowAdsAction();
    }
}
