namespace ClawBlocks.Game;

/// <summary>A steady spin about z, 100 degrees per second (a glow behind a prize).</summary>
public class rotationItem : Behaviour
{
    const float degrees_per_second = 100f;

    /// <summary>Current angle in degrees.</summary>
    public float t;

    protected override void Update()
    {
        t += degrees_per_second * Time.deltaTime;
        transform.rotation = Rotation.Euler(0f, 0f, t);
    }
}
