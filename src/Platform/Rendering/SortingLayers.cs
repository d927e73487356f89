namespace ClawBlocks.Platform;

/// <summary>
/// Drawing layers in back-to-front order. Renderers draw by layer, then by order within the layer,
/// then in creation order. Unknown layer names draw with "Default".
/// </summary>
public static class SortingLayers
{
    static readonly List<string> names = new() { "Default" };

    /// <summary>Sets the layer order, back to front ("Default" is added first when missing).</summary>
    public static void Define(params string[] backToFront)
    {
        names.Clear();
        if (Array.IndexOf(backToFront, "Default") < 0) names.Add("Default");
        names.AddRange(backToFront);
    }

    public static int IndexOf(string name)
    {
        int i = names.IndexOf(name);
        return i < 0 ? names.IndexOf("Default") : i;
    }

    public static IReadOnlyList<string> Names => names;
}
