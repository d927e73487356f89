using System.Collections;

namespace ClawBlocks.Platform;

/// <summary>A running timed sequence; yield it from another sequence to wait for it to end.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Behaviour? owner;
    internal object? waiting;
    internal double waitUntilGame;
    internal double waitUntilReal;
    internal int startFrame;

    public bool isDone { get; internal set; }
}

/// <summary>Waits a number of seconds of game time (scaled).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}

/// <summary>Waits until the condition holds (tested once a frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => this.condition = condition;

    public Func<bool> condition { get; }
}

/// <summary>Waits while the condition holds (tested once a frame).</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => this.condition = condition;

    public Func<bool> condition { get; }
}

/// <summary>Waits one frame (the sequence goes on at the next frame's timed-sequence step).</summary>
public sealed class WaitForEndOfFrame
{
}
