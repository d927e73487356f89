namespace ClawBlocks.Platform;

/// <summary>How a looping tween plays its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops go forth and back in turn (two loops are one round trip).</summary>
    PingPong,

    /// <summary>Each loop carries on from where the last ended, adding the same change again.</summary>
    Incremental,
}
