namespace ClawBlocks.Platform.Services;

/// <summary>A banner's size: standard is 320 × 50 canvas pixels, smart spans the screen's width at 50.</summary>
public enum BannerSize
{
    Standard,
    Smart,
}
