namespace ClawBlocks.Platform.UI;

/// <summary>
/// Something a canvas draws in its element's rectangle: a picture or a text. Its colour (alpha
/// included) can be tweened; a fade of <see cref="CrossFadeAlpha"/> multiplies the colour's alpha
/// without changing it, and a widget's state tint (a pressed button) multiplies the colour too.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    UITween? colorTween;
    UITween? fadeTween;

    /// <summary>Colour and opacity of the graphic.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the graphic catches the pointer (it then hides what is under it from the pointer).</summary>
    public virtual bool raycastTarget { get; set; } = true;

    /// <summary>Opacity multiplier set by <see cref="CrossFadeAlpha"/> and by toggles showing their mark, 0..1.</summary>
    public float fadeAlpha { get; internal set; } = 1f;

    /// <summary>Tint of the widget state (normal, highlighted, pressed, disabled), set by the widget it belongs to.</summary>
    internal Color stateTint = Color.white;

    /// <summary>
    /// Changes the colour to <paramref name="to"/> over <paramref name="seconds"/> (game time, or real
    /// time when <paramref name="unscaledTime"/>). A new colour tween replaces the running one.
    /// </summary>
    public UITween TweenColor(Color to, float seconds, Action? onComplete = null, bool unscaledTime = false)
    {
        colorTween?.Cancel();
        var from = color;
        colorTween = UITween.Start(this, t => color = Color.Lerp(from, to, t), seconds, unscaledTime, onComplete);
        return colorTween;
    }

    /// <summary>Changes only the colour's alpha; it shares the colour tween's slot.</summary>
    public UITween TweenAlpha(float to, float seconds, Action? onComplete = null, bool unscaledTime = false)
        => TweenColor(color.WithAlpha(to), seconds, onComplete, unscaledTime);

    /// <summary>Fades the extra opacity multiplier to <paramref name="alpha"/> over <paramref name="seconds"/>, keeping <see cref="color"/>.</summary>
    public UITween CrossFadeAlpha(float alpha, float seconds, bool ignoreTimeScale, Action? onComplete = null)
    {
        fadeTween?.Cancel();
        float from = fadeAlpha, to = Mathf.Clamp01(alpha);
        fadeTween = UITween.Start(this, t => fadeAlpha = from + (to - from) * t, seconds, ignoreTimeScale, onComplete);
        return fadeTween;
    }

    /// <summary>Stops a running colour tween where it is.</summary>
    public void StopColorTween() => colorTween?.Cancel();

    /// <summary>Sets the fade multiplier at once, stopping a running fade.</summary>
    internal void SetFadeAlpha(float a)
    {
        fadeTween?.Cancel();
        fadeAlpha = Mathf.Clamp01(a);
    }

    /// <summary>Draws the graphic; <see cref="UiDrawContext.tint"/> already holds every multiplier.</summary>
    protected internal abstract void Draw(UiDrawContext ctx);

    internal protected override void OnCopied(Component original)
    {
        colorTween = null;
        fadeTween = null;
    }
}
