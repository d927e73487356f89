using System.Collections;
using Plumtree.Core;

namespace BaseGame;

/// <summary>
/// The show and hide of one of the app's own popups (coin shop, money notice, lucky spin): shown
/// by activating its object and playing its show state, closed by playing its hide state and
/// removing or deactivating it <see cref="HideDelaySeconds"/> later.
/// </summary>
public sealed class PopupController : Behaviour
{
    public static string SHOW_POPUP = "ShowPopupAnim";
    public static string HIDE_POPUP = "HidePopupAnim";
    public static string SHOW_POPUP_FULL_SCENE = "ShowPopupFullSceneAnim";
    public static string HIDE_POPUP_FULL_SCENE = "HidePopupFullSceneAnim";

    /// <summary>Back to app start: the animation state names as declared.</summary>
    public static void ResetStatics()
    {
        SHOW_POPUP = "ShowPopupAnim";
        HIDE_POPUP = "HidePopupAnim";
        SHOW_POPUP_FULL_SCENE = "ShowPopupFullSceneAnim";
        HIDE_POPUP_FULL_SCENE = "HidePopupFullSceneAnim";
    }

    /// <summary>Seconds from the hide state to the popup going away.</summary>
    public const float HideDelaySeconds = 0.5f;

    /// <summary>The popup's animator; may be absent.</summary>
    public UiAnimator? _anim;

    /// <summary>Destroy the popup's object when hidden instead of deactivating it.</summary>
    public bool _destroy;

    public PoopupType curPopupType = PoopupType.PopupCenter;

    /// <summary>The host that runs the delayed hide (the popup's own object is hidden by it, so it cannot run it).</summary>
    Coroutine? hiding;

    /// <summary>True from <see cref="ShowPopup"/> until a <see cref="ClosePopup"/>.</summary>
    public bool isShown { get; private set; }

    protected override void Awake() => _anim ??= GetComponent<UiAnimator>() ?? GetComponentInChildren<UiAnimator>(true);

    /// <summary>Activates the popup, binds its canvas to the main camera and plays its show state. A hide still pending is dropped.</summary>
    public void ShowPopup()
    {
        cancelHide();
        gameObject.SetActive(true);
        isShown = true;
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.worldCamera = Camera.main;
        _anim?.Play(curPopupType == PoopupType.PopupCenter ? SHOW_POPUP : SHOW_POPUP_FULL_SCENE);
    }

    /// <summary>Plays the hide state, hides the popup <see cref="HideDelaySeconds"/> later and plays the button click.</summary>
    public void ClosePopup()
    {
        if (!gameObject.activeInHierarchy) return;
        isShown = false;
        _anim?.Play(curPopupType == PoopupType.PopupCenter ? HIDE_POPUP : HIDE_POPUP_FULL_SCENE);
        cancelHide();
        hiding = StartCoroutine(hideLater());
        SoundManager.GetInstance().PlayButtonClick();
    }

    /// <summary>Destroys the popup's object when <see cref="_destroy"/> is set, else deactivates it.</summary>
    public void HidePopup()
    {
        hiding = null;
        isShown = false;
        if (_destroy) Destroy(gameObject);
        else gameObject.SetActive(false);
    }

    IEnumerator hideLater()
    {
        // Real time: a popup closed while the game's clock is paused still goes.
        yield return new WaitForSecondsRealtime(HideDelaySeconds);
        HidePopup();
    }

    void cancelHide()
    {
        if (hiding == null) return;
        StopCoroutine(hiding);
        hiding = null;
    }

    /// <summary>
    /// Puts a controller on <paramref name="popup"/> whose four show and hide states move
    /// <paramref name="animated"/> (the popup's panel; the popup itself when not given).
    /// </summary>
    public static PopupController Attach(GameObject popup, GameObject? animated = null, PoopupType type = PoopupType.PopupCenter, bool destroy = false)
    {
        animated ??= popup;
        var anim = animated.GetComponent<UiAnimator>() ?? animated.AddComponent<UiAnimator>();
        anim.AddState(SHOW_POPUP, UiAnimator.PopIn).AddState(HIDE_POPUP, UiAnimator.PopOut)
            .AddState(SHOW_POPUP_FULL_SCENE, UiAnimator.FadeIn).AddState(HIDE_POPUP_FULL_SCENE, UiAnimator.FadeOut);
        var c = popup.GetComponent<PopupController>() ?? popup.AddComponent<PopupController>();
        c._anim = anim;
        c._destroy = destroy;
        c.curPopupType = type;
        return c;
    }
}
