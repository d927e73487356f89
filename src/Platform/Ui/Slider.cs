namespace ClawBlocks.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging
/// along the slider. The track is the handle's parent element when a handle is set, otherwise the
/// slider's own rectangle. The fill stretches from the track's start to the value and the handle
/// is anchored at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float min, max = 1f, current;

    /// <summary>Runs with the new value whenever it changes (not for <see cref="SetValueWithoutNotify"/>).</summary>
    public UIEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>The value at the start of the track.</summary>
    public float minValue
    {
        get => min;
        set
        {
            min = value;
            set(current, notify: true);
        }
    }

    /// <summary>The value at the end of the track.</summary>
    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            set(current, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers (a 0/1 sound switch).</summary>
    public bool wholeNumbers { get; set; }

    /// <summary>Which end of the track is the minimum.</summary>
    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The element stretched from the start of the track to the value.</summary>
    public UIRect? fillRect { get; set; }

    /// <summary>The element placed at the value.</summary>
    public UIRect? handleRect { get; set; }

    /// <summary>The value, clamped to the range and rounded with whole numbers; setting it runs onValueChanged when it changes.</summary>
    public float value
    {
        get => current;
        set => set(value, notify: true);
    }

    /// <summary>The value as 0..1 from the minimum to the maximum.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0f : Mathf.InverseLerp(min, max, current);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    /// <summary>The slider takes the drag from the press on, without a threshold.</summary>
    public bool dragsImmediately => true;

    /// <summary>Sets the value without running onValueChanged.</summary>
    public void SetValueWithoutNotify(float v) => set(v, notify: false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) setFromPointer(e.position);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) setFromPointer(e.position);
    }

    public void OnEndDrag(PointerEventData e) { }

    void setFromPointer(Vector2 p)
    {
        var track = handleRect?.transform.parent?.gameObject.GetComponent<UIRect>()?.canvasRect ?? uiRect.canvasRect;
        if (track.width <= 0f) return;
        float n = Mathf.Clamp01((p.X - track.x) / track.width);
        if (direction == SliderDirection.RightToLeft) n = 1f - n;
        normalizedValue = n;
    }

    void set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (v == current)
        {
            placeParts();
            return;
        }
        current = v;
        placeParts();
        if (notify) onValueChanged.Invoke(v);
    }

    void placeParts()
    {
        float n = normalizedValue;
        bool reversed = direction == SliderDirection.RightToLeft;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(reversed ? 1f - n : 0f, 0f);
            fillRect.anchorMax = new Vector2(reversed ? 1f : n, 1f);
        }
        if (handleRect != null)
        {
            float x = reversed ? 1f - n : n;
            handleRect.anchorMin = new Vector2(x, 0f);
            handleRect.anchorMax = new Vector2(x, 1f);
        }
    }

    internal protected override void OnCopied(Component original) => onValueChanged = onValueChanged.Copy();
}
