namespace ClawBlocks.Platform;

/// <summary>Something drawn in the world by the camera, in a sorting layer and order.</summary>
public abstract class Renderer : Component
{
    string layerName = "Default";
    internal int layerIndex;
    internal long sequence;
    internal int registryIndex = -1;
    internal bool inDrawOrder;

    /// <summary>Whether it draws.</summary>
    public bool enabled { get; set; } = true;

    public string sortingLayerName
    {
        get => layerName;
        set
        {
            layerName = value;
            layerIndex = SortingLayers.IndexOf(value);
        }
    }

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Draws and is on an active object.</summary>
    public bool isVisible => enabled && !IsDestroyPending && gameObject.activeInHierarchy;

    /// <summary>Draws the renderer's picture for the camera of <paramref name="ctx"/>.</summary>
    protected internal abstract void Draw(RenderContext ctx);

    internal protected override void OnAttached() => gameObject.engine.Renderers.Add(this);

    internal protected override void OnRemoved() => gameObject.engine.Renderers.Remove(this);

    internal protected override void OnCopied(Component original)
    {
        // The copy is a renderer of its own: not yet in the engine's lists whatever the original's place.
        registryIndex = -1;
        inDrawOrder = false;
        layerIndex = SortingLayers.IndexOf(layerName);
        gameObject.engine.Renderers.Add(this);
    }
}
