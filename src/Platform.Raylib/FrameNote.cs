namespace ClawBlocks.Platform.Raylib;

/// <summary>What happened in one frame besides its times, for `--bench` to tell why a frame was slow.</summary>
public readonly record struct FrameNote
{
    /// <summary>Methods compiled during the frame, on any thread.</summary>
    public int Compiled { get; init; }

    /// <summary>Methods compiled on the frame loop's own thread (code run for the first time).</summary>
    public int CompiledOnLoop { get; init; }

    /// <summary>Milliseconds the frame loop's own thread spent compiling.</summary>
    public float JitMs { get; init; }

    /// <summary>Pictures loaded into the graphics card.</summary>
    public int Textures { get; init; }

    /// <summary>Garbage collections (any generation) that ran.</summary>
    public int Collections { get; init; }

    /// <summary>The scene that was loaded, or null.</summary>
    public string? Scene { get; init; }
}
