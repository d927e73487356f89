namespace ClawBlocks.Platform.Services;

/// <summary>Brings the outside services' callbacks onto the frame loop (they run with the engine's posted callbacks).</summary>
public sealed class ServicesModule : EngineModule
{
    protected internal override void FrameStart() => Services.Dispatcher.Pump(engine, engine.Clock.UnscaledDeltaTime);
}
