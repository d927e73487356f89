namespace ClawBlocks.Platform;

/// <summary>The systems every engine starts with, in the order their hooks run.</summary>
internal static class EngineModules
{
    internal static void AddDefaults(Engine engine)
    {
        // Each engine system adds itself here: physics, tweens, GUI, retained UI, audio, overlays.
        engine.AddModule(new Physics2DModule());
        DrawingModule.AddTo(engine); // tweens, then sprite animators and particle effects
        engine.AddModule(new GuiModule());
        engine.AddModule(new UI.UiModule());
        engine.AddModule(new AudioModule());
        engine.AddModule(new Services.ServicesModule());
        engine.AddModule(new Services.AdOverlayModule());
    }
}
