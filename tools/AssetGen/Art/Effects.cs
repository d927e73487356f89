/*
 * Draws the sparkles, catch glows, blast layers, frost and particles as SkiaSharp vector art.
 * Register lists the pictures with their box sizes and hands the sprite set a callback that paints
 * each one; short drawings are written in place, longer ones go to the methods below. The pictures
 * are single stills, with soft glows and fading gradients that let them blend over other art.
 * GoldSparkle and Flake are public and take a centre and a radius, so they can be placed inside
 * other pictures, as Frost does with Flake.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>Sparkles, glows, blast rings, frost and particle pictures.</summary>
public static class Effects
{
    /// <summary>Adds the effects to the set.</summary>
    public static void Register(SpriteSet s)
    {
        s.Section("Effects: sparkles, glows, blasts, frost");
        s.Add("effects/star1", 0.26f, 0.26f, "Gold sparkle 'prefabs/star1' (grows then shrinks): warm yellow star, white-hot centre", (c, w, h) =>
        {
            Kit.Glow(c, w / 2, h / 2, w * 0.42f, Gold, 150);
            GoldSparkle(c, w / 2, h / 2, w * 0.44f);
        });
        s.Add("effects/star2", 0.26f, 0.26f, "Spinning gold sparkle 'prefabs/star2': a gold star over a smaller crossed one", (c, w, h) =>
        {
            Kit.Glow(c, w / 2, h / 2, w * 0.42f, Gold, 150);
            // The turned star is smaller, 0.27 w against 0.44 w, and is painted first, so its arms
            // show only between those of the upright star.
            Kit.Rotated(c, 45, w / 2, h / 2, () => GoldSparkle(c, w / 2, h / 2, w * 0.27f));
            GoldSparkle(c, w / 2, h / 2, w * 0.44f);
        });
        // One size value gives both width and height, which keeps the glows square; Rays depends
        // on that, because it takes its radius from w alone. The colour is caught separately for
        // each entry.
        foreach (var (name, size, color, desc) in new (string, float, SKColor, string)[]
                 {
                     ("glow_gold_big", 1.1f, GoldLight, "'prefabs/effectGoldBig'"), ("glow_gold_normal", 0.75f, GoldLight, "'prefabs/effectGoldNormal'"),
                     ("glow_gold_small", 0.45f, GoldLight, "'prefabs/effectGoldSmall'"), ("glow_gem_love", 0.55f, new SKColor(0xFF, 0x70, 0x90), "'prefabs/effectGoldGemLove'"),
                     ("glow_gem_green", 0.5f, new SKColor(0x70, 0xFF, 0x90), "'prefabs/effectGoldGemGreen'"), ("glow_gem_pink", 0.5f, new SKColor(0xFF, 0x90, 0xE0), "'prefabs/effectGoldGemPink'"),
                     ("glow_gem", 0.55f, new SKColor(0x90, 0xE8, 0xFF), "'prefabs/effectGoldGem'"),
                 })
            s.Add($"effects/{name}", size, size, $"Catch glow {desc}: soft rays behind the catch", (c, w, h) => Rays(c, w, h, color));
        // The three blast pictures share one box size and one centre, so they line up when laid
        // over each other. The last argument selects the layer in Ring.
        s.Add("effects/exp1", 1.0f, 1.0f, "Blast ring 'exp1': fiery outer ring (scale to 1.2 for a barrel, 0.5 for a stick)", (c, w, h) => Ring(c, w, h, 0));
        s.Add("effects/exp2", 1.0f, 1.0f, "Blast ring 'exp2': orange fireball", (c, w, h) => Ring(c, w, h, 1));
        s.Add("effects/exp3", 1.0f, 1.0f, "Blast ring 'exp3': white-hot core and smoke", (c, w, h) => Ring(c, w, h, 2));
        s.Add("items/ice", 0.7f, 0.6f, "Frost 'items/ice' encasing a frozen diamond bat", (c, w, h) => Frost(c, w, h));
        s.Add("items/snow", 0.14f, 0.14f, "Snowflake 'items/snow' shed by the frost", (c, w, h) => Flake(c, w / 2, h / 2, w * 0.36f));
        s.Add("effects/holy_particle", 0.3f, 0.3f, "Particle of 'Particles/holyExplosionBase': golden light mote", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w / 2, Yellow, 230); Kit.Twinkle(c, w / 2, h / 2, w * 0.35f, SKColors.White); });
        s.Add("effects/point_of_interest", 0.5f, 0.5f, "Particle of 'Particles/pointOfInterestBase': pulsing ring", (c, w, h) =>
        {
            using var r = Kit.Stroke(Kit.A(Yellow, 220), 3);
            c.DrawCircle(w / 2, h / 2, w * 0.38f, r);
            Kit.Glow(c, w / 2, h / 2, w * 0.3f, SKColors.White, 90);
        });
        s.Add("effects/smoke", 0.4f, 0.4f, "Smoke puff particle", (c, w, h) => Puff(c, w, h));
        s.Add("effects/spark", 0.2f, 0.2f, "Small white-yellow spark particle", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w / 2, Orange, 220); Kit.Twinkle(c, w / 2, h / 2, w * 0.3f, Yellow); });
        s.Add("effects/super_claw_light", 0.16f, 0.5f, "Super Claw aiming light segment (tile along the aim line)", (c, w, h) =>
        {
            // The beam fades sideways, with alpha 0, 170, 240, 170, 0 from left to right. Nothing
            // changes from top to bottom, so segments laid end to end show no seam.
            using var p = Kit.Shaded(Kit.Horizontal(new SKRect(0, 0, w, h), Kit.A(Yellow, 0), Kit.A(Yellow, 170), Kit.A(SKColors.White, 240), Kit.A(Yellow, 170), Kit.A(Yellow, 0)));
            c.DrawRect(0, 0, w, h, p);
        });
    }

    /// <summary>A golden four-pointed sparkle of radius r: white-hot centre, warm yellow body, orange-gold tips and rim.</summary>
    public static void GoldSparkle(SKCanvas c, float cx, float cy, float r)
    {
        // The same path is filled and then outlined. The gradient is measured from the centre over
        // the full radius, so the darker golds from 0.62 r outwards fall on the tips alone. There
        // are five colours and five stops, and the two lists must stay equally long.
        using var star = Kit.TwinklePath(cx, cy, r, 0.16f);
        using (var fill = Kit.Shaded(Kit.Radial(new SKPoint(cx, cy), r,
                   new[] { SKColors.White, new SKColor(0xFF, 0xF6, 0xA8), Yellow, Gold, GoldDark }, new[] { 0f, 0.14f, 0.34f, 0.62f, 1f })))
            c.DrawPath(star, fill);
        // The rim is 7 % of the radius but never thinner than 0.7, a floor that applies to stars
        // with a radius below 10.
        Kit.Outline(c, star, Math.Max(0.7f, r * 0.07f), Kit.A(new SKColor(0xC0, 0x64, 0x00), 220));
        using var core = Kit.Shaded(Kit.Radial(new SKPoint(cx, cy), r * 0.22f, SKColors.White, Kit.A(SKColors.White, 0)));
        c.DrawCircle(cx, cy, r * 0.22f, core);
    }

    private static void Rays(SKCanvas c, float w, float h, SKColor color)
    {
        float cx = w / 2, cy = h / 2, r = w / 2;
        Kit.Glow(c, cx, cy, r, color, 200);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // Each ray is a triangle 0.18 radians wide, about 10 degrees, and they stand 30
            // degrees apart, so roughly 20 degrees of plain glow lies between them.
            float a0 = a - 0.09f, a1 = a + 0.09f;
            using var ray = Kit.Poly(cx, cy, cx + MathF.Cos(a0) * r * 0.95f, cy + MathF.Sin(a0) * r * 0.95f, cx + MathF.Cos(a1) * r * 0.95f, cy + MathF.Sin(a1) * r * 0.95f);
            // The fade ends at r while the ray ends at 0.95 r. About 8 of the 160 alpha is left
            // there, so the straight outer edge is hardly seen.
            using var paint = Kit.Shaded(Kit.Radial(new SKPoint(cx, cy), r, Kit.A(SKColors.White, 160), Kit.A(color, 0)));
            c.DrawPath(ray, paint);
        }
    }

    private static void Ring(SKCanvas c, float w, float h, int kind)
    {
        // The 2 pixels taken off the radius keep outlines inside the box.
        float cx = w / 2, cy = h / 2, r = w / 2 - 2;
        var rng = new Rng($"ring{kind}");
        if (kind == 0)
        {
            // A jagged fire ring.
            using var pen = new Pen();
            for (int i = 0; i <= 24; i++)
            {
                float a = i * MathF.Tau / 24;
                // Even points lie at 0.98 r and odd ones at 0.86 r, which makes the teeth. Point
                // 24 falls on point 0, and as 24 is even it has the same radius, so the contour
                // closes cleanly; an odd count would leave a step.
                float rr = r * (i % 2 == 0 ? 0.98f : 0.86f);
                if (i == 0) pen.M(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr); else pen.L(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            }
            pen.Z();
            for (int i = 0; i <= 24; i++)
            {
                // The inner contour runs the other way round. Under the winding fill rule the
                // opposite directions cancel, which leaves a hole; with the same direction the
                // ring would fill up. The band is 0.22 r to 0.28 r thick at its points.
                float a = -i * MathF.Tau / 24;
                float rr = r * (i % 2 == 0 ? 0.7f : 0.64f);
                if (i == 0) pen.M(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr); else pen.L(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            }
            pen.Z();
            using var ring = pen.Done();
            // The stops begin at 0.6 because the ring's inner edge lies at 0.64 r to 0.7 r, so the
            // whole colour range falls on the visible band.
            using (var f = Kit.Shaded(Kit.Radial(new SKPoint(cx, cy), r, new[] { Yellow, Orange, Red }, new[] { 0.6f, 0.8f, 1f }))) c.DrawPath(ring, f);
            Kit.Outline(c, ring, 2f, Kit.A(RedDark, 220));
        }
        else if (kind == 1)
        {
            Kit.Glow(c, cx, cy, r, Orange, 230);
            for (int i = 0; i < 9; i++)
            {
                // Nine puffs stand 40 degrees apart, each pushed on by up to 0.4 radians. At most
                // 0.55 r out and 0.32 r in size, they stay within 0.87 r. The angle, distance and
                // size are drawn in that order, so an extra draw in between would change the later
                // puffs.
                float a = i * MathF.Tau / 9 + rng.Range(0, 0.4f);
                float d = r * rng.Range(0.35f, 0.55f);
                using var puff = Kit.Circle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * rng.Range(0.22f, 0.32f));
                Kit.Body(c, puff, Yellow, Orange, 1.6f, false, false);
            }
            using var core = Kit.Circle(cx, cy, r * 0.4f);
            Kit.Body(c, core, SKColors.White, Yellow, 0, false, false);
        }
        else
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.Tau / 8;
                // Neighbouring smoke puffs are about 0.47 r apart and 0.3 r in radius, so they
                // overlap into a closed ring reaching 0.92 r. The white glow then covers its inner
                // side.
                float d = r * 0.62f;
                using var puff = Kit.Circle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.3f);
                Kit.Body(c, puff, new SKColor(0xD8, 0xD0, 0xC8), new SKColor(0x7A, 0x70, 0x6A), 1.6f, false, false);
            }
            Kit.Glow(c, cx, cy, r * 0.7f, SKColors.White, 255);
            Kit.Twinkle(c, cx, cy, r * 0.5f, Yellow);
        }
    }

    private static void Frost(SKCanvas c, float w, float h)
    {
        using var block = Kit.Blob(w * 0.12f, h * 0.2f, w * 0.5f, h * 0.06f, w * 0.9f, h * 0.18f, w * 0.95f, h * 0.7f, w * 0.7f, h * 0.94f, w * 0.25f, h * 0.92f, w * 0.05f, h * 0.62f);
        // The fill is translucent from top to bottom so that whatever is frozen inside stays
        // visible. Facets, shine, outline and flakes follow on top, because the fill would dull
        // them.
        using (var f = Kit.Shaded(Kit.Vertical(block.Bounds, Kit.A(SKColors.White, 170), Kit.A(Ice, 140), Kit.A(new SKColor(0x60, 0xB8, 0xF0), 160)))) c.DrawPath(block, f);
        using (var facet = Kit.Stroke(Kit.A(SKColors.White, 200), 1.4f))
        {
            c.DrawLine(w * 0.2f, h * 0.3f, w * 0.4f, h * 0.18f, facet);
            c.DrawLine(w * 0.7f, h * 0.3f, w * 0.82f, h * 0.5f, facet);
            c.DrawLine(w * 0.3f, h * 0.8f, w * 0.5f, h * 0.7f, facet);
        }
        Kit.Shine(c, block, 170);
        Kit.Outline(c, block, 2f, new SKColor(0x3A, 0x84, 0xC8));
        Flake(c, w * 0.8f, h * 0.24f, 6);
        Flake(c, w * 0.2f, h * 0.78f, 5);
    }

    /// <summary>A six-armed snowflake of radius r.</summary>
    public static void Flake(SKCanvas c, float x, float y, float r)
    {
        using var o = Kit.Stroke(new SKColor(0x3A, 0x84, 0xC8), r * 0.34f);
        using var p = Kit.Stroke(SKColors.White, r * 0.18f);
        // The wide blue pass is finished for the whole flake before the thin white one starts.
        // Doing both arm by arm would draw blue across white where the arms meet. The blue shows
        // 0.08 r on each side of the white.
        foreach (var paint in new[] { o, p })
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3;
                float ex = x + MathF.Cos(a) * r, ey = y + MathF.Sin(a) * r;
                c.DrawLine(x, y, ex, ey, paint);
                // Two side twigs leave each arm at 0.55 r, turned 0.8 radians, about 46 degrees,
                // to either side. They are 0.3 r long and end about 0.76 r out along the arm,
                // short of its tip.
                float bx = x + MathF.Cos(a) * r * 0.55f, by = y + MathF.Sin(a) * r * 0.55f;
                c.DrawLine(bx, by, bx + MathF.Cos(a + 0.8f) * r * 0.3f, by + MathF.Sin(a + 0.8f) * r * 0.3f, paint);
                c.DrawLine(bx, by, bx + MathF.Cos(a - 0.8f) * r * 0.3f, by + MathF.Sin(a - 0.8f) * r * 0.3f, paint);
            }
    }

    private static void Puff(SKCanvas c, float w, float h)
    {
        using var pen = new Pen();
        using var p = pen.Circle(w * 0.38f, h * 0.55f, w * 0.22f).Circle(w * 0.6f, h * 0.45f, w * 0.26f).Circle(w * 0.5f, h * 0.65f, w * 0.2f).Done();
        // Simplify merges the three overlapping circles into one contour, so the outline does not
        // run through the inside of the puff. It returns null when it fails, and the circles are
        // then used unmerged. The fallback is a copy because p and u are both disposed at the end
        // of the method.
        using var u = p.Simplify() ?? new SKPath(p);
        Kit.Body(c, u, new SKColor(0xF4, 0xF0, 0xEC), new SKColor(0xA8, 0xA0, 0x98), 1.6f, false);
    }
}
