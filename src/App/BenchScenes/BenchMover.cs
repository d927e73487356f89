using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>Moves its object on a small circle and turns it, allocating nothing.</summary>
public sealed class BenchMover : Behaviour
{
    const float radius = 0.15f, turn_speed = 90f;

    public float phase;
    Vector3 centre;

    protected override void Start() => centre = transform.position;

    protected override void Update()
    {
        phase += Time.deltaTime * 2f;
        transform.position = centre + new Vector3(MathF.Cos(phase) * radius, MathF.Sin(phase) * radius, 0f);
        transform.Rotate(0f, 0f, turn_speed * Time.deltaTime);
    }
}
