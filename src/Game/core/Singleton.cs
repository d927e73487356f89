namespace ClawBlocks.Game;

/// <summary>
/// Base of one-per-run objects: <see cref="Instance"/> creates, on first use, an object named
/// after <typeparamref name="T"/> that carries it and survives scene loads.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    static T? instance;
    static Engine? owner;

    /// <summary>Back to app start: no instance of T.</summary>
    public static void ResetStatics()
    {
        instance = null;
        owner = null;
    }

    /// <summary>The run's instance, created on first use on a kept-alive object named after <typeparamref name="T"/>.</summary>
    public static T Instance
    {
        get
        {
            if (HasInstance) return instance!;
            var go = new GameObject(typeof(T).Name);
            DontDestroyOnLoad(go);
            owner = Engine.Current;
            instance = go.AddComponent<T>();
            return instance;
        }
    }

    /// <summary>True when the instance exists (and has not been removed); asking does not create it.</summary>
    public static bool HasInstance => instance != null && Alive(instance) && Engine.HasCurrent && ReferenceEquals(owner, Engine.Current);
}
