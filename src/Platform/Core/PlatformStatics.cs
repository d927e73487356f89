namespace ClawBlocks.Platform;

/// <summary>The engine layer's process-wide state in one place.</summary>
public static class PlatformStatics
{
    /// <summary>
    /// Puts every static of the engine layer back to its value at app start: no engine, no settings
    /// store, the services unconfigured, an empty log, an unseeded random source, the default assets
    /// folder and screen settings (tools and tests that run many engines in one process).
    /// </summary>
    public static void ResetStatics()
    {
        Engine.ResetStatics();
        Services.Services.Reset();
        PlayerPrefs.ResetStatics();
        Debug.ResetStatics();
        Rand.ResetStatics();
        ParticleRandom.ResetStatics();
        Screen.ResetStatics();
        SoundGroups.ResetStatics();
        MusicPlayer.ResetStatics();
        Resources.ResetStatics();
        DrawnText.ResetStatics();
        Services.AdvertArt.ResetStatics();
    }
}
