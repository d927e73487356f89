/*
 * Paints the interface parts that several screens have in common: framed panels with ribbons,
 * round and pill buttons, dark boxes and a set of icon glyphs. Everything is static and keeps no
 * state between calls; the methods draw straight onto the canvas they are given and dispose the
 * paths and paints they create. Panel calls Ribbon when it has a title, and both button methods
 * call DrawIcon for an optional glyph, which in turn uses Cross and Slash for marks. Rectangles
 * and glyph sizes are in canvas pixels, and layers go on from back to front, so the order of the
 * calls decides what stays visible.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>Panels, buttons and the icon glyphs drawn on them, shared by every screen.</summary>
public static class UiKit
{
    /// <summary>Button colours: light top, dark bottom.</summary>
    public static readonly (SKColor Light, SKColor Dark) GreenBtn = (new(0x9C, 0xF0, 0x50), new(0x2E, 0x9A, 0x1E));
    /// <summary>
    /// Also colours the ribbon on wooden panels, so a change here reaches further than buttons.
    /// </summary>
    public static readonly (SKColor Light, SKColor Dark) RedBtn = (new(0xFF, 0x8A, 0x70), new(0xC8, 0x1E, 0x1E));
    public static readonly (SKColor Light, SKColor Dark) BlueBtn = (new(0x80, 0xD8, 0xFF), new(0x1E, 0x6C, 0xD8));
    /// <summary>
    /// Also used for the ribbon of candy panels, where orange contrasts with the purple frame.
    /// </summary>
    public static readonly (SKColor Light, SKColor Dark) OrangeBtn = (new(0xFF, 0xD8, 0x60), new(0xF0, 0x78, 0x10));
    public static readonly (SKColor Light, SKColor Dark) PurpleBtn = (new(0xD8, 0xA0, 0xFF), new(0x7A, 0x30, 0xD0));
    public static readonly (SKColor Light, SKColor Dark) WoodBtn = (new(0xF0, 0xC0, 0x80), new(0x9A, 0x5A, 0x28));

    /// <summary>Kinds of icon glyph.</summary>
    public enum Icon { Play, Pause, Home, Replay, Trophy, Gear, SoundOn, SoundOff, MusicOn, MusicOff, Close, Check, Video, Help, Info, Left, Right, Next, Plus, Cart, Lock, Star, Heart, Skip, Book, Continue, Gift, Users, Games, No, Yes }

    /// <summary>A panel: wooden frame with a cream board inside, or a candy frame for the puzzle.</summary>
    public static void Panel(SKCanvas c, SKRect r, bool wood = true, string? title = null)
    {
        // The corner radius grows with the shorter side but is at least 6 px: a 500 by 400 panel
        // gets 0.08 × 400 + 6 = 38 px.
        float rad = Math.Min(r.Width, r.Height) * 0.08f + 6;
        using var outer = Kit.RoundRect(r, rad);
        Kit.Shadow(c, outer, 4, 4, 110);
        if (wood)
        {
            using (var f = Kit.Shaded(Kit.Vertical(r, WoodLight, Wood, WoodDark))) c.DrawPath(outer, f);
            // Plank seams on the frame.
            c.Save();
            // The seams are drawn across the whole width, so they are clipped to the rounded frame
            // or they would stick out at the corners. The clip is lifted before the outline, which
            // would otherwise lose its outer half.
            c.ClipPath(outer, SKClipOperation.Intersect, true);
            // Seams lie every 14 px from the top. The cream board is painted later and covers all
            // but the parts on the frame.
            using (var seam = Kit.Stroke(Kit.A(WoodDark, 120), 1.2f))
                for (float y = r.Top + 14; y < r.Bottom; y += 14) c.DrawLine(r.Left, y, r.Right, y, seam);
            c.Restore();
        }
        else
        {
            using var f = Kit.Shaded(Kit.Vertical(r, new SKColor(0xB8, 0x80, 0xFF), new SKColor(0x6A, 0x3A, 0xD8)));
            c.DrawPath(outer, f);
        }
        Kit.Outline(c, outer, 3);
        // The frame is 8 % of the shorter side and at most 12 px thick. A side of 100 px gives 8;
        // from 150 px upwards it stays at 12, so big panels do not get clumsy borders.
        float inset = Math.Min(12, Math.Min(r.Width, r.Height) * 0.08f);
        // With a ribbon, the board starts 8 px lower. On a large panel that is 20 px below the
        // top, while the ribbon reaches down to 22, so the ribbon still overlaps the board's edge
        // and leaves no strip of frame between them.
        var ir = new SKRect(r.Left + inset, r.Top + inset + (title != null ? 8 : 0), r.Right - inset, r.Bottom - inset);
        // A smaller radius than the frame's, since the inner corner lies inside the outer one and
        // would look too round with the same value.
        using var inner = Kit.RoundRect(ir, rad * 0.7f);
        using (var f = Kit.Shaded(Kit.Vertical(ir, Cream, Paper))) c.DrawPath(inner, f);
        Kit.Outline(c, inner, 2, Kit.A(Kit.Ink, 180));
        if (wood)
            foreach (var (x, y) in new[] { (r.Left + 6, r.Top + 6), (r.Right - 6, r.Top + 6), (r.Left + 6, r.Bottom - 6), (r.Right - 6, r.Bottom - 6) })
            {
                using var nail = Kit.Circle(x, y, 2.6f);
                Kit.Body(c, nail, Steel, SteelDark, 1, false, false);
            }
        // The ribbon comes last so that it lies over both frame and board. It takes 72 % of the
        // width and is 36 px high, 14 of them above the panel, so the caller must leave at least
        // that much free space over r, plus the outline. The test is for null, so an empty title
        // still gets a ribbon.
        if (title != null) Ribbon(c, new SKRect(r.MidX - r.Width * 0.36f, r.Top - 14, r.MidX + r.Width * 0.36f, r.Top + 22), title, wood ? RedBtn : OrangeBtn);
    }

    /// <summary>A ribbon banner with a title.</summary>
    public static void Ribbon(SKCanvas c, SKRect r, string title, (SKColor Light, SKColor Dark) color)
    {
        // The tail length follows the ribbon's height: for the 36 px ribbon of a panel it is 21.6
        // px.
        float tail = r.Height * 0.6f;
        // One polygon is mirrored by the sign for the left and right ends. The ends sit 6 px lower
        // than the band, use darker shades of its colours and are painted before it, so they look
        // folded away behind.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? r.Left : r.Right;
            using var end = Kit.Poly(x, r.Top + 6, x - side * tail, r.Top + 6, x - side * tail * 0.6f, r.MidY + 3, x - side * tail, r.Bottom + 6, x, r.Bottom + 6);
            Kit.Body(c, end, Kit.Dark(color.Light, 0.15f), Kit.Dark(color.Dark, 0.3f), 2, true, false);
        }
        using var band = Kit.RoundRect(r, 5);
        Kit.Body(c, band, color.Light, color.Dark, 2.4f);
        // The text box is smaller than the band by 8 px at the sides and 4 px above and below,
        // which keeps the letters off the outline.
        Letters.Label(c, title, new SKRect(r.Left + 8, r.Top + 4, r.Right - 8, r.Bottom - 4));
    }

    /// <summary>A round glossy button with an icon, filling the box; hover is brighter with a halo.</summary>
    public static void RoundButton(SKCanvas c, float w, float h, (SKColor Light, SKColor Dark) col, Icon? icon, bool hover = false)
    {
        // The 4 px margin leaves room for shadow, rim and outline: a 70 px box gives a radius of
        // 31. Using the smaller side keeps the button round and inside a box that is not square.
        float r = Math.Min(w, h) / 2 - 4;
        float cx = w / 2, cy = h / 2 - 1;
        // Painted before the button so that only its outer part shows as a halo. The radius r + 4
        // is half the box's shorter side.
        if (hover) Kit.Glow(c, cx, cy, r + 4, SKColors.White, 180);
        var light = hover ? Kit.Light(col.Light, 0.25f) : col.Light;
        var dark = hover ? Kit.Light(col.Dark, 0.15f) : col.Dark;
        // The rim is a darker disc 2 px below the face's centre. It ends about 3 px below the face
        // but starts lower at the top, so it shows at the foot only and reads as the button's
        // thickness.
        using (var rim = Kit.Circle(cx, cy + 2, r)) { Kit.Shadow(c, rim, 2, 2, 100); Kit.Flat(c, rim, Kit.Dark(dark, 0.35f)); Kit.Outline(c, rim, Kit.Line); }
        using var face = Kit.Circle(cx, cy, r - 1);
        // The gradient uses the face's bounds, not the canvas, so the full range from light to
        // dark falls on the visible disc.
        using (var f = Kit.Shaded(Kit.Vertical(face.Bounds, light, dark))) c.DrawPath(face, f);
        Kit.Shine(c, face, 170, 0.6f);
        Kit.Outline(c, face, Kit.Line);
        // A null icon leaves the face plain. The glyph is centred on the face, not on the box, and
        // at 1.1 times the radius it takes a little over half the face's width.
        if (icon is Icon i) DrawIcon(c, i, cx, cy, r * 1.1f);
    }

    /// <summary>A rounded rectangular button with a text label (and optional icon at its left).</summary>
    public static void PillButton(SKCanvas c, float w, float h, (SKColor Light, SKColor Dark) col, string text, bool hover = false, Icon? icon = null)
    {
        // The bottom margin is 5 px rather than 3 because the rim below is shifted down 2 px;
        // together they end 3 px from the edge, like the other sides.
        var r = new SKRect(3, 3, w - 3, h - 5);
        var light = hover ? Kit.Light(col.Light, 0.25f) : col.Light;
        var dark = hover ? Kit.Light(col.Dark, 0.15f) : col.Dark;
        // A darker copy of the face, 2 px lower, forms the button's thickness. The face is painted
        // over it, so only the lower lip remains.
        using (var rim = Kit.RoundRect(new SKRect(r.Left, r.Top + 2, r.Right, r.Bottom + 2), r.Height * 0.3f)) { Kit.Shadow(c, rim, 2, 2, 100); Kit.Flat(c, rim, Kit.Dark(dark, 0.35f)); Kit.Outline(c, rim); }
        using var face = Kit.RoundRect(r, r.Height * 0.3f);
        using (var f = Kit.Shaded(Kit.Vertical(r, light, dark))) c.DrawPath(face, f);
        Kit.Shine(c, face, 150, 0.5f);
        Kit.Outline(c, face);
        if (hover)
        {
            // A white glow just outside the button's outline (drawn twice to be bright enough); the blur
            // (3 σ = 2.1 px) has died out before the box edge.
            using var halo = Kit.RoundRect(new SKRect(r.Left - 1, r.Top - 1, r.Right + 1, r.Bottom + 3), r.Height * 0.3f + 1);
            using var hp = Kit.Fill(SKColors.White);
            // The Outer style keeps only the blur outside the shape, so drawing it over the
            // finished button brightens the surroundings without washing out the face. The halo
            // shape extends 3 px below the face to go round the rim as well.
            hp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 0.7f);
            c.DrawPath(halo, hp);
            c.DrawPath(halo, hp);
        }
        var tr = new SKRect(r.Left + 6, r.Top + 3, r.Right - 6, r.Bottom - 3);
        if (icon is { } ic)
        {
            // The icon is half the face's height in size and centred 0.55 of the height from the
            // left, so it ends at 0.8 of the height. The next line moves the text's left edge by
            // that same 0.8, which keeps them apart by the 6 px padding: with a face 58 px high,
            // the icon ends at 46.4 and the text starts at 52.4.
            DrawIcon(c, ic, r.Left + r.Height * 0.55f, r.MidY, r.Height * 0.5f);
            tr.Left += r.Height * 0.8f;
        }
        // Text of zero length skips the label, for buttons that carry an icon alone or get their
        // lettering later. The text must not be null.
        if (text.Length > 0) Letters.Label(c, text, tr);
    }

    /// <summary>Draws an icon glyph of size s px centred at (x, y): white with an ink outline.</summary>
    public static void DrawIcon(SKCanvas c, Icon icon, float x, float y, float s)
    {
        // u is half the glyph size, and the shapes below are laid out in multiples of it around
        // (x, y), so a glyph scales without distortion. Coordinates beyond ±u would leave the box
        // that callers reserve.
        float u = s / 2;
        var white = SKColors.White;
        var light = new SKColor(0xFF, 0xF4, 0xD0);
        // The outline is a fourteenth of the size, but not under 1.4 px: at 42 px it is 3 px wide,
        // and below about 20 px the minimum takes over so that small icons keep a visible edge.
        void Fill(SKPath p) => Kit.Body(c, p, white, light, Math.Max(1.4f, s / 14), false, false);
        // For glyphs made of lines. The width given is that of the white stroke, and the ink edge
        // is passed separately with its own minimum of 1.2 px.
        void Stroke(SKPath p, float wd) { Kit.Limb(c, p, white, wd, Math.Max(1.2f, s / 18)); }
        // Every kind in the enum has a case, some sharing one. There is no default, so a new kind
        // without its own case would draw nothing and raise no error.
        switch (icon)
        {
            case Icon.Play:
            case Icon.Continue:
                // The tip is at 0.75 u and the back at 0.45 u, because a triangle's weight lies
                // near its back; this places it close to the centre by eye.
                using (var p = Kit.Blob(x - u * 0.45f, y - u * 0.7f, x + u * 0.75f, y, x - u * 0.45f, y + u * 0.7f, x - u * 0.5f, y)) Fill(p);
                break;
            case Icon.Pause:
                using (var p = Kit.RoundRect(new SKRect(x - u * 0.55f, y - u * 0.6f, x - u * 0.15f, y + u * 0.6f), u * 0.1f)) Fill(p);
                using (var p = Kit.RoundRect(new SKRect(x + u * 0.15f, y - u * 0.6f, x + u * 0.55f, y + u * 0.6f), u * 0.1f)) Fill(p);
                break;
            case Icon.Home:
                using (var p = Kit.Poly(x - u * 0.75f, y, x, y - u * 0.7f, x + u * 0.75f, y, x + u * 0.5f, y, x + u * 0.5f, y + u * 0.65f, x - u * 0.5f, y + u * 0.65f, x - u * 0.5f, y)) Fill(p);
                // The door is painted on the house in ink, ending at the same 0.65 u as the walls,
                // not cut out of it.
                using (var d = Kit.Fill(Kit.Ink)) c.DrawRect(x - u * 0.15f, y + u * 0.2f, u * 0.3f, u * 0.45f, d);
                break;
            case Icon.Replay:
            {
                using var pen = new Pen();
                // Starts at -60 degrees and sweeps 290, which leaves a gap of 70 degrees at the
                // top for the arrowhead to read clearly.
                using var arc = pen.Arc(new SKRect(x - u * 0.55f, y - u * 0.55f, x + u * 0.55f, y + u * 0.55f), -60, 290).Done();
                Stroke(arc, u * 0.28f);
                // Finds the arc's starting point, so it repeats the arc's radius and its -60
                // degrees. Change them together, or the arrowhead comes loose from the line.
                float ax = x + u * 0.55f * MathF.Cos(-60 * MathF.PI / 180), ay = y + u * 0.55f * MathF.Sin(-60 * MathF.PI / 180);
                using var head = Kit.Poly(ax - u * 0.35f, ay - u * 0.25f, ax + u * 0.35f, ay - u * 0.05f, ax - u * 0.05f, ay + u * 0.4f);
                Fill(head);
                break;
            }
            case Icon.Trophy:
            {
                using var cup = Kit.Svg($"M{x - u * 0.55f} {y - u * 0.65f} L{x + u * 0.55f} {y - u * 0.65f} C{x + u * 0.55f} {y + u * 0.1f} {x + u * 0.2f} {y + u * 0.2f} {x + u * 0.1f} {y + u * 0.25f} L{x + u * 0.1f} {y + u * 0.45f} L{x + u * 0.4f} {y + u * 0.6f} L{x - u * 0.4f} {y + u * 0.6f} L{x - u * 0.1f} {y + u * 0.45f} L{x - u * 0.1f} {y + u * 0.25f} C{x - u * 0.2f} {y + u * 0.2f} {x - u * 0.55f} {y + u * 0.1f} {x - u * 0.55f} {y - u * 0.65f} Z");
                Kit.Body(c, cup, GoldLight, Gold, Math.Max(1.4f, s / 14), false, false);
                using var handle = Kit.Stroke(Kit.Ink, u * 0.12f);
                // With angles clockwise from the right, 90 to 270 is the left half of the oval and
                // -90 to 90 the right half. Each handle so bulges away from the cup.
                c.DrawArc(new SKRect(x - u * 0.85f, y - u * 0.6f, x - u * 0.35f, y - u * 0.05f), 90, 180, false, handle);
                c.DrawArc(new SKRect(x + u * 0.35f, y - u * 0.6f, x + u * 0.85f, y - u * 0.05f), -90, 180, false, handle);
                break;
            }
            case Icon.Gear:
            {
                using var pen = new Pen();
                // Sixteen steps alternate between radius 0.75 u and 0.55 u, which makes eight
                // teeth and eight gaps. Each step adds two points 0.18 radians either side of its
                // angle; as steps are about 0.39 apart, the tops and valleys are wide and the
                // flanks steep.
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.Tau / 16;
                    float rr = i % 2 == 0 ? u * 0.75f : u * 0.55f;
                    float a0 = a - 0.18f, a1 = a + 0.18f;
                    // The first point has to open the path; the others continue it, and Z closes
                    // the ring after the loop.
                    if (i == 0) pen.M(x + MathF.Cos(a0) * rr, y + MathF.Sin(a0) * rr); else pen.L(x + MathF.Cos(a0) * rr, y + MathF.Sin(a0) * rr);
                    pen.L(x + MathF.Cos(a1) * rr, y + MathF.Sin(a1) * rr);
                }
                pen.Z();
                using var gear = pen.Done();
                Fill(gear);
                using var hole = Kit.Circle(x, y, u * 0.22f);
                // The hole is an ink disc laid on top, so the background does not show through it.
                Kit.Flat(c, hole, Kit.Ink);
                break;
            }
            case Icon.SoundOn:
            case Icon.SoundOff:
            {
                using var spk = Kit.Poly(x - u * 0.7f, y - u * 0.25f, x - u * 0.35f, y - u * 0.25f, x + u * 0.05f, y - u * 0.6f, x + u * 0.05f, y + u * 0.6f, x - u * 0.35f, y + u * 0.25f, x - u * 0.7f, y + u * 0.25f);
                Fill(spk);
                if (icon == Icon.SoundOn)
                {
                    // DrawArc has no outline of its own, so the waves are drawn twice: first in
                    // ink, then in white at half the width. The ink pen must come first in the
                    // array below.
                    using var w1 = Kit.Stroke(Kit.Ink, u * 0.24f); using var w2 = Kit.Stroke(white, u * 0.12f);
                    foreach (var p in new[] { w1, w2 })
                    {
                        c.DrawArc(new SKRect(x - u * 0.1f, y - u * 0.35f, x + u * 0.45f, y + u * 0.35f), -50, 100, false, p);
                        c.DrawArc(new SKRect(x - u * 0.1f, y - u * 0.7f, x + u * 0.8f, y + u * 0.7f), -50, 100, false, p);
                    }
                }
                else Cross(c, x + u * 0.45f, y, u * 0.3f, Red);
                break;
            }
            case Icon.MusicOn:
            case Icon.MusicOff:
            {
                // One open path holds both stems and the beam, so they are stroked together with
                // joined corners. The note heads come afterwards and cover the stems' lower ends.
                using var note = Kit.Svg($"M{x - u * 0.25f} {y + u * 0.45f} L{x - u * 0.25f} {y - u * 0.55f} L{x + u * 0.55f} {y - u * 0.7f} L{x + u * 0.55f} {y + u * 0.3f}");
                Stroke(note, u * 0.18f);
                using (var h1 = Kit.Oval(x - u * 0.42f, y + u * 0.48f, u * 0.24f, u * 0.18f)) Fill(h1);
                using (var h2 = Kit.Oval(x + u * 0.38f, y + u * 0.33f, u * 0.24f, u * 0.18f)) Fill(h2);
                // Drawn last so that it crosses the finished note.
                if (icon == Icon.MusicOff) Slash(c, x + u * 0.1f, y, u * 0.78f);
                break;
            }
            case Icon.Close:
                Cross(c, x, y, u * 0.55f, white);
                break;
            case Icon.No:
                Letters.Draw(c, "NO", x, y, u * 1.05f, white, light, null, 1.3f, false);
                break;
            case Icon.Yes:
                // Three letters in the disc that holds "NO": a little smaller so the word keeps inside the face.
                Letters.Draw(c, "YES", x, y, u * 0.9f, white, light, null, 1.3f, false);
                break;
            case Icon.Check:
            {
                using var chk = Kit.Svg($"M{x - u * 0.55f} {y} L{x - u * 0.15f} {y + u * 0.42f} L{x + u * 0.6f} {y - u * 0.45f}");
                Stroke(chk, u * 0.32f);
                break;
            }
            case Icon.Video:
            {
                using var body = Kit.RoundRect(new SKRect(x - u * 0.75f, y - u * 0.45f, x + u * 0.3f, y + u * 0.45f), u * 0.12f);
                Fill(body);
                // The lens begins at 0.3 u, where the camera body ends, so the two shapes touch.
                using var lens = Kit.Poly(x + u * 0.3f, y - u * 0.1f, x + u * 0.75f, y - u * 0.4f, x + u * 0.75f, y + u * 0.4f, x + u * 0.3f, y + u * 0.1f);
                Fill(lens);
                using var tri = Kit.Poly(x - u * 0.4f, y - u * 0.22f, x - u * 0.02f, y, x - u * 0.4f, y + u * 0.22f);
                Kit.Flat(c, tri, Red);
                break;
            }
            case Icon.Help:
                Letters.Draw(c, "?", x, y, u * 1.2f, white, light, null, 1, false);
                break;
            case Icon.Info:
                Letters.Draw(c, "I", x, y, u * 1.1f, white, light, null, 1, false);
                break;
            case Icon.Left:
            case Icon.Right:
            {
                // The sign flips the one arrow polygon, so left and right are exact mirror images.
                float d = icon == Icon.Left ? -1 : 1;
                using var arrow = Kit.Poly(x + d * u * 0.7f, y, x, y - u * 0.65f, x, y - u * 0.28f, x - d * u * 0.65f, y - u * 0.28f, x - d * u * 0.65f, y + u * 0.28f, x, y + u * 0.28f, x, y + u * 0.65f);
                Fill(arrow);
                break;
            }
            case Icon.Next:
            case Icon.Skip:
                using (var p1 = Kit.Poly(x - u * 0.7f, y - u * 0.55f, x, y, x - u * 0.7f, y + u * 0.55f)) Fill(p1);
                // The second triangle starts 0.05 u before the first one's tip and is painted over
                // it, which links the two into one double arrow.
                using (var p2 = Kit.Poly(x - u * 0.05f, y - u * 0.55f, x + u * 0.65f, y, x - u * 0.05f, y + u * 0.55f)) Fill(p2);
                break;
            case Icon.Plus:
                // Both bars are parts of one path and are stroked in one call, like the two lines
                // of Cross.
                using (var p = Kit.Svg($"M{x} {y - u * 0.55f} L{x} {y + u * 0.55f} M{x - u * 0.55f} {y} L{x + u * 0.55f} {y}")) Stroke(p, u * 0.34f);
                break;
            case Icon.Cart:
            {
                using var basket = Kit.Poly(x - u * 0.6f, y - u * 0.4f, x + u * 0.7f, y - u * 0.4f, x + u * 0.5f, y + u * 0.25f, x - u * 0.4f, y + u * 0.25f);
                Fill(basket);
                using (var wh = Kit.Circle(x - u * 0.3f, y + u * 0.55f, u * 0.15f)) Fill(wh);
                using (var wh = Kit.Circle(x + u * 0.35f, y + u * 0.55f, u * 0.15f)) Fill(wh);
                break;
            }
            case Icon.Lock:
            {
                // The upper half of the oval is drawn in ink and then in steel at less than half
                // the width, leaving 0.09 u of ink on each side as an outline. The body is painted
                // after it, in front.
                using var shackle = Kit.Stroke(Kit.Ink, u * 0.34f);
                c.DrawArc(new SKRect(x - u * 0.38f, y - u * 0.8f, x + u * 0.38f, y), 180, 180, false, shackle);
                using var sh2 = Kit.Stroke(Steel, u * 0.16f);
                c.DrawArc(new SKRect(x - u * 0.38f, y - u * 0.8f, x + u * 0.38f, y), 180, 180, false, sh2);
                using var body = Kit.RoundRect(new SKRect(x - u * 0.6f, y - u * 0.35f, x + u * 0.6f, y + u * 0.65f), u * 0.15f);
                Kit.Body(c, body, GoldLight, GoldDark, Math.Max(1.4f, s / 14), false);
                using var key = Kit.Circle(x, y + u * 0.1f, u * 0.12f);
                Kit.Flat(c, key, Kit.Ink);
                break;
            }
            case Icon.Star:
                Shapes.StarShape(c, x, y, u * 0.8f, GoldLight, Gold);
                break;
            case Icon.Heart:
                using (var hp = Kit.Heart(x, y, u * 1.5f)) Kit.Body(c, hp, new SKColor(0xFF, 0x9A, 0xB0), Red, Math.Max(1.4f, s / 14), false);
                break;
            case Icon.Book:
            {
                using var book = Kit.Poly(x - u * 0.7f, y - u * 0.5f, x, y - u * 0.35f, x + u * 0.7f, y - u * 0.5f, x + u * 0.7f, y + u * 0.5f, x, y + u * 0.65f, x - u * 0.7f, y + u * 0.5f);
                Fill(book);
                using var spine = Kit.Stroke(Kit.Ink, Math.Max(1.2f, s / 18));
                c.DrawLine(x, y - u * 0.35f, x, y + u * 0.65f, spine);
                break;
            }
            case Icon.Gift:
            {
                using var box = Kit.RoundRect(new SKRect(x - u * 0.6f, y - u * 0.15f, x + u * 0.6f, y + u * 0.65f), u * 0.08f);
                Kit.Body(c, box, new SKColor(0xFF, 0x8A, 0xC0), PinkDark, Math.Max(1.4f, s / 14), false);
                // The lid is 0.1 u wider than the box on both sides and overlaps its top by 0.03
                // u, so no gap opens between them at any size.
                using var lid = Kit.RoundRect(new SKRect(x - u * 0.7f, y - u * 0.4f, x + u * 0.7f, y - u * 0.12f), u * 0.08f);
                Kit.Body(c, lid, new SKColor(0xFF, 0xA0, 0xD0), Pink, Math.Max(1.4f, s / 14), false);
                // The band runs from the lid's top at -0.4 u to the box's foot at 0.65 u, hence
                // the height of 1.05 u. It must follow both shapes to tie them together.
                using (var ribbon = Kit.Fill(Yellow)) { c.DrawRect(x - u * 0.1f, y - u * 0.4f, u * 0.2f, u * 1.05f, ribbon); }
                using var bow = Kit.Stroke(Yellow, u * 0.14f);
                c.DrawOval(x - u * 0.25f, y - u * 0.55f, u * 0.22f, u * 0.14f, bow);
                c.DrawOval(x + u * 0.25f, y - u * 0.55f, u * 0.22f, u * 0.14f, bow);
                break;
            }
            case Icon.Users:
                using (var head = Kit.Circle(x, y - u * 0.3f, u * 0.3f)) Fill(head);
                using (var body = Kit.Svg($"M{x - u * 0.6f} {y + u * 0.6f} C{x - u * 0.6f} {y - u * 0.05f} {x + u * 0.6f} {y - u * 0.05f} {x + u * 0.6f} {y + u * 0.6f} Z")) Fill(body);
                break;
            case Icon.Games:
                // Four small blocks in a two-by-two grid. The centres are 0.32 u from the middle
                // and the half side is 0.27 u, so a gap of 0.1 u stays between them. They use the
                // puzzle's own colours, so a palette change shows here too.
                foreach (var (dx, dy, col) in new[] { (-0.32f, -0.32f, Palette.BlockColors[0]), (0.32f, -0.32f, Palette.BlockColors[2]), (-0.32f, 0.32f, Palette.BlockColors[3]), (0.32f, 0.32f, Palette.BlockColors[4]) })
                    using (var sq = Kit.RoundRect(new SKRect(x + dx * u - u * 0.27f, y + dy * u - u * 0.27f, x + dx * u + u * 0.27f, y + dy * u + u * 0.27f), u * 0.08f))
                        Kit.Body(c, sq, Kit.Light(col, 0.3f), col, Math.Max(1.2f, s / 16), false, false);
                break;
        }
    }

    /// <summary>A red "off" slash from top left to bottom right across an icon of radius r, thin enough that the
    /// icon under it still reads (a cross would read as "close").</summary>
    public static void Slash(SKCanvas c, float x, float y, float r)
    {
        // The ends are 0.95 r away along both axes, so the stroke runs slightly past a circle of
        // radius r and sticks out beyond the icon.
        float d = r * 0.95f;
        using var p = Kit.Svg($"M{x - d} {y - d} L{x + d} {y + d}");
        Kit.Limb(c, p, Red, Math.Max(1.6f, r * 0.2f), Math.Max(1.1f, r / 9));
    }

    /// <summary>A thick X mark.</summary>
    public static void Cross(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Kit.Svg($"M{x - r} {y - r} L{x + r} {y + r} M{x + r} {y - r} L{x - r} {y + r}");
        // Thickness and ink edge both scale with r, and the edge stays at 1.2 px once r falls
        // below 7.2, so a small cross keeps its outline.
        Kit.Limb(c, p, color, r * 0.55f, Math.Max(1.2f, r / 6));
    }

    /// <summary>A flat translucent fill over the whole sprite (dim backgrounds).</summary>
    public static void Dim(SKCanvas c, float w, float h, byte alpha)
    {
        // Black with the given alpha darkens what lies behind evenly: 140 of 255, for example,
        // hides about 55 % of it.
        using var p = Kit.Fill(new SKColor(0, 0, 0, alpha));
        c.DrawRect(0, 0, w, h, p);
    }

    /// <summary>A rounded text box with a dark translucent face and a light rim (HUD boxes).</summary>
    public static void HudBox(SKCanvas c, SKRect r, SKColor face)
    {
        using var box = Kit.RoundRect(r, r.Height * 0.35f);
        Kit.Shadow(c, box, 2, 2, 90);
        using (var f = Kit.Shaded(Kit.Vertical(r, Kit.Light(face, 0.15f), Kit.Dark(face, 0.25f)))) c.DrawPath(box, f);
        Kit.Shine(c, box, 70, 0.7f);
        Kit.Outline(c, box, 2.2f);
        using var inner = Kit.RoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), r.Height * 0.3f);
        Kit.Outline(c, inner, 1.2f, Kit.A(SKColors.White, 120));
    }
}
