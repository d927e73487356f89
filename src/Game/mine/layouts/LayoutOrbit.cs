namespace ClawBlocks.Game;

/// <summary>Whether a layout object circles a dark wizard's lightning ball, and which one.</summary>
public enum LayoutOrbit
{
    /// <summary>The object lies still.</summary>
    None,

    /// <summary>Circles the right-hand wizard's ball "lightningBallBase" (a <see cref="gold"/> behaviour).</summary>
    Right,

    /// <summary>Circles the left-hand wizard's ball (a <see cref="gold_left"/> behaviour).</summary>
    Left,
}
