namespace ClawBlocks.Game;

/// <summary>
/// A sprite button of the claw dialogs: it shows its hover picture while the pointer is over it and its
/// normal picture otherwise (some ignore the pointer while a question is open).
/// </summary>
public abstract class SpriteButton : Behaviour
{
    public Sprite? Normal, Hover;
    public SpriteRenderer? render;

    /// <summary>True while the hover picture should not follow the pointer.</summary>
    protected virtual bool HoverIgnored => false;

    protected override void Awake()
    {
        render ??= GetComponent<SpriteRenderer>();
        Normal ??= render?.sprite;
        if (Hover == null && Normal != null && Normal.name.EndsWith("_normal", StringComparison.Ordinal))
            Hover = Resources.TryLoad<Sprite>(Normal.name[..^"_normal".Length] + "_hover");
    }

    protected override void OnPointerEnter()
    {
        if (!HoverIgnored && render != null && Hover != null) render.sprite = Hover;
    }

    protected override void OnPointerExit()
    {
        if (!HoverIgnored && render != null && Normal != null) render.sprite = Normal;
    }
}
