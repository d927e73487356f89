namespace ClawBlocks.Platform.UI;

/// <summary>A widget event with a value (a toggle's state, a slider's value, a page number); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    /// <summary>Number of listeners.</summary>
    public int listenerCount => listeners.Length;

    /// <summary>Adds a listener that runs on each call.</summary>
    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    /// <summary>Removes the last added copy of the listener, if any.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    /// <summary>Runs the listeners in order with the value; a failing one is logged.</summary>
    public void Invoke(T value)
    {
        var now = listeners;
        foreach (var l in now)
        {
            try { l(value); }
            catch (Exception e) { Debug.LogError("UI event listener failed: " + e); }
        }
    }

    /// <summary>A separate event with the same listeners (for copied widgets).</summary>
    internal UIEvent<T> Copy() => new() { listeners = listeners };
}
