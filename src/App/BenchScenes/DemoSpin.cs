using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>Turns its object and makes it breathe in size.</summary>
public sealed class DemoSpin : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float degreesPerSecond = 90f;

    /// <summary>How much the size swings either way, as a fraction.</summary>
    public float pulse = 0.12f;

    Vector3 baseScale;

    protected override void Start() => baseScale = transform.localScale;

    protected override void Update()
    {
        transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.deltaTime));
        float s = 1f + pulse * MathF.Sin(Time.time * 3f);
        transform.localScale = baseScale * s;
    }
}
