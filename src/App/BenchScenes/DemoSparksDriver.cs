using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>Runs the sparks of the same object on the frame clock.</summary>
public sealed class DemoSparksDriver : Behaviour
{
    DemoSparks? sparks;

    protected override void Awake() => sparks = GetComponent<DemoSparks>();

    protected override void Update() => sparks?.Advance(Time.deltaTime);
}
