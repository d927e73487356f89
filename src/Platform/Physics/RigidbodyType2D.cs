namespace ClawBlocks.Platform;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts; its transform follows the simulation.</summary>
    Dynamic,

    /// <summary>Moved by code (transform, velocity or MovePosition); pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Does not move by itself; follows its transform when code moves it.</summary>
    Static,
}
