namespace ClawBlocks.Platform;

/// <summary>
/// A solid contact as the receiving behaviour sees it: <see cref="collider"/> is the other side.
/// The physics module hands the same object to later events, so it holds for the callback only:
/// keep what you need of it (the other object, the velocity), not the contact itself.
/// </summary>
public sealed class Collision2D
{
    Collider2D colliderValue = null!;
    Collider2D otherColliderValue = null!;

    public Collision2D(Collider2D collider, Collider2D otherCollider) => Set(collider, otherCollider);

    /// <summary>Fills the contact for a new event, as a new one would be made.</summary>
    internal void Set(Collider2D collider, Collider2D otherCollider)
    {
        colliderValue = collider;
        otherColliderValue = otherCollider;
        rigidbody = collider.attachedRigidbody;
        otherRigidbody = otherCollider.attachedRigidbody;
        var v = rigidbody != null ? rigidbody.velocity : Vector2.Zero;
        var ov = otherRigidbody != null ? otherRigidbody.velocity : Vector2.Zero;
        relativeVelocity = v - ov;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider => colliderValue;

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D otherCollider => otherColliderValue;

    /// <summary>The other side's body, or null when its collider has none.</summary>
    public Rigidbody2D? rigidbody { get; private set; }

    /// <summary>The receiving side's body, or null.</summary>
    public Rigidbody2D? otherRigidbody { get; private set; }

    /// <summary>Velocity of the other side relative to this side when the event was made (units/s).</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;
}
