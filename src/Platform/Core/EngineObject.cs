namespace ClawBlocks.Platform;

/// <summary>
/// Base of everything that lives in a scene (objects and their components): creation of copies,
/// removal at the end of the frame, and lookups across the running scenes.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once removal has taken effect (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment removal is asked for.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Spawns a copy of a template; the copy is named after the template + "(Clone)".</summary>
    public static GameObject? Instantiate(Prefab? template) => Engine.Current.Spawn(template, null, null, null);

    public static GameObject? Instantiate(Prefab? template, Vector3 position, Quaternion rotation)
        => Engine.Current.Spawn(template, position, rotation, null);

    public static GameObject? Instantiate(Prefab? template, Vector3 position, Quaternion rotation, Transform? parent)
        => Engine.Current.Spawn(template, position, rotation, parent);

    public static GameObject? Instantiate(Prefab? template, Transform? parent)
        => Engine.Current.Spawn(template, null, null, parent);

    /// <summary>Deep copy of a live object, its children and components, named original + "(Clone)".</summary>
    public static GameObject Instantiate(GameObject original) => Engine.Current.Copy(original, null, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation)
        => Engine.Current.Copy(original, position, rotation, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent)
        => Engine.Current.Copy(original, position, rotation, parent);

    /// <summary>Copies the object a component sits on and returns the same component of the copy.</summary>
    public static T Instantiate<T>(T original) where T : Component
    {
        var copy = Engine.Current.Copy(original.gameObject, null, null, null);
        return (T)copy.GetComponent(original.GetType())!;
    }

    /// <summary>Removes an object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => Destroy(target, 0f);

    /// <summary>Removes an object or component after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target == null || target.IsDestroyed) return;
        Engine.Current.QueueDestroy(target, delaySeconds);
    }

    /// <summary>Keeps an object (a root object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => Engine.Current.Scenes.KeepAlive(target);

    public static void DontDestroyOnLoad(Component target) => DontDestroyOnLoad(target.gameObject);

    /// <summary>The first live component of type T on an active object, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => Engine.Current.FindObjectOfType<T>(false);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : class => Engine.Current.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>() where T : class => Engine.Current.FindObjectsOfType<T>(false);

    public static T[] FindObjectsOfType<T>(bool includeInactive) where T : class => Engine.Current.FindObjectsOfType<T>(includeInactive);

    /// <summary>True for null and for removed objects, so `if (Alive(x))` reads like a presence test.</summary>
    public static bool Alive(EngineObject? o) => o != null && !o.IsDestroyed;
}
