using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

/// <summary>A temporary assets folder with tiny PCM WAV clips written by the test; restores <see cref="Resources.Root"/>.</summary>
public sealed class AudioTestClips : IDisposable
{
    const int sample_rate = 8000;

    readonly string previousRoot = Resources.Root;

    public AudioTestClips()
    {
        Folder = Path.Combine(Path.GetTempPath(), "clawblocks-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Folder, "Sounds"));
        Resources.Root = Folder;
    }

    public string Folder { get; }

    /// <summary>Writes "Sounds/name.wav" of <paramref name="seconds"/> (8 kHz, mono, 8-bit) and loads it.</summary>
    public AudioClip Clip(string name, float seconds)
    {
        int samples = (int)(sample_rate * seconds);
        using (var w = new BinaryWriter(File.Create(Path.Combine(Folder, "Sounds", name + ".wav"))))
        {
            w.Write("RIFF"u8.ToArray());
            w.Write(36 + samples);
            w.Write("WAVE"u8.ToArray());
            w.Write("fmt "u8.ToArray());
            w.Write(16);
            w.Write((short)1); // PCM
            w.Write((short)1); // mono
            w.Write(sample_rate);
            w.Write(sample_rate); // bytes per second
            w.Write((short)1); // block align
            w.Write((short)8); // bits per sample
            w.Write("data"u8.ToArray());
            w.Write(samples);
            for (int i = 0; i < samples; i++) w.Write((byte)(128 + (i % 16 < 8 ? 20 : -20)));
        }
        var clip = Resources.Load<AudioClip>("Sounds/" + name);
        Assert.NotNull(clip);
        Assert.Equal(seconds, clip.length, 3);
        return clip;
    }

    public void Dispose()
    {
        Resources.Root = previousRoot;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
