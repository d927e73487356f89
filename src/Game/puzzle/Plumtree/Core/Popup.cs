namespace Plumtree.Core;

/// <summary>
/// Base of the popups stacked on a <see cref="BaseScene"/> (settings, alerts, the puzzle's level
/// popups). The scene that opened it is <see cref="parentScene"/>; closing it takes it off that
/// scene's stack and, when it has an animator, plays its "Close" state before it goes.
/// </summary>
public class Popup : Behaviour
{
    /// <summary>Seconds from the start of the close animation to the removal of the popup.</summary>
    public const float CloseDelaySeconds = 0.5f;

    /// <summary>The scene whose stack holds the popup.</summary>
    public BaseScene? parentScene;

    /// <summary>The dark panel put behind this popup when it was opened, if any.</summary>
    internal GameObject? backgroundPanel;

    bool closing;

    /// <summary>Raised once when the popup starts to close.</summary>
    public event Action? onClose;

    /// <summary>True once <see cref="Close"/> has run; a popup closes only once.</summary>
    public bool isClosing => closing;

    /// <summary>Whether the back key closes this popup.</summary>
    public virtual bool closesOnBack => true;

    /// <summary>
    /// Closes the popup: raises <see cref="onClose"/>, takes it off its scene's stack, then plays
    /// "Close" and removes it <see cref="CloseDelaySeconds"/> later, or at once without an animator.
    /// A second call (a double tap on a close button) does nothing.
    /// </summary>
    public virtual void Close()
    {
        if (closing) return;
        closing = true;
        try { onClose?.Invoke(); }
        catch (Exception e) { Debug.LogError("popup close handler failed: " + e); }
        if (parentScene != null && Alive(parentScene)) parentScene.ClosePopup(this);
        var anim = GetComponent<UiAnimator>();
        if (anim != null && anim.HasState("Close"))
        {
            anim.Play("Close");
            Destroy(gameObject, CloseDelaySeconds);
        }
        else Destroy(gameObject);
    }
}
