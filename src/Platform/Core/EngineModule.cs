namespace ClawBlocks.Platform;

/// <summary>
/// A system plugged into the frame loop (physics, tweens, the GUI pass, the retained UI, audio, service
/// overlays). Each hook runs at its fixed place in <see cref="Engine.Step"/>.
/// </summary>
public abstract class EngineModule
{
    /// <summary>The engine the module belongs to (set when it is added).</summary>
    public Engine engine { get; internal set; } = null!;

    /// <summary>After the input snapshot, before any behaviour runs.</summary>
    protected internal virtual void FrameStart() { }

    /// <summary>
    /// Asked after <see cref="FrameStart"/> when the pointer went down at <paramref name="canvasPoint"/>:
    /// true when a control of this module (a button) takes the press, which the world then does not see.
    /// </summary>
    protected internal virtual bool TakesPress(Vector2 canvasPoint) => false;

    /// <summary>After timed sequences and delayed calls (tweens step here).</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>The physics step and its contact and pointer events, with this frame's game time.</summary>
    protected internal virtual void PhysicsStep(float deltaTime) { }

    /// <summary>After the destroy queue and any scene switch.</summary>
    protected internal virtual void EndOfFrame() { }

    /// <summary>After the world's renderers have drawn.</summary>
    protected internal virtual void DrawWorld(RenderContext ctx) { }

    /// <summary>Before the behaviours' GUI pass.</summary>
    protected internal virtual void BeginGui(IRenderBackend backend) { }

    /// <summary>After the behaviours' GUI pass.</summary>
    protected internal virtual void EndGui(IRenderBackend backend) { }

    /// <summary>The retained UI and overlays, drawn last.</summary>
    protected internal virtual void DrawUi(IRenderBackend backend) { }

    /// <summary>A component was attached to an object.</summary>
    protected internal virtual void ComponentAdded(Component component) { }

    /// <summary>The app is quitting.</summary>
    protected internal virtual void Quit() { }
}
