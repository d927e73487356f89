namespace ClawBlocks.AssetGen.Audio;

/// <summary>Writes RIFF WAVE files: 16-bit PCM, mono, at <see cref="Synth.SampleRate"/>.</summary>
public static class WavFile
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    /// <summary>Writes samples in −1..1 to a file, rounding to 16-bit and clamping anything beyond full scale.</summary>
    public static void Write(string path, double[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(Encode(samples));
    }

    /// <summary>The complete bytes of a WAVE file holding the samples.</summary>
    public static byte[] Encode(double[] samples)
    {
        int blockAlign = Channels * BitsPerSample / 8;
        int dataBytes = samples.Length * blockAlign;
        using var memory = new MemoryStream(44 + dataBytes);
        using (var w = new BinaryWriter(memory, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1); // PCM
            w.Write(Channels);
            w.Write(Synth.SampleRate);
            w.Write(Synth.SampleRate * blockAlign);
            w.Write((short)blockAlign);
            w.Write(BitsPerSample);
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (double x in samples)
                w.Write((short)Math.Clamp(Math.Round(x * 32767), -32768, 32767));
        }
        return memory.ToArray();
    }
}
