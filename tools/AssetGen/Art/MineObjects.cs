/*
 * Paints the things the claw meets in the mine, plus the claw, its rope and a gold pile, as
 * sprites built in code. Register gives the SpriteSet a name, a size, a description and a callback
 * for each one, and the callback paints into a box of w × h pixels. Nuggets, stones and gems go
 * straight to Shapes; the other sprites have a painter here that stacks bodies, limbs and strokes
 * from back to front, so the order of its calls decides what covers what. Nothing is stored
 * between calls.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>Everything the claw can catch or hit in the mine: gold, stones, gems, bag, bones, barrel, the breakable rock.</summary>
public static class MineObjects
{
    /// <summary>Adds the mine objects to the set.</summary>
    public static void Register(SpriteSet s)
    {
        // Sizes are in world units of 100 px: the claw's 0.42 × 0.38 gives the 42 × 38 px box that
        // Claw is laid out for. The pay values stand in the description text only; no painter here
        // reads them.
        s.Section("Mine objects");
        // The 6 to 8 px taken off w and h keep a margin of 3 to 4 px on each side of the shape: in
        // this 34 × 30 px box the nugget is 28 × 24.
        s.Add("mine/gold_small", 0.34f, 0.3f, "Small gold nugget (pays 100)", (c, w, h) => Shapes.Nugget(c, w / 2, h / 2, w - 6, h - 6, "gold_small"));
        s.Add("mine/gold_normal", 0.6f, 0.52f, "Normal gold nugget (pays 250)", (c, w, h) => Shapes.Nugget(c, w / 2, h / 2, w - 7, h - 7, "gold_normal"));
        s.Add("mine/gold_big", 0.96f, 0.84f, "Big gold nugget (pays 500)", (c, w, h) => Shapes.Nugget(c, w / 2, h / 2, w - 8, h - 8, "gold_big3"));
        s.Add("mine/stone_small", 0.46f, 0.4f, "Small stone (pays 10)", (c, w, h) => Shapes.Boulder(c, w / 2, h / 2, w - 6, h - 6, "stone_small", StoneLight, Stone, StoneDark));
        s.Add("mine/stone_big", 0.86f, 0.74f, "Big stone (pays 20)", (c, w, h) => Shapes.Boulder(c, w / 2, h / 2, w - 8, h - 8, "stone_big2", StoneLight, Stone, StoneDark));
        s.Add("mine/gem2", 0.38f, 0.34f, "Blue diamond 'gem2' released by a breakable rock (pays 800)", (c, w, h) =>
            Shapes.Diamond(c, w / 2, h / 2, w - 6, h - 6, new SKColor(0xE0, 0xFB, 0xFF), new SKColor(0x58, 0xD8, 0xFF), new SKColor(0x10, 0x6C, 0xE0)));
        s.Add("mine/gem_love", 0.38f, 0.36f, "Red heart gem 'gem_love' released by a breakable rock (pays 800)", (c, w, h) =>
            Shapes.HeartGem(c, w / 2, h / 2, w - 6, new SKColor(0xFF, 0xC0, 0xC8), new SKColor(0xFF, 0x30, 0x50), new SKColor(0xA0, 0x00, 0x28)));
        s.Add("mine/pink-gem", 0.34f, 0.3f, "Pink oval gem circling a dark wizard", (c, w, h) =>
            Shapes.OvalGem(c, w / 2, h / 2, w - 6, h - 6, new SKColor(0xFF, 0xD6, 0xF0), Pink, PinkDark));
        s.Add("mine/green-gem", 0.32f, 0.32f, "Green emerald circling a dark wizard", (c, w, h) =>
            Shapes.Emerald(c, w / 2, h / 2, w - 6, h - 6, new SKColor(0xC8, 0xFF, 0xC0), new SKColor(0x30, 0xD8, 0x5A), new SKColor(0x08, 0x80, 0x30)));
        s.Add("mine/diamond", 0.36f, 0.3f, "Plain white-blue diamond (diamond catch, 600)", (c, w, h) =>
            Shapes.Diamond(c, w / 2, h / 2, w - 6, h - 6, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xB8, 0xF0, 0xFF), new SKColor(0x50, 0xA8, 0xE8)));
        s.Add("mine/gold_dw", 0.32f, 0.28f, "Small gold 'small-gold_DW' circling a dark wizard", (c, w, h) => Shapes.Nugget(c, w / 2, h / 2, w - 6, h - 6, "gold_dw"));
        s.Add("mine/mystery_bag", 0.5f, 0.5f, "Mystery bag with a question mark", (c, w, h) => Bag(c, w, h));
        s.Add("mine/bone", 0.5f, 0.24f, "Bone (pays 2)", (c, w, h) => Bone(c, w, h));
        s.Add("mine/skull_dinosaur", 0.76f, 0.56f, "Dinosaur skull 'skull-dinosaurs' (pays 2)", (c, w, h) => Skull(c, w, h));
        s.Add("mine/tnt_barrel", 0.5f, 0.6f, "TNT barrel 'boom' that explodes when touched", (c, w, h) => Barrel(c, w, h));
        s.Add("mine/break_rock", 0.84f, 0.74f, "Breakable crystal rock 'break' (releases a gem)", (c, w, h) => Rock(c, w, h, 0));
        // Frames 0 to 5 become stages 1 to 6 of Rock, because stage 0 is the still sprite above. A
        // different frame count needs Rock's stage limits and its division by 4 changed as well.
        s.Anim("mine/break_rock/break", 6, 14, false, 0.84f, 0.74f, "Breakable rock shattering; the last frame is the 'breakIdle' dust", (c, w, h, f) => Rock(c, w, h, f + 1));
        // The pivot's y counts up from the bottom, so 0.94 lies 6 % below the top edge, where Claw
        // puts the top of the ring. Both claw sprites share box and pivot, so swapping them does
        // not move the ring against the rope.
        s.Add("mine/claw_open", 0.42f, 0.38f, "The claw, open (empty); pivot at the rope ring on top", (c, w, h) => Claw(c, w, h, false), new SKPoint(0.5f, 0.94f));
        s.Add("mine/claw_closed", 0.42f, 0.38f, "The claw, closed (holding); pivot at the rope ring on top", (c, w, h) => Claw(c, w, h, true), new SKPoint(0.5f, 0.94f));
        s.Add("mine/rope", 0.06f, 0.2f, "Rope texture for the line renderer, tiles vertically", (c, w, h) => Rope(c, w, h));
        s.Add("mine/gold_draged", 0.7f, 0.5f, "Progress ornament 'goldDraged': gold pile beside the miner", (c, w, h) => Pile(c, w, h));
    }

    private static void Bag(SKCanvas c, float w, float h)
    {
        float cx = w / 2;
        using var body = Kit.Svg($"M{cx - 6} {h * 0.3f} C{cx - 22} {h * 0.36f} {4} {h * 0.62f} {6} {h * 0.8f} C{8} {h - 4} {w - 8} {h - 4} {w - 6} {h * 0.8f} C{w - 4} {h * 0.62f} {cx + 22} {h * 0.36f} {cx + 6} {h * 0.3f} Z");
        Kit.Body(c, body, new SKColor(0xE8, 0xC0, 0x86), new SKColor(0x9A, 0x64, 0x30));
        // The neck reaches down to 0.31 h while the body starts at 0.3 h, so the two overlap by
        // half a pixel at h = 50 and no gap shows.
        using var neck = Kit.Svg($"M{cx - 6} {h * 0.31f} L{cx - 12} {h * 0.12f} C{cx - 6} {h * 0.18f} {cx + 6} {h * 0.06f} {cx + 12} {h * 0.12f} L{cx + 6} {h * 0.31f} Z");
        Kit.Body(c, neck, new SKColor(0xE8, 0xC0, 0x86), new SKColor(0xA8, 0x70, 0x3A), Kit.Line, false);
        // The red tie is drawn after body and neck because it hides the seam between them; it is
        // 18 px long against the 12 px opening.
        Kit.Limb(c, cx - 9, h * 0.3f, cx + 9, h * 0.3f, new SKColor(0xC8, 0x3A, 0x2A), 3.2f, 1.6f);
        // Stitches and a big "?" tell it apart from gold at a glance.
        using (var st = Kit.Stroke(Kit.A(new SKColor(0x7A, 0x4A, 0x20), 200), 1.2f))
            for (int i = 0; i < 5; i++) c.DrawLine(10 + i * 2, h * 0.62f + i * 4, 13 + i * 2, h * 0.6f + i * 4, st);
        // Painted last so that it lies over the bag. At h = 50 the cap height is 16 px, and
        // Letters adds its own ink outline and shadow around that.
        Letters.Draw(c, "?", cx + 1, h * 0.62f, h * 0.32f, Yellow, Orange);
    }

    /// <summary>
    /// The two knobs of a side sit 1.6 r apart, less than their diameter, so they overlap and form
    /// the notched end. At h = 24, r is 5.04 and cy 11.4; the knobs reach 1.8 r from cy, from about
    /// 2.3 to 20.5 px.
    /// </summary>
    private static void Bone(SKCanvas c, float w, float h)
    {
        // Knobs of radius 0.21 h, two a side: the bone is 0.84 h tall, leaving room for its outline and a short shadow.
        float r = h * 0.21f, cy = h / 2 - 0.6f;
        using var pen = new Pen();
        using var p = pen.Circle(r + 3, cy - r * 0.8f, r).Circle(r + 3, cy + r * 0.8f, r)
            .Circle(w - r - 3, cy - r * 0.8f, r).Circle(w - r - 3, cy + r * 0.8f, r)
            .Rect(new SKRect(r + 3, cy - r * 0.75f, w - r - 3, cy + r * 0.75f)).Done();
        // Merging the circles and the shaft into one contour keeps the outline from being drawn
        // through the overlaps. Simplify can return null; then a copy of the raw path is used, so
        // that each using owns its own path.
        using var union = p.Simplify() ?? new SKPath(p);
        Kit.Shadow(c, union, 1.2f, 1f);
        Kit.Body(c, union, new SKColor(0xFF, 0xFC, 0xEE), new SKColor(0xD8, 0xC8, 0xA0), Kit.Line, false);
    }

    /// <summary>
    /// Painted in the order jaw, teeth, cranium, face: the teeth lie on the jaw, and the cranium
    /// then covers their roots.
    /// </summary>
    private static void Skull(SKCanvas c, float w, float h)
    {
        // Side view of a big-jawed skull facing left.
        using var skull = Kit.Blob(w * 0.08f, h * 0.42f, w * 0.2f, h * 0.16f, w * 0.55f, h * 0.06f, w * 0.9f, h * 0.18f, w * 0.96f, h * 0.5f,
            w * 0.8f, h * 0.68f, w * 0.52f, h * 0.6f, w * 0.22f, h * 0.62f, w * 0.06f, h * 0.58f);
        using var jaw = Kit.Blob(w * 0.1f, h * 0.66f, w * 0.5f, h * 0.6f, w * 0.78f, h * 0.7f, w * 0.7f, h * 0.9f, w * 0.4f, h * 0.92f, w * 0.14f, h * 0.8f);
        var boneL = new SKColor(0xFF, 0xF8, 0xE6);
        var boneD = new SKColor(0xC8, 0xB4, 0x8C);
        Kit.Body(c, jaw, boneL, boneD);
        // Teeth between the jaws.
        for (int i = 0; i < 5; i++)
        {
            // Teeth start every 0.085 w and are 0.06 w wide: at w = 76 that is a 4.6 px tooth and
            // a 1.9 px gap. The last one ends at 0.54 w, before the jaw narrows at the back.
            float tx = w * (0.14f + i * 0.085f);
            using var tooth = Kit.Poly(tx, h * 0.6f, tx + w * 0.06f, h * 0.6f, tx + w * 0.03f, h * 0.72f);
            Kit.Body(c, tooth, SKColors.White, new SKColor(0xE0, 0xD8, 0xC8), 1.2f, false, false);
        }
        // Has to follow the teeth: their flat tops at 0.6 h would otherwise show as a row of edges
        // across the upper jaw.
        Kit.Body(c, skull, boneL, boneD);
        using var eye = Kit.Oval(w * 0.58f, h * 0.3f, w * 0.09f, h * 0.11f);
        Kit.Flat(c, eye, new SKColor(0x4A, 0x32, 0x22));
        Kit.Outline(c, eye, 1.4f);
        using var nose = Kit.Oval(w * 0.18f, h * 0.3f, w * 0.04f, h * 0.05f);
        Kit.Flat(c, nose, new SKColor(0x4A, 0x32, 0x22));
        using (var crack = Kit.Stroke(Kit.A(boneD, 255), 1.4f))
        {
            // The two segments share the point (0.72 w, 0.3 h), so they read as one bent crack;
            // move that point in both calls.
            c.DrawLine(w * 0.78f, h * 0.16f, w * 0.72f, h * 0.3f, crack);
            c.DrawLine(w * 0.72f, h * 0.3f, w * 0.8f, h * 0.4f, crack);
        }
    }

    private static void Barrel(SKCanvas c, float w, float h)
    {
        // The body starts a fifth of the way down so the fuse and its spark fit above it.
        var body = new SKRect(5, h * 0.2f, w - 5, h - 5);
        // Each side is a curve whose two control points lie 3 px outside the rectangle while its
        // ends lie 4 px inside. The curve itself gets only three quarters of the way out, so the
        // bulge ends 1.25 px beyond body: at w = 50 the right side reaches 46.25.
        using var p = Kit.Svg($"M{body.Left + 4} {body.Top} L{body.Right - 4} {body.Top} C{body.Right + 3} {body.MidY} {body.Right + 3} {body.MidY} {body.Right - 4} {body.Bottom} L{body.Left + 4} {body.Bottom} C{body.Left - 3} {body.MidY} {body.Left - 3} {body.MidY} {body.Left + 4} {body.Top} Z");
        Kit.Shadow(c, p);
        // Only the fill is painted here; the outline waits until hoops and label are on.
        using (var f = Kit.Shaded(Kit.Horizontal(body, RedDark, Red, new SKColor(0xFF, 0x7A, 0x6A), Red, RedDark))) c.DrawPath(p, f);
        // Metal hoops.
        foreach (float fy in new[] { 0.16f, 0.84f })
        {
            // Hoop heights are fractions of the body, mirrored around its middle: with a 43 px
            // body starting at 12, they are centred at about 18.9 and 48.1.
            float y = body.Top + body.Height * fy;
            var hoop = new SKRect(body.Left, y - 3, body.Right, y + 3);
            using var hp = Kit.RoundRect(hoop, 2);
            Kit.Body(c, hp, Steel, SteelDark, 1.4f, false);
        }
        var label = new SKRect(body.Left + 5, body.Top + body.Height * 0.32f, body.Right - 5, body.Top + body.Height * 0.68f);
        using var lp = Kit.RoundRect(label, 3);
        Kit.Body(c, lp, Cream, Paper, 1.4f, false, false);
        // DrawFit takes the smaller of the width and height limits. At 50 × 60 px the inset box is
        // 26 × 13.5; the width would allow a cap height of 9.9 px and the height 9.1, so the
        // height decides.
        Letters.DrawFit(c, "TNT", new SKRect(label.Left + 2, label.Top + 1, label.Right - 2, label.Bottom - 1), Red, RedDark, Kit.Ink);
        // Drawn over the hoops and label so that the ink edge runs unbroken across the hoop ends.
        Kit.Outline(c, p);
        // Fuse with a spark on top.
        float sparkY = h * 0.1f;
        using var fuse = Kit.Svg($"M{w / 2} {body.Top} C{w / 2 + 2} {h * 0.14f} {w / 2 + 7} {h * 0.15f} {w / 2 + 9} {sparkY}");
        Kit.Limb(c, fuse, new SKColor(0x6A, 0x50, 0x3A), 2f, 1.2f);
        // The spark sits at the fuse's end point, 6 px below the top edge at h = 60. Its glow size
        // of 5.5 is just under that, so moving the spark up or enlarging it brings it against the
        // edge.
        Kit.Glow(c, w / 2 + 9, sparkY, 5.5f, Orange, 230);
        Kit.Twinkle(c, w / 2 + 9, sparkY, 4.2f, Yellow);
        Kit.Shine(c, p, 100);
    }

    /// <summary>Breakable rock: stage 0 whole, 1–5 cracking and flying apart, 6 dust only.</summary>
    private static void Rock(SKCanvas c, float w, float h, int stage)
    {
        // Made anew from the same text on each call. The flying pieces take their shapes from it
        // in loop order, so adding or reordering draws changes the pieces that follow.
        var rng = new Rng("break_rock");
        var light = new SKColor(0xB8, 0x9A, 0x80);
        var mid = new SKColor(0x86, 0x66, 0x50);
        var dark = new SKColor(0x52, 0x3A, 0x2C);
        // Stages 0 to 2 paint the whole rock and return early; the code below runs for stages 3 to
        // 6 only.
        if (stage <= 2)
        {
            // Centre, size and key must match the BoulderOutline call below, which clips the
            // cracks to this same rock.
            Shapes.Boulder(c, w / 2, h / 2 + 2, w - 10, h - 12, "break_rock", light, mid, dark);
            // Crystals poking out show that something valuable is inside.
            Crystal(c, w * 0.36f, h * 0.32f, 9, 16, -18);
            Crystal(c, w * 0.6f, h * 0.28f, 11, 20, 12);
            Crystal(c, w * 0.72f, h * 0.58f, 8, 13, 40);
            if (stage >= 1)
            {
                // The cracks get worse in two ways: stage 2 draws them 2.4 px wide instead of 1.6,
                // and adds two more branches.
                using var crack = Kit.Stroke(Kit.Ink, stage == 1 ? 1.6f : 2.4f);
                using var cpPen = new Pen();
                cpPen.M(w * 0.5f, h * 0.1f); cpPen.L(w * 0.45f, h * 0.4f); cpPen.L(w * 0.58f, h * 0.55f); cpPen.L(w * 0.5f, h * 0.9f);
                cpPen.M(w * 0.45f, h * 0.4f); cpPen.L(w * 0.2f, h * 0.5f);
                if (stage == 2) { cpPen.M(w * 0.58f, h * 0.55f); cpPen.L(w * 0.86f, h * 0.45f); cpPen.M(w * 0.3f, h * 0.2f); cpPen.L(w * 0.4f, h * 0.32f); }
                using var cp = cpPen.Done();
                // The cracks run across the rock but stop at its outline.
                using var outline = Shapes.BoulderOutline(w / 2, h / 2 + 2, w - 10, h - 12, "break_rock");
                // Save and Restore confine the clip to the cracks; without them it would cut off
                // whatever is painted on this canvas afterwards.
                c.Save();
                c.ClipPath(outline, SKClipOperation.Intersect, true);
                c.DrawPath(cp, crack);
                c.Restore();
            }
            return;
        }
        // Pieces flying out from the centre, smaller and further each frame, then only dust.
        float t = (stage - 2) / 4f;
        if (stage < 6)
        {
            for (int i = 0; i < 7; i++)
            {
                float a = i * MathF.Tau / 7 + 0.3f;
                // At w = 84 the pieces move from 16.4 px off centre in stage 3 to 29 px in stage
                // 5, while their size falls from 16 to 10.9 px. The factor 0.8 on the vertical
                // distance flattens the ring to suit the wider box.
                float dist = (0.12f + t * 0.3f) * w;
                float px = w / 2 + MathF.Cos(a) * dist, py = h / 2 + MathF.Sin(a) * dist * 0.8f;
                float size = (1.1f - t * 0.6f) * w * 0.2f;
                // Each piece turns about its own centre, so the angle changes its tilt and not its
                // place. The 40 degrees per piece set them apart, and t adds a quarter turn over
                // the whole burst.
                Kit.Rotated(c, i * 40 + t * 90, px, py, () =>
                {
                    using var piece = Shapes.Lump(px, py, size / 2, size * 0.42f, 5, 0.2f, rng);
                    Kit.Body(c, piece, light, dark, 1.6f, false);
                });
            }
        }
        // The dust fades from 209 in stage 3 to 44 in stage 6. The product has to stay within 0 to
        // 255 for the cast to byte to keep its value.
        byte alpha = (byte)(220 * (1.2f - t));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            // Six puffs on an ellipse drift outwards and grow as they fade: at w = 84 the sideways
            // distance goes from 9.5 to 18.9 px and the size from 10.5 to 16.8.
            Kit.Glow(c, w / 2 + MathF.Cos(a) * w * 0.15f * (0.5f + t), h / 2 + MathF.Sin(a) * h * 0.12f * (0.5f + t), w * (0.1f + 0.1f * t), new SKColor(0xD8, 0xC0, 0xA0), alpha);
        }
        // A single flash, in the first frame in which the rock has burst.
        if (stage == 3) Kit.Glow(c, w / 2, h / 2, w * 0.3f, Yellow, 200);
    }

    /// <summary>
    /// A five-sided crystal centred on (x, y), cw wide and ch tall, turned by deg about that
    /// centre. Its shoulders are 0.2 ch above the centre and its tip 0.5 ch: for ch = 20 that is 4
    /// and 10 px.
    /// </summary>
    private static void Crystal(SKCanvas c, float x, float y, float cw, float ch, float deg)
    {
        Kit.Rotated(c, deg, x, y, () =>
        {
            using var p = Kit.Poly(x - cw / 2, y + ch / 2, x - cw / 2, y - ch * 0.2f, x, y - ch / 2, x + cw / 2, y - ch * 0.2f, x + cw / 2, y + ch / 2);
            Kit.Body(c, p, new SKColor(0xE8, 0xFF, 0xFF), new SKColor(0x40, 0xB8, 0xF0), 1.5f, false);
            using var ridge = Kit.Stroke(Kit.A(SKColors.White, 180), 1f);
            c.DrawLine(x, y - ch / 2 + 2, x, y + ch / 2, ridge);
        });
    }

    internal static void Claw(SKCanvas c, float w, float h, bool closed)
    {
        // Box 42 × 38 px; everything stays 1.5 px inside it. The rope ring's top bar lies on the pivot
        // (0.5, 0.94), 6 % of the height below the top edge, where the rope ends.
        float cx = w / 2;
        // Adding the radius puts the top of the circle, not its centre, on the pivot: at h = 38
        // the centre is at 4.68 and the top at 2.28, which is 0.06 h.
        float ringR = 2.4f, ringY = h * 0.06f + ringR;
        using (var ring = Kit.Stroke(Kit.Ink, 3.2f)) c.DrawCircle(cx, ringY, ringR, ring);
        using (var ring = Kit.Stroke(Steel, 1.4f)) c.DrawCircle(cx, ringY, ringR, ring);
        // Works as a factor: 1 adds the spread to elbows and tips, 0 leaves the closed pose.
        float open = closed ? 0f : 1f;
        const float arm = 4.2f, armLine = 1.9f;   // arm width and its outline; the arm reaches arm / 2 + armLine from its centre line
        // Runs for −1 and 1 only; s mirrors each x offset, so the arms stay symmetrical.
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            // The arm's start at 14 and the elbow at 20 are fixed pixels, while the tip follows h,
            // so another box height needs them adjusted.
            var elbow = new SKPoint(cx + s * (10 + 4 * open), 20);
            var tip = new SKPoint(cx + s * (5 + 5.5f * open), h - 7.5f);
            using var upper = new Pen();
            using var up = upper.M(cx + s * 4, 14).L(elbow.X, elbow.Y).Done();
            Kit.Limb(c, up, SteelDark, arm, armLine);
            using var lower = new Pen();
            // The control point bows the arm outwards. Open at w = 42, the centre line gets to
            // about x = 35.7, and with 4 px of arm and outline to 39.7, inside the 40.5 limit.
            using var lo = lower.M(elbow.X, elbow.Y).Q(elbow.X + s * 2.5f, (elbow.Y + tip.Y) / 2 + 1, tip.X, tip.Y).Done();
            Kit.Limb(c, lo, SteelDark, arm, armLine);
            using (var hl = Kit.Stroke(Steel, 1.7f)) { c.DrawPath(up, hl); c.DrawPath(lo, hl); }
            // The hooked tip points inward; closed, the two tips meet under the hub.
            float reach = closed ? 4.4f : 5f;
            // Closed, the points stop 0.6 px either side of the middle (5 − 4.4); open, they stop
            // 5.5 px from it (10.5 − 5).
            using var hook = Kit.Poly(tip.X + s * 2.2f, tip.Y - 4, tip.X - s * reach, tip.Y + 0.5f, tip.X + s * 1.2f, tip.Y + 3.2f);
            Kit.Body(c, hook, Steel, SteelDark, 1.5f, false, false);
            using var joint = Kit.Circle(elbow.X, elbow.Y, 2.5f);
            Kit.Body(c, joint, new SKColor(0xFF, 0xD0, 0x50), new SKColor(0xC0, 0x70, 0x10), 1.3f, false, false);
        }
        // Drawn after the arms to cover their upper ends, which start at y = 14; the hub spans
        // about 6.3 to 17.3. The bolt's offset of 7.1 is the middle of 1.6 and 12.6.
        using var hub = Kit.RoundRect(new SKRect(cx - 7.5f, ringY + 1.6f, cx + 7.5f, ringY + 12.6f), 4);
        Kit.Body(c, hub, new SKColor(0xFF, 0xD0, 0x50), new SKColor(0xC0, 0x70, 0x10), 2.2f, true);
        using (var bolt = Kit.Fill(Kit.Ink)) c.DrawCircle(cx, ringY + 7.1f, 1.5f, bolt);
    }

    private static void Rope(SKCanvas c, float w, float h)
    {
        // Ink and fill run the full height without a top or bottom edge, since a border there
        // would show at each repeat. The fill is 1 px narrower on both sides, which leaves the ink
        // as side lines.
        using (var bg = Kit.Fill(Kit.Ink)) c.DrawRect(new SKRect(0.5f, 0, w - 0.5f, h), bg);
        using (var f = Kit.Shaded(Kit.Horizontal(new SKRect(1.5f, 0, w - 1.5f, h), new SKColor(0x9A, 0x6A, 0x3A), new SKColor(0xE0, 0xB8, 0x80), new SKColor(0x8A, 0x5A, 0x2A))))
            c.DrawRect(new SKRect(1.5f, 0, w - 1.5f, h), f);
        // Twisted strands: diagonal darker lines repeat every 5 px so the texture tiles.
        using var strand = Kit.Stroke(new SKColor(0x6A, 0x42, 0x1E), 0.9f);
        // Starts above and ends below the box so that strands cut by an edge are there on both
        // sides of the seam. The height must be a multiple of the 5 px step: 20 px holds exactly
        // four.
        for (float y = -5; y < h + 5; y += 5) c.DrawLine(1.5f, y + 4, w - 1.5f, y, strand);
    }

    /// <summary>
    /// Painted from the base upwards: two nuggets side by side, the coin between them, then the top
    /// nugget, which overlaps all three.
    /// </summary>
    private static void Pile(SKCanvas c, float w, float h)
    {
        // A heap of small nuggets and coins that rises as the money grows.
        Shapes.Nugget(c, w * 0.3f, h * 0.66f, w * 0.42f, h * 0.5f, "pile1");
        Shapes.Nugget(c, w * 0.7f, h * 0.68f, w * 0.4f, h * 0.46f, "pile2");
        Shapes.Coin(c, w * 0.5f, h * 0.74f, h * 0.18f);
        Shapes.Nugget(c, w * 0.5f, h * 0.36f, w * 0.44f, h * 0.5f, "pile3");
    }
}
