using System.Collections;
using Plumtree.Core;

namespace BaseGame;

/// <summary>
/// The cover drawn over the screen while a scene loads behind it: it fades in over the old scene,
/// stays while the next one is built, and fades away, its object deactivated 0.5 s after the hide
/// begins. It lives for the whole run.
/// </summary>
public sealed class CoverSceneController : Behaviour
{
    public const string ShowState = "ShowPopupCoverAnim";
    public const string HideState = "HidePopupCoverAnim";

    /// <summary>Seconds the cover takes to become opaque; the load waits 0.5 s before it drops the old scene.</summary>
    public const float ShowSeconds = 0.4f;

    /// <summary>Seconds the cover takes to fade away.</summary>
    public const float HideSeconds = 0.45f;

    /// <summary>Seconds after the hide begins when the cover's object is deactivated.</summary>
    public const float DeactivateDelaySeconds = 0.5f;

    public UiAnimator? _anim;

    Coroutine? deactivating;

    protected override void Awake()
    {
        _anim ??= GetComponent<UiAnimator>() ?? gameObject.AddComponent<UiAnimator>();
        if (!_anim.HasState(ShowState))
            _anim.AddState(ShowState, new UiAnimator.Motion(ShowSeconds, _ => 1f, t => t));
        if (!_anim.HasState(HideState))
            _anim.AddState(HideState, new UiAnimator.Motion(HideSeconds, _ => 1f, t => 1f - t));
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>True plays the show state; false plays the hide state and deactivates the cover 0.5 s later.</summary>
    public void ShowCoverScene(bool show)
    {
        if (deactivating != null)
        {
            StopCoroutine(deactivating);
            deactivating = null;
        }
        if (show)
        {
            gameObject.SetActive(true);
            _anim?.Play(ShowState);
            return;
        }
        if (!gameObject.activeInHierarchy) return;
        _anim?.Play(HideState);
        deactivating = StartCoroutine(deactivateLater());
    }

    /// <summary>The cover's opacity now, 0 to 1.</summary>
    public float opacity => gameObject.activeInHierarchy ? GetComponent<ClawBlocks.Platform.UI.CanvasGroup>()?.alpha ?? 1f : 0f;

    IEnumerator deactivateLater()
    {
        yield return new WaitForSecondsRealtime(DeactivateDelaySeconds);
        deactivating = null;
        gameObject.SetActive(false);
    }
}
