namespace ClawBlocks.Platform;

/// <summary>What a <see cref="SilentAudioBackend"/> was told about one voice (volume 0 to 1 as the device would get it).</summary>
public readonly record struct SilentAudioVoice(AudioClip clip, float volume, float pitch, bool loop, bool paused);
