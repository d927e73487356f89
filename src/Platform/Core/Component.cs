namespace ClawBlocks.Platform;

/// <summary>A part of an object: its transform, a renderer, a collider, a behaviour.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException(GetType().Name + " is not attached to an object");

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called once right after the component is attached (before any engine moment).</summary>
    internal protected virtual void OnAttached() { }

    /// <summary>Called when the object's active-in-hierarchy state changes (renderers, colliders react).</summary>
    internal protected virtual void OnActiveChanged(bool active) { }

    /// <summary>Called when the component is removed (the end of the frame it was destroyed in).</summary>
    internal protected virtual void OnRemoved() { }

    /// <summary>
    /// Fixes up a copy made by <see cref="EngineObject.Instantiate(GameObject)"/> after its fields were
    /// copied and its references into the original hierarchy were remapped; override to copy owned state.
    /// </summary>
    internal protected virtual void OnCopied(Component original) { }
}
