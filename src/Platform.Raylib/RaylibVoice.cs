using Raylib_cs;

namespace ClawBlocks.Platform.Raylib;

/// <summary>One voice on the sound device: a copy of a decoded sound, or a stream of its own for long clips.</summary>
internal sealed class RaylibVoice
{
    public Sound sound;
    public Music music;
    public bool streamed;
    public bool loop;
    public bool paused;

    /// <summary>Forgets the sound or stream it played, so the record can carry the next play.</summary>
    public void Clear()
    {
        sound = default;
        music = default;
        streamed = loop = paused = false;
    }
}
