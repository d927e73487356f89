/*
 * Walks the chunks after the 12-byte RIFF/WAVE header, keeping the byte rate from "fmt " until
 * "data" is reached, so "fmt " must come first; without both the result is false.
 */
using System.Buffers.Binary;

namespace ClawBlocks.Platform;

/// <summary>Reads a PCM WAV file's duration from its chunks.</summary>
public static class WavHeader
{
    public static bool TryReadLength(string file, out float seconds)
    {
        seconds = 0f;
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < 12 || bytes[0] != 'R' || bytes[1] != 'I' || bytes[2] != 'F' || bytes[3] != 'F'
                || bytes[8] != 'W' || bytes[9] != 'A' || bytes[10] != 'V' || bytes[11] != 'E') return false;
            int byteRate = 0;
            int pos = 12;
            while (pos + 8 <= bytes.Length)
            {
                int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4, 4));
                if (size < 0) return false;
                var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
                if (id == "fmt " && size >= 16) byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 16, 4));
                if (id == "data")
                {
                    if (byteRate <= 0) return false;
                    // A declared size beyond the end of the file counts only the bytes present:
                    // 88200 bytes at 44100 a second last 2 seconds.
                    int available = Math.Min(size, bytes.Length - pos - 8);
                    seconds = available / (float)byteRate;
                    return true;
                }
                // Chunks are padded to an even length, so a size of 5 moves on by 8 + 5 + 1 = 14
                // bytes.
                pos += 8 + size + (size & 1);
            }
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
