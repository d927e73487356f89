namespace ClawBlocks.Platform;

/// <summary>A named state of a <see cref="SpriteAnimator"/>: frames shown at a fixed rate.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Sprite[] frames, float fps, bool loop)
    {
        this.name = name;
        this.frames = frames;
        this.fps = fps;
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>The pictures in playing order; an empty state keeps the renderer's sprite.</summary>
    public Sprite[] frames { get; set; }

    /// <summary>Frames per second.</summary>
    public float fps { get; set; }

    /// <summary>Start again after the last frame; false holds the last frame.</summary>
    public bool loop { get; set; }

    /// <summary>Seconds of one play of the state: frames / fps.</summary>
    public float length => frames.Length == 0 || fps <= 0f ? 0f : frames.Length / fps;

    /// <summary>The frame shown <paramref name="seconds"/> after the state was entered (−1 without frames).</summary>
    public int FrameAt(float seconds)
    {
        int n = frames.Length;
        if (n == 0) return -1;
        // A small allowance so that a frame time summed from many frame steps lands on the frame it reached.
        int i = (int)MathF.Floor(seconds * fps + 1e-4f);
        if (loop) return ((i % n) + n) % n;
        return Math.Clamp(i, 0, n - 1);
    }
}
