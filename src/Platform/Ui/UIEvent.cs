namespace ClawBlocks.Platform.UI;

/// <summary>
/// A widget event (a click) with listeners added and removed at run time. Listeners run in the
/// order they were added; one that throws is logged and the others still run. Listeners added or
/// removed while the event runs take effect from the next call.
/// </summary>
public sealed class UIEvent
{
    Action[] listeners = Array.Empty<Action>();

    /// <summary>Number of listeners.</summary>
    public int listenerCount => listeners.Length;

    /// <summary>Adds a listener that runs on each call.</summary>
    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    /// <summary>Removes the last added copy of the listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    /// <summary>Runs the listeners in order; a failing one is logged.</summary>
    public void Invoke()
    {
        var now = listeners;
        foreach (var l in now)
        {
            try { l(); }
            catch (Exception e) { Debug.LogError("UI event listener failed: " + e); }
        }
    }

    /// <summary>A separate event with the same listeners (for copied widgets).</summary>
    internal UIEvent Copy() => new() { listeners = listeners };
}
