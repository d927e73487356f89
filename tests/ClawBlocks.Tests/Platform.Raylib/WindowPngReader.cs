/*
 * Decodes a PNG file into a flat byte array so that tests can look at single pixels. Read walks
 * the chunks, joins the compressed data, inflates it and has unfilter undo the row filters before
 * the private constructor stores the result. Pixels lie row by row from the top with 3 or 4 bytes
 * each, and the indexer, Alpha and DistinctColours all rely on that layout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ClawBlocks.Tests;

/// <summary>Reads the 8-bit RGB or RGBA PNG files the app writes, enough to look at their pixels.</summary>
public sealed class WindowPngReader
{
    readonly byte[] pixels;
    readonly int channels;

    public int Width { get; }

    public int Height { get; }

    WindowPngReader(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    /// <summary>Red, green, blue of a pixel (0–255).</summary>
    public (int r, int g, int b) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    /// <summary>Opacity of a pixel (0–255; 255 in an RGB file).</summary>
    public int Alpha(int x, int y) => channels == 4 ? pixels[(y * Width + x) * channels + 3] : 255;

    public static WindowPngReader Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G') throw new InvalidDataException(file + " is not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + len below; the checksum is not compared.
        while (pos + 8 <= bytes.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read");
                // Colour type 2 is RGB and 6 is RGBA; palette and grey files are refused.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("colour type " + data[9] + " is not read") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            pos += 12 + len;
        }
        // The IDAT chunks together form one zlib stream, so inflating starts only once they are
        // joined.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new WindowPngReader(width, height, channels, unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row has a filter byte in front, so rows are stride + 1 apart in raw but stride
    /// apart in outp. Filters refer to bytes already restored, which is why the work runs left to
    /// right and top to bottom.
    /// </summary>
    static byte[] unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var outp = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // Left, upper and upper-left neighbours, one whole pixel away; outside the picture
                // they count as 0.
                int a = x >= bpp ? outp[dst + x - bpp] : 0;
                int b = y > 0 ? outp[dst + x - stride] : 0;
                int c = x >= bpp && y > 0 ? outp[dst + x - stride - bpp] : 0;
                int v = raw[src + x];
                // The cast keeps the sum modulo 256, as the format requires: 200 + 100 becomes 44.
                outp[dst + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + paeth(a, b, c),
                    _ => throw new InvalidDataException("bad PNG filter " + filter),
                });
            }
        }
        return outp;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b: 10, 20 and 15 give 15, so
    /// c.
    /// </summary>
    static int paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Distinct colours among every <paramref name="step"/>-th pixel of every <paramref name="step"/>-th row.</summary>
    public int DistinctColours(int step = 4)
    {
        // Opacity is ignored. At step 4 an 800 × 480 picture gives 200 × 120 samples; step must be
        // above 0 or the loops never advance.
        var set = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
            {
                var (r, g, b) = this[x, y];
                set.Add(r << 16 | g << 8 | b);
            }
        return set.Count;
    }
}
