namespace ClawBlocks.Platform;

/// <summary>A picture file of the assets folder; the backend loads its pixels when it first draws it.</summary>
public sealed class Texture
{
    public Texture(string path, string? file, int width, int height)
    {
        this.path = path;
        this.file = file;
        this.width = width;
        this.height = height;
    }

    /// <summary>The asset path without extension ("money/number_0").</summary>
    public string path { get; }

    /// <summary>The file on disk, or null for a picture made in code.</summary>
    public string? file { get; }

    /// <summary>Size in pixels of the file (pictures are drawn at 2 file pixels per canvas pixel).</summary>
    public int width { get; }

    public int height { get; }

    /// <summary>The backend's own handle, set by the backend.</summary>
    public object? handle { get; set; }

    /// <summary>A 1 × 1 white picture, for flat colour boxes and missing sprites.</summary>
    /// <summary>Asks the drawing backend to get this picture ready before it is first drawn.</summary>
    public void Prefetch() => Engine.Current.Backend.Prefetch(this);

    public static readonly Texture whiteTexture = new("builtin/white", null, 1, 1);
}
