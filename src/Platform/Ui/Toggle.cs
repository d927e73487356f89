namespace ClawBlocks.Platform.UI;

/// <summary>
/// A switch that flips on each click. Its <see cref="graphic"/> (a tick) shows only while it is on;
/// <see cref="onValueChanged"/> runs with the new state each time it changes.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    Graphic? mark;
    ToggleGroup? owner;

    /// <summary>Runs with the new state whenever <see cref="isOn"/> changes (not for <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UIEvent<bool> onValueChanged { get; private set; } = new();

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic? graphic
    {
        get => mark;
        set
        {
            mark = value;
            showMark();
        }
    }

    /// <summary>The group that keeps one of its toggles on.</summary>
    public ToggleGroup? group
    {
        get => owner;
        set
        {
            owner?.Unregister(this);
            owner = value;
            owner?.Register(this);
            if (on) owner?.NotifyOn(this);
        }
    }

    /// <summary>Whether the toggle is on; setting it runs onValueChanged when it changes.</summary>
    public bool isOn
    {
        get => on;
        set => set(value, notify: true);
    }

    /// <summary>Changes the state without running <see cref="onValueChanged"/> (filling a dialog from saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (on && owner != null && !owner.allowSwitchOff) return;
        isOn = !on;
    }

    void set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        showMark();
        if (on) owner?.NotifyOn(this);
        if (notify) onValueChanged.Invoke(on);
    }

    void showMark() => mark?.SetFadeAlpha(on ? 1f : 0f);

    internal protected override void OnCopied(Component original)
    {
        onValueChanged = onValueChanged.Copy();
        owner?.Register(this);
    }

    internal protected override void OnRemoved() => owner?.Unregister(this);
}
