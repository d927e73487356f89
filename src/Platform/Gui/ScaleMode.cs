namespace ClawBlocks.Platform;

/// <summary>How a picture fills a rectangle of another shape.</summary>
public enum ScaleMode
{
    /// <summary>Stretched to the rectangle, aspect ignored.</summary>
    StretchToFill,

    /// <summary>Scaled to cover the rectangle, aspect kept; what sticks out is cut away.</summary>
    ScaleAndCrop,

    /// <summary>Scaled to fit inside the rectangle, aspect kept, centred.</summary>
    ScaleToFit,
}
