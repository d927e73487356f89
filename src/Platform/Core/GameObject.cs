namespace ClawBlocks.Platform;

/// <summary>
/// An object in a scene: a name, a tag, an active flag, a transform and its components.
/// Creating one adds it to the active scene at once.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    bool selfActive = true;
    bool lastActiveInHierarchy;

    /// <summary>The object's name; objects find each other by it.</summary>
    public string name { get; set; }

    /// <summary>The category tag ("Untagged" by default).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>A free layer number for the game's own use.</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    /// <summary>The scene that owns the object, or null for kept-alive objects.</summary>
    public Scene? scene { get; internal set; }

    internal Engine engine { get; }

    /// <summary>Set by the copy machinery and templates: awake is held until construction ends.</summary>
    internal bool constructing;


    public GameObject(string name = "GameObject") : this(name, Engine.Current) { }

    internal GameObject(string name, Engine engine)
    {
        this.name = name;
        this.engine = engine;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        engine.Register(this);
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => selfActive;

    /// <summary>Active and with every parent active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed || !selfActive) return false;
            var p = transform.parent;
            return p == null || p.gameObject.activeInHierarchy;
        }
    }

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        engine.RefreshActive(this);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AddExisting(c);
        return c;
    }

    internal void AddExisting(Component c)
    {
        c.Attach(this);
        components.Add(c);
        c.OnAttached();
        engine.OnComponentAdded(this, c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Components in the object itself and then its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        collect(this, list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The active object with this name, or null (a path "a/b" walks children from a root).</summary>
    public static GameObject? Find(string name) => Engine.Current.Find(name);

    public static GameObject? FindWithTag(string tag) => Engine.Current.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => Engine.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.FindAllWithTag(tag);

    public override string ToString() => name;

    internal IReadOnlyList<Component> Components => components;

    internal bool UpdateActiveState(out bool changed)
    {
        bool now = activeInHierarchy;
        changed = now != lastActiveInHierarchy;
        lastActiveInHierarchy = now;
        return now;
    }

    static void collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c is T t) list.Add(t);
        foreach (var child in go.transform.children)
            collect(child.gameObject, list, includeInactive);
    }
}
