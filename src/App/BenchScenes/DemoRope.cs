using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>A line from its object to another one.</summary>
public sealed class DemoRope : Renderer
{
    public Transform? end;

    /// <summary>Width in world units.</summary>
    public float width = 0.04f;

    public Color color = new(0.85f, 0.78f, 0.6f);

    protected override void Draw(RenderContext ctx)
    {
        if (end != null) ctx.DrawLine(transform.position, end.position, width, color);
    }
}
