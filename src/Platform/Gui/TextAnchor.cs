namespace ClawBlocks.Platform;

/// <summary>Where text (or a picture) sits inside its rectangle: three rows of three places.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
