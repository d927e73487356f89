namespace ClawBlocks.Platform;

/// <summary>A loaded scene: a name and the root objects it owns.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    public Scene(string name) => this.name = name;

    public string name { get; }

    /// <summary>True until the scene is unloaded.</summary>
    public bool isLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots.FindAll(r => !r.IsDestroyPending);

    public override string ToString() => name;
}
