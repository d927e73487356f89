using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>A coloured square (or a picture) drawn at its object's transform.</summary>
public sealed class DemoBlock : Renderer
{
    /// <summary>One world unit of flat colour, centred on the object.</summary>
    public static readonly Sprite Unit = new(Texture.whiteTexture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f, "demo/unit");

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    protected override void Draw(RenderContext ctx) => ctx.DrawSprite(sprite ?? Unit, transform.localToWorldMatrix, color, flipX);
}
