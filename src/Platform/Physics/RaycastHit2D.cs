namespace ClawBlocks.Platform;

/// <summary>What a ray cast found; converts to false when it found nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    /// <summary>The collider hit, or null.</summary>
    public Collider2D? collider { get; }

    /// <summary>Where the ray met the collider's surface (world units).</summary>
    public Vector2 point { get; }

    /// <summary>The surface's outward unit normal at <see cref="point"/>.</summary>
    public Vector2 normal { get; }

    /// <summary>World units from the ray's origin to <see cref="point"/>.</summary>
    public float distance { get; }

    /// <summary><see cref="distance"/> as a share (0–1) of the distance asked for.</summary>
    public float fraction { get; }

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
