using SkiaSharp;

namespace ClawBlocks.AssetGen.Art;

/// <summary>Drawing helpers of the one cartoon style: dark outlines, gradient bodies, soft drop shadows
/// and glossy highlights. All sizes are virtual-screen pixels (100 per world unit).</summary>
public static class Kit
{
    /// <summary>Outline width of ordinary objects, virtual px.</summary>
    public const float Line = 2.4f;

    /// <summary>The dark outline colour shared by every sprite.</summary>
    public static readonly SKColor Ink = new(0x2A, 0x18, 0x10);

    /// <summary>Creates a solid fill paint.</summary>
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>Creates a round-capped stroke paint of width <paramref name="w"/> px.</summary>
    public static SKPaint Stroke(SKColor c, float w) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Creates a fill paint with a shader.</summary>
    public static SKPaint Shaded(SKShader s) => new() { IsAntialias = true, Shader = s, Style = SKPaintStyle.Fill };

    /// <summary>A vertical gradient across <paramref name="r"/>, top colour to bottom colour.</summary>
    public static SKShader Vertical(SKRect r, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp);

    /// <summary>A vertical gradient through several colours spread evenly.</summary>
    public static SKShader Vertical(SKRect r, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), colors, SKShaderTileMode.Clamp);

    /// <summary>A horizontal gradient across <paramref name="r"/>.</summary>
    public static SKShader Horizontal(SKRect r, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(r.Left, r.MidY), new SKPoint(r.Right, r.MidY), colors, SKShaderTileMode.Clamp);

    /// <summary>A radial gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius.</summary>
    public static SKShader Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) =>
        SKShader.CreateRadialGradient(centre, Math.Max(0.01f, radius), new[] { inner, outer }, SKShaderTileMode.Clamp);

    /// <summary>A radial gradient through several colours.</summary>
    public static SKShader Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(centre, Math.Max(0.01f, radius), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>Mixes two colours, t = 0 gives a, t = 1 gives b.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>The colour moved towards white by t.</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>The colour moved towards black by t.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    /// <summary>The colour with a new alpha.</summary>
    public static SKColor A(SKColor c, byte alpha) => c.WithAlpha(alpha);

    // ---------- paths ----------

    /// <summary>An ellipse path.</summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var pen = new Pen();
        return pen.Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)).Done();
    }

    /// <summary>A circle path.</summary>
    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>A rounded rectangle path.</summary>
    public static SKPath RoundRect(SKRect r, float radius)
    {
        using var pen = new Pen();
        return pen.RoundRect(r, radius).Done();
    }

    /// <summary>A closed polygon through the given points (x0, y0, x1, y1, …).</summary>
    public static SKPath Poly(params float[] xy)
    {
        using var p = new Pen();
        p.M(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.L(xy[i], xy[i + 1]);
        return p.Z().Done();
    }

    /// <summary>A closed shape through the points with rounded corners (quadratic smoothing between midpoints).</summary>
    public static SKPath Blob(params float[] xy)
    {
        int n = xy.Length / 2;
        using var p = new Pen();
        SKPoint P(int i) => new(xy[(i % n) * 2], xy[(i % n) * 2 + 1]);
        SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        var m0 = Mid(P(0), P(1));
        p.M(m0.X, m0.Y);
        for (int i = 1; i <= n; i++) { var c = P(i); var m = Mid(P(i), P(i + 1)); p.Q(c.X, c.Y, m.X, m.Y); }
        return p.Z().Done();
    }

    /// <summary>A star with <paramref name="points"/> tips, outer and inner radius, first tip pointing up.</summary>
    public static SKPath Star(float cx, float cy, int points, float outer, float inner, float rotationDeg = 0)
    {
        using var p = new Pen();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg - 90 + i * 180f / points) * MathF.PI / 180;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) p.M(x, y); else p.L(x, y);
        }
        return p.Z().Done();
    }

    /// <summary>A heart centred at (cx, cy), <paramref name="size"/> px wide.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2;
        using var p = new Pen();
        return p.M(cx, cy + s * 0.95f)
            .C(cx - s * 1.5f, cy - s * 0.05f, cx - s * 0.9f, cy - s * 1.15f, cx, cy - s * 0.45f)
            .C(cx + s * 0.9f, cy - s * 1.15f, cx + s * 1.5f, cy - s * 0.05f, cx, cy + s * 0.95f)
            .Z().Done();
    }

    /// <summary>A path parsed from SVG path data.</summary>
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data);

    // ---------- painting ----------

    /// <summary>A soft drop shadow of the path, offset down by <paramref name="dy"/> px.</summary>
    public static void Shadow(SKCanvas c, SKPath p, float dy = 2.5f, float blur = 2f, byte alpha = 80, float dx = 0.8f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(0, 0, 0, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>A glossy highlight: a soft white ellipse in the upper left of the path's bounds, clipped to it.</summary>
    public static void Shine(SKCanvas c, SKPath p, byte alpha = 150, float size = 0.55f)
    {
        var b = p.Bounds;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        var centre = new SKPoint(b.Left + b.Width * 0.34f, b.Top + b.Height * 0.28f);
        float r = Math.Max(b.Width, b.Height) * size * 0.5f;
        using var paint = Shaded(Radial(centre, r, new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0)));
        c.DrawOval(new SKRect(centre.X - r, centre.Y - r * 0.75f, centre.X + r, centre.Y + r * 0.75f), paint);
        c.Restore();
    }

    /// <summary>A darker band along the bottom of the path, clipped to it, for roundness.</summary>
    public static void Underside(SKCanvas c, SKPath p, SKColor dark, float depth = 0.35f)
    {
        var b = p.Bounds;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        var r = new SKRect(b.Left, b.Top + b.Height * (1 - depth), b.Right, b.Bottom + 1);
        using var paint = Shaded(Vertical(r, dark.WithAlpha(0), dark.WithAlpha(150)));
        c.DrawRect(r, paint);
        c.Restore();
    }

    /// <summary>Draws a complete cartoon body: shadow, vertical gradient light→dark, bottom shading, shine and outline.</summary>
    public static void Body(SKCanvas c, SKPath p, SKColor light, SKColor dark, float line = Line,
        bool shadow = true, bool shine = true, byte shineAlpha = 150)
    {
        if (shadow) Shadow(c, p);
        using (var fill = Shaded(Vertical(p.Bounds, light, dark))) c.DrawPath(p, fill);
        Underside(c, p, Dark(dark, 0.3f), 0.3f);
        if (shine) Shine(c, p, shineAlpha);
        if (line > 0) Outline(c, p, line);
    }

    /// <summary>Draws a body filled with a radial gradient centred up-left (for balls and round gems).</summary>
    public static void Ball(SKCanvas c, SKPath p, SKColor light, SKColor mid, SKColor dark, float line = Line, bool shadow = true)
    {
        if (shadow) Shadow(c, p);
        var b = p.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.34f);
        using (var fill = Shaded(Radial(centre, Math.Max(b.Width, b.Height) * 0.75f, new[] { light, mid, dark }, new[] { 0f, 0.45f, 1f })))
            c.DrawPath(p, fill);
        Shine(c, p, 140, 0.45f);
        if (line > 0) Outline(c, p, line);
    }

    /// <summary>Strokes the path with the shared ink colour.</summary>
    public static void Outline(SKCanvas c, SKPath p, float line = Line, SKColor? color = null)
    {
        using var paint = Stroke(color ?? Ink, line);
        c.DrawPath(p, paint);
    }

    /// <summary>Fills a path with a flat colour.</summary>
    public static void Flat(SKCanvas c, SKPath p, SKColor color)
    {
        using var paint = Fill(color);
        c.DrawPath(p, paint);
    }

    /// <summary>Draws a line of width w with an ink outline around it (for limbs, handles, ropes).</summary>
    public static void Limb(SKCanvas c, SKPath p, SKColor color, float w, float line = Line)
    {
        using (var o = Stroke(Ink, w + line * 2)) c.DrawPath(p, o);
        using (var f = Stroke(color, w)) c.DrawPath(p, f);
    }

    /// <summary>A straight limb from (x0, y0) to (x1, y1).</summary>
    public static void Limb(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float w, float line = Line)
    {
        using var pen = new Pen();
        using var p = pen.M(x0, y0).L(x1, y1).Done();
        Limb(c, p, color, w, line);
    }

    /// <summary>A soft glow disc fading from colour to transparent.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 200)
    {
        using var paint = Shaded(Radial(new SKPoint(cx, cy), r, new[] { color.WithAlpha(alpha), color.WithAlpha((byte)(alpha / 3)), color.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }));
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>The outline of a four-pointed twinkle star of radius r with pinched sides.</summary>
    public static SKPath TwinklePath(float cx, float cy, float r, float pinch = 0.12f)
    {
        using var pen = new Pen();
        return pen.M(cx, cy - r)
            .Q(cx + r * pinch, cy - r * pinch, cx + r, cy)
            .Q(cx + r * pinch, cy + r * pinch, cx, cy + r)
            .Q(cx - r * pinch, cy + r * pinch, cx - r, cy)
            .Q(cx - r * pinch, cy - r * pinch, cx, cy - r)
            .Z().Done();
    }

    /// <summary>A four-pointed twinkle star: white, in a glow of <paramref name="color"/>.</summary>
    public static void Twinkle(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 255)
    {
        using var p = TwinklePath(cx, cy, r);
        Glow(c, cx, cy, r * 0.7f, color, (byte)(alpha * 0.6f));
        using var paint = Fill(SKColors.White.WithAlpha(alpha));
        c.DrawPath(p, paint);
    }

    /// <summary>Cartoon eye: white with an outline and a pupil looking towards (lookX, lookY) in −1…1.</summary>
    public static void Eye(SKCanvas c, float cx, float cy, float r, float lookX = 0, float lookY = 0, SKColor? iris = null, float lid = 0)
    {
        using var white = Oval(cx, cy, r * 0.85f, r);
        Flat(c, white, SKColors.White);
        float px = cx + lookX * r * 0.35f, py = cy + lookY * r * 0.35f;
        using (var ip = Fill(iris ?? Ink)) c.DrawCircle(px, py, r * 0.5f, ip);
        using (var hp = Fill(SKColors.White)) c.DrawCircle(px - r * 0.18f, py - r * 0.2f, r * 0.17f, hp);
        if (lid > 0)
        {
            c.Save();
            c.ClipPath(white, SKClipOperation.Intersect, true);
            using var lp = Fill(new SKColor(0xE8, 0xA8, 0x78));
            c.DrawRect(new SKRect(cx - r, cy - r - 1, cx + r, cy - r + 2 * r * lid), lp);
            c.Restore();
        }
        Outline(c, white, Line * 0.8f);
    }

    /// <summary>Rotates the canvas about a point, runs the drawing, and restores.</summary>
    public static void Rotated(SKCanvas c, float deg, float px, float py, Action draw)
    {
        c.Save();
        c.RotateDegrees(deg, px, py);
        draw();
        c.Restore();
    }

    /// <summary>Mirrors the drawing horizontally inside a box of width w.</summary>
    public static void Mirrored(SKCanvas c, float w, Action draw)
    {
        c.Save();
        c.Translate(w, 0);
        c.Scale(-1, 1);
        draw();
        c.Restore();
    }

    /// <summary>Scales the drawing about a point.</summary>
    public static void Scaled(SKCanvas c, float s, float px, float py, Action draw)
    {
        c.Save();
        c.Scale(s, s, px, py);
        draw();
        c.Restore();
    }
}
