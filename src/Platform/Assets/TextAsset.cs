namespace ClawBlocks.Platform;

/// <summary>A text file of the assets folder (JSON level files, configuration).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    /// <summary>The asset path without extension.</summary>
    public string name { get; }

    public string text { get; }
}
