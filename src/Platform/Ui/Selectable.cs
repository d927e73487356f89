namespace ClawBlocks.Platform.UI;

/// <summary>
/// Base of the widgets the player presses: interactable flag, state (normal, highlighted under the
/// pointer, pressed, disabled) and its transition on the target graphic. State fades use real time,
/// so buttons respond while the game is paused with a time scale of 0.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    Color tintFrom = Color.white, tintTo = Color.white;
    float tintElapsed, tintDuration;
    SelectionState shown = SelectionState.Normal;
    bool pointerInside, pointerDown;

    /// <summary>Whether the widget reacts to the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>How the state shows on the target graphic.</summary>
    public UITransition transition { get; set; } = UITransition.ColorTint;

    /// <summary>The graphic that shows the state (usually the widget's own image).</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>State tints for the colour-tint transition.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>State pictures for the sprite-swap transition.</summary>
    public SpriteState spriteState { get; set; }

    /// <summary>The state shown now.</summary>
    public SelectionState currentSelectionState => shown;

    /// <summary>Interactable, enabled, active and not in a non-interactable group.</summary>
    public bool IsInteractable() => interactable && receivesPointer;

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        applyState(instant: true);
    }

    protected internal override void Update() => stepTint(Time.unscaledDeltaTime);

    protected internal override void OnDisable()
    {
        pointerInside = pointerDown = false;
        applyState(instant: true);
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
        applyState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        pointerDown = false;
        applyState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        pointerInside = true;
        applyState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        pointerInside = false;
        applyState(instant: false);
    }

    /// <summary>Call after changing <see cref="interactable"/> or the looks to show the state at once.</summary>
    public void RefreshState() => applyState(instant: true);

    SelectionState wanted()
    {
        if (!IsInteractable()) return SelectionState.Disabled;
        if (pointerDown && pointerInside) return SelectionState.Pressed;
        if (pointerInside) return SelectionState.Highlighted;
        return SelectionState.Normal;
    }

    void applyState(bool instant)
    {
        shown = wanted();
        var g = targetGraphic;
        if (g == null) return;
        switch (transition)
        {
            case UITransition.ColorTint:
                var c = colors;
                var to = shown switch
                {
                    SelectionState.Highlighted => c.highlightedColor,
                    SelectionState.Pressed => c.pressedColor,
                    SelectionState.Disabled => c.disabledColor,
                    _ => c.normalColor,
                };
                to = new Color(to.r * c.colorMultiplier, to.g * c.colorMultiplier, to.b * c.colorMultiplier, to.a * c.colorMultiplier);
                tintFrom = g.stateTint;
                tintTo = to;
                tintElapsed = 0f;
                tintDuration = instant ? 0f : c.fadeDuration;
                if (tintDuration <= 0f) g.stateTint = to;
                break;
            case UITransition.SpriteSwap:
                g.stateTint = Color.white;
                if (g is Image img)
                {
                    var s = spriteState;
                    img.overrideSprite = shown switch
                    {
                        SelectionState.Highlighted => s.highlightedSprite,
                        SelectionState.Pressed => s.pressedSprite,
                        SelectionState.Disabled => s.disabledSprite,
                        _ => null,
                    };
                }
                break;
            default:
                g.stateTint = Color.white;
                break;
        }
    }

    void stepTint(float dt)
    {
        // The interactable flag may change between pointer moments.
        if (wanted() != shown) applyState(instant: false);
        var g = targetGraphic;
        if (g == null || transition != UITransition.ColorTint || tintElapsed >= tintDuration) return;
        tintElapsed += dt;
        g.stateTint = Color.Lerp(tintFrom, tintTo, tintDuration <= 0f ? 1f : tintElapsed / tintDuration);
    }
}
