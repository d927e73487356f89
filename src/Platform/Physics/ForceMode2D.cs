namespace ClawBlocks.Platform;

/// <summary>How <see cref="Rigidbody2D.AddForce(Vector2, ForceMode2D)"/> applies its amount.</summary>
public enum ForceMode2D
{
    /// <summary>A force in newtons (mass · units/s²) acting during the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum (mass · units/s).</summary>
    Impulse,
}
