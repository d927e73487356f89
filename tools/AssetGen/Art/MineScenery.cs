/*
 * Paints the claw level's background for each chapter from a table of colours. Register walks
 * through Themes and adds three sprites per entry: the surface strip, the same strip with raised
 * ground, and the earth below. Surface works from the sky forwards through hills and chapter props
 * to the ground rim, and Earth from the top layer down, so later calls cover earlier ones. Each of
 * the two makes one random generator from a chapter key and shares it among its steps, which means
 * that adding, removing or reordering a draw changes what comes after it.
 */
using SkiaSharp;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The claw level's backdrop in layers: the surface strip (sky and ground rim, y ≥ 1.0) and the earth
/// cross-section (y from −2.4 to 1.0), one look per chapter, plus the raised surface of layouts 31 and up.</summary>
public static class MineScenery
{
    /// <summary>Colours of one chapter's scenery.</summary>
    private sealed record Theme(string Name, SKColor SkyTop, SKColor SkyBottom, SKColor Hill, SKColor HillFar, SKColor Rim, SKColor RimDark,
        SKColor[] Layers, SKColor Pebble, bool Night, bool Snow);

    /// <summary>
    /// The position in this table sets the chapter number, starting at 1. Props, sun tint and lava
    /// are picked by that number in Surface and Earth, not by the theme, so reordering entries
    /// moves the colours without them. Layers run from top to bottom, and Surface needs at least
    /// two.
    /// </summary>
    private static readonly Theme[] Themes =
    {
        new("Golden Valley", new(0x5C, 0xC8, 0xFF), new(0xC8, 0xF0, 0xFF), new(0x6C, 0xC4, 0x4A), new(0x9C, 0xD8, 0x9A), new(0x5C, 0xC0, 0x34), new(0x2E, 0x80, 0x1E),
            new SKColor[] { new(0xD8, 0xA0, 0x5A), new(0xC0, 0x84, 0x44), new(0xA4, 0x6A, 0x36), new(0x86, 0x52, 0x2C), new(0x6A, 0x3E, 0x24) }, new(0x8A, 0x6A, 0x50), false, false),
        new("Red Canyon", new(0xFF, 0x9A, 0x5A), new(0xFF, 0xE0, 0x9A), new(0xD8, 0x7A, 0x48), new(0xF0, 0xA8, 0x78), new(0xE0, 0xA0, 0x50), new(0x9A, 0x58, 0x28),
            new SKColor[] { new(0xD8, 0x78, 0x4A), new(0xC0, 0x5E, 0x3A), new(0xA4, 0x48, 0x30), new(0x86, 0x38, 0x2A), new(0x66, 0x2A, 0x22) }, new(0x7A, 0x4A, 0x3A), false, false),
        new("Frozen Caves", new(0x7A, 0xB8, 0xF0), new(0xE0, 0xF4, 0xFF), new(0xD8, 0xEE, 0xFF), new(0xB8, 0xD8, 0xF0), new(0xF4, 0xFA, 0xFF), new(0x90, 0xB8, 0xD8),
            new SKColor[] { new(0x8C, 0xA8, 0xC8), new(0x70, 0x8C, 0xB4), new(0x5A, 0x74, 0xA0), new(0x46, 0x5C, 0x8A), new(0x36, 0x46, 0x70) }, new(0x50, 0x68, 0x90), false, true),
        new("Lava Depths", new(0x1C, 0x16, 0x44), new(0x6A, 0x3A, 0x8A), new(0x3A, 0x2A, 0x5A), new(0x52, 0x3C, 0x78), new(0x6A, 0x4A, 0x8C), new(0x3A, 0x22, 0x5A),
            new SKColor[] { new(0x6A, 0x48, 0x7A), new(0x58, 0x38, 0x68), new(0x48, 0x2C, 0x58), new(0x3A, 0x22, 0x4A), new(0x2C, 0x18, 0x38) }, new(0x3A, 0x2A, 0x4A), true, false),
    };

    /// <summary>Adds the scenery layers to the set.</summary>
    public static void Register(SpriteSet s)
    {
        s.Section("Mine scenery: surface strip (y 1.0 to 2.4) and earth (y −2.4 to 1.0), per chapter");
        for (int i = 0; i < Themes.Length; i++)
        {
            // Theme and number are copied into locals of the loop body because the callbacks
            // capture variables, not values. A callback that used i itself would see the loop's
            // final value if it ran after the loop.
            var t = Themes[i];
            int chapter = i + 1;
            s.Add($"mine/surface_{chapter}", 8f, 1.4f, $"Chapter {chapter} ({t.Name}) surface strip: sky and ground rim at y = 1.0; centre at y = 1.7",
                (c, w, h) => Surface(c, w, h, t, chapter, 0));
            // The 20 is in pixels: at 100 px per unit it lifts the rim by 0.2, from y = 1.0 to
            // 1.2.
            s.Add($"mine/surface_{chapter}_high", 8f, 1.4f, $"Chapter {chapter} surface strip for layouts 31 and up: ground rim raised to y = 1.2",
                (c, w, h) => Surface(c, w, h, t, chapter, 20));
            s.Add($"mine/earth_{chapter}", 8f, 3.4f, $"Chapter {chapter} earth cross-section in layers, y from −2.4 to 1.0; centre at y = −0.7",
                (c, w, h) => Earth(c, w, h, t, chapter));
        }
    }

    private static void Surface(SKCanvas c, float w, float h, Theme t, int chapter, float raise)
    {
        // Both strips of a chapter use this key, and raise does not alter the sequence of draws,
        // so clouds and hill shapes agree and only the ground and what stands on it move up.
        var rng = new Rng($"surface{chapter}");
        using (var sky = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, h), t.SkyTop, t.SkyBottom))) c.DrawRect(0, 0, w, h, sky);
        if (t.Night)
        {
            // Stars keep to the upper 60 % of the strip, and the moon is painted after them so
            // that none shows through it.
            for (int i = 0; i < 40; i++) Kit.Twinkle(c, rng.Range(0, w), rng.Range(4, h * 0.6f), rng.Range(1.2f, 3f), new SKColor(0xFF, 0xF4, 0xC0), 230);
            Kit.Glow(c, w * 0.82f, 34, 40, new SKColor(0xFF, 0xF0, 0xC0), 120);
            using var moon = Kit.Circle(w * 0.82f, 34, 18);
            Kit.Body(c, moon, new SKColor(0xFF, 0xFA, 0xE0), new SKColor(0xF0, 0xD8, 0x90), Kit.Line, false);
        }
        else
        {
            var sunColor = chapter == 2 ? new SKColor(0xFF, 0xD0, 0x60) : new SKColor(0xFF, 0xF0, 0x80);
            Kit.Glow(c, w * 0.86f, 30, 60, sunColor, 160);
            using var sun = Kit.Circle(w * 0.86f, 30, 20);
            Kit.Body(c, sun, new SKColor(0xFF, 0xFF, 0xC0), sunColor, Kit.Line, false);
            // Clouds are spread by a fixed step of 190 px with up to 30 px of jitter, which keeps
            // them apart without a check for overlap.
            for (int i = 0; i < 4; i++) Cloud(c, 60 + i * 190 + rng.Range(-30, 30), rng.Range(18, 48), rng.Range(0.7f, 1.1f));
        }
        // At h = 140 the ground line is at 138, or at 118 when raised by 20. Hills, props and rim
        // are placed relative to it.
        float ground = h - 2 - raise;
        // Two rows of rolling hills behind the rim.
        Hills(c, w, ground - 40, 26, t.HillFar, rng, 5);
        // The nearer row is lower and painted second, so it covers the foot of the far one.
        // Chapter props follow and stand in front of both.
        Hills(c, w, ground - 20, 22, t.Hill, rng, 7);
        if (chapter == 2)
            for (int i = 0; i < 3; i++) Mesa(c, 120 + i * 260 + rng.Range(-40, 40), ground - 18, rng.Range(40, 70), rng.Range(30, 50), t);
        if (chapter == 3)
            for (int i = 0; i < 6; i++) Pine(c, 40 + i * 140 + rng.Range(-30, 30), ground - 10, rng.Range(20, 30), true);
        if (chapter == 1)
            for (int i = 0; i < 5; i++) Pine(c, 70 + i * 160 + rng.Range(-30, 30), ground - 8, rng.Range(18, 26), false);
        if (chapter == 4)
            for (int i = 0; i < 5; i++) CrystalSpire(c, 80 + i * 170 + rng.Range(-30, 30), ground - 6, rng.Range(18, 30));
        // The ground itself: a raised strip of earth under a grass (or snow) rim.
        var earthTop = new SKRect(0, ground, w, h);
        // This fill is only 2 px high in the normal strip and 22 px in the raised one, where it
        // forms the ledge that carries the planks.
        using (var e = Kit.Shaded(Kit.Vertical(earthTop, t.Layers[0], t.Layers[1]))) c.DrawRect(earthTop, e);
        if (raise > 0)
        {
            // Wooden planks make the raised ledge read as a built platform.
            using var plank = Kit.Stroke(Kit.A(Kit.Dark(t.Layers[0], 0.35f), 200), 1.2f);
            for (float x = 0; x < w; x += 40) c.DrawLine(x, ground + 4, x, h, plank);
            c.DrawLine(0, ground + raise * 0.55f, w, ground + raise * 0.55f, plank);
        }
        using var rim = new Pen();
        rim.M(0, ground - 4);
        // Control points alternate between 9 and 7 px above the ground line for an uneven edge.
        // Including x = w takes the last tuft past the right border (to 816 at w = 800), so the
        // rim's end falls outside the picture.
        for (float x = 0; x <= w; x += 16) rim.Q(x + 8, ground - 9 + (x / 16 % 2) * 2, x + 16, ground - 4);
        rim.L(w, ground + 5);
        // Runs back from right to left and ends at −10, which puts the closing line outside the
        // left border. In the normal strip this lower edge, at least 5 px below the ground line,
        // is under the picture's bottom; it shows only when raised.
        for (float x = w; x >= 0; x -= 10) rim.Q(x - 5, ground + 9, x - 10, ground + 5);
        rim.Z();
        using var rimPath = rim.Done();
        using (var rf = Kit.Shaded(Kit.Vertical(rimPath.Bounds, Kit.Light(t.Rim, 0.25f), t.RimDark))) c.DrawPath(rimPath, rf);
        Kit.Outline(c, rimPath, 1.8f, Kit.A(Kit.Ink, 200));
    }

    /// <summary>
    /// Here x and y are the centre of the left puff, not of the cloud: at s = 1 it spans from x −
    /// 12 to x + 41.
    /// </summary>
    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var pen = new Pen();
        using var p = pen.Circle(x, y, 12 * s).Circle(x + 14 * s, y - 6 * s, 14 * s).Circle(x + 30 * s, y, 11 * s)
            .RoundRect(new SKRect(x - 10 * s, y - 2 * s, x + 40 * s, y + 10 * s), 6 * s).Done();
        // Merges the puffs into one contour so that no outline crosses the inside; if Simplify
        // returns null, a copy of the overlapping path is used.
        using var cloud = p.Simplify() ?? new SKPath(p);
        Kit.Body(c, cloud, SKColors.White, new SKColor(0xD8, 0xEC, 0xFF), 1.6f, false, false);
    }

    /// <summary>
    /// Draws one curve per hump, w / humps wide, and closes the shape 3 amp below baseY, far enough
    /// down for its bottom edge to be hidden.
    /// </summary>
    private static void Hills(SKCanvas c, float w, float baseY, float amp, SKColor color, Rng rng, int humps)
    {
        using var pen = new Pen();
        pen.M(0, baseY + amp);
        float step = w / humps;
        for (int i = 0; i < humps; i++)
        {
            float x0 = i * step;
            // A curve gets only part of the way to its control points: between two valleys at +0.3
            // amp, crests end up 0.225 to 0.675 amp above baseY, about 6 to 18 px for the far
            // row's 26.
            pen.C(x0 + step * 0.25f, baseY - amp * rng.Range(0.4f, 1f), x0 + step * 0.75f, baseY - amp * rng.Range(0.4f, 1f), x0 + step, baseY + amp * 0.3f);
        }
        pen.L(w, baseY + amp * 3).L(0, baseY + amp * 3).Z();
        using var p = pen.Done();
        using (var f = Kit.Shaded(Kit.Vertical(p.Bounds, Kit.Light(color, 0.15f), Kit.Dark(color, 0.1f)))) c.DrawPath(p, f);
        Kit.Outline(c, p, 1.4f, Kit.A(Kit.Ink, 110));
    }

    private static void Pine(SKCanvas c, float x, float y, float s, bool snow)
    {
        Kit.Limb(c, x, y, x, y - s * 0.4f, new SKColor(0x7A, 0x4A, 0x22), 3, 1.2f);
        for (int i = 0; i < 3; i++)
        {
            // The tiers narrow upwards and overlap. With s = 20 the lowest spans 3 to 15 px above
            // y and the next 10 to 22, so each new tier hides the tip of the one below; the tree
            // is 29 px tall.
            float top = y - s * (0.5f + i * 0.35f);
            using var tri = Kit.Poly(x - s * (0.45f - i * 0.1f), top + s * 0.35f, x, top - s * 0.25f, x + s * (0.45f - i * 0.1f), top + s * 0.35f);
            Kit.Body(c, tri, snow ? new SKColor(0xF0, 0xFA, 0xFF) : new SKColor(0x5A, 0xC8, 0x4A), snow ? new SKColor(0x7A, 0xA8, 0xC8) : new SKColor(0x20, 0x80, 0x30), 1.2f, false, false);
        }
    }

    private static void Mesa(SKCanvas c, float x, float y, float wd, float ht, Theme t)
    {
        using var p = Kit.Poly(x - wd / 2, y, x - wd * 0.35f, y - ht, x + wd * 0.35f, y - ht, x + wd / 2, y);
        Kit.Body(c, p, Kit.Light(t.Hill, 0.1f), Kit.Dark(t.Hill, 0.2f), 1.4f, false, false);
        using var stripe = Kit.Stroke(Kit.A(Kit.Dark(t.Hill, 0.25f), 150), 1.2f);
        // At 0.45 of the height the slopes are 0.43 wd from the middle, so a half length of 0.4 wd
        // keeps the stripe inside them.
        c.DrawLine(x - wd * 0.4f, y - ht * 0.45f, x + wd * 0.4f, y - ht * 0.45f, stripe);
    }

    private static void CrystalSpire(SKCanvas c, float x, float y, float s)
    {
        using var p = Kit.Poly(x - s * 0.25f, y, x - s * 0.2f, y - s * 0.8f, x, y - s * 1.2f, x + s * 0.2f, y - s * 0.8f, x + s * 0.25f, y);
        // The glow comes before the body so that it surrounds the spire without washing out its
        // colours.
        Kit.Glow(c, x, y - s * 0.6f, s * 0.9f, new SKColor(0xD0, 0x80, 0xFF), 90);
        Kit.Body(c, p, new SKColor(0xF0, 0xC8, 0xFF), new SKColor(0x9A, 0x4C, 0xE0), 1.3f, false);
    }

    private static void Earth(SKCanvas c, float w, float h, Theme t, int chapter)
    {
        var rng = new Rng($"earth{chapter}");
        int n = t.Layers.Length;
        float band = h / n;
        // Wavy strata, each a little darker going down.
        for (int i = 0; i < n; i++)
        {
            // At h = 340 with five layers, the bands start at 0, 68, 136, 204 and 272.
            float top = i * band;
            using var pen = new Pen();
            pen.M(0, top + (i == 0 ? 0 : 6));
            if (i == 0) pen.L(w, 0);
            else
                for (float x = 0; x < w; x += 100) pen.Q(x + 50, top + rng.Range(-8, 8), x + 100, top + rng.Range(2, 10) - 4);
            // Each layer is filled right down to the bottom, and the next one covers the rest.
            // That way a wavy boundary cannot leave a gap between two layers.
            pen.L(w, h).L(0, h).Z();
            using var p = pen.Done();
            // The gradient runs 10 px past the band because the next layer's edge can dip up to 8
            // px below its nominal line.
            using (var f = Kit.Shaded(Kit.Vertical(new SKRect(0, top, w, top + band + 10), Kit.Light(t.Layers[i], 0.06f), Kit.Dark(t.Layers[i], 0.08f)))) c.DrawPath(p, f);
            if (i > 0) Kit.Outline(c, p, 1.6f, Kit.A(Kit.Dark(t.Layers[i], 0.5f), 150));
        }
        // Pebbles, sparkling specks and a few roots near the top.
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Range(6, w - 6), y = rng.Range(10, h - 6);
            float r = rng.Range(2.5f, 6f);
            // Finds the band under the pebble so that its colour blends in: y = 150 with 68 px
            // bands gives 2. It uses the straight band lines, not the waves, and Math.Min keeps
            // the index inside Layers.
            int layer = Math.Min(n - 1, (int)(y / band));
            var col = Kit.Mix(t.Pebble, t.Layers[layer], 0.35f);
            using var peb = Kit.Oval(x, y, r * 1.3f, r);
            using (var pf = Kit.Shaded(Kit.Vertical(peb.Bounds, Kit.Light(col, 0.25f), Kit.Dark(col, 0.15f)))) c.DrawPath(peb, pf);
            Kit.Outline(c, peb, 1f, Kit.A(Kit.Dark(col, 0.5f), 170));
        }
        for (int i = 0; i < 26; i++)
        {
            // Starting half a band down (34 px) keeps the specks below the roots, which end at 26
            // px or higher.
            float x = rng.Range(6, w - 6), y = rng.Range(band * 0.5f, h - 6);
            using var speck = Kit.Fill(Kit.A(chapter == 4 ? new SKColor(0xFF, 0x90, 0x40) : new SKColor(0xFF, 0xF0, 0xA0), 160));
            c.DrawCircle(x, y, rng.Range(0.8f, 1.6f), speck);
        }
        if (chapter != 4)
        {
            var root = chapter == 3 ? new SKColor(0xC8, 0xE8, 0xFF) : new SKColor(0x6A, 0x40, 0x20);
            for (int i = 0; i < 9; i++)
            {
                float x = rng.Range(20, w - 20);
                using var pen = new Pen();
                // Roots hang from the top edge and drift up to 18 px sideways over a length of 16
                // to 26 px.
                using var p = pen.M(x, 0).Q(x + rng.Range(-12, 12), 10, x + rng.Range(-18, 18), rng.Range(16, 26)).Done();
                using var rp = Kit.Stroke(Kit.A(root, 200), chapter == 3 ? 2.2f : 1.6f);
                c.DrawPath(p, rp);
            }
        }
        else
        {
            // Glowing lava veins in the deepest layer.
            for (int i = 0; i < 4; i++)
            {
                // A vein is 110 px long, so starting no later than w − 120 leaves 10 px to the
                // right border. With 68 px bands its start lies between 238 and 328, from the
                // middle of the fourth layer downwards.
                float x = rng.Range(40, w - 120), y = rng.Range(h - band * 1.5f, h - 12);
                using var pen = new Pen();
                using var p = pen.M(x, y).Q(x + 30, y - 12, x + 60, y + 2).Q(x + 80, y + 10, x + 110, y - 4).Done();
                using (var glow = Kit.Stroke(new SKColor(0xFF, 0x60, 0x20, 90), 9)) c.DrawPath(p, glow);
                // The narrow bright core goes over the wide translucent stroke; in the reverse
                // order the glow would tint it.
                using (var core = Kit.Stroke(new SKColor(0xFF, 0xC0, 0x40), 2.6f)) c.DrawPath(p, core);
            }
        }
        // A soft shadow under the surface rim keeps the top edge readable.
        using (var sh = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, 14), new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 0)))) c.DrawRect(0, 0, w, 14, sh);
    }
}
