namespace ClawBlocks.Platform;

/// <summary>The ears of the running engine: one volume and one pause for everything heard.</summary>
public static class AudioListener
{
    /// <summary>Volume of everything heard, 0 to 1 (1 when there is no sound system).</summary>
    public static float volume
    {
        get => module?.listenerVolume ?? 1f;
        set
        {
            if (module is AudioModule m) m.listenerVolume = value;
        }
    }

    /// <summary>True holds every playing sound where it is until set false again.</summary>
    public static bool pause
    {
        get => module?.listenerPause ?? false;
        set
        {
            if (module is AudioModule m) m.listenerPause = value;
        }
    }

    static AudioModule? module => Engine.HasCurrent ? Engine.Current.Module<AudioModule>() : null;
}
