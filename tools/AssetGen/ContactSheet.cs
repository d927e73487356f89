using ClawBlocks.AssetGen.Art;
using SkiaSharp;

namespace ClawBlocks.AssetGen;

/// <summary>Lays every sprite out on one labelled review picture.</summary>
public static class ContactSheet
{
    private const int Columns = 14;
    private const int Cell = 170;      // cell size in sheet pixels
    private const int Art = 134;       // largest side of a sprite's preview
    private const int Label = 30;      // label band under the preview
    private const int Heading = 34;    // height of a section heading row

    /// <summary>Writes the contact sheet PNG to <paramref name="file"/>.</summary>
    public static void Write(SpriteSet set, string file) => Write(set, file, 0, set.Sprites.Count);

    /// <summary>Writes one review page per catalogue section into <paramref name="dir"/> (page_00.png, …).</summary>
    public static void WritePages(SpriteSet set, string dir)
    {
        Directory.CreateDirectory(dir);
        var starts = set.Sections.Keys.ToList();
        for (int k = 0; k < starts.Count; k++)
        {
            int end = k + 1 < starts.Count ? starts[k + 1] : set.Sprites.Count;
            Write(set, Path.Combine(dir, $"page_{k:00}.png"), starts[k], end);
        }
    }

    private static void Write(SpriteSet set, string file, int from, int to)
    {
        // Plan rows: each section starts on a fresh row under a heading.
        var placements = new List<(SpriteDef def, int x, int y)>();
        var headings = new List<(string title, int y)>();
        int y = 8, col = 0;
        bool rowOpen = false;
        for (int i = from; i < to; i++)
        {
            if (set.Sections.TryGetValue(i, out var title))
            {
                if (rowOpen) { y += Cell + Label; col = 0; rowOpen = false; }
                headings.Add((title, y));
                y += Heading;
            }
            var def = set.Sprites[i];
            if (!def.OnSheet) continue;
            if (col == Columns) { y += Cell + Label; col = 0; }
            placements.Add((def, 8 + col * Cell, y));
            col++;
            rowOpen = true;
        }
        if (rowOpen) y += Cell + Label;
        int width = 16 + Columns * Cell, height = y + 8;

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(new SKColor(0x3C, 0x3F, 0x4A));
        using var textPaint = Kit.Stroke(new SKColor(0xEE, 0xEE, 0xEE), 1.2f);
        using var headPaint = Kit.Stroke(new SKColor(0xFF, 0xD7, 0x5A), 2.2f);
        using var cellPaint = new SKPaint { IsAntialias = false, Color = new SKColor(0x8C, 0x94, 0xA3) };
        using var cellPaint2 = new SKPaint { IsAntialias = false, Color = new SKColor(0x9C, 0xA4, 0xB3) };

        foreach (var (title, hy) in headings)
        {
            string t = Printable(title);
            using var path = Letters.Path(t, 12 + Letters.Width(t, 15) / 2, hy + 17, 15);
            c.DrawPath(path, headPaint);
        }

        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        foreach (var (def, x, py) in placements)
        {
            var box = new SKRect(x + 4, py + 4, x + Cell - 4, py + Cell - 4);
            // Two-tone checks show transparency without costing much in the PNG.
            c.DrawRect(box, cellPaint);
            for (int k = 0; k < 2; k++)
                for (int m = 0; m < 2; m++)
                    if ((k + m) % 2 == 1)
                        c.DrawRect(new SKRect(box.Left + k * box.Width / 2, box.Top + m * box.Height / 2,
                            box.Left + (k + 1) * box.Width / 2, box.Top + (m + 1) * box.Height / 2), cellPaint2);
            using var image = SpriteWriter.Render(def);
            float scale = Math.Min(Art / (float)image.Width, Art / (float)image.Height);
            float dw = image.Width * scale, dh = image.Height * scale;
            var dst = SKRect.Create(x + (Cell - dw) / 2, py + (Cell - dh) / 2, dw, dh);
            c.DrawImage(image, dst, sampling);
            DrawLabel(c, def, x, py + Cell, textPaint);
        }
        c.Flush();
        using var snap = surface.Snapshot();
        File.WriteAllBytes(file, SpriteWriter.Png(snap));
    }

    // Labels use the generator's own stroke lettering (capitals only), so the sheet is the same bytes on every machine.
    private const float LabelCap = 7f;

    // Maps text to characters the lettering has: capitals, '×' → 'x', '−' → '-', '…' → "...", others → '?'.
    private static string Printable(string text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (char ch in text.Replace("…", "...").ToUpperInvariant())
        {
            char m = ch switch { '×' => 'x', '−' or '–' or '—' => '-', _ => ch };
            sb.Append(Letters.Has(m) ? m : '?');
        }
        return sb.ToString();
    }

    private static void DrawLabel(SKCanvas c, SpriteDef def, int x, int y, SKPaint paint)
    {
        string size = $"{def.Width:0.##}×{def.Height:0.##}";
        string text = Printable(def.Path);
        // Break long paths at the last '/' so they fit in two lines.
        string line1 = text, line2 = Printable(size + " u");
        if (Letters.Width(text, LabelCap) > Cell - 8)
        {
            int cut = text.LastIndexOf('/');
            if (cut > 0) { line1 = text[..(cut + 1)]; line2 = text[(cut + 1)..] + "  " + Printable(size); }
        }
        Line(c, line1, x + Cell / 2f, y + 6, paint);
        Line(c, line2, x + Cell / 2f, y + 19, paint);
    }

    // One centred label line, shrunk to fit the cell if it is long.
    private static void Line(SKCanvas c, string text, float cx, float cy, SKPaint paint)
    {
        float cap = Math.Min(LabelCap, (Cell - 8) / Letters.DesignWidth(text) * 10);
        using var path = Letters.Path(text, cx, cy, cap);
        c.DrawPath(path, paint);
    }
}
