using System.Collections;

namespace ClawBlocks.Platform;

/// <summary>
/// A scripted component. The engine calls its moments in a fixed frame order (see <see cref="Engine"/>):
/// <see cref="Awake"/> when created, <see cref="OnEnable"/>, <see cref="Start"/> once before its first
/// update, <see cref="Update"/>, <see cref="LateUpdate"/>, contact and trigger moments, pointer moments
/// over its object's collider, <see cref="OnGUI"/>, <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool awoken;
    internal bool started;

    /// <summary>True when this behaviour's class has a GUI pass of its own (the others are not called in it).</summary>
    internal readonly bool drawsGui;

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> hasGuiPass = new();

    protected Behaviour() => drawsGui = hasGuiPass.GetOrAdd(GetType(), static t =>
        t.GetMethod(nameof(OnGUI), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour));
    internal bool enabledCalled;
    internal int registryIndex = -1;

    /// <summary>Whether the engine runs the behaviour's frame moments.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (gameObject.engine != null) gameObject.engine.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabledSelf && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Solid contact began with another collider (object references of both sides are live).</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A pass-through overlap began with another collider.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>The pointer was pressed over this object's collider.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>The pointer was released after being pressed over this object's collider.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>Pressed and released over this object's collider (a tap).</summary>
    protected internal virtual void OnPointerClick() { }

    protected internal virtual void OnPointerEnter() { }
    protected internal virtual void OnPointerExit() { }

    /// <summary>Starts a timed sequence tied to this behaviour; it stops when the object is disabled or removed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.engine.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) gameObject.engine.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => gameObject.engine.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time, unless the behaviour is gone or its object is inactive.</summary>
    public void Invoke(Action action, float delaySeconds) => gameObject.engine.Scheduler.Add(this, action, delaySeconds, -1f);

    /// <summary>Calls <paramref name="action"/> after a delay and then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds)
        => gameObject.engine.Scheduler.Add(this, action, delaySeconds, repeatSeconds);

    public void CancelInvoke() => gameObject.engine.Scheduler.Cancel(this, null);

    public void CancelInvoke(Action action) => gameObject.engine.Scheduler.Cancel(this, action);

    public bool IsInvoking() => gameObject.engine.Scheduler.IsPending(this, null);

    public bool IsInvoking(Action action) => gameObject.engine.Scheduler.IsPending(this, action);
}
