/*
 * Draws the creature pictures, and the items and magic that go with them, as SkiaSharp vector art.
 * Register gives the sprite set a path, a box size, a caption and a drawing callback per picture;
 * animated ones also receive a frame number f, from which the drawing methods work out wing lift,
 * bob, sway or shake. Painting runs back to front, so the order of the calls is the order of the
 * layers. The class keeps no state between frames, so a frame depends on its arguments alone. Many
 * offsets are plain pixels, so the box sizes in Register and the numbers in the drawing methods
 * have to change together.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The mine's cast: bats, the three devils, the angel and her heart, the dark wizards and their magic.
/// Unless noted a creature faces left, the direction it moves at rotation 0.</summary>
public static class Creatures
{
    /// <summary>Adds the creatures to the set.</summary>
    public static void Register(SpriteSet s)
    {
        // The first number after the path has to fit what the drawing method does with f. Bat,
        // Thief and Angel look f up in tables of four entries, so a fifth frame would throw an
        // index error there.
        s.Section("Bats (face left)");
        // The kind text does two jobs: it forms part of the sprite path and it tells Bat which
        // cargo to draw, so renaming it here without changing the comparisons in Bat would lose
        // the cargo. A foreach variable is new in each round, so every callback keeps its own
        // kind.
        foreach (var (kind, desc) in new[] { ("bat", "Plain bat 'bat'"), ("bat_diamond", "Bat carrying a diamond 'bat_diamond'"), ("bat_bom", "Bat carrying a bomb 'bat_bom'") })
            s.Anim($"creatures/{kind}/fly", 4, 12, true, 0.58f, 0.56f, desc + ", flapping ('isFly')", (c, w, h, f) => Bat(c, w, h, f, kind));

        s.Section("Fat devil 'QuyBeo' (faces left)");
        s.Anim("creatures/quybeo/walk", 4, 6, true, 0.8f, 0.76f, "Fat devil waddling", (c, w, h, f) => FatDevil(c, w, h, f, false));
        s.Anim("creatures/quybeo/eat", 4, 8, true, 0.8f, 0.76f, "Fat devil munching gold ('isEat')", (c, w, h, f) => FatDevil(c, w, h, f, true));

        s.Section("Thief devil 'QuyAnTrom' (faces left)");
        // The last argument of Thief is a mode: 0 flies empty-handed, 1 adds the sack and 2 is the
        // frozen pose.
        s.Anim("creatures/quyantrom/fly", 4, 12, true, 0.72f, 0.6f, "Thief devil flying", (c, w, h, f) => Thief(c, w, h, f, 0));
        s.Anim("creatures/quyantrom/carry", 4, 12, true, 0.72f, 0.6f, "Thief devil flying off with gold ('QuyAnTromVang')", (c, w, h, f) => Thief(c, w, h, f, 1));
        s.Anim("creatures/quyantrom/hit", 2, 8, true, 0.72f, 0.6f, "Thief devil hit by ice, falling ('QuyBeoChet')", (c, w, h, f) => Thief(c, w, h, f, 2));
        // Reuses the sack that the thief carries, so the loose picture and the carried one cannot
        // drift apart. The size w - 8 leaves 4 pixels on either side for the outline.
        s.Add("creatures/gold_an_trom", 0.34f, 0.34f, "Stolen gold sack 'gold_an_trom' flying back to the ornament", (c, w, h) => LootSack(c, w / 2, h / 2 + 1, w - 8));

        s.Section("Magnet devil 'QuyNamCham' (faces right)");
        s.Anim("creatures/quynamcham/drift", 4, 6, true, 0.84f, 0.7f, "Magnet devil drifting", (c, w, h, f) => MagnetDevil(c, w, h, f, false));
        s.Anim("creatures/quynamcham/pull", 4, 12, true, 0.84f, 0.7f, "Magnet devil holding the claw ('QNC_Hut')", (c, w, h, f) => MagnetDevil(c, w, h, f, true));

        s.Section("Angel 'ThienThan' and her heart (faces left)");
        s.Anim("creatures/thienthan/fly", 4, 10, true, 0.62f, 0.56f, "Angel floating", (c, w, h, f) => Angel(c, w, h, f, false));
        s.Anim("creatures/thienthan/fly_heart", 4, 10, true, 0.62f, 0.56f, "Angel floating with her heart", (c, w, h, f) => Angel(c, w, h, f, true));
        // The still pictures use frame 1, where the wing lift is 0, so the wings are spread level.
        // The glow comes first and therefore lies behind her; Angel enlarges its drawing to fit
        // this bigger box.
        s.Add("creatures/angel_zoom_normal", 1.4f, 1.26f, "Angel intro picture 'angelItemZoom', Normal", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w * 0.45f, Yellow, 120); Angel(c, w, h, 1, false); });
        s.Add("creatures/angel_zoom_hover", 1.4f, 1.26f, "Angel intro picture 'angelItemZoom', Hover (bright blink)", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w * 0.5f, SKColors.White, 230); Angel(c, w, h, 1, false); });
        s.Add("creatures/angel_heart", 0.42f, 0.4f, "Heart item 'angelItem' for the angel", (c, w, h) => Heart(c, w, h));
        // The white glow has to follow the pink one: it is smaller, 0.3 w against 0.5 w, and
        // brightens the middle while the pink stays visible around it.
        s.Add("creatures/angel_heart_glow", 0.7f, 0.7f, "Pulsing glow behind the heart (HeartAngelEffect)", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w / 2, Pink, 230); Kit.Glow(c, w / 2, h / 2, w * 0.3f, SKColors.White, 160); });
        s.Add("creatures/ice_ball", 0.34f, 0.34f, "Angel's ice ball 'iceBallBase'", (c, w, h) => IceBall(c, w, h));
        s.Add("creatures/ice_flash", 0.56f, 0.56f, "Flash part 'iceFlash' of the ice ball", (c, w, h) => IceFlash(c, w, h));

        s.Section("Dark wizards and their magic");
        s.Anim("creatures/dark_wizard/idle", 4, 6, true, 0.9f, 1.1f, "Right dark wizard 'Dark_Wizard' hovering, faces left", (c, w, h, f) => Wizard(c, w, h, f, false));
        s.Anim("creatures/dark_wizard/angry", 4, 12, true, 0.9f, 1.1f, "Right dark wizard angry ('DW_Angry')", (c, w, h, f) => Wizard(c, w, h, f, true));
        // The left wizard is the same drawing flipped within the box width, so a change to Wizard
        // shows in both, and the staff changes sides with him.
        s.Anim("creatures/dark_wizard_left/idle", 4, 6, true, 0.9f, 1.1f, "Left dark wizard 'Dark_WizardLeft' hovering, faces right", (c, w, h, f) => Kit.Mirrored(c, w, () => Wizard(c, w, h, f, false)));
        s.Anim("creatures/dark_wizard_left/angry", 4, 12, true, 0.9f, 1.1f, "Left dark wizard angry ('DW_Angry_Left')", (c, w, h, f) => Kit.Mirrored(c, w, () => Wizard(c, w, h, f, true)));
        s.Anim("creatures/lightning_ball", 4, 12, true, 0.72f, 0.72f, "Lightning ball 'lightningBallBase' the gold circles", (c, w, h, f) => LightningBall(c, w, h, f));
        s.Anim("creatures/arcane_missile", 3, 12, true, 0.46f, 0.22f, "Arcane missile 'arcaneMissileBase' flying left into the ball", (c, w, h, f) => Missile(c, w, h, f));
    }

    // ---------- bats ----------

    private static void Bat(SKCanvas c, float w, float h, int f, string kind)
    {
        // The body centre sits above the middle of the box, at 0.44 h, to leave room below for a
        // carried diamond or bomb.
        float cx = w / 2, cy = h * 0.44f;
        // Wing lift per frame in pixels. Canvas y grows downwards, so -11 is wings up and 8 is
        // wings down. Frames 1 and 3 share the middle pose, which makes the loop run up, middle,
        // down, middle without a jump. The wing tip ends at cy - 6 + l, which is cy - 17 in frame
        // 0 and cy + 2 in frame 2.
        float[] lift = { -11, -3, 8, -3 };
        float l = lift[f];
        var wing = new SKColor(0x5A, 0x3A, 0x8A);
        var wingDark = new SKColor(0x30, 0x1C, 0x54);
        // One outline serves both wings: side is -1 for the left and 1 for the right and
        // multiplies the x offsets only. The lift acts fully at the tip and weakly or not at all
        // near the body, so the wing bends while its root stays in place.
        for (int side = -1; side <= 1; side += 2)
        {
            float sd = side;
            using var wp = Kit.Svg($"M{cx + sd * 6} {cy - 2} C{cx + sd * 14} {cy - 8 + l * 0.5f} {cx + sd * 22} {cy - 10 + l} {cx + sd * 26} {cy - 6 + l} " +
                                   $"C{cx + sd * 24} {cy + 2 + l * 0.4f} {cx + sd * 20} {cy + 2 + l * 0.3f} {cx + sd * 17} {cy + 4 + l * 0.3f} " +
                                   $"C{cx + sd * 15} {cy + 1} {cx + sd * 12} {cy + 2} {cx + sd * 10} {cy + 6} C{cx + sd * 8} {cy + 4} {cx + sd * 6} {cy + 4} {cx + sd * 5} {cy + 4} Z");
            Kit.Body(c, wp, Kit.Light(wing, 0.2f), wingDark, 1.8f);
        }
        // Painted after the wings so that it hides their roots.
        using var body = Kit.Oval(cx, cy + 2, 9, 10);
        Kit.Body(c, body, new SKColor(0x8A, 0x6A, 0xB8), new SKColor(0x44, 0x2C, 0x70), Kit.Line);
        using (var earL = Kit.Poly(cx - 8, cy - 4, cx - 7, cy - 14, cx - 2, cy - 7)) Kit.Body(c, earL, new SKColor(0x8A, 0x6A, 0xB8), new SKColor(0x44, 0x2C, 0x70), 1.6f, false, false);
        using (var earR = Kit.Poly(cx + 8, cy - 4, cx + 7, cy - 14, cx + 2, cy - 7)) Kit.Body(c, earR, new SKColor(0x8A, 0x6A, 0xB8), new SKColor(0x44, 0x2C, 0x70), 1.6f, false, false);
        // The eyes sit at -4 and +3 instead of evenly about cx, and the negative look value turns
        // the pupils left, the way the bat flies. The magnet devil, who faces right, passes a
        // positive one.
        Kit.Eye(c, cx - 4, cy, 2.8f, -0.6f, 0.2f, new SKColor(0xC0, 0x10, 0x20));
        Kit.Eye(c, cx + 3, cy, 2.8f, -0.6f, 0.2f, new SKColor(0xC0, 0x10, 0x20));
        using (var fang = Kit.Fill(SKColors.White)) { using var f1 = Kit.Poly(cx - 3, cy + 6, cx - 1.5f, cy + 6, cx - 2.3f, cy + 9); c.DrawPath(f1, fang); Kit.Outline(c, f1, 0.8f); }
        if (kind == "bat_diamond")
            Shapes.Diamond(c, cx, cy + 17, 18, 15, new SKColor(0xE0, 0xFB, 0xFF), new SKColor(0x58, 0xD8, 0xFF), new SKColor(0x10, 0x6C, 0xE0), 1.5f);
        if (kind == "bat_bom")
            Bomb(c, cx, cy + 18, 8);
        // The legs come after the cargo so that they overlap its top edge and seem to grip it. The
        // plain bat skips them.
        if (kind != "bat")
        {
            Kit.Limb(c, cx - 3, cy + 10, cx - 4, cy + 13, new SKColor(0x8A, 0x6A, 0xB8), 2, 1);
            Kit.Limb(c, cx + 3, cy + 10, cx + 4, cy + 13, new SKColor(0x8A, 0x6A, 0xB8), 2, 1);
        }
    }

    /// <summary>A round black bomb with a lit fuse.</summary>
    public static void Bomb(SKCanvas c, float x, float y, float r)
    {
        // The measures are multiples of r, so the bomb works at other sizes too. Fuse and glow
        // reach past the ball, to about 1.6 r on the right and 2.3 r above the centre, and the
        // caller has to leave room for that.
        using var body = Kit.Circle(x, y, r);
        // The outline grows with the bomb within limits: r = 8 asks for 8 / 5 = 1.6. Math.Clamp
        // throws if its lower limit exceeds the upper one, so Kit.Line must not drop below 1.2.
        Kit.Ball(c, body, new SKColor(0x8A, 0x90, 0xA8), new SKColor(0x3A, 0x3E, 0x50), new SKColor(0x14, 0x16, 0x20), Math.Clamp(r / 5, 1.2f, Kit.Line));
        // The cap runs from 0.8 r to 1.25 r above the centre. Its lower part overlaps the ball,
        // whose edge is at r, so no gap shows between them.
        using (var cap = Kit.RoundRect(new SKRect(x - r * 0.35f, y - r * 1.25f, x + r * 0.35f, y - r * 0.8f), 1)) Kit.Body(c, cap, Steel, SteelDark, 1.2f, false, false);
        // The fuse starts at the top of the cap and ends at 0.9 r to the right and 1.6 r up. The
        // glow and the twinkle repeat that end point, so moving the fuse means changing all three.
        using var fuse = Kit.Svg($"M{x} {y - r * 1.25f} Q{x + r * 0.5f} {y - r * 1.8f} {x + r * 0.9f} {y - r * 1.6f}");
        Kit.Limb(c, fuse, new SKColor(0xB0, 0x8A, 0x60), r * 0.18f, 1f);
        Kit.Glow(c, x + r * 0.9f, y - r * 1.6f, r * 0.7f, Orange, 230);
        Kit.Twinkle(c, x + r * 0.9f, y - r * 1.6f, r * 0.5f, Yellow);
    }

    // ---------- devils ----------

    private static void Horns(SKCanvas c, float x, float y, float size, SKColor light, SKColor dark)
    {
        // Here x is the middle between the horns and y the height of their outer roots. For size
        // 20 a horn starts 8 pixels from the middle, and its tip lies 12.4 out and 19 up. Callers
        // draw the body first, so the horns sit on top of it.
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            using var horn = Kit.Svg($"M{x + s * size * 0.4f} {y} C{x + s * size * 0.7f} {y - size * 0.2f} {x + s * size * 0.8f} {y - size * 0.6f} {x + s * size * 0.62f} {y - size * 0.95f} C{x + s * size * 0.55f} {y - size * 0.6f} {x + s * size * 0.35f} {y - size * 0.35f} {x + s * size * 0.15f} {y - size * 0.2f} Z");
            Kit.Body(c, horn, light, dark, 1.6f, false);
        }
    }

    /// <summary>
    /// Wraps the real drawing in a scale, so FatDevilBody can go on using plain box coordinates.
    /// Save and Restore keep the scale from leaking into later drawing on the same canvas.
    /// </summary>
    private static void FatDevil(SKCanvas c, float w, float h, int f, bool eating)
    {
        // Drawn at 92 % about the feet so the horns stay inside the box top.
        c.Save();
        // In a box 76 high the horn tips reach about y = -3.4 on the raised frames. Shrinking
        // towards h - 1 = 75 brings them to 75 - 78.4 * 0.92, about 2.9, while the feet near that
        // fixed point hardly move.
        c.Scale(0.92f, 0.92f, w / 2, h - 1);
        FatDevilBody(c, w, h, f, eating);
        c.Restore();
    }

    private static void FatDevilBody(SKCanvas c, float w, float h, int f, bool eating)
    {
        // The body rises 1.5 pixels on odd frames. Feet and tail leave bob out, so he lifts off
        // his legs instead of hopping as a whole.
        float cx = w / 2, bob = f % 2 == 0 ? 0 : -1.5f;
        // The feet move in opposite directions: frame 0 puts them at cx - 9 and cx + 9, frame 2 at
        // cx - 15 and cx + 15, and the frames between use the rest position of 12. That gives the
        // waddle.
        float step = f switch { 0 => 3, 2 => -3, _ => 0 };
        var red = DevilRed;
        // Feet and tail.
        using (var tail = Kit.Svg($"M{cx + 24} {h - 24} C{cx + 36} {h - 26} {cx + 36} {h - 44} {cx + 30} {h - 48}")) Kit.Limb(c, tail, Kit.Dark(red, 0.1f), 3);
        // The triangle is laid over the end of the tail curve at (cx + 30, h - 48) and covers its
        // blunt end, so both shapes must move together.
        using (var tip = Kit.Poly(cx + 26, h - 48, cx + 34, h - 54, cx + 34, h - 44)) Kit.Body(c, tip, red, RedDark, 1.4f, false, false);
        foreach (float fx in new[] { cx - 12 + step, cx + 12 - step })
            using (var foot = Kit.Oval(fx, h - 7, 8, 4.5f)) Kit.Body(c, foot, Kit.Dark(red, 0.1f), Kit.Dark(red, 0.4f), 1.8f);
        // Round body with a pale belly.
        using var body = Kit.Oval(cx, h * 0.58f + bob, w * 0.36f, h * 0.36f);
        Kit.Body(c, body, Kit.Light(red, 0.3f), Kit.Dark(red, 0.2f));
        using (var belly = Kit.Oval(cx - 2, h * 0.66f + bob, w * 0.22f, h * 0.22f)) Kit.Body(c, belly, new SKColor(0xFF, 0xD8, 0xB0), new SKColor(0xF0, 0xA0, 0x80), 1.6f, false);
        Horns(c, cx, h * 0.3f + bob, 26, Cream, new SKColor(0xC8, 0xA8, 0x80));
        // Face looks left: eyes and mouth shifted left.
        float fy = h * 0.42f + bob;
        Kit.Eye(c, cx - 12, fy, 5, -0.6f, 0.1f);
        Kit.Eye(c, cx + 2, fy, 5, -0.6f, 0.1f);
        using (var brow = Kit.Stroke(Kit.Ink, 2.2f)) { c.DrawLine(cx - 17, fy - 8, cx - 8, fy - 6, brow); c.DrawLine(cx - 2, fy - 6, cx + 7, fy - 8, brow); }
        // With f even the mouth is open, with f odd it is shut, so the four frames hold two bites.
        // The open frames are also the ones where the body is down, because bob uses the same
        // test.
        bool open = eating && f % 2 == 0;
        if (open)
        {
            using var mouth = Kit.Oval(cx - 6, fy + 13, 10, 7);
            Kit.Flat(c, mouth, new SKColor(0x6A, 0x10, 0x10));
            // The tongue goes between the dark mouth and its outline; stroking the rim last keeps
            // the edge unbroken where the tongue meets it.
            using (var tongue = Kit.Oval(cx - 6, fy + 17, 6, 3)) Kit.Flat(c, tongue, new SKColor(0xFF, 0x70, 0x80));
            Kit.Outline(c, mouth, 1.8f);
            Shapes.Nugget(c, cx - 22, fy + 12, 10, 8, "crumb");
        }
        else
        {
            using var mouth = Kit.Svg($"M{cx - 16} {fy + 10} C{cx - 10} {fy + 18} {cx + 2} {fy + 18} {cx + 4} {fy + 10}");
            using (var mp = Kit.Stroke(Kit.Ink, 2f)) c.DrawPath(mouth, mp);
            using (var fang = Kit.Poly(cx - 12, fy + 13, cx - 9, fy + 14, cx - 11, fy + 18)) Kit.Body(c, fang, SKColors.White, Cream, 1, false, false);
            // On the closed frames of the eating loop the nugget is smaller and nearer the mouth,
            // 8 by 6 instead of 10 by 8, which reads as a bite taken. The walking devil has the
            // same closed mouth without it.
            if (eating) Shapes.Nugget(c, cx - 20, fy + 16, 8, 6, "crumb2");
        }
        // Little arms hold the belly.
        Kit.Limb(c, cx - 22, h * 0.56f + bob, cx - 16, h * 0.68f + bob, red, 5);
        Kit.Limb(c, cx + 22, h * 0.56f + bob, cx + 14, h * 0.7f + bob, red, 5);
    }

    /// <summary>
    /// One drawing covers three poses. Wings, tail, torso, horns and mask are common to them; mode
    /// decides the wing lift, the eyes and what is laid on top.
    /// </summary>
    private static void Thief(SKCanvas c, float w, float h, int f, int mode)
    {
        float cx = w / 2, cy = h * 0.48f;
        float[] lift = { -10, -2, 8, -2 };
        // A frozen thief does not flap: the lift stays at 4, slightly drooping, whatever the
        // frame.
        float l = mode == 2 ? 4 : lift[f];
        var body = DevilPurple;
        if (mode == 2) Kit.Glow(c, cx, cy, w * 0.45f, Ice, 160);
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            using var wing = Kit.Svg($"M{cx + s * 6} {cy - 4} C{cx + s * 14} {cy - 16 + l} {cx + s * 24} {cy - 18 + l} {cx + s * 30} {cy - 12 + l} C{cx + s * 26} {cy - 6 + l * 0.5f} {cx + s * 22} {cy - 2} {cx + s * 18} {cy} C{cx + s * 14} {cy - 2} {cx + s * 10} {cy} {cx + s * 8} {cy + 4} Z");
            Kit.Body(c, wing, new SKColor(0x4A, 0x3A, 0x5A), new SKColor(0x22, 0x18, 0x2E), 1.8f);
        }
        using (var tail = Kit.Svg($"M{cx + 8} {cy + 12} C{cx + 20} {cy + 18} {cx + 26} {cy + 8} {cx + 30} {cy + 14}")) Kit.Limb(c, tail, Kit.Dark(body, 0.1f), 2.6f);
        using (var tip = Kit.Poly(cx + 28, cy + 10, cx + 35, cy + 14, cx + 29, cy + 18)) Kit.Body(c, tip, body, PurpleDark, 1.2f, false, false);
        using var torso = Kit.Oval(cx, cy + 4, 12, 14);
        Kit.Body(c, torso, Kit.Light(body, 0.3f), Kit.Dark(body, 0.2f));
        Horns(c, cx, cy - 8, 20, new SKColor(0xFF, 0xE8, 0xC8), new SKColor(0xC8, 0xA0, 0x80));
        // Bandit mask across the eyes.
        using (var mask = Kit.RoundRect(new SKRect(cx - 13, cy - 6, cx + 9, cy + 2), 4)) Kit.Body(c, mask, new SKColor(0x3A, 0x3A, 0x44), new SKColor(0x14, 0x14, 0x1A), 1.4f, false, false);
        // The crosses take the place of the eyes on the same centres, cx - 7 and cx + 3 at cy - 2,
        // and run 2.5 pixels each way from there. They are painted over the mask, as the eyes are.
        if (mode == 2)
        {
            using var x = Kit.Stroke(SKColors.White, 1.8f);
            foreach (float ex in new[] { cx - 7f, cx + 3f }) { c.DrawLine(ex - 2.5f, cy - 4.5f, ex + 2.5f, cy + 0.5f, x); c.DrawLine(ex + 2.5f, cy - 4.5f, ex - 2.5f, cy + 0.5f, x); }
        }
        else
        {
            Kit.Eye(c, cx - 7, cy - 2, 3, -0.7f, 0);
            Kit.Eye(c, cx + 3, cy - 2, 3, -0.7f, 0);
        }
        // Skia measures arc angles clockwise from the right, so 20 degrees plus a sweep of 130
        // follows the lower edge of the oval and gives a smile.
        using (var grin = Kit.Stroke(Kit.Ink, 1.6f)) c.DrawArc(new SKRect(cx - 10, cy + 2, cx + 2, cy + 9), 20, 130, false, grin);
        if (mode == 1) LootSack(c, cx - 4, cy + 17, 17);
        if (mode == 2)
        {
            // Ice crust over the hit thief.
            using var ice = Kit.Blob(cx - 16, cy - 12, cx + 12, cy - 16, cx + 18, cy + 6, cx + 4, cy + 20, cx - 18, cy + 14);
            // The crust is painted after the body so that it covers him, and its partial alpha of
            // 110 lets him show through. An opaque fill would hide the thief.
            using (var f2 = Kit.Fill(Kit.A(Ice, 110))) c.DrawPath(ice, f2);
            Kit.Outline(c, ice, 1.4f, Kit.A(new SKColor(0x40, 0x90, 0xD0), 200));
            Kit.Twinkle(c, cx + 10, cy - 10, 5, SKColors.White);
        }
    }

    /// <summary>
    /// Draws a sack about size wide around (x, y), for the thief's load as well as the loose
    /// picture. The nugget comes after the bag and covers its neck, so gold seems to stick out of
    /// the opening.
    /// </summary>
    private static void LootSack(SKCanvas c, float x, float y, float size)
    {
        float s = size / 2;
        using var bag = Kit.Blob(x - s * 0.3f, y - s * 0.7f, x + s * 0.3f, y - s * 0.7f, x + s, y + s * 0.2f, x + s * 0.7f, y + s, x - s * 0.7f, y + s, x - s, y + s * 0.2f);
        // The outline follows the size, 17 giving about 1.21, and is held between 1.2 and
        // Kit.Line. As with the bomb, the upper limit must stay at or above the lower one.
        Kit.Body(c, bag, new SKColor(0xE8, 0xC0, 0x86), new SKColor(0x9A, 0x64, 0x30), Math.Clamp(size / 14, 1.2f, Kit.Line));
        Shapes.Coin(c, x, y + s * 0.2f, s * 0.45f);
        Shapes.Nugget(c, x, y - s * 0.75f, s * 0.9f, s * 0.6f, "sacktop");
    }

    /// <summary>
    /// Scales the drawing of MagnetDevilBody and restores the canvas afterwards, so the body method
    /// needs no knowledge of the shrinking.
    /// </summary>
    private static void MagnetDevil(SKCanvas c, float w, float h, int f, bool pulling)
    {
        // Drawn at 90 % towards the left edge, so the pulling waves and sparkle in front of the magnet fit in the box.
        c.Save();
        // The fixed point is the left edge, so the space gained is all on the right. In a box 84
        // wide the largest wave reaches about x = 85.7, which the scale brings back to about 77.
        c.Scale(0.9f, 0.9f, 0, h / 2);
        MagnetDevilBody(c, w, h, f, pulling);
        c.Restore();
    }

    private static void MagnetDevilBody(SKCanvas c, float w, float h, int f, bool pulling)
    {
        // Faces right: a teal devil on a little cloud holding a big magnet out in front.
        float cx = w * 0.42f, cy = h * 0.5f + (f % 2 == 0 ? 0 : -1.5f);
        var green = new SKColor(0x30, 0xC0, 0x90);
        // The cloud hangs on cy like the body, so they bob as one, and it is painted first so that
        // he sits in it.
        using (var cloud = Kit.Blob(cx - 24, cy + 24, cx - 10, cy + 16, cx + 10, cy + 18, cx + 26, cy + 24, cx + 10, cy + 32, cx - 12, cy + 32))
            Kit.Body(c, cloud, SKColors.White, new SKColor(0xB8, 0xC8, 0xE0), 1.8f);
        using var body = Kit.Oval(cx, cy + 4, 16, 17);
        Kit.Body(c, body, Kit.Light(green, 0.3f), Kit.Dark(green, 0.3f));
        Horns(c, cx, cy - 8, 24, Yellow, Orange);
        Kit.Eye(c, cx + 1, cy - 1, 4, 0.7f, 0);
        Kit.Eye(c, cx + 11, cy - 1, 4, 0.7f, 0);
        using (var grin = Kit.Svg($"M{cx} {cy + 8} C{cx + 4} {cy + 14} {cx + 12} {cy + 14} {cx + 15} {cy + 7}")) using (var gp = Kit.Stroke(Kit.Ink, 1.8f)) c.DrawPath(grin, gp);
        float mx = w * 0.8f, my = cy + 2;
        // The arm stops 8 pixels short of the magnet's centre and is drawn before the magnet,
        // which then covers the hand end.
        Kit.Limb(c, cx + 12, cy + 8, mx - 8, my + 4, green, 5);
        // The magnet is drawn by the Miner class, so it matches the one used there. The turn is
        // about the magnet's own centre (mx, my) and covers the callback alone; the waves below
        // are placed in unturned coordinates.
        Kit.Rotated(c, 90, mx, my, () => Miner.Magnet(c, mx, my, 24));
        if (pulling)
        {
            // Pulling waves spreading out in front of the magnet, fainter as they grow.
            for (int i = 0; i < 3; i++)
            {
                // The radius runs from 9 to just under 15 and wraps. Frame 0 gives 9, 11 and 13;
                // frame 1 gives 10.5, 12.5 and 14.5. Four frames of 1.5 add up to the wrap length
                // of 6, so the loop closes without a jump. Changing the frame count, the 1.5 or
                // the 6 alone would break that.
                float r = 9 + ((i * 2 + f * 1.5f) % 6);
                // Alpha falls by 30 per pixel of growth, from 235 at r = 9 to 70 at r = 14.5.
                // Since r stays under 15 the value stays above 55, so the cast to byte cannot
                // wrap.
                using var wave = Kit.Stroke(Kit.A(Yellow, (byte)(235 - (r - 9) * 30)), 1.8f);
                c.DrawArc(new SKRect(mx + 4 - r, my - r, mx + 4 + r, my + r), -50, 100, false, wave);
            }
            // The sparkle travels down across the magnet's mouth, from my - 8 in frame 0 to my + 4
            // in frame 3.
            Kit.Twinkle(c, mx + 13, my - 8 + f * 4, 4, Yellow);
        }
    }

    // ---------- angel ----------

    private static void Angel(SKCanvas c, float w, float h, int f, bool heart)
    {
        // The angel is designed in a box of 62 by 56, and the smaller ratio makes her fit any box
        // without distortion. For 140 by 126 the ratios are about 2.258 and 2.25, so 2.25 is used.
        float s = Math.Min(w / 62f, h / 56f);
        c.Save();
        // Centres the scaled design, leaving 0.25 pixels on each side in the 140 by 126 case.
        // Translate has to come before Scale, otherwise the offset would be scaled as well.
        c.Translate((w - 62 * s) / 2, (h - 56 * s) / 2);
        c.Scale(s);
        // From here on the coordinates belong to the 62 by 56 design, not to the caller's box, so
        // w and h must not be mixed in. On odd frames cy is 29, and the halo glow, radius 10
        // around cy - 19, then just touches the top edge.
        float cx = 31, cy = 30 + (f % 2 == 0 ? 0 : -1);
        float[] lift = { -6, 0, 5, 0 };
        float l = lift[f];
        for (int side = -1; side <= 1; side += 2)
        {
            float sd = side;
            using var wing = Kit.Svg($"M{cx + sd * 6} {cy} C{cx + sd * 16} {cy - 14 + l} {cx + sd * 28} {cy - 12 + l} {cx + sd * 26} {cy - 2 + l * 0.5f} C{cx + sd * 24} {cy + 4} {cx + sd * 14} {cy + 6} {cx + sd * 7} {cy + 6} Z");
            Kit.Body(c, wing, SKColors.White, new SKColor(0xC8, 0xDC, 0xF8), 1.8f);
            using var feather = Kit.Stroke(Kit.A(new SKColor(0x90, 0xB0, 0xE0), 200), 1f);
            c.DrawLine(cx + sd * 12, cy + 2, cx + sd * 20, cy - 4 + l * 0.5f, feather);
        }
        using (var robe = Kit.Svg($"M{cx - 9} {cy + 4} L{cx + 9} {cy + 4} L{cx + 12} {cy + 20} C{cx + 4} {cy + 23} {cx - 4} {cy + 23} {cx - 12} {cy + 20} Z"))
            Kit.Body(c, robe, new SKColor(0xFF, 0xF8, 0xFF), new SKColor(0xF0, 0xB8, 0xE0));
        using (var head = Kit.Circle(cx, cy - 6, 10)) Kit.Body(c, head, Kit.Light(Skin, 0.2f), SkinDark);
        // The hair follows the head so that it covers the crown, and it precedes the eyes so that
        // the face stays free.
        using (var hair = Kit.Svg($"M{cx - 10} {cy - 6} C{cx - 11} {cy - 18} {cx + 11} {cy - 18} {cx + 10} {cy - 6} C{cx + 6} {cy - 11} {cx - 6} {cy - 11} {cx - 10} {cy - 6} Z"))
            Kit.Body(c, hair, new SKColor(0xFF, 0xE8, 0x80), new SKColor(0xF0, 0xB0, 0x30), 1.6f, false);
        Kit.Eye(c, cx - 5, cy - 5, 2.6f, -0.6f, 0);
        Kit.Eye(c, cx + 2, cy - 5, 2.6f, -0.6f, 0);
        using (var cheek = Kit.Fill(Kit.A(Pink, 120))) { c.DrawCircle(cx - 7, cy - 1, 2, cheek); c.DrawCircle(cx + 5, cy - 1, 2, cheek); }
        using (var smile = Kit.Stroke(Kit.Ink, 1.3f)) c.DrawArc(new SKRect(cx - 5, cy - 3, cx + 1, cy + 1), 20, 140, false, smile);
        Kit.Glow(c, cx, cy - 19, 10, Yellow, 130);
        // The halo is one oval stroked twice. The dark stroke of 4.4 shows 1.1 pixels on either
        // side of the yellow 2.2 one and serves as its outline, so the dark one must come first.
        using (var halo = Kit.Stroke(Kit.Ink, 4.4f)) c.DrawOval(cx, cy - 19, 9, 3, halo);
        using (var halo = Kit.Stroke(new SKColor(0xFF, 0xE0, 0x40), 2.2f)) c.DrawOval(cx, cy - 19, 9, 3, halo);
        // Painted last so that the heart lies in front of the robe; it is inside the scaled part
        // and grows with her.
        if (heart)
        {
            using var hp = Kit.Heart(cx - 2, cy + 12, 12);
            Kit.Body(c, hp, new SKColor(0xFF, 0x90, 0xA8), RedDark, 1.4f);
        }
        c.Restore();
    }

    /// <summary>
    /// The heart scales with w, but the wings use fixed offsets of 10 to 20 pixels from the centre.
    /// They suit a box about 42 wide, where half the width is 21; another size needs new offsets.
    /// </summary>
    private static void Heart(SKCanvas c, float w, float h)
    {
        Kit.Glow(c, w / 2, h / 2, w * 0.5f, Pink, 120);
        using var hp = Kit.Heart(w / 2, h / 2 + 1, w * 0.72f);
        Kit.Body(c, hp, new SKColor(0xFF, 0x9A, 0xB0), new SKColor(0xD0, 0x10, 0x40));
        // Small wings mark it as the angel's heart.
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            using var wing = Kit.Svg($"M{w / 2 + s * 10} {h / 2 - 4} C{w / 2 + s * 16} {h / 2 - 14} {w / 2 + s * 20} {h / 2 - 8} {w / 2 + s * 19} {h / 2 - 2} C{w / 2 + s * 16} {h / 2} {w / 2 + s * 13} {h / 2} {w / 2 + s * 11} {h / 2} Z");
            Kit.Body(c, wing, SKColors.White, new SKColor(0xC8, 0xDC, 0xF8), 1.4f, false);
        }
    }

    private static void IceBall(SKCanvas c, float w, float h)
    {
        Kit.Glow(c, w / 2, h / 2, w / 2, Ice, 180);
        using var ball = Kit.Circle(w / 2, h / 2, w * 0.3f);
        Kit.Ball(c, ball, SKColors.White, Ice, new SKColor(0x40, 0x9C, 0xE8), 1.8f, false);
        using var flake = Kit.Stroke(SKColors.White, 1.2f);
        for (int i = 0; i < 3; i++)
        {
            // Three full diameters at 0, 60 and 120 degrees make a flake with six arms. Both axes
            // use w, which keeps it round, and 0.18 w keeps it inside the ball of radius 0.3 w.
            float a = i * MathF.PI / 3;
            c.DrawLine(w / 2 - MathF.Cos(a) * w * 0.18f, h / 2 - MathF.Sin(a) * w * 0.18f, w / 2 + MathF.Cos(a) * w * 0.18f, h / 2 + MathF.Sin(a) * w * 0.18f, flake);
        }
    }

    private static void IceFlash(SKCanvas c, float w, float h)
    {
        Kit.Glow(c, w / 2, h / 2, w / 2, Ice, 200);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // Even spikes, at 0, 90, 180 and 270 degrees, are long and the diagonal ones short, so
            // the flash reads as a star. The twinkle painted afterwards covers the point where
            // they meet.
            float r = i % 2 == 0 ? w * 0.4f : w * 0.27f;
            Kit.Limb(c, w / 2, h / 2, w / 2 + MathF.Cos(a) * r, h / 2 + MathF.Sin(a) * r, SKColors.White, 2.4f, 1f);
        }
        Kit.Twinkle(c, w / 2, h / 2, w * 0.2f, SKColors.White);
    }

    // ---------- wizards ----------

    private static void Wizard(SKCanvas c, float w, float h, int f, bool angry)
    {
        float cx = w * 0.52f, bob = f % 2 == 0 ? 0 : -2;
        // The shake goes into cx before anything is drawn, so robe, staff, hood and glow jump
        // together by 1.5 pixels to either side.
        float shake = angry ? (f % 2 == 0 ? -1.5f : 1.5f) : 0;
        cx += shake;
        var robe = angry ? new SKColor(0x8A, 0x20, 0x50) : new SKColor(0x5A, 0x2E, 0x9A);
        var robeDark = angry ? new SKColor(0x40, 0x08, 0x20) : new SKColor(0x26, 0x10, 0x4A);
        if (angry) Kit.Glow(c, cx, h * 0.45f, w * 0.5f, Red, 110);
        // Robe with a ragged hem that sways as he hovers.
        float sway = (f - 1.5f) * 1.5f;
        // Sway is centred on zero, from -2.25 in frame 0 to 2.25 in frame 3. It moves the hem
        // points apart from the middle one, while bob moves the shoulders, so the cloth bends
        // instead of sliding as a block.
        using var gown = Kit.Svg($"M{cx - 14} {h * 0.32f + bob} C{cx - 24} {h * 0.55f} {cx - 30 + sway} {h * 0.8f} {cx - 28 + sway} {h * 0.9f} L{cx - 18 + sway} {h * 0.84f} L{cx - 10 + sway} {h * 0.93f} L{cx} {h * 0.85f} L{cx + 10 + sway} {h * 0.94f} L{cx + 18 + sway} {h * 0.85f} L{cx + 28 + sway} {h * 0.9f} C{cx + 28} {h * 0.7f} {cx + 24} {h * 0.5f} {cx + 14} {h * 0.32f + bob} Z");
        Kit.Body(c, gown, Kit.Light(robe, 0.25f), robeDark);
        using (var belt = Kit.Stroke(Yellow, 2.4f)) c.DrawLine(cx - 18, h * 0.56f + bob, cx + 18, h * 0.56f + bob, belt);
        // Staff in his front (left) hand with a glowing orb.
        float sx = cx - 26;
        // The order here is staff, orb, sleeve, hand: the hand is painted over the staff and
        // appears to grip it. These parts share sx and bob, so they stay joined as he hovers.
        Kit.Limb(c, sx, h * 0.22f + bob, sx + 2, h * 0.86f + bob, WoodDark, 3.4f);
        var orb = angry ? new SKColor(0xFF, 0x40, 0x40) : new SKColor(0xC0, 0x60, 0xFF);
        Kit.Glow(c, sx, h * 0.2f + bob, 14, orb, 200);
        using (var ob = Kit.Circle(sx, h * 0.2f + bob, 6)) Kit.Ball(c, ob, SKColors.White, orb, Kit.Dark(orb, 0.4f), 1.6f, false);
        Kit.Limb(c, cx - 10, h * 0.42f + bob, sx + 1, h * 0.45f + bob, robe, 6);
        using (var hand = Kit.Circle(sx + 1, h * 0.45f + bob, 3.6f)) Kit.Body(c, hand, new SKColor(0xB8, 0xA8, 0xD8), new SKColor(0x70, 0x60, 0x98), 1.4f, false, false);
        // Hood with a dark face and glowing eyes.
        using var hood = Kit.Svg($"M{cx - 20} {h * 0.38f + bob} C{cx - 22} {h * 0.16f + bob} {cx - 8} {h * 0.02f + bob} {cx + 6} {h * 0.0f + bob + 4} C{cx + 2} {h * 0.08f + bob} {cx + 18} {h * 0.14f + bob} {cx + 20} {h * 0.38f + bob} Z");
        // The hood covers the top of the gown and the inner end of the sleeve, then takes the dark
        // face, and the eyes come last because the face would hide them.
        Kit.Body(c, hood, Kit.Light(robe, 0.2f), robeDark);
        using (var face = Kit.Oval(cx - 2, h * 0.28f + bob, 12, 11)) Kit.Flat(c, face, new SKColor(0x14, 0x08, 0x20));
        var eye = angry ? new SKColor(0xFF, 0x50, 0x30) : new SKColor(0x80, 0xFF, 0xF0);
        foreach (float ex in new[] { cx - 8f, cx + 2f })
        {
            Kit.Glow(c, ex, h * 0.28f + bob, 6, eye, 220);
            // The angry eye is a triangle from 0.26 h to 0.30 h with its point to the right; the
            // calm one is a small oval at the same height. Both are filled white, and the colour
            // comes from the glow behind them.
            using var ep = angry ? Kit.Poly(ex - 3, h * 0.26f + bob, ex + 3, h * 0.28f + bob, ex - 3, h * 0.3f + bob) : Kit.Oval(ex, h * 0.28f + bob, 2.4f, 1.6f);
            Kit.Flat(c, ep, SKColors.White);
        }
        // The three sparks keep their columns and swap heights of 0.12, 0.22 and 0.32 h from frame
        // to frame. Frame 0 has them in that order and frame 1 has 0.22, 0.32, 0.12.
        if (angry)
            for (int i = 0; i < 3; i++)
                Spark(c, cx + 20 + i * 4, h * (0.12f + 0.1f * ((i + f) % 3)), 5, Yellow);
    }

    /// <summary>
    /// The bolt is a zigzag of six points, 2 s high and s wide, centred on (x, y).
    /// </summary>
    private static void Spark(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var bolt = Kit.Poly(x, y - s, x + s * 0.5f, y - s * 0.1f, x + s * 0.1f, y, x + s * 0.4f, y + s, x - s * 0.5f, y + s * 0.05f, x - s * 0.1f, y);
        Kit.Body(c, bolt, Kit.Light(color, 0.4f), color, 1.2f, false, false);
    }

    private static void LightningBall(SKCanvas c, float w, float h, int f)
    {
        float cx = w / 2, cy = h / 2;
        Kit.Glow(c, cx, cy, w * 0.5f, new SKColor(0xA0, 0x60, 0xFF), 200);
        using var ball = Kit.Circle(cx, cy, w * 0.28f);
        Kit.Ball(c, ball, new SKColor(0xF0, 0xE0, 0xFF), new SKColor(0x9A, 0x5A, 0xF0), new SKColor(0x40, 0x10, 0x90), Kit.Line, false);
        // Bolts crawl over the surface and jump out; each frame turns them.
        var rng = new Rng($"bolts{f}");
        c.Save();
        for (int i = 0; i < 4; i++)
        {
            // The four bolts start a quarter turn apart, and each frame turns the set by 0.7
            // radians, about 40 degrees.
            float a = i * MathF.Tau / 4 + f * 0.7f;
            using var pen = new Pen();
            pen.M(cx + MathF.Cos(a) * w * 0.08f, cy + MathF.Sin(a) * w * 0.08f);
            for (int k = 1; k <= 4; k++)
            {
                // Steps outwards from 0.175 w to 0.46 w. The ball's edge is at 0.28 w, so the
                // third point is the first one outside it, and the last leaves 0.04 w to the box
                // edge for the width of the stroke.
                float r = w * (0.08f + k * 0.095f);
                // The random turn is taken from the bolt's own direction a, not from the previous
                // point, so it does not add up and a bolt stays within about 20 degrees of its
                // line.
                float aa = a + rng.Range(-0.35f, 0.35f);
                pen.L(cx + MathF.Cos(aa) * r, cy + MathF.Sin(aa) * r);
            }
            using var p = pen.Done();
            // A wide translucent stroke first, then a thin white one on the same path, which looks
            // like a hot core with a halo.
            using (var glow = Kit.Stroke(new SKColor(0xC0, 0x90, 0xFF, 150), 4)) c.DrawPath(p, glow);
            using (var core = Kit.Stroke(SKColors.White, 1.4f)) c.DrawPath(p, core);
        }
        c.Restore();
        Kit.Twinkle(c, cx - w * 0.1f, cy - w * 0.1f, w * 0.1f, SKColors.White);
    }

    private static void Missile(SKCanvas c, float w, float h, int f)
    {
        float hx = w * 0.22f, cy = h / 2;
        // Comet tail behind (to the right of) the head.
        for (int i = 0; i < 6; i++)
        {
            float t = i / 6f;
            // Along the tail t goes from 0 to 5/6, so the puffs shrink from 0.42 h to 0.17 h and
            // fade from alpha 200 to about 33. The wave shifts by 2 radians a frame; three frames
            // make 6, close to a full turn of 6.28, so the loop looks nearly seamless.
            Kit.Glow(c, hx + t * w * 0.7f, cy + MathF.Sin(t * 9 + f * 2) * 2, h * (0.42f - t * 0.3f), new SKColor(0xC0, 0x60, 0xFF), (byte)(200 * (1 - t)));
        }
        using var head = Kit.Circle(hx, cy, h * 0.26f);
        Kit.Ball(c, head, SKColors.White, new SKColor(0xE0, 0x90, 0xFF), new SKColor(0x80, 0x20, 0xD0), 1.6f, false);
        // The sparkle falls back along the tail, at 0.52, 0.64 and 0.76 w in frames 0 to 2, which
        // adds to the feeling of flight to the left.
        Kit.Twinkle(c, hx + w * (0.3f + f * 0.12f), cy - h * 0.2f, 4, SKColors.White);
    }
}
