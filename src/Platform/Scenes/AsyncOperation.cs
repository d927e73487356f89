namespace ClawBlocks.Platform;

/// <summary>
/// A scene load or unload running over several frames. A load whose activation is held back stops at
/// a progress of 0.9 until <see cref="allowSceneActivation"/> is set.
/// </summary>
public sealed class AsyncOperation
{
    /// <summary>From 0 to 1; 0.9 means loaded and waiting for activation.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>When false the loaded scene waits before replacing the active one.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Called once when the operation is done.</summary>
    public event Action<AsyncOperation>? completed;

    /// <summary>True when the operation was dropped by <see cref="Cancel"/> before it took effect.</summary>
    public bool isCancelled { get; private set; }

    /// <summary>
    /// Drops a background load that has not activated yet: its scene is never switched to and the
    /// operation reports done (without its completed callback). No effect on a finished operation.
    /// </summary>
    public void Cancel()
    {
        if (isDone) return;
        isCancelled = true;
        isDone = true;
        Owner?.Drop(this);
    }

    internal SceneManager? Owner;
    internal string? SceneName;
    internal bool IsUnload;
    internal Scene? UnloadTarget;
    internal int FramesLoading;

    internal void Finish()
    {
        progress = 1f;
        isDone = true;
        try { completed?.Invoke(this); }
        catch (Exception e) { Debug.LogError("scene operation callback failed: " + e); }
    }
}
