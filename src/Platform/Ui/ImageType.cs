namespace ClawBlocks.Platform.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched (or fitted, with preserve aspect) to the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the border stays, the middle stretches.</summary>
    Sliced,

    /// <summary>Only the <see cref="Image.fillAmount"/> part is shown (progress bars).</summary>
    Filled,
}
