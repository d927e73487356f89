/*
 * Checks the reader that works out a WAV file's length from its headers. The helpers assemble
 * files byte by byte: chunk frames a body with id and size, fmt builds the format chunk, write
 * wraps chunks in a RIFF header and writeRaw stores bytes as they are. Tests pass the resulting
 * path to the reader and compare its verdict and seconds. Each test instance has its own folder,
 * deleted on disposal.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public sealed class WavHeaderTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "clawblocks-wav-" + Guid.NewGuid().ToString("N"));

    public WavHeaderTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Lays out id, little-endian size, body, and a zero pad byte after an odd body. The pad isn't
    /// counted in the size: 3 bytes give 8 + 3 + 1 = 12 with a size field of 3. Passing declared
    /// writes a size that differs from the real body.
    /// </summary>
    static byte[] chunk(string id, byte[] body, int? declared = null)
    {
        var bytes = new List<byte>(System.Text.Encoding.ASCII.GetBytes(id));
        bytes.AddRange(BitConverter.GetBytes(declared ?? body.Length));
        bytes.AddRange(body);
        if (body.Length % 2 == 1) bytes.Add(0);
        return bytes.ToArray();
    }

    // PCM, mono, 8 kHz, 8-bit: 8,000 bytes a second.
    static byte[] fmt(int byteRate = 8000) =>
        chunk("fmt ", [.. BitConverter.GetBytes((short)1), .. BitConverter.GetBytes((short)1), .. BitConverter.GetBytes(8000),
            .. BitConverter.GetBytes(byteRate), .. BitConverter.GetBytes((short)1), .. BitConverter.GetBytes((short)8)]);

    string write(string name, params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var file = Path.Combine(folder, name + ".wav");
        // The RIFF size covers the four bytes of "WAVE" plus the chunks, not the eight bytes
        // before it.
        File.WriteAllBytes(file, [.. "RIFF"u8, .. BitConverter.GetBytes(4 + body.Length), .. "WAVE"u8, .. body]);
        return file;
    }

    [Theory]
    // what the file holds, its length in seconds (-1: refused)
    [InlineData("format then data", 0.5f)]
    [InlineData("an odd-sized chunk before the data", 0.5f)]
    [InlineData("data cut short of its declared size", 0.25f)]
    [InlineData("data before the format", -1f)]
    [InlineData("no data chunk", -1f)]
    [InlineData("a negative chunk size", -1f)]
    [InlineData("a zero byte rate", -1f)]
    [InlineData("not a RIFF file", -1f)]
    [InlineData("empty", -1f)]
    public void The_length_comes_from_the_data_chunk_over_the_byte_rate(string holds, float expected)
    {
        // 4000 bytes at 8000 a second make 0.5 s; the cut-short case holds 2000 and so expects
        // 0.25 s, whatever its header claims.
        var half = new byte[4000];
        string file = holds switch
        {
            "format then data" => write("a", fmt(), chunk("data", half)),
            "an odd-sized chunk before the data" => write("b", fmt(), chunk("LIST", new byte[3]), chunk("data", half)),
            "data cut short of its declared size" => write("c", fmt(), chunk("data", new byte[2000], declared: 4000)),
            "data before the format" => write("d", chunk("data", half), fmt()),
            "no data chunk" => write("e", fmt(), chunk("LIST", new byte[4])),
            "a negative chunk size" => write("f", fmt(), chunk("data", half, declared: -5)),
            "a zero byte rate" => write("g", fmt(byteRate: 0), chunk("data", half)),
            "not a RIFF file" => writeRaw("h", "RIFX\0\0\0\0WAVE"u8.ToArray()),
            _ => writeRaw("i", []),
        };

        bool read = WavHeader.TryReadLength(file, out float seconds);

        // A negative expectation stands for refusal, and the seconds are compared only after a
        // successful read.
        Assert.Equal(expected >= 0, read);
        if (read) Assert.Equal(expected, seconds, 4);
    }

    [Fact]
    public void A_missing_file_is_refused()
        => Assert.False(WavHeader.TryReadLength(Path.Combine(folder, "none.wav"), out _));

    [Fact]
    public void Only_the_headers_are_read_not_the_samples()
    {
        // Reading a sound's length used to read the whole file: a menu's 25 sounds made 3 MB of garbage.
        string file = write("long", fmt(), chunk("data", new byte[1 << 20]));
        // An unmeasured first read keeps one-time allocations out of the figure.
        WavHeader.TryReadLength(file, out _);
        // The counter is per thread, so work on other threads doesn't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(WavHeader.TryReadLength(file, out float seconds));
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // 1,048,576 bytes / 8000 = 131.072 s.
        Assert.Equal((1 << 20) / 8000f, seconds, 3);
        // Loading the samples would allocate over a million bytes, far past this limit.
        Assert.InRange(bytes, 0, 4096);
    }

    /// <summary>
    /// Adds no header, for files that must be malformed from the first byte or empty.
    /// </summary>
    string writeRaw(string name, byte[] bytes)
    {
        var file = Path.Combine(folder, name + ".wav");
        File.WriteAllBytes(file, bytes);
        return file;
    }
}
