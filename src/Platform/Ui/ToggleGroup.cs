namespace ClawBlocks.Platform.UI;

/// <summary>Keeps at most one of its toggles on (avatar choice); with <see cref="allowSwitchOff"/> false, one stays on.</summary>
public sealed class ToggleGroup : UIBehaviour
{
    readonly List<Toggle> toggles = new();

    /// <summary>Whether clicking the toggle that is on may turn it off, leaving none on.</summary>
    public bool allowSwitchOff { get; set; }

    /// <summary>The toggles that belong to the group.</summary>
    public IReadOnlyList<Toggle> members => toggles;

    /// <summary>True when some member is on.</summary>
    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.isOn) return true;
        return false;
    }

    /// <summary>Turns every member off (each reports the change).</summary>
    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray()) t.isOn = false;
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>A member turned on: the others turn off.</summary>
    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.isOn) t.isOn = false;
    }
}
