namespace ClawBlocks.Platform;

/// <summary>A sound file of the assets folder; <see cref="length"/> comes from its header.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? file, float length)
    {
        this.name = name;
        this.file = file;
        this.length = length;
    }

    /// <summary>The asset path without extension.</summary>
    public string name { get; }

    public string? file { get; }

    /// <summary>Duration in seconds.</summary>
    public float length { get; }

    /// <summary>The backend's own handle, set by the backend.</summary>
    public object? handle { get; set; }

    public override string ToString() => name;
}
