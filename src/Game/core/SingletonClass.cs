namespace ClawBlocks.Game;

/// <summary>
/// Base of one-per-scene objects: <see cref="Instance"/> finds the scene's object of type
/// <typeparamref name="T"/> and remembers it. Nothing is created; the answer may be null.
/// </summary>
public abstract class SingletonClass<T> : Behaviour where T : Behaviour
{
    static T? instance;
    static Engine? owner;

    /// <summary>Back to app start: no instance of T.</summary>
    public static void ResetStatics()
    {
        instance = null;
        owner = null;
    }

    /// <summary>The remembered instance, else the first active <typeparamref name="T"/> in the loaded scenes (remembered), else null.</summary>
    public static T? Instance
    {
        get
        {
            // A removed object, or one of an engine that is no longer running, is looked up again.
            if (instance != null && Alive(instance) && ReferenceEquals(owner, Engine.Current)) return instance;
            instance = FindObjectOfType<T>();
            owner = instance == null ? null : Engine.Current;
            return instance;
        }
    }
}
