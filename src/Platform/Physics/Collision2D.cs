namespace ClawBlocks.Platform;

/// <summary>A solid contact as the receiving behaviour sees it: <see cref="collider"/> is the other side.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        rigidbody = collider.attachedRigidbody;
        otherRigidbody = otherCollider.attachedRigidbody;
        var v = rigidbody != null ? rigidbody.velocity : Vector2.Zero;
        var ov = otherRigidbody != null ? otherRigidbody.velocity : Vector2.Zero;
        relativeVelocity = v - ov;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The other side's body, or null when its collider has none.</summary>
    public Rigidbody2D? rigidbody { get; }

    /// <summary>The receiving side's body, or null.</summary>
    public Rigidbody2D? otherRigidbody { get; }

    /// <summary>Velocity of the other side relative to this side when the event was made (units/s).</summary>
    public Vector2 relativeVelocity { get; }

    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;
}
