namespace ClawBlocks.Platform;

/// <summary>How a frame animation of the art is played: <paramref name="frames"/> pictures at <paramref name="fps"/> frames per second.</summary>
public readonly record struct AnimationDefinition(int frames, float fps, bool loop)
{
    /// <summary>Frames per second when the art names none.</summary>
    public const float DefaultFps = 10f;
}
