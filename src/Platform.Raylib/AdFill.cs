namespace ClawBlocks.Platform.Raylib;

/// <summary>Which of the two video-ad networks have adverts to show (`--ads both|a|b|none`).</summary>
public enum AdFill
{
    Both,
    A,
    B,
    None,
}
