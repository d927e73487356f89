using System.Buffers.Binary;

namespace ClawBlocks.Platform;

/// <summary>Reads a PCM WAV file's duration from its chunks.</summary>
public static class WavHeader
{
    /// <summary>
    /// The duration of the sound in <paramref name="file"/>: its data chunk's bytes (as far as the file
    /// holds them) over the format chunk's byte rate. Only the chunk headers are read, not the samples.
    /// </summary>
    public static bool TryReadLength(string file, out float seconds)
    {
        seconds = 0f;
        try
        {
            // No read buffer: the reads below are a few bytes each, a seek apart.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            long length = stream.Length;
            Span<byte> head = stackalloc byte[12];
            if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12
                || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return false;
            int byteRate = 0;
            long pos = 12;
            Span<byte> chunk = stackalloc byte[16];
            while (pos + 8 <= length)
            {
                stream.Position = pos;
                if (stream.ReadAtLeast(chunk[..8], 8, throwOnEndOfStream: false) < 8) return false;
                int size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..8]);
                if (size < 0) return false;
                if (chunk[..4].SequenceEqual("fmt "u8) && size >= 16)
                {
                    // The byte rate is the format chunk's third field, 8 bytes into its body.
                    if (stream.ReadAtLeast(chunk[..12], 12, throwOnEndOfStream: false) < 12) return false;
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[8..12]);
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    if (byteRate <= 0) return false;
                    long available = Math.Min(size, length - pos - 8);
                    seconds = available / (float)byteRate;
                    return true;
                }
                pos += 8L + size + (size & 1);
            }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
