namespace Plumtree.Core;

/// <summary>
/// The animator of a UI element: named states that scale the element about its pivot and fade it
/// through a <see cref="CanvasGroup"/> (added when missing), and triggers that play a state once.
/// It runs in real time, so popups and buttons move while the game's clock is paused.
/// </summary>
public sealed class UiAnimator : Behaviour
{
    /// <summary>One named motion: its length in seconds and the scale and opacity at each point of it.</summary>
    public sealed record Motion(float seconds, Func<float, float> scale, Func<float, float> alpha, bool deactivateAtEnd = false);

    readonly Dictionary<string, Motion> states = new(StringComparer.Ordinal);
    Motion? playing;
    string current = "";
    float elapsed;
    CanvasGroup? group;

    /// <summary>The state played when the object is enabled, if any (a popup's opening).</summary>
    public string? defaultState;

    /// <summary>The state playing or last played.</summary>
    public string currentState => current;

    /// <summary>True while a state is still moving.</summary>
    public bool isPlaying => playing != null;

    public UiAnimator AddState(string name, Motion motion)
    {
        states[name] = motion;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts the state from its beginning; an unknown name is ignored.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var m)) return;
        current = name;
        playing = m;
        elapsed = 0f;
        apply(m, 0f);
    }

    /// <summary>Fires a trigger: plays the state of the same name once.</summary>
    public void SetTrigger(string name) => Play(name);

    protected override void OnEnable()
    {
        if (defaultState != null) Play(defaultState);
    }

    protected override void Update()
    {
        if (playing == null) return;
        elapsed += Time.unscaledDeltaTime;
        var m = playing;
        float t = m.seconds <= 0f ? 1f : Math.Min(1f, elapsed / m.seconds);
        apply(m, t);
        if (t < 1f) return;
        playing = null;
        if (m.deactivateAtEnd) gameObject.SetActive(false);
    }

    void apply(Motion m, float t)
    {
        float s = m.scale(t);
        transform.localScale = new Vector3(s, s, 1f);
        group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = Mathf.Clamp01(m.alpha(t));
    }

    // ---- the motions the game's popups and buttons share ----

    /// <summary>Seconds a centred popup takes to grow in.</summary>
    public const float OpenSeconds = 0.3f;

    /// <summary>Seconds a popup takes to shrink away (its object goes 0.5 s after the close starts).</summary>
    public const float CloseSeconds = 0.25f;

    /// <summary>Grows from 70 % with a slight overshoot while fading in.</summary>
    public static readonly Motion PopIn = new(OpenSeconds, t => 0.7f + 0.3f * backOut(t), t => Math.Min(1f, t * 2.5f));

    /// <summary>Shrinks to 80 % while fading out.</summary>
    public static readonly Motion PopOut = new(CloseSeconds, t => 1f - 0.2f * t * t, t => 1f - t);

    /// <summary>Fades in at full size (full-screen popups).</summary>
    public static readonly Motion FadeIn = new(OpenSeconds, _ => 1f, t => t);

    /// <summary>Fades out at full size.</summary>
    public static readonly Motion FadeOut = new(CloseSeconds, _ => 1f, t => 1f - t);

    /// <summary>A quick squeeze to 90 % and back (a pressed button).</summary>
    public static readonly Motion Squeeze = new(0.16f, t => 1f - 0.1f * MathF.Sin(MathF.PI * t), _ => 1f);

    /// <summary>Adds the opening and closing states of a popup: <paramref name="open"/> played on enable, "Close" on close.</summary>
    public static UiAnimator ForPopup(GameObject go, string open = "Open", string close = "Close", bool fullScene = false)
    {
        var a = go.GetComponent<UiAnimator>() ?? go.AddComponent<UiAnimator>();
        a.AddState(open, fullScene ? FadeIn : PopIn).AddState(close, fullScene ? FadeOut : PopOut);
        a.defaultState = open;
        return a;
    }

    /// <summary>Ease-out with a small overshoot past 1 before settling.</summary>
    static float backOut(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
