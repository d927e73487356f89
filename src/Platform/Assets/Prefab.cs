namespace ClawBlocks.Platform;

/// <summary>
/// A template by asset path ("prefabs/bum", "Popups/WinPopup"): a builder that creates a fresh object
/// tree. <see cref="EngineObject.Instantiate(Prefab)"/> names the copy after the template + "(Clone)".
/// </summary>
public sealed class Prefab
{
    readonly Func<GameObject> build;

    public Prefab(string path, Func<GameObject> build)
    {
        this.path = path;
        this.build = build;
    }

    /// <summary>The asset path the template is registered under.</summary>
    public string path { get; }

    /// <summary>The name the built object carries before "(Clone)" is added (the last part of the path).</summary>
    public string name
    {
        get
        {
            int slash = path.LastIndexOf('/');
            return slash < 0 ? path : path[(slash + 1)..];
        }
    }

    internal GameObject Build() => build();

    public override string ToString() => path;
}
