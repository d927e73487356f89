using SkiaSharp;

namespace ClawBlocks.AssetGen;

/// <summary>One sprite to render: its resource path, its size in world units and the code that draws it.</summary>
public sealed class SpriteDef
{
    /// <summary>Resource path without extension, e.g. "mine/gold_big"; written to &lt;out&gt;/Path.png.</summary>
    public required string Path { get; init; }

    /// <summary>Width in world units as drawn in the game (1 unit = 100 virtual px = 200 PNG px).</summary>
    public required float Width { get; init; }

    /// <summary>Height in world units as drawn in the game.</summary>
    public required float Height { get; init; }

    /// <summary>What the sprite shows, for the catalogue.</summary>
    public required string Description { get; init; }

    /// <summary>Draws the sprite on a canvas whose units are virtual pixels (100 per world unit), y down,
    /// with the sprite box from (0, 0) to (Width × 100, Height × 100).</summary>
    public required Action<SKCanvas, float, float> Draw { get; init; }

    /// <summary>Normalised pivot, (0, 0) bottom-left; null means the centre.</summary>
    public SKPoint? Pivot { get; init; }

    /// <summary>Whether the contact sheet shows it (frames after the first of a long animation may be left out).</summary>
    public bool OnSheet { get; init; } = true;
}
