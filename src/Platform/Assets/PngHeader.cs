/*
 * Checks the signature, then takes the size from fixed offsets; a file that is too short or of
 * another kind gives false.
 */
using System.Buffers.Binary;

namespace ClawBlocks.Platform;

/// <summary>Reads a PNG file's size from its header without decoding the pixels.</summary>
public static class PngHeader
{
    static ReadOnlySpan<byte> signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenRead(file);
            if (f.Read(head) < 24) return false;
            if (!head[..8].SequenceEqual(signature)) return false;
            // The first chunk follows the 8 signature bytes; its 4-byte length and 4-byte type put
            // the width at 16 and the height at 20.
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
