namespace ClawBlocks.Platform.Services;

/// <summary>Which desktop ad networks have adverts to give (the app's `--ads both|a|b|none`).</summary>
public enum AdsFill
{
    Both,
    A,
    B,
    None,
}
