using System.Collections;

namespace Plumtree.Core;

/// <summary>
/// A button that squeezes when pressed and runs its click action <see cref="ClickDelaySeconds"/>
/// later, so the press is seen before the screen changes. It plays its animator's "Pressed"
/// trigger (a squeeze is added when the button has no such state). The delay is real time, so the
/// button works while the game's clock is paused.
/// </summary>
public class AnimatedButton : Button
{
    /// <summary>Seconds between the press animation and the click action.</summary>
    public const float ClickDelaySeconds = 0.1f;

    /// <summary>The trigger played on a press.</summary>
    public const string PressedTrigger = "Pressed";

    protected override void Awake()
    {
        base.Awake();
        var anim = GetComponent<UiAnimator>() ?? gameObject.AddComponent<UiAnimator>();
        if (!anim.HasState(PressedTrigger)) anim.AddState(PressedTrigger, UiAnimator.Squeeze);
    }

    public override void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        GetComponent<UiAnimator>()?.SetTrigger(PressedTrigger);
        StartCoroutine(clickLater());
    }

    IEnumerator clickLater()
    {
        yield return new WaitForSecondsRealtime(ClickDelaySeconds);
        onClick.Invoke();
    }
}
