using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ClawBlocks.AssetGen;

/// <summary>Renders the catalogue to PNG files and writes the pivot and animation tables beside them.</summary>
public static class SpriteWriter
{
    /// <summary>PNG pixels per world unit: sprites are rendered at twice their drawn size (100 virtual px per unit).</summary>
    public const int PixelsPerUnit = 200;

    /// <summary>PNG pixels per virtual-screen pixel.</summary>
    public const float Supersample = 2f;

    /// <summary>Renders one sprite into a new image.</summary>
    public static SKImage Render(SpriteDef def)
    {
        int pw = Math.Max(1, (int)MathF.Round(def.Width * PixelsPerUnit));
        int ph = Math.Max(1, (int)MathF.Round(def.Height * PixelsPerUnit));
        var info = new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Supersample);
        def.Draw(canvas, pw / Supersample, ph / Supersample);
        canvas.Flush();
        return surface.Snapshot();
    }

    /// <summary>Encodes an image as PNG bytes.</summary>
    public static byte[] Png(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Renders every sprite of the set under <paramref name="outDir"/> and writes sprites.json and animations.json.
    /// Nothing is written when a sprite's art runs into the edge of its box (see <see cref="EdgeCheck"/>); the
    /// offending sprites are returned instead.</summary>
    public static IReadOnlyList<string> WriteAll(SpriteSet set, string outDir)
    {
        var pngs = new byte[set.Sprites.Count][];
        var problems = new string?[set.Sprites.Count];
        Parallel.For(0, set.Sprites.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            using var image = Render(set.Sprites[i]);
            problems[i] = EdgeCheck.Problem(set.Sprites[i], image);
            pngs[i] = Png(image);
        });
        var found = problems.OfType<string>().ToList();
        if (found.Count > 0) return found;
        for (int i = 0; i < pngs.Length; i++)
        {
            string file = Path.Combine(outDir, set.Sprites[i].Path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, pngs[i]);
        }
        File.WriteAllText(Path.Combine(outDir, "sprites.json"), PivotJson(set), new UTF8Encoding(false));
        File.WriteAllText(Path.Combine(outDir, "animations.json"), AnimationJson(set), new UTF8Encoding(false));
        return found;
    }

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static string PivotJson(SpriteSet set)
    {
        var sb = new StringBuilder("{\n");
        var withPivot = set.Sprites.Where(s => s.Pivot is not null).ToList();
        for (int i = 0; i < withPivot.Count; i++)
        {
            var p = withPivot[i].Pivot!.Value;
            sb.Append($"  \"{withPivot[i].Path}\": {{ \"pivot\": [{F(p.X)}, {F(p.Y)}] }}");
            sb.Append(i + 1 < withPivot.Count ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }

    private static string AnimationJson(SpriteSet set)
    {
        var sb = new StringBuilder("{\n");
        for (int i = 0; i < set.Animations.Count; i++)
        {
            var a = set.Animations[i];
            sb.Append($"  \"{a.Base}\": {{ \"frames\": {a.Frames}, \"fps\": {F(a.Fps)}, \"loop\": {(a.Loop ? "true" : "false")} }}");
            sb.Append(i + 1 < set.Animations.Count ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }
}
