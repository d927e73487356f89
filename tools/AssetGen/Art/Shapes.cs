/*
 * Draws nuggets, boulders, gems, coins and stars on a Skia canvas from a centre, a size and, for
 * some, colours. The painters mostly follow one sequence: build the outline, cast a shadow, fill
 * it with a gradient, add inner detail, then put shine and edge line on top. Nugget and Boulder
 * get their irregular outline from Lump, which draws from an Rng made from the caller's seed, so
 * the same seed and box give the same picture. For that the random values must be taken in a fixed
 * order, outline first.
 */
using SkiaSharp;

namespace ClawBlocks.AssetGen.Art;

/// <summary>Reusable drawn objects shared by several modules (nuggets, gems, icons of coins and diamonds).</summary>
public static class Shapes
{
    /// <summary>A lumpy closed outline: <paramref name="n"/> points round an ellipse, radii jittered by up to <paramref name="jitter"/>.</summary>
    public static SKPath Lump(float cx, float cy, float rx, float ry, int n, float jitter, Rng rng, float flatBottom = 0)
    {
        // Holds x and y in turn, as Kit.Blob is given them, hence two floats per point. The path
        // returned belongs to the caller, who disposes it.
        var xy = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            // The angle may stray by 0.15 radians either way, so two neighbours can close in by
            // 0.3. Points keep their order round the outline while the step is larger than that,
            // which holds up to n = 20; with more points the outline could fold over itself.
            float a = i * MathF.Tau / n + rng.Range(-0.15f, 0.15f);
            // One factor scales both x and y, so the point moves in or out along its own ray from
            // the centre.
            float k = 1 + rng.Range(-jitter, jitter);
            float x = cx + MathF.Cos(a) * rx * k, y = cy + MathF.Sin(a) * ry * k;
            // Presses the lowest part flatter without cutting it: 30% of what passes the limit is
            // kept. With cy = 0, ry = 50 and flatBottom = 0.2 the limit is 40, and a point at y =
            // 50 moves to 43. Zero switches this off.
            if (flatBottom > 0 && y > cy + ry * (1 - flatBottom)) y = cy + ry * (1 - flatBottom) + (y - cy - ry * (1 - flatBottom)) * 0.3f;
            xy[i * 2] = x; xy[i * 2 + 1] = y;
        }
        return Kit.Blob(xy);
    }

    /// <summary>A gold nugget filling a box of w × h px centred at (cx, cy).</summary>
    public static void Nugget(SKCanvas c, float cx, float cy, float w, float h, string seed)
    {
        var rng = new Rng(seed);
        // Must stay the first use of rng. Lump takes two values for each of the 9 points, and the
        // bulges and dimples continue from there, so a new point count would also move them. The
        // radius jitter lets the outline pass the w by h box slightly.
        using var body = Lump(cx, cy, w / 2, h / 2, 9, 0.12f, rng, 0.15f);
        // Scales the edge line with the width: 56 px gives 2, and below about 39 px it stays at
        // 1.4. Kit.Line is the upper bound and must not drop below 1.4, because Math.Clamp throws
        // when the bounds cross.
        float line = Math.Clamp(w / 28f, 1.4f, Kit.Line);
        Kit.Shadow(c, body, h * 0.05f, h * 0.04f);
        using (var f = Kit.Shaded(Kit.Radial(new SKPoint(cx - w * 0.15f, cy - h * 0.2f), w * 0.75f,
                   new[] { Palette.GoldLight, Palette.Gold, Palette.GoldDark }, new[] { 0f, 0.5f, 1f })))
            c.DrawPath(body, f);
        // Lumps: lighter bulges and dark dimples give the nugget its hammered look.
        c.Save();
        // A bulge can lie 0.32 w from the centre with a radius of 0.2 w, which reaches beyond the
        // body. The clip keeps such spots inside the outline until the Restore below.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (int i = 0; i < 5; i++)
        {
            float bx = cx + rng.Range(-0.32f, 0.32f) * w, by = cy + rng.Range(-0.3f, 0.3f) * h;
            float br = rng.Range(0.12f, 0.2f) * w;
            // The gradient centre sits up and to the left of the circle's own, so the bulge is
            // brightest there and fades out towards the lower right, like a bump lit from above.
            using var bulge = Kit.Shaded(Kit.Radial(new SKPoint(bx - br * 0.3f, by - br * 0.3f), br,
                Kit.A(Palette.GoldLight, 200), Kit.A(Palette.Gold, 0)));
            c.DrawCircle(bx, by, br, bulge);
        }
        for (int i = 0; i < 3; i++)
        {
            float dx = cx + rng.Range(-0.3f, 0.3f) * w, dy = cy + rng.Range(-0.1f, 0.35f) * h;
            float dr = w * rng.Range(0.03f, 0.05f);
            // The offset is opposite to that of the bulges: the darkest point lies to the lower
            // right, which makes the spot read as a hollow.
            using var dimple = Kit.Shaded(Kit.Radial(new SKPoint(dx + dr * 0.3f, dy + dr * 0.3f), dr, Kit.A(Palette.GoldDark, 200), Kit.A(Palette.GoldDark, 0)));
            c.DrawCircle(dx, dy, dr, dimple);
        }
        c.Restore();
        Kit.Underside(c, body, Kit.Dark(Palette.GoldDark, 0.2f), 0.3f);
        Kit.Shine(c, body, 170, 0.5f);
        Kit.Outline(c, body, line);
        Kit.Twinkle(c, cx - w * 0.2f, cy - h * 0.18f, w * 0.13f, Palette.GoldLight);
    }

    /// <summary>A grey boulder filling w × h px centred at (cx, cy), with cracks and speckles.</summary>
    public static void Boulder(SKCanvas c, float cx, float cy, float w, float h, string seed, SKColor light, SKColor mid, SKColor dark)
    {
        var rng = new Rng(seed);
        // The outline has to take its random values before the speckles do. BoulderOutline starts
        // a new Rng from the same seed and goes straight to BoulderBody, so a draw placed before
        // this line would make the two outlines differ.
        using var body = BoulderBody(cx, cy, w, h, rng);
        float line = Math.Clamp(w / 28f, 1.4f, Kit.Line);
        Kit.Shadow(c, body, h * 0.05f, h * 0.04f);
        using (var f = Kit.Shaded(Kit.Radial(new SKPoint(cx - w * 0.18f, cy - h * 0.22f), w * 0.8f,
                   new[] { light, mid, dark }, new[] { 0f, 0.55f, 1f })))
            c.DrawPath(body, f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (int i = 0; i < 14; i++)
        {
            float sx = cx + rng.Range(-0.45f, 0.45f) * w, sy = cy + rng.Range(-0.45f, 0.45f) * h;
            // Even passes are dark and odd ones light, seven of each, so the speckles show on both
            // the bright and the shaded side.
            using var sp = Kit.Fill(Kit.A(i % 2 == 0 ? dark : light, 120));
            c.DrawCircle(sx, sy, rng.Range(0.015f, 0.035f) * w, sp);
        }
        // Two flat facets catch the light.
        using (var facet = Kit.Fill(Kit.A(light, 90)))
        using (var fp = Kit.Poly(cx - w * 0.3f, cy - h * 0.1f, cx - w * 0.05f, cy - h * 0.38f, cx + w * 0.12f, cy - h * 0.2f, cx - w * 0.12f, cy + h * 0.02f))
            c.DrawPath(fp, facet);
        using (var crack = Kit.Stroke(Kit.A(Kit.Dark(dark, 0.3f), 220), line * 0.8f))
        using (var cpPen = new Pen())
        {
            cpPen.M(cx + w * 0.18f, cy - h * 0.42f);
            cpPen.L(cx + w * 0.1f, cy - h * 0.15f);
            cpPen.L(cx + w * 0.22f, cy + h * 0.02f);
            // Lifts the pen back to the bend of the main crack to start a side branch. The
            // coordinates repeat those of the second point and have to move with it.
            cpPen.M(cx + w * 0.1f, cy - h * 0.15f);
            cpPen.L(cx - w * 0.02f, cy - h * 0.05f);
            using var cp = cpPen.Done();
            c.DrawPath(cp, crack);
        }
        c.Restore();
        Kit.Underside(c, body, Kit.Dark(dark, 0.3f), 0.35f);
        Kit.Shine(c, body, 110, 0.45f);
        Kit.Outline(c, body, line);
    }

    /// <summary>The outline <see cref="Boulder"/> draws for the same box and seed (to clip marks drawn on it later).</summary>
    public static SKPath BoulderOutline(float cx, float cy, float w, float h, string seed) => BoulderBody(cx, cy, w, h, new Rng(seed));

    /// <summary>
    /// Keeps the point count, jitter and flattening in one place, so the drawn boulder and the
    /// outline given out for clipping cannot drift apart.
    /// </summary>
    private static SKPath BoulderBody(float cx, float cy, float w, float h, Rng rng) => Lump(cx, cy, w / 2, h / 2, 8, 0.1f, rng, 0.2f);

    /// <summary>A brilliant-cut diamond seen from the side, w × h px, centred at (cx, cy).</summary>
    public static void Diamond(SKCanvas c, float cx, float cy, float w, float h, SKColor light, SKColor mid, SKColor dark, float? lineWidth = null)
    {
        float l = cx - w / 2, r = cx + w / 2, t = cy - h / 2, b = cy + h / 2;
        // Height of the widest line, 34% down from the top. The body, facets and facet lines all
        // use it, so the proportions can be changed here alone.
        float crown = t + h * 0.34f;
        // The flat top is cut in by 22% on both sides, which leaves 56% of the width; from there
        // the outline widens to the full width at the crown line and runs to a point at the
        // bottom.
        using var body = Kit.Poly(l + w * 0.22f, t, r - w * 0.22f, t, r, crown, cx, b, l, crown);
        // Callers may set the edge width; with null it follows the gem's width, so 44 px gives 2.
        // The facet lines use 55% of it and stay thinner than the edge.
        float line = lineWidth ?? Math.Clamp(w / 22f, 1.3f, Kit.Line);
        Kit.Shadow(c, body, h * 0.05f, h * 0.05f);
        using (var f = Kit.Shaded(Kit.Vertical(body.Bounds, light, mid, dark))) c.DrawPath(body, f);
        // Facets: crown triangles lighter, pavilion halves alternate.
        using (var lf = Kit.Fill(Kit.A(SKColors.White, 110)))
        {
            using var f1 = Kit.Poly(l + w * 0.22f, t, cx, t, l + w * 0.36f, crown);
            using var f2 = Kit.Poly(cx, t, r - w * 0.22f, t, r - w * 0.36f, crown);
            c.DrawPath(f1, lf);
            // The weaker white serves the right crown facet and the left lower one, while the left
            // crown facet gets the stronger white. Together with the dark facet below this makes
            // the light come from the left.
            using var lf2 = Kit.Fill(Kit.A(SKColors.White, 60));
            c.DrawPath(f2, lf2);
            using var f3 = Kit.Poly(l, crown, l + w * 0.36f, crown, cx, b);
            c.DrawPath(f3, lf2);
        }
        using (var df = Kit.Fill(Kit.A(dark, 120)))
        using (var f4 = Kit.Poly(r - w * 0.36f, crown, r, crown, cx, b))
            c.DrawPath(f4, df);
        using (var facetLine = Kit.Stroke(Kit.A(Kit.Dark(dark, 0.4f), 200), line * 0.55f))
        using (var flPen = new Pen())
        {
            flPen.M(l, crown); flPen.L(r, crown);
            // Zigzags along the crown through the same 0.22 w and 0.36 w points that the body and
            // facets use. If one of those fractions changes, change it in all these places or the
            // lines leave the edges of the facets.
            flPen.M(l + w * 0.22f, t); flPen.L(l + w * 0.36f, crown); flPen.L(cx, t); flPen.L(r - w * 0.36f, crown); flPen.L(r - w * 0.22f, t);
            flPen.M(l + w * 0.36f, crown); flPen.L(cx, b); flPen.L(r - w * 0.36f, crown);
            using var fl = flPen.Done();
            c.DrawPath(fl, facetLine);
        }
        // Follows the facet lines to cover their ends, which stop right on the edge.
        Kit.Outline(c, body, line);
        Kit.Twinkle(c, l + w * 0.3f, t + h * 0.18f, w * 0.16f, SKColors.White);
    }

    /// <summary>A heart-shaped faceted gem of width w px.</summary>
    public static void HeartGem(SKCanvas c, float cx, float cy, float w, SKColor light, SKColor mid, SKColor dark)
    {
        using var body = Kit.Heart(cx, cy + w * 0.05f, w);
        float line = Math.Clamp(w / 22f, 1.3f, Kit.Line);
        Kit.Shadow(c, body, w * 0.05f, w * 0.05f);
        using (var f = Kit.Shaded(Kit.Radial(new SKPoint(cx - w * 0.18f, cy - w * 0.15f), w * 0.75f, new[] { light, mid, dark }, new[] { 0f, 0.5f, 1f })))
            c.DrawPath(body, f);
        // An inner heart makes the table facet; lines fan out to the edge.
        using var inner = Kit.Heart(cx, cy + w * 0.02f, w * 0.5f);
        using (var tf = Kit.Fill(Kit.A(SKColors.White, 70))) c.DrawPath(inner, tf);
        using (var fl = Kit.Stroke(Kit.A(Kit.Dark(dark, 0.3f), 160), line * 0.5f))
        {
            c.DrawPath(inner, fl);
            // The ends of these three lines are set as fractions of w and are not taken from the
            // heart paths. Resizing or moving either heart means adjusting them by eye.
            c.DrawLine(cx, cy + w * 0.27f, cx, cy + w * 0.5f, fl);
            c.DrawLine(cx - w * 0.22f, cy - w * 0.08f, cx - w * 0.45f, cy - w * 0.12f, fl);
            c.DrawLine(cx + w * 0.22f, cy - w * 0.08f, cx + w * 0.45f, cy - w * 0.12f, fl);
        }
        Kit.Shine(c, body, 150, 0.45f);
        Kit.Outline(c, body, line);
        Kit.Twinkle(c, cx - w * 0.22f, cy - w * 0.2f, w * 0.14f, SKColors.White);
    }

    /// <summary>An oval cabochon gem with a faceted rim.</summary>
    public static void OvalGem(SKCanvas c, float cx, float cy, float w, float h, SKColor light, SKColor mid, SKColor dark)
    {
        using var body = Kit.Oval(cx, cy, w / 2, h / 2);
        float line = Math.Clamp(w / 22f, 1.3f, Kit.Line);
        Kit.Shadow(c, body, h * 0.05f, h * 0.05f);
        using (var f = Kit.Shaded(Kit.Radial(new SKPoint(cx - w * 0.15f, cy - h * 0.18f), w * 0.7f, new[] { light, mid, dark }, new[] { 0f, 0.5f, 1f })))
            c.DrawPath(body, f);
        using var table = Kit.Oval(cx, cy, w * 0.28f, h * 0.28f);
        using (var tf = Kit.Fill(Kit.A(SKColors.White, 60))) c.DrawPath(table, tf);
        using (var fl = Kit.Stroke(Kit.A(Kit.Dark(dark, 0.3f), 150), line * 0.5f))
        {
            c.DrawPath(table, fl);
            for (int i = 0; i < 8; i++)
            {
                // 0.39 is about half of the 45 degree step, so no line falls on the vertical or
                // horizontal axis and the pattern is symmetrical to within a fraction of a degree.
                float a = i * MathF.Tau / 8 + 0.39f;
                // The factors 0.28 and 0.5 are the radii of the table and the body, so each line
                // runs from one rim to the other. Change them along with the ovals above.
                c.DrawLine(cx + MathF.Cos(a) * w * 0.28f, cy + MathF.Sin(a) * h * 0.28f, cx + MathF.Cos(a) * w * 0.5f, cy + MathF.Sin(a) * h * 0.5f, fl);
            }
        }
        Kit.Shine(c, body, 160, 0.45f);
        Kit.Outline(c, body, line);
        Kit.Twinkle(c, cx - w * 0.18f, cy - h * 0.2f, w * 0.14f, SKColors.White);
    }

    /// <summary>An emerald (octagonal step cut) gem.</summary>
    public static void Emerald(SKCanvas c, float cx, float cy, float w, float h, SKColor light, SKColor mid, SKColor dark)
    {
        // Share of the width and height cut off at the corners. A gem of 100 by 80 px loses 26 px
        // across and 20.8 px down at each one.
        float k = 0.26f;
        float l = cx - w / 2, r = cx + w / 2, t = cy - h / 2, b = cy + h / 2;
        using var body = Kit.Poly(l + w * k, t, r - w * k, t, r, t + h * k, r, b - h * k, r - w * k, b, l + w * k, b, l, b - h * k, l, t + h * k);
        float line = Math.Clamp(w / 22f, 1.3f, Kit.Line);
        Kit.Shadow(c, body, h * 0.05f, h * 0.05f);
        using (var f = Kit.Shaded(Kit.Vertical(body.Bounds, light, mid, dark))) c.DrawPath(body, f);
        float ix = w * 0.2f, iy = h * 0.2f;
        // The table is a smaller octagon inset by 20%, with its corners pulled in a further 30% of
        // that. At a width of 100 its top edge runs from 32 to 68, below the body's edge from 26
        // to 74, and its sides lie at 20 and 80.
        using var table = Kit.Poly(l + w * k + ix * 0.3f, t + iy, r - w * k - ix * 0.3f, t + iy, r - ix, t + h * k + iy * 0.3f, r - ix, b - h * k - iy * 0.3f,
            r - w * k - ix * 0.3f, b - iy, l + w * k + ix * 0.3f, b - iy, l + ix, b - h * k - iy * 0.3f, l + ix, t + h * k + iy * 0.3f);
        using (var tf = Kit.Shaded(Kit.Vertical(table.Bounds, Kit.Light(light, 0.3f), mid))) c.DrawPath(table, tf);
        using (var fl = Kit.Stroke(Kit.A(Kit.Dark(dark, 0.3f), 150), line * 0.5f))
        {
            c.DrawPath(table, fl);
            // These four lines join the ends of the top and bottom edges to the matching table
            // corners; the corners on the left and right sides stay unjoined.
            c.DrawLine(l + w * k, t, l + w * k + ix * 0.3f, t + iy, fl);
            c.DrawLine(r - w * k, t, r - w * k - ix * 0.3f, t + iy, fl);
            c.DrawLine(l + w * k, b, l + w * k + ix * 0.3f, b - iy, fl);
            c.DrawLine(r - w * k, b, r - w * k - ix * 0.3f, b - iy, fl);
        }
        Kit.Shine(c, body, 150, 0.5f);
        Kit.Outline(c, body, line);
        Kit.Twinkle(c, l + w * 0.32f, t + h * 0.28f, w * 0.14f, SKColors.White);
    }

    /// <summary>A gold coin of radius r px with a star stamped on it.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Kit.Circle(cx, cy, r);
        // Follows the radius: 22 px gives 2, and small coins such as the 0.22 unit particle are
        // held at no less than 1.2 so that the edge remains visible.
        float line = Math.Clamp(r / 11f, 1.2f, Kit.Line);
        Kit.Shadow(c, body, r * 0.1f, r * 0.08f);
        using (var f = Kit.Shaded(Kit.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f, new[] { Palette.GoldLight, Palette.Gold, Palette.GoldDark }, new[] { 0f, 0.5f, 1f })))
            c.DrawPath(body, f);
        using (var rim = Kit.Stroke(Kit.A(Palette.GoldDark, 200), line * 0.8f)) c.DrawCircle(cx, cy, r * 0.75f, rim);
        // The star's outer radius of 0.5 r keeps it clear of the inner rim, which is stroked at
        // 0.75 r.
        using var star = Kit.Star(cx, cy + r * 0.03f, 5, r * 0.5f, r * 0.22f);
        using (var sf = Kit.Shaded(Kit.Vertical(star.Bounds, Palette.GoldLight, Palette.Gold))) c.DrawPath(star, sf);
        Kit.Outline(c, star, line * 0.6f, Kit.A(Palette.GoldDark, 230));
        Kit.Shine(c, body, 120, 0.5f);
        Kit.Outline(c, body, line);
    }

    /// <summary>A blue diamond icon (the game's diamond currency) of width w px.</summary>
    public static void DiamondIcon(SKCanvas c, float cx, float cy, float w) =>
        Diamond(c, cx, cy, w, w * 0.82f, new SKColor(0xD8, 0xFA, 0xFF), new SKColor(0x4C, 0xD4, 0xFF), new SKColor(0x14, 0x78, 0xE0));

    /// <summary>A round, shaded star of outer radius r px.</summary>
    public static void StarShape(SKCanvas c, float cx, float cy, float r, SKColor light, SKColor dark, float? line = null)
    {
        // Rounded tips: a blob through the star's points keeps the star shape with soft corners.
        var xy = new float[20];
        // Ten points alternate between tips at r and notches at half of it, 36 degrees apart. The
        // first is at -90 degrees, straight up at (cx, cy - r), and the next at -54. The lower
        // tips reach about 0.81 r below the centre, so the star sits a little high in its box.
        for (int i = 0; i < 10; i++)
        {
            float rr = i % 2 == 0 ? r : r * 0.5f;
            float a = (-90 + i * 36f) * MathF.PI / 180;
            xy[i * 2] = cx + rr * MathF.Cos(a);
            xy[i * 2 + 1] = cy + rr * MathF.Sin(a);
        }
        // Poly joins the ten points directly, so the tips lie exactly at the distance r that
        // callers use to fit the star into a sprite.
        using var sharp = Kit.Poly(xy);
        // A null line width becomes a tenth of the radius within the bounds. Callers drawing very
        // small stars pass their own value to control how heavy the edge looks.
        Kit.Body(c, sharp, light, dark, line ?? Math.Clamp(r / 10f, 1.2f, Kit.Line));
    }
}
