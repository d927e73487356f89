/*
 * Draws the miner and his mine props as layered vector shapes and registers each picture under a
 * sprite name. Register passes a drawing callback with every entry; the winch animations turn the
 * frame index into a Pose and hand it to Draw, while the walking, climbing and scenery entries
 * call their own painters. Draw, Walker and Climber share the limb, boot and hand helpers, and
 * Draw and Walker also share the front-view head. Nothing is remembered between frames, so a
 * picture depends only on its arguments. Later shapes cover earlier ones, so the order of calls
 * decides what lies in front.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The old miner at his winch in every pose the claw game plays, and his walking figures.</summary>
public static class Miner
{
    /// <summary>
    /// Head picks the eyes, brows and skin tint from this value and Mouth picks the mouth. A value
    /// without its own case falls to the default there: Blink, for example, changes the eyes but
    /// keeps the calm smile.
    /// </summary>
    private enum Face { Calm, Blink, Effort, Strain, Happy, Sad, Grin }

    /// <summary>
    /// Draw places the held item just above the right hand, so a pose that carries something must
    /// set HandR to the gripping hand.
    /// </summary>
    private enum Held { None, Dynamite, Magnet }

    /// <summary>One drawn pose: where the hands are, the crank angle, the face and the extras.</summary>
    private sealed record Pose(float Bob, SKPoint HandL, SKPoint HandR, float Crank, Face Face,
        bool Sweat = false, bool Tear = false, float Aura = 0, bool Stars = false, Held Held = Held.None, float HeadDy = 0, bool Flex = false);

    /// <summary>
    /// The clothing colours are shared by the winch, walking and climbing figures, so a change here
    /// keeps all three looking like the same man.
    /// </summary>
    private static readonly SKColor Shirt = new(0xE8, 0x3C, 0x30);
    private static readonly SKColor Overall = new(0x2E, 0x6C, 0xD8);
    private static readonly SKColor Helmet = new(0xFF, 0xC8, 0x20);
    private static readonly SKColor Beard = new(0xF4, 0xF4, 0xF0);

    // Miner box: 110 × 100 virtual px; the rope leaves the drum at (55, 91).
    private const float BoxW = 1.1f, BoxH = 1.0f;
    /// <summary>
    /// The anchor is a fraction of the box with y counted from the bottom: 55 / 110 = 0.5 across,
    /// and (100 - 91) / 100 = 0.09 up. Moving the drum or resizing the box means working this out
    /// again.
    /// </summary>
    private static readonly SKPoint Anchor = new(0.5f, 0.09f);
    /// <summary>
    /// Gives the crank knob's position on a circle of radius 9 around the axle at (79, 81). Y grows
    /// downwards, so rising angles turn clockwise: 0 gives (88, 81) and 90 gives (79, 90).
    /// </summary>
    private static SKPoint Handle(float deg) => new(79 + 9 * MathF.Cos(deg * MathF.PI / 180), 81 + 9 * MathF.Sin(deg * MathF.PI / 180));

    /// <summary>Adds the miner's animations to the set.</summary>
    public static void Register(SpriteSet s)
    {
        s.Section("Miner (pivot at the rope's exit under the winch drum)");
        const string note = "; pivot at the rope exit under the drum";
        // The body sinks by 1 in frames 1 and 2 and the eyes close in frame 3 only. The crank
        // stays at 0 while both hands rest near the drum, so the knob shows uncovered at (88, 81).
        s.Anim("mine/man/idle", 4, 5, true, BoxW, BoxH, "Miner idle at the winch, breathing and blinking" + note, (c, w, h, f) =>
            Draw(c, new Pose(f is 1 or 2 ? 1 : 0, new(45, 75), new(66, 75), 0, f == 3 ? Face.Blink : Face.Calm)), Anchor);
        // Four frames of 90 degrees make one full turn, so the loop closes without a jump. The
        // right hand and the crank must get the same angle, or the hand slips off the knob.
        s.Anim("mine/man/drag_gold", 4, 12, true, BoxW, BoxH, "Miner cranking up something light ('isDragGold')" + note, (c, w, h, f) =>
            Draw(c, new Pose(f % 2, new(45, 76), Handle(f * 90), f * 90, Face.Effort)), Anchor);
        s.Anim("mine/man/drag_stone", 4, 6, true, BoxW, BoxH, "Miner straining to crank up something heavy ('isDragStone')" + note, (c, w, h, f) =>
        {
            // The same point serves as the right hand, and the same angle goes to the crank, which
            // keeps the grip on the knob through the turn.
            var hp = Handle(f * 90);
            Draw(c, new Pose(1 + f % 2, new(44, 77), hp, f * 90, Face.Strain, Sweat: true, HeadDy: 2));
        }, Anchor);
        s.Anim("mine/man/crazy", 4, 8, false, BoxW, BoxH, "Miner jumping for joy ('crazy')" + note, (c, w, h, f) =>
        {
            // Indexed by the frame, with entries for 0 to 3 only; a longer animation needs more
            // entries or it reads past the end.
            float[] bob = { -3, -7, -4, 0 };
            // Added to one hand and subtracted from the other, so they wave in opposition: frame 0
            // puts the left hand at y 18 and the right at 26, and frame 1 swaps them.
            float wave = f % 2 == 0 ? -4 : 4;
            Draw(c, new Pose(bob[f], new(28, 22 + wave), new(82, 22 - wave), 0, Face.Happy, Stars: true));
        }, Anchor);
        // The head hangs 3 or 4 below its normal place on top of the body's own drop of 2, so only
        // the head nods from frame to frame.
        s.Anim("mine/man/sad", 4, 6, false, BoxW, BoxH, "Miner disappointed by a stone ('sad')" + note, (c, w, h, f) =>
            Draw(c, new Pose(2, new(44, 73), new(66, 73), 0, Face.Sad, Tear: true, HeadDy: 3 + (f % 2))), Anchor);
        // The aura alternates between 0.6 and 1.0 while the fists move between y 38 and 36, so the
        // brighter frames are also the ones with the arms raised higher.
        s.Anim("mine/man/van_noi_cong", 4, 10, false, BoxW, BoxH, "Miner powered up by the strength potion ('van_noi_cong')" + note, (c, w, h, f) =>
            Draw(c, new Pose(-1, new(30, 38 - f % 2 * 2), new(80, 38 - f % 2 * 2), 0, Face.Grin, Aura: 0.6f + 0.4f * (f % 2), Flex: true)), Anchor);
        // Both throwing animations read this path of the right hand by frame, so an edit changes
        // the two together, and it must cover every frame index they use.
        SKPoint[] throwHand = { new(82, 26), new(68, 27), new(40, 36), new(34, 50) };   // frame 1 held high, the stick still inside the box
        // The item is held in frames 0 to 2 and gone in frame 3, where the hand has already swung
        // down across the body to (34, 50).
        s.Anim("mine/man/nem_min", 4, 10, false, BoxW, BoxH, "Miner throwing a dynamite stick ('NemMin')" + note, (c, w, h, f) =>
            Draw(c, new Pose(f == 2 ? 1 : 0, new(45, 76), throwHand[f], 0, Face.Grin, Held: f < 3 ? Held.Dynamite : Held.None)), Anchor);
        s.Anim("mine/man/nem_nc", 4, 10, false, BoxW, BoxH, "Miner throwing the magnet ('NemNC')" + note, (c, w, h, f) =>
            Draw(c, new Pose(f == 2 ? 1 : 0, new(45, 76), throwHand[f], 0, Face.Grin, Held: f < 3 ? Held.Magnet : Held.None)), Anchor);
        s.Anim("mine/man/walk", 4, 8, true, 0.8f, 0.72f, "Miner walking along the surface ('prefabs/manWalk'), faces left; feet at the bottom edge",
            (c, w, h, f) => Walker(c, w, h, f, false));

        s.Section("Claw-game menu miners");
        s.Anim("menu/miner_carry", 4, 8, true, 0.8f, 0.72f, "Menu miner carrying a gold sack ('prefabs/carrying'), faces left", (c, w, h, f) => Walker(c, w, h, f, true));
        s.Anim("menu/miner_climb", 2, 4, true, 0.6f, 0.72f, "Menu miner climbing a ladder, seen from behind ('prefabs/climb')", (c, w, h, f) => Climber(c, w, h, f));
        // Passing 1 - f swaps the two climbing poses, so this one starts with the opposite hand
        // and foot raised. It works only for frame indexes 0 and 1.
        s.Anim("menu/miner_down", 2, 4, true, 0.6f, 0.72f, "Menu miner climbing down a ladder with his sack ('tut')", (c, w, h, f) => Climber(c, w, h, 1 - f, true));
        s.Add("menu/ladder", 0.44f, 1.2f, "Wooden ladder from one menu tunnel's floor to just above the next one's (stretched to the span)", (c, w, h) => Ladder(c, w, h));
        s.Add("menu/shaft", 0.52f, 1.0f, "Dark passage through the earth behind a menu ladder", (c, w, h) => Shaft(c, w, h));
        s.Add("menu/entrance", 0.9f, 0.8f, "Mine entrance shed on the menu's surface, over the shaft; the menu miners climb out and in behind it", (c, w, h) => Entrance(c, w, h));
    }

    /// <summary>
    /// Paints one winch pose from back to front in the 110 by 100 box: aura, legs, body, winch,
    /// head, arms, crank, hands, stars. Moving a call changes what hides what.
    /// </summary>
    private static void Draw(SKCanvas c, Pose p)
    {
        if (p.Aura > 0)
        {
            // Radius and opacity both grow with the aura: 0.6 gives about 41 and 90, 1.0 gives 62
            // and 150. The opacity is cast to a byte, so the aura must not go above 1.7.
            Kit.Glow(c, 55, 50, 52 * p.Aura + 10, new SKColor(0x60, 0xFF, 0x60), (byte)(150 * p.Aura));
            for (int i = 0; i < 5; i++) Kit.Twinkle(c, 18 + i * 18, 20 + (i % 2) * 30 - p.Aura * 6, 4, new SKColor(0x80, 0xFF, 0x80));
        }
        // Only the hips, body, head and shoulders take this offset. Boots and hands have fixed
        // places, so the legs and arms stretch or shorten as the body moves, even in the jump.
        float b = p.Bob;
        // Legs and boots, partly behind the winch.
        Kit.Limb(c, 49, 70 + b, 46, 92, Overall, 8);
        Kit.Limb(c, 61, 70 + b, 64, 92, Overall, 8);
        Boot(c, 44, 94); Boot(c, 66, 94);
        // Body: shirt and overalls.
        using (var torso = Kit.Oval(55, 58 + b, 16, 17)) Kit.Body(c, torso, Kit.Light(Shirt, 0.2f), Kit.Dark(Shirt, 0.15f));
        using (var bib = Kit.Svg($"M44 {62 + b} L66 {62 + b} L67 {74 + b} C60 {77 + b} 50 {77 + b} 43 {74 + b} Z")) Kit.Body(c, bib, Kit.Light(Overall, 0.2f), Overall, Kit.Line, false, false);
        Kit.Limb(c, 46, 48 + b, 47, 63 + b, Kit.Dark(Overall, 0.1f), 3, 1.2f);
        Kit.Limb(c, 64, 48 + b, 63, 63 + b, Kit.Dark(Overall, 0.1f), 3, 1.2f);
        using (var btn = Kit.Fill(Yellow)) { c.DrawCircle(47, 63 + b, 1.8f, btn); c.DrawCircle(63, 63 + b, 1.8f, btn); }
        // Painted after the legs and body so that he stands behind it, and before the arms so that
        // they can reach over it.
        Winch(c, p.Crank);
        Head(c, 55, 30 + b + p.HeadDy, p);
        // Arms in front of the body.
        Arm(c, new SKPoint(42, 50 + b), p.HandL, p.Flex);
        Arm(c, new SKPoint(68, 50 + b), p.HandR, p.Flex);
        // Comes after the right arm but before the right hand, so the fist closes over the knob. A
        // negative angle leaves the handle out.
        if (p.Crank >= 0) Crank(c, p.Crank);
        Hand(c, p.HandL);
        // The item is centred a little above the hand and painted before it, so the right hand
        // covers its lower part and seems to grip it.
        if (p.Held == Held.Dynamite) Dynamite(c, p.HandR.X, p.HandR.Y - 6, 20);
        if (p.Held == Held.Magnet) Magnet(c, p.HandR.X, p.HandR.Y - 7, 14);
        Hand(c, p.HandR);
        if (p.Stars)
            for (int i = 0; i < 4; i++)
            {
                // Steps of 1.6 radians, close to a quarter turn, spread the four stars round an
                // ellipse. The bob shifts them all: -7 turns them by -1.4 radians, so they swirl
                // as he jumps.
                float a = i * 1.6f + b * 0.2f;
                Shapes.StarShape(c, 55 + MathF.Cos(a) * 44, 34 + MathF.Sin(a) * 26, 5, Yellow, Orange, 1.2f);
            }
    }

    /// <summary>
    /// The sole ends 3 below y, so a boot placed at 94 reaches 97, the ground level that Walker and
    /// Climber use for their placing.
    /// </summary>
    private static void Boot(SKCanvas c, float x, float y)
    {
        using var boot = Kit.RoundRect(new SKRect(x - 7, y - 4, x + 7, y + 3), 3);
        Kit.Body(c, boot, new SKColor(0x8A, 0x5A, 0x36), new SKColor(0x4A, 0x2C, 0x18), Kit.Line, false);
    }

    private static void Winch(SKCanvas c, float crank)
    {
        // Two posts, a cross beam on the ground and the rope drum between them.
        using (var post = Kit.Poly(33, 97, 37, 72, 42, 72, 40, 97)) Kit.Body(c, post, WoodLight, WoodDark);
        using (var post = Kit.Poly(70, 97, 68, 72, 73, 72, 77, 97)) Kit.Body(c, post, WoodLight, WoodDark);
        using (var beam = Kit.RoundRect(new SKRect(28, 93, 82, 98), 2)) Kit.Body(c, beam, Wood, WoodDark, Kit.Line, false, false);
        var drum = new SKRect(37, 73, 73, 90);
        using var d = Kit.RoundRect(drum, 5);
        Kit.Shadow(c, d);
        using (var f = Kit.Shaded(Kit.Vertical(drum, WoodLight, Wood, WoodDark))) c.DrawPath(d, f);
        // Rope coils on the drum.
        c.Save();
        // The coils slant and run past the rounded ends, so they are clipped to the drum. The clip
        // must be lifted by Restore before the bands, outline and rope, or it would cut them too.
        c.ClipPath(d, SKClipOperation.Intersect, true);
        using (var coil = Kit.Stroke(new SKColor(0xE8, 0xC8, 0x90), 2.4f))
        using (var dark = Kit.Stroke(new SKColor(0x8A, 0x62, 0x34), 0.9f))
            for (int i = 0; i < 8; i++)
            {
                // Quarter turns of 0, 90, 180 and 270 give shifts of 0, 0.8, 0 and 0.8, a small
                // flicker that makes the drum seem to turn in step with the crank.
                float x = 41 + i * 4.2f + (crank / 90 % 2) * 0.8f;
                c.DrawLine(x, 74, x + 1.5f, 89, coil);
                c.DrawLine(x + 1.6f, 74, x + 3.1f, 89, dark);
            }
        c.Restore();
        using (var bands = Kit.Stroke(SteelDark, 2.2f)) { c.DrawLine(38, 75, 38, 88, bands); c.DrawLine(72, 75, 72, 88, bands); }
        // The outline is drawn last on the drum because the coils and bands would otherwise paint
        // over its inner edge.
        Kit.Outline(c, d);
        // Rope leaving the drum towards the claw.
        Kit.Limb(c, 55, 88, 55, 100, new SKColor(0xC8, 0x98, 0x60), 2.2f, 1.2f);
    }

    /// <summary>
    /// Takes the knob's position from Handle, as the cranking poses do for the right hand, so both
    /// follow one formula.
    /// </summary>
    private static void Crank(SKCanvas c, float deg)
    {
        var hp = Handle(deg);
        using (var disk = Kit.Circle(79, 81, 5)) Kit.Body(c, disk, Steel, SteelDark, 1.8f, false);
        Kit.Limb(c, 79, 81, hp.X, hp.Y, SteelDark, 3, 1.4f);
        using var knob = Kit.Circle(hp.X, hp.Y, 3);
        Kit.Body(c, knob, new SKColor(0xFF, 0x70, 0x50), RedDark, 1.4f, false);
    }

    /// <summary>
    /// The side of the bend follows the hand, not the shoulder: a hand left of the body's middle at
    /// x 55 bends the arm left. In the throw's third frame the right hand is at x 40, so that arm
    /// bends across the body.
    /// </summary>
    private static void Arm(SKCanvas c, SKPoint shoulder, SKPoint hand, bool flex)
    {
        if (flex)
        {
            // Flexing: upper arm out, forearm up, with a bulging muscle.
            var elbow = new SKPoint(shoulder.X + (hand.X < 55 ? -10 : 10), shoulder.Y + 2);
            Kit.Limb(c, shoulder.X, shoulder.Y, elbow.X, elbow.Y, Shirt, 8);
            Kit.Limb(c, elbow.X, elbow.Y, hand.X, hand.Y, Skin, 6);
            using var muscle = Kit.Circle((shoulder.X + elbow.X) / 2, shoulder.Y - 2, 5.5f);
            Kit.Body(c, muscle, Kit.Light(Shirt, 0.3f), Shirt, 1.6f, false);
            return;
        }
        using var pen = new Pen();
        // This is the control point of the curve, the midpoint pushed 4 outwards and 2 down.
        // Shoulder (42, 50) and hand (45, 75) give (39.5, 64.5), a slightly bent sleeve.
        var mid = new SKPoint((shoulder.X + hand.X) / 2 + (hand.X < 55 ? -4 : 4), (shoulder.Y + hand.Y) / 2 + 2);
        using var p = pen.M(shoulder.X, shoulder.Y).Q(mid.X, mid.Y, hand.X, hand.Y).Done();
        Kit.Limb(c, p, Shirt, 7);
    }

    private static void Hand(SKCanvas c, SKPoint h)
    {
        using var hand = Kit.Circle(h.X, h.Y, 4.2f);
        Kit.Body(c, hand, Kit.Light(Skin, 0.2f), SkinDark, 1.8f, false, false);
    }

    /// <summary>
    /// Builds the front-view head around (x, y), using only the face, sweat and tear from the pose;
    /// the caller must already have added the bob and head drop to y.
    /// </summary>
    private static void Head(SKCanvas c, float x, float y, Pose p)
    {
        using var head = Kit.Circle(x, y, 15);
        var face = p.Face == Face.Strain ? new SKColor(0xFF, 0xA0, 0x80) : Skin;
        Kit.Body(c, head, Kit.Light(face, 0.2f), Kit.Dark(face, 0.12f));
        using (var ear = Kit.Circle(x - 15, y + 2, 3.5f)) Kit.Body(c, ear, face, SkinDark, 1.6f, false, false);
        using (var ear = Kit.Circle(x + 15, y + 2, 3.5f)) Kit.Body(c, ear, face, SkinDark, 1.6f, false, false);
        // Eyes.
        switch (p.Face)
        {
            case Face.Blink:
                using (var lid = Kit.Stroke(Kit.Ink, 1.8f)) { c.DrawLine(x - 8, y - 1, x - 3, y - 1, lid); c.DrawLine(x + 3, y - 1, x + 8, y - 1, lid); }
                break;
            case Face.Happy:
                using (var arc = Kit.Stroke(Kit.Ink, 2f))
                {
                    // A sweep of 180 degrees from 180 runs over the top of the oval, which gives
                    // the upward arches of laughing eyes.
                    c.DrawArc(new SKRect(x - 9, y - 4, x - 3, y + 2), 180, 180, false, arc);
                    c.DrawArc(new SKRect(x + 3, y - 4, x + 9, y + 2), 180, 180, false, arc);
                }
                break;
            case Face.Strain:
                using (var sq = Kit.Stroke(Kit.Ink, 1.8f))
                {
                    // Two strokes meet at the inner end of each eye, so the pair reads as squeezed
                    // shut, like > and <.
                    c.DrawLine(x - 9, y - 3, x - 4, y - 1, sq); c.DrawLine(x - 9, y + 1, x - 4, y - 1, sq);
                    c.DrawLine(x + 9, y - 3, x + 4, y - 1, sq); c.DrawLine(x + 9, y + 1, x + 4, y - 1, sq);
                }
                break;
            default:
                // Calm, Effort, Grin and Sad all land here with open eyes; only Sad moves the
                // pupils.
                float look = p.Face == Face.Sad ? 0.6f : 0;
                Kit.Eye(c, x - 5.5f, y - 1, 3.6f, 0, look);
                Kit.Eye(c, x + 5.5f, y - 1, 3.6f, 0, look);
                break;
        }
        // Bushy brows show the mood.
        using (var brow = Kit.Stroke(Beard, 2.4f))
        {
            // A positive tilt lowers the inner ends and raises the outer ones: 2 gives y - 5
            // inside and y - 7 outside, a determined frown. The negative value for Sad slopes them
            // the other way.
            float tilt = p.Face switch { Face.Sad => -2.5f, Face.Strain or Face.Grin or Face.Effort => 2f, _ => 0 };
            c.DrawLine(x - 9, y - 6 - tilt * 0.5f, x - 3, y - 6 + tilt * 0.5f, brow);
            c.DrawLine(x + 3, y - 6 + tilt * 0.5f, x + 9, y - 6 - tilt * 0.5f, brow);
        }
        // Beard and moustache round the mouth.
        using (var beard = Kit.Svg($"M{x - 12} {y + 3} C{x - 14} {y + 16} {x - 4} {y + 20} {x} {y + 20} C{x + 4} {y + 20} {x + 14} {y + 16} {x + 12} {y + 3} C{x + 6} {y + 8} {x - 6} {y + 8} {x - 12} {y + 3} Z"))
            Kit.Body(c, beard, SKColors.White, new SKColor(0xD0, 0xD4, 0xDC), 1.8f, false);
        // The mouth has to follow the beard, which would hide it, and precede the moustache, which
        // hangs over its upper edge.
        Mouth(c, x, y + 11, p.Face);
        using (var stache = Kit.Svg($"M{x} {y + 6} C{x - 4} {y + 3} {x - 10} {y + 4} {x - 11} {y + 9} C{x - 7} {y + 8} {x - 3} {y + 9} {x} {y + 8} C{x + 3} {y + 9} {x + 7} {y + 8} {x + 11} {y + 9} C{x + 10} {y + 4} {x + 4} {y + 3} {x} {y + 6} Z"))
            Kit.Body(c, stache, SKColors.White, new SKColor(0xD8, 0xDC, 0xE4), 1.6f, false, false);
        using (var nose = Kit.Circle(x, y + 4, 3.4f)) Kit.Body(c, nose, new SKColor(0xFF, 0x9A, 0x80), new SKColor(0xE0, 0x60, 0x50), 1.6f, false);
        // Mining helmet with a lamp.
        using (var dome = Kit.Svg($"M{x - 16} {y - 6} C{x - 16} {y - 24} {x + 16} {y - 24} {x + 16} {y - 6} Z")) Kit.Body(c, dome, Kit.Light(Helmet, 0.3f), Kit.Dark(Helmet, 0.15f));
        using (var brim = Kit.RoundRect(new SKRect(x - 19, y - 8, x + 19, y - 4), 2)) Kit.Body(c, brim, Helmet, Kit.Dark(Helmet, 0.25f), 1.8f, false, false);
        Kit.Glow(c, x, y - 15, 9, new SKColor(0xFF, 0xFF, 0xB0), 150);
        using (var lamp = Kit.Circle(x, y - 15, 4.2f)) Kit.Body(c, lamp, SKColors.White, new SKColor(0xFF, 0xE0, 0x70), 1.6f, false);
        if (p.Sweat)
            foreach (var (sx, sy) in new[] { (x - 18f, y - 4f), (x + 18f, y - 8f) })
                using (var drop = Kit.Svg($"M{sx} {sy - 4} C{sx + 3} {sy} {sx + 3} {sy + 3} {sx} {sy + 3} C{sx - 3} {sy + 3} {sx - 3} {sy} {sx} {sy - 4} Z"))
                    Kit.Body(c, drop, SKColors.White, Sky, 1.2f, false, false);
        if (p.Tear)
            using (var tear = Kit.Svg($"M{x - 6} {y + 2} C{x - 3} {y + 6} {x - 3} {y + 9} {x - 6} {y + 9} C{x - 9} {y + 9} {x - 9} {y + 6} {x - 6} {y + 2} Z"))
                Kit.Body(c, tear, SKColors.White, Sky, 1.2f, false, false);
    }

    /// <summary>
    /// Draws the mouth for the face around (x, y), a point 11 below the head's centre. Each case
    /// sits on the white beard, so it uses dark strokes or its own fill and outline.
    /// </summary>
    private static void Mouth(SKCanvas c, float x, float y, Face f)
    {
        switch (f)
        {
            case Face.Happy:
            case Face.Grin:
            {
                using var m = Kit.Svg($"M{x - 6} {y - 1} L{x + 6} {y - 1} C{x + 5} {y + 6} {x - 5} {y + 6} {x - 6} {y - 1} Z");
                Kit.Flat(c, m, new SKColor(0x8A, 0x1E, 0x1E));
                // The teeth fill the top 2 of the open mouth, and the outline follows so that its
                // edge stays unbroken over them.
                using (var teeth = Kit.Fill(SKColors.White)) c.DrawRect(x - 5, y - 1, 10, 2, teeth);
                Kit.Outline(c, m, 1.4f);
                break;
            }
            case Face.Sad:
                // Starting at 200 and sweeping 140 passes over the top of the oval, so the corners
                // turn down. The default case starts at 20 and passes under the bottom, which
                // gives a smile.
                using (var m = Kit.Stroke(Kit.Ink, 1.6f)) c.DrawArc(new SKRect(x - 4, y + 1, x + 4, y + 6), 200, 140, false, m);
                break;
            case Face.Strain:
            {
                using var m = Kit.RoundRect(new SKRect(x - 5, y - 1, x + 5, y + 3), 1.5f);
                Kit.Flat(c, m, SKColors.White);
                using (var gap = Kit.Stroke(Kit.A(Kit.Ink, 200), 0.8f)) { c.DrawLine(x - 5, y + 1, x + 5, y + 1, gap); c.DrawLine(x, y - 1, x, y + 3, gap); }
                Kit.Outline(c, m, 1.4f);
                break;
            }
            case Face.Effort:
                using (var m = Kit.Fill(new SKColor(0x8A, 0x1E, 0x1E))) c.DrawOval(x, y + 1, 2.4f, 2, m);
                break;
            default:
                using (var m = Kit.Stroke(Kit.Ink, 1.6f)) c.DrawArc(new SKRect(x - 4, y - 3, x + 4, y + 2), 20, 140, false, m);
                break;
        }
    }

    /// <summary>A bundle-free dynamite stick with a lit fuse, length px long, centred at (x, y).</summary>
    public static void Dynamite(SKCanvas c, float x, float y, float len)
    {
        // Turning about the stick's own centre keeps (x, y) in place while the fuse end leans
        // over. Before the turn the spark sits 0.8 of the length above that centre, so the drawing
        // reaches well beyond the stick.
        Kit.Rotated(c, -30, x, y, () =>
        {
            using var stick = Kit.RoundRect(new SKRect(x - len * 0.18f, y - len / 2, x + len * 0.18f, y + len / 2), len * 0.08f);
            // The outline scales with the stick but stays within limits: length 20 gives about
            // 1.43. Math.Clamp throws if its upper limit is below its lower one, so Kit.Line must
            // stay at 1.2 or more.
            Kit.Body(c, stick, new SKColor(0xFF, 0x6A, 0x5A), RedDark, Math.Clamp(len / 14, 1.2f, Kit.Line));
            using (var band = Kit.Fill(Kit.A(Cream, 230))) c.DrawRect(x - len * 0.18f, y - len * 0.08f, len * 0.36f, len * 0.16f, band);
            using var fuse = Kit.Svg($"M{x} {y - len / 2} Q{x + len * 0.15f} {y - len * 0.68f} {x + len * 0.05f} {y - len * 0.8f}");
            Kit.Limb(c, fuse, new SKColor(0x5A, 0x44, 0x30), len * 0.06f, 1f);
            Kit.Glow(c, x + len * 0.05f, y - len * 0.8f, len * 0.3f, Orange, 220);
            Kit.Twinkle(c, x + len * 0.05f, y - len * 0.8f, len * 0.2f, Yellow);
        });
    }

    /// <summary>A red horseshoe magnet with silver poles, size px tall, centred at (x, y).</summary>
    public static void Magnet(SKCanvas c, float x, float y, float size)
    {
        // Half the height, and the thickness of each leg. Size 14 gives 7 and 3.92, leaving a gap
        // of 6.16 between the poles. The curve heights of 1.3 and 0.55 keep the arch about as
        // thick as the legs.
        float s = size / 2, t = size * 0.28f;
        using var body = Kit.Svg($"M{x - s} {y + s} L{x - s} {y} C{x - s} {y - s * 1.3f} {x + s} {y - s * 1.3f} {x + s} {y} L{x + s} {y + s} L{x + s - t} {y + s} L{x + s - t} {y} C{x + s - t} {y - s * 0.55f} {x - s + t} {y - s * 0.55f} {x - s + t} {y} L{x - s + t} {y + s} Z");
        Kit.Body(c, body, new SKColor(0xFF, 0x6A, 0x5A), RedDark, Math.Clamp(size / 14, 1.2f, Kit.Line));
        using (var poleL = Kit.Fill(Steel)) { c.DrawRect(x - s, y + s * 0.55f, t, s * 0.45f, poleL); c.DrawRect(x + s - t, y + s * 0.55f, t, s * 0.45f, poleL); }
        // Outlined a second time because the silver poles cover the first outline at the tips.
        Kit.Outline(c, body, Math.Clamp(size / 14, 1.2f, Kit.Line));
    }

    /// <summary>
    /// Reuses the winch figure's coordinates, scaled to 0.72, with a Save and Restore pair so that
    /// the scale does not leak into later drawing. The sack or the pickaxe is the main difference
    /// between the two walks.
    /// </summary>
    private static void Walker(SKCanvas c, float w, float h, int f, bool carrying)
    {
        // The front-view miner, smaller, stepping; pupils and pickaxe show he heads left.
        float[] bob = { 0, -1.5f, 0, -1.5f };
        // Added to one foot and subtracted from the other, so they move in opposition: x 52 and 58
        // in frame 0, 42 and 68 in frame 2. In frames 1 and 3 the feet pass and the body is
        // lifted.
        float step = f switch { 0 => 5, 1 => 0, 2 => -5, _ => 0 };
        c.Save();
        // Puts the figure's middle, x 55, at the centre of the box and the soles, y 97, 1 above
        // its bottom edge. It must come before the scale, so the offsets are multiplied by 0.72 by
        // hand.
        c.Translate(w / 2 - 55 * 0.72f, h - 97 * 0.72f - 1);
        c.Scale(0.72f);
        // Dividing by the scale cancels it, so the body rises by the full 1.5 in the box and not
        // by 1.08.
        float b = bob[f] / 0.72f;
        // The sack is painted first so that the body and head cover its near side and it appears
        // to hang behind him.
        if (carrying)
        {
            using var sack = Kit.Blob(60, 30 + b, 86, 26 + b, 94, 50 + b, 84, 70 + b, 62, 66 + b);
            Kit.Body(c, sack, new SKColor(0xE8, 0xC0, 0x86), new SKColor(0x9A, 0x64, 0x30));
            Shapes.Nugget(c, 78, 28 + b, 14, 11, "sack");
        }
        Kit.Limb(c, 49, 70 + b, 47 + step, 92, Overall, 8);
        Kit.Limb(c, 61, 70 + b, 63 - step, 92, Overall, 8);
        Boot(c, 45 + step, 94); Boot(c, 65 - step, 94);
        using (var torso = Kit.Oval(55, 58 + b, 16, 17)) Kit.Body(c, torso, Kit.Light(Shirt, 0.2f), Kit.Dark(Shirt, 0.15f));
        using (var bib = Kit.Svg($"M44 {62 + b} L66 {62 + b} L67 {74 + b} C60 {77 + b} 50 {77 + b} 43 {74 + b} Z")) Kit.Body(c, bib, Kit.Light(Overall, 0.2f), Overall, Kit.Line, false, false);
        var pose = new Pose(b, default, default, -1, Face.Calm);
        HeadLookingLeft(c, 55, 30 + b, pose);
        if (!carrying)
        {
            // Pickaxe over the right shoulder.
            Kit.Limb(c, 70, 62 + b, 88, 20 + b, Wood, 3.4f);
            using var pick = Kit.Svg($"M74 {16 + b} Q88 {8 + b} 102 {20 + b} Q88 {14 + b} 76 {22 + b} Z");
            Kit.Body(c, pick, Steel, SteelDark, 1.8f, false);
        }
        // The left hand moves against the left foot: in frame 0 the foot is 5 to the right and the
        // hand 6 to the left, as in a natural walk.
        float swing = f switch { 0 => -6, 2 => 6, _ => 0 };
        Arm(c, new SKPoint(42, 50 + b), new SKPoint(36 + swing, 70 + b), false);
        Hand(c, new SKPoint(36 + swing, 70 + b));
        // The hand is placed at the sack's edge or on the pickaxe handle; moving either object
        // means moving this point too.
        var rh = carrying ? new SKPoint(72, 38 + b) : new SKPoint(74, 56 + b);
        Arm(c, new SKPoint(68, 50 + b), rh, false);
        Hand(c, rh);
        c.Restore();
    }

    private static void HeadLookingLeft(SKCanvas c, float x, float y, Pose p)
    {
        // The calm face guarantees open eyes, and the second pair has the same centres and size,
        // so it covers the first exactly. The with expression copies the pose and leaves the
        // caller's unchanged.
        Head(c, x, y, p with { Face = Face.Calm });
        // Redraw the pupils glancing left over the calm eyes.
        Kit.Eye(c, x - 5.5f, y - 1, 3.6f, -0.9f, 0);
        Kit.Eye(c, x + 5.5f, y - 1, 3.6f, -0.9f, 0);
    }

    private static void Climber(SKCanvas c, float w, float h, int f, bool sack = false)
    {
        c.Save();
        c.Translate(w / 2 - 55 * 0.72f, h - 97 * 0.72f - 1);
        c.Scale(0.72f);
        // Moves the two sides in turn: frame 0 has the left boot at 90 and the right at 85, frame
        // 1 the reverse. The hand on the raised foot's side is the lower one, at 19 against 14, so
        // that side looks drawn together.
        float up = f == 0 ? 0 : 5;
        // Back view: legs on rungs, body, helmet seen from behind, arms up on the rails.
        Kit.Limb(c, 49, 70, 47, 88 - up, Overall, 8);
        Kit.Limb(c, 61, 70, 63, 88 - (5 - up), Overall, 8);
        Boot(c, 46, 90 - up); Boot(c, 64, 90 - (5 - up));
        using (var torso = Kit.Oval(55, 58, 16, 17)) Kit.Body(c, torso, Overall, Kit.Dark(Overall, 0.2f));
        Kit.Limb(c, 46, 44, 48, 72, Kit.Dark(Overall, 0.3f), 3, 1.2f);
        Kit.Limb(c, 64, 44, 62, 72, Kit.Dark(Overall, 0.3f), 3, 1.2f);
        // The bag covers the braces but comes before the head and arms, so it lies on his back
        // beneath the hair and the reaching sleeves.
        if (sack)
        {
            using var bag = Kit.Blob(42, 46, 68, 44, 72, 66, 56, 74, 40, 64);
            Kit.Body(c, bag, new SKColor(0xE8, 0xC0, 0x86), new SKColor(0x9A, 0x64, 0x30));
        }
        using (var head = Kit.Circle(55, 30, 15)) Kit.Body(c, head, Kit.Light(Skin, 0.1f), SkinDark);
        using (var hair = Kit.Svg("M42 34 C44 44 66 44 68 34 C62 38 48 38 42 34 Z")) Kit.Body(c, hair, SKColors.White, new SKColor(0xD0, 0xD4, 0xDC), 1.6f, false, false);
        using (var dome = Kit.Svg("M39 24 C39 6 71 6 71 24 Z")) Kit.Body(c, dome, Kit.Light(Helmet, 0.3f), Kit.Dark(Helmet, 0.15f));
        using (var brim = Kit.RoundRect(new SKRect(36, 22, 74, 26), 2)) Kit.Body(c, brim, Helmet, Kit.Dark(Helmet, 0.25f), 1.8f, false, false);
        var hl = new SKPoint(34, 14 + up);
        var hr = new SKPoint(76, 14 + (5 - up));
        Arm(c, new SKPoint(42, 48), hl, false); Hand(c, hl);
        Arm(c, new SKPoint(68, 48), hr, false); Hand(c, hr);
        c.Restore();
    }

    private static void Shaft(SKCanvas c, float w, float h)
    {
        using var p = Kit.RoundRect(new SKRect(4, 3, w - 4, h - 3), 8);
        // The shading runs only across the width, dark at both sides and lighter in the middle, so
        // stretching the shaft in height does not alter it.
        using (var f = Kit.Shaded(Kit.Horizontal(new SKRect(4, 0, w - 4, h), new SKColor(0x2A, 0x18, 0x0E), new SKColor(0x4A, 0x2C, 0x18), new SKColor(0x2A, 0x18, 0x0E)))) c.DrawPath(p, f);
        Kit.Outline(c, p, 2f, Kit.A(Kit.Ink, 170));
    }

    private static void Entrance(SKCanvas c, float w, float h)
    {
        // Plank walls, a dark doorway with its frame, a pitched roof and a lamp by the door.
        var wall = new SKRect(10, h * 0.36f, w - 10, h - 6);
        using (var body = Kit.RoundRect(wall, 3)) Kit.Body(c, body, Wood, WoodDark, Kit.Line, true, false);
        // Plank seams are 11 apart and stop short of the right edge. For a width of 90 they fall
        // at 21, 32, 43, 54 and 65, and the door painted next hides the lower part of the middle
        // three.
        for (float x = wall.Left + 11; x < wall.Right - 4; x += 11) Kit.Limb(c, x, wall.Top + 3, x, wall.Bottom - 3, Kit.Dark(Wood, 0.25f), 1.2f, 0);
        var door = new SKRect(w / 2 - 14, h * 0.5f, w / 2 + 14, h - 6);
        using (var d = Kit.RoundRect(door, 4))
        {
            using (var f = Kit.Shaded(Kit.Vertical(door, new SKColor(0x1A, 0x10, 0x08), new SKColor(0x3A, 0x22, 0x12)))) c.DrawPath(d, f);
            Kit.Outline(c, d, 2.2f);
        }
        Kit.Limb(c, door.Left - 2, door.Top, door.Left - 2, door.Bottom, WoodDark, 4, 1.4f);
        Kit.Limb(c, door.Right + 2, door.Top, door.Right + 2, door.Bottom, WoodDark, 4, 1.4f);
        Kit.Limb(c, door.Left - 4, door.Top - 1, door.Right + 4, door.Top - 1, WoodDark, 4, 1.4f);
        // The eaves at 0.4 of the height lie below the wall's top at 0.36, so the roof must follow
        // the wall to cover its upper edge.
        using (var roof = Kit.Poly(3, h * 0.4f, w / 2, 4, w - 3, h * 0.4f)) Kit.Body(c, roof, new SKColor(0xD8, 0x5A, 0x40), new SKColor(0x8A, 0x28, 0x1A), Kit.Line, true, false);
        // The glow shares its centre with the lamp, 11 right of the door and at 0.56 of the
        // height, so the two must be moved together.
        Kit.Glow(c, door.Right + 11, h * 0.56f, 9, new SKColor(0xFF, 0xE0, 0x80), 200);
        using (var lamp = Kit.RoundRect(new SKRect(door.Right + 8, h * 0.52f, door.Right + 14, h * 0.6f), 2)) Kit.Body(c, lamp, new SKColor(0xFF, 0xF0, 0xA0), new SKColor(0xC0, 0x80, 0x20), 1.2f, false, false);
    }

    private static void Ladder(SKCanvas c, float w, float h)
    {
        // Rungs keep a fixed spacing of 16, so the height sets their number: 120 gives seven, from
        // y 12 to 108.
        for (float y = 12; y < h - 4; y += 16)
        {
            using var rung = Kit.RoundRect(new SKRect(10, y - 2.5f, w - 10, y + 2.5f), 2);
            Kit.Body(c, rung, WoodLight, WoodDark, 1.8f, false, false);
        }
        // The rails follow the rungs to hide their ends: a rung starts at x 10, inside the left
        // rail's span of 5.5 to 12.5.
        foreach (float x in new[] { 9f, w - 9f })
        {
            using var rail = Kit.RoundRect(new SKRect(x - 3.5f, 2, x + 3.5f, h - 2), 3);
            Kit.Body(c, rail, WoodLight, WoodDark, Kit.Line, true, false);
        }
    }
}
