using SkiaSharp;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The game's own lettering: chunky rounded strokes drawn from centre-line paths, so words and
/// digits in sprites come out the same on every machine (no system font).</summary>
public static class Letters
{
    private const float CapHeight = 10f;     // glyph design height
    private const float StrokeWidth = 2.6f;  // glyph stroke in design units
    private const float Gap = 1.7f;          // space between glyph boxes in design units

    // Centre lines in a box 0…width × 0…10 (y down).
    private static readonly Dictionary<char, (float w, string d)> Glyphs = new()
    {
        ['0'] = (6, "M3 0.5 C6.6 0.5 6.6 9.5 3 9.5 C-0.6 9.5 -0.6 0.5 3 0.5 Z"),
        ['1'] = (4.2f, "M0.6 2.4 L3 0.5 L3 9.5"),
        ['2'] = (6, "M0.6 2.6 C0.8 -0.2 5.6 -0.2 5.4 2.8 C5.2 5 1.5 6.5 0.5 9.5 L5.6 9.5"),
        ['3'] = (6, "M0.7 1.5 C2 -0.2 5.6 0.2 5.3 2.6 C5 4.4 3 4.7 2.4 4.7 C3.6 4.7 5.8 5 5.6 7.2 C5.4 10 1.6 10.2 0.4 8.3"),
        ['4'] = (6, "M4.3 9.5 L4.3 0.5 L0.3 6.8 L5.8 6.8"),
        ['5'] = (6, "M5.3 0.5 L1.2 0.5 L0.8 4.4 C2.5 3.4 5.7 3.6 5.7 6.6 C5.7 9.8 1.8 10.2 0.4 8.4"),
        ['6'] = (6, "M5 1.1 C2.5 -0.6 0.4 2 0.4 5.8 C0.4 10 5.8 10.2 5.7 6.6 C5.6 3.6 1.5 3.6 0.5 6"),
        ['7'] = (6, "M0.4 0.5 L5.7 0.5 L2.2 9.5"),
        ['8'] = (6, "M3 4.6 C0 4.4 0.5 0.4 3 0.5 C5.5 0.4 6 4.4 3 4.6 C-0.2 4.8 0.2 9.6 3 9.5 C5.8 9.6 6.2 4.8 3 4.6 Z"),
        ['9'] = (6, "M5.5 4 C4.5 6.4 0.4 6.4 0.3 3.4 C0.2 0.4 5.6 -0.2 5.6 4.2 C5.6 8 3.5 10.6 1 9"),
        ['+'] = (6, "M3 2 L3 8 M0.2 5 L5.8 5"),
        ['-'] = (5, "M0.5 5 L4.5 5"),
        ['$'] = (6, "M5 1.8 C4 0.6 0.6 0.4 0.8 2.8 C1 5 5.4 4.2 5.3 7 C5.2 9.6 1.4 9.4 0.5 8 M3 -0.9 L3 10.9"),
        ['A'] = (6, "M0.3 9.5 L3 0.5 L5.7 9.5 M1.3 6.4 L4.7 6.4"),
        ['B'] = (6, "M0.8 9.5 L0.8 0.5 L3.4 0.5 C5.6 0.5 5.6 4.6 3.4 4.6 L0.8 4.6 M3.4 4.6 C6.2 4.6 6.2 9.5 3.4 9.5 L0.8 9.5"),
        ['C'] = (6, "M5.5 1.6 C3.8 -0.4 0.4 0.4 0.4 5 C0.4 9.6 3.8 10.4 5.5 8.4"),
        ['D'] = (6, "M0.8 0.5 L0.8 9.5 L2.6 9.5 C6.4 9.5 6.4 0.5 2.6 0.5 Z"),
        ['E'] = (5.6f, "M5.2 0.5 L0.8 0.5 L0.8 9.5 L5.2 9.5 M0.8 5 L4.2 5"),
        ['F'] = (5.4f, "M5.2 0.5 L0.8 0.5 L0.8 9.5 M0.8 5 L4.2 5"),
        ['G'] = (6.2f, "M5.5 1.6 C3.8 -0.4 0.4 0.4 0.4 5 C0.4 9.6 3.8 10.2 5.7 8.6 L5.7 5.6 L3.4 5.6"),
        ['H'] = (6, "M0.7 0.5 L0.7 9.5 M5.3 0.5 L5.3 9.5 M0.7 5 L5.3 5"),
        ['I'] = (2, "M1 0.5 L1 9.5"),
        ['J'] = (5.4f, "M4.8 0.5 L4.8 7 C4.8 10 0.8 10.2 0.4 7.6"),
        ['K'] = (6, "M0.8 0.5 L0.8 9.5 M5.4 0.5 L0.9 5.6 M2.4 4 L5.6 9.5"),
        ['L'] = (5.4f, "M0.8 0.5 L0.8 9.5 L5.2 9.5"),
        ['M'] = (7.4f, "M0.6 9.5 L0.8 0.5 L3.7 6.4 L6.6 0.5 L6.8 9.5"),
        ['N'] = (6, "M0.7 9.5 L0.7 0.5 L5.3 9.5 L5.3 0.5"),
        ['O'] = (6.4f, "M3.2 0.5 C6.9 0.5 6.9 9.5 3.2 9.5 C-0.5 9.5 -0.5 0.5 3.2 0.5 Z"),
        ['P'] = (6, "M0.8 9.5 L0.8 0.5 L3.2 0.5 C6 0.5 6 5.4 3.2 5.4 L0.8 5.4"),
        ['Q'] = (6.4f, "M3.2 0.5 C6.9 0.5 6.9 9.5 3.2 9.5 C-0.5 9.5 -0.5 0.5 3.2 0.5 Z M3.8 6.8 L6 9.9"),
        ['R'] = (6, "M0.8 9.5 L0.8 0.5 L3.2 0.5 C6 0.5 6 5.4 3.2 5.4 L0.8 5.4 M3 5.4 L5.5 9.5"),
        ['S'] = (6, "M5.2 1.6 C4 0.2 0.6 0.2 0.7 2.7 C0.8 5 5.4 4.4 5.4 7 C5.4 9.8 1.4 10 0.4 8.2"),
        ['T'] = (6, "M0.3 0.5 L5.7 0.5 M3 0.5 L3 9.5"),
        ['U'] = (6, "M0.7 0.5 L0.7 6.5 C0.7 10.2 5.3 10.2 5.3 6.5 L5.3 0.5"),
        ['V'] = (6, "M0.3 0.5 L3 9.5 L5.7 0.5"),
        ['W'] = (7.6f, "M0.3 0.5 L1.9 9.5 L3.8 3.6 L5.7 9.5 L7.3 0.5"),
        ['X'] = (6, "M0.5 0.5 L5.5 9.5 M5.5 0.5 L0.5 9.5"),
        ['Y'] = (6, "M0.3 0.5 L3 5 L5.7 0.5 M3 5 L3 9.5"),
        ['Z'] = (6, "M0.6 0.5 L5.4 0.5 L0.6 9.5 L5.4 9.5"),
        ['!'] = (2, "M1 0.5 L1 6.2 M1 9.3 L1 9.4"),
        ['?'] = (6, "M0.6 2.4 C0.8 -0.4 5.4 -0.2 5.4 2.6 C5.4 4.6 3 4.6 3 6.6 M3 9.3 L3 9.4"),
        [':'] = (2, "M1 3 L1 3.1 M1 8 L1 8.1"),
        ['.'] = (2, "M1 9.3 L1 9.4"),
        ['/'] = (5, "M4.5 0.5 L0.5 9.5"),
        ['='] = (6, "M0.6 3.4 L5.4 3.4 M0.6 6.6 L5.4 6.6"),
        [','] = (2, "M1.2 9 L0.6 10.6"),
        ['x'] = (5, "M0.7 3.5 L4.3 9.5 M4.3 3.5 L0.7 9.5"),
        ['('] = (3.4f, "M2.8 -0.2 C0.4 2.5 0.4 7.5 2.8 10.2"),
        [')'] = (3.4f, "M0.6 -0.2 C3 2.5 3 7.5 0.6 10.2"),
        ['_'] = (5.6f, "M0.3 10 L5.3 10"),
        ['\''] = (2, "M1 0.3 L1 2.8"),
        [';'] = (2, "M1 3 L1 3.1 M1.2 8 L0.6 10.6"),
        ['°'] = (4, "M2 0.6 C3.4 0.6 3.4 3.4 2 3.4 C0.6 3.4 0.6 0.6 2 0.6 Z"),
        [' '] = (2.5f, ""),
    };

    /// <summary>Whether the lettering has a glyph for <paramref name="ch"/>.</summary>
    public static bool Has(char ch) => Glyphs.ContainsKey(ch);

    /// <summary>Width of a text in design units (cap height 10).</summary>
    public static float DesignWidth(string text)
    {
        float w = 0;
        foreach (char ch in text) w += Glyphs[ch].w + Gap;
        return w - Gap;
    }

    /// <summary>Width in px of <paramref name="text"/> drawn with cap height <paramref name="height"/> px.</summary>
    public static float Width(string text, float height) => DesignWidth(text) * height / CapHeight;

    /// <summary>The largest cap height in px at which the text fits in maxW × maxH (outline included).</summary>
    public static float Fit(string text, float maxW, float maxH)
    {
        float pad = (StrokeWidth + 2.2f) / CapHeight;
        float hByW = maxW / (DesignWidth(text) / CapHeight + pad);
        float hByH = maxH / (1 + pad);
        return Math.Min(hByW, hByH);
    }

    /// <summary>The centre-line path of the text at cap height <paramref name="height"/>, centred on (cx, cy).</summary>
    public static SKPath Path(string text, float cx, float cy, float height)
    {
        float s = height / CapHeight;
        float x = cx - Width(text, height) / 2;
        float top = cy - height / 2;
        using var all = new Pen();
        foreach (char ch in text)
        {
            var (w, d) = Glyphs[ch];
            if (d.Length > 0)
            {
                using var g = SKPath.ParseSvgPathData(d);
                all.Add(g, SKMatrix.CreateScaleTranslation(s, s, x, top));
            }
            x += (w + Gap) * s;
        }
        return all.Done();
    }

    /// <summary>Draws cartoon lettering: soft shadow, thick ink outline, vertical gradient fill and a glossy top stripe.</summary>
    public static void Draw(SKCanvas c, string text, float cx, float cy, float height, SKColor top, SKColor bottom,
        SKColor? ink = null, float outlineScale = 1f, bool shadow = true)
    {
        using var path = Path(text, cx, cy, height);
        float s = height / CapHeight;
        float sw = StrokeWidth * s;
        float ol = Math.Max(1.6f, 1.1f * s) * outlineScale;
        var inkColor = ink ?? Kit.Ink;
        if (shadow)
        {
            using var sh = Kit.Stroke(new SKColor(0, 0, 0, 90), sw + ol * 2);
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, s * 0.6f));
            c.Save(); c.Translate(s * 0.3f, s * 0.9f); c.DrawPath(path, sh); c.Restore();
        }
        using (var o = Kit.Stroke(inkColor, sw + ol * 2)) c.DrawPath(path, o);
        var b = new SKRect(cx - 1, cy - height / 2 - sw / 2, cx + 1, cy + height / 2 + sw / 2);
        using (var f = Kit.Stroke(SKColors.White, sw)) { f.Shader = Kit.Vertical(b, top, bottom); c.DrawPath(path, f); }
        // Gloss: a thin light stroke over the upper half of each letter.
        c.Save();
        c.ClipRect(new SKRect(cx - 10000, b.Top, cx + 10000, cy - height * 0.1f));
        using (var g = Kit.Stroke(new SKColor(255, 255, 255, 110), sw * 0.38f))
        {
            c.Translate(-sw * 0.12f, -sw * 0.14f);
            c.DrawPath(path, g);
        }
        c.Restore();
    }

    /// <summary>Draws the text as large as fits in the box, centred.</summary>
    public static void DrawFit(SKCanvas c, string text, SKRect box, SKColor top, SKColor bottom, SKColor? ink = null, float maxHeight = float.MaxValue)
    {
        float h = Math.Min(maxHeight, Fit(text, box.Width, box.Height));
        Draw(c, text, box.MidX, box.MidY, h, top, bottom, ink);
    }

    /// <summary>Plain white lettering with an ink outline, for labels on buttons and panels.</summary>
    public static void Label(SKCanvas c, string text, SKRect box, float maxHeight = float.MaxValue) =>
        DrawFit(c, text, box, SKColors.White, new SKColor(0xFF, 0xF0, 0xC8), null, maxHeight);
}
