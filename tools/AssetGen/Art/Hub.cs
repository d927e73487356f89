/*
 * Paints the hub and lucky wheel sprites with SkiaSharp. Register hands the SpriteSet a path, a
 * size in world units, a caption and a drawing callback for each sprite; the callback gets a
 * canvas and the size in pixels and paints from the top left corner. Larger pictures go through
 * the private painters: Tile supplies the face and runs a callback for the art on it, while Wheel
 * reads Segments and borrows bomb pictures through DrawPuzzle. Later strokes cover earlier ones,
 * so the order of calls inside a painter decides what stays visible.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;
using Icon = ClawBlocks.AssetGen.Art.UiKit.Icon;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The hub from which both games are reached, its popups, the scene cover and the lucky spin wheel.</summary>
public static class Hub
{
    /// <summary>Rewards of the wheel's twelve segments, in segment order.</summary>
    private static readonly (string kind, string label)[] Segments =
    {
        ("coins", "100"), ("miss", "MISS"), ("coins", "300"), ("color_bomb", "X1"), ("miss", "MISS"), ("vertical_bomb", "X1"),
        ("horizontal_bomb", "X1"), ("coins", "200"), ("dynamite", "X1"), ("color_bomb", "X5"), ("miss", "MISS"), ("coins", "5000"),
    };

    /// <summary>Adds the hub and spin wheel sprites to the set.</summary>
    public static void Register(SpriteSet s)
    {
        s.Section("Hub");
        s.Add("hub/bg", 8f, 4.8f, "Hub background: a sunny sky over the mine hill", (c, w, h) => Background(c, w, h));
        s.Add("hub/logo", 4.6f, 1.5f, "Hub title \"CLAW BLOCKS\"", (c, w, h) =>
        {
            // An oval glow that fades out inside the picture, so no edge of the picture cuts it.
            c.Save();
            // The origin moves to the centre before the scale, so the circle is squashed about its
            // own middle. At 460 × 150 px the radius of 184 is scaled by 72 / 184, giving a glow
            // that reaches 72 px up and down, inside the 75 px available.
            c.Translate(w / 2, h / 2);
            c.Scale(1f, h * 0.48f / (w * 0.4f));
            Kit.Glow(c, 0, 0, w * 0.4f, Yellow, 120);
            c.Restore();
            Letters.Draw(c, "CLAW", w * 0.28f, h / 2, Letters.Fit("CLAW", w * 0.44f, h * 0.8f), GoldLight, GoldDark, null, 1.6f);
            Letters.Draw(c, "BLOCKS", w * 0.72f, h / 2, Letters.Fit("BLOCKS", w * 0.46f, h * 0.8f), new SKColor(0xC0, 0x90, 0xFF), PurpleDark, null, 1.6f);
        });
        s.Add("hub/button_claw", 2.6f, 2.0f, "Hub tile: the claw game", (c, w, h) => Tile(c, w, h, UiKit.OrangeBtn, (cx, cy, sz) =>
        {
            Shapes.Nugget(c, cx - sz * 0.22f, cy + sz * 0.18f, sz * 0.45f, sz * 0.38f, "hubgold");
            Shapes.DiamondIcon(c, cx + sz * 0.26f, cy + sz * 0.22f, sz * 0.3f);
            // The cable ends at 0.2 sz above the centre and the claw starts at 0.22 sz above it,
            // so the claw, drawn later, covers the cable's end.
            Kit.Limb(c, cx, cy - sz * 0.5f, cx, cy - sz * 0.2f, new SKColor(0xC8, 0x98, 0x60), 3);
            // The claw picture is borrowed from the mine sprites: they are registered in a
            // throwaway set and the wanted one is looked up by path. First throws if no sprite has
            // that path, so renaming it there must be followed here.
            var claw = new SpriteSet();
            MineObjects.Register(claw);
            var def = claw.Sprites.First(p => p.Path == "mine/claw_open");
            // The claw is drawn 42 px wide from the origin, so moving the canvas by cx - 21
            // centres it under the cable.
            c.Save(); c.Translate(cx - 21, cy - sz * 0.22f); def.Draw(c, 42, 38); c.Restore();
        }));
        s.Add("hub/button_daily", 2.0f, 1.6f, "Hub tile: the daily puzzle (opens at 10 stars)", (c, w, h) => Tile(c, w, h, UiKit.BlueBtn, (cx, cy, sz) =>
        {
            using var cal = Kit.RoundRect(new SKRect(cx - sz * 0.3f, cy - sz * 0.28f, cx + sz * 0.3f, cy + sz * 0.3f), 6);
            Kit.Body(c, cal, SKColors.White, new SKColor(0xD8, 0xE4, 0xF0), 2.2f);
            // The band is inset 2 px on the left, right and top, which leaves the page's outline
            // visible, as that reaches only 1.1 px inwards.
            using (var top = Kit.Fill(Red)) c.DrawRect(cx - sz * 0.3f + 2, cy - sz * 0.28f + 2, sz * 0.6f - 4, sz * 0.14f, top);
            c.Save(); c.Translate(cx - 16, cy - 8); Puzzle.Block(c, 32, 32, 4); c.Restore();
        }));
        s.Add("hub/button_challenge", 2.0f, 1.6f, "Hub tile: the challenge levels (open at 10 stars)", (c, w, h) => Tile(c, w, h, UiKit.PurpleBtn, (cx, cy, sz) =>
        {
            Kit.Glow(c, cx, cy, sz * 0.4f, Yellow, 120);
            UiKit.DrawIcon(c, Icon.Trophy, cx, cy + 2, sz * 0.7f);
        }));
        s.Add("hub/button_puzzle", 2.6f, 2.0f, "Hub tile: the block puzzle level list", (c, w, h) => Tile(c, w, h, UiKit.GreenBtn, (cx, cy, sz) =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Column is i % 2 and row is i / 2, so the four 32 px blocks touch in a 2 × 2
                // square; i = 3 lands at (cx, cy + 4). The array picks the block numbers and skips
                // 1.
                c.Save(); c.Translate(cx - 32 + (i % 2) * 32, cy - 28 + (i / 2) * 32); Puzzle.Block(c, 32, 32, new[] { 0, 2, 3, 4 }[i]); c.Restore();
            }
        }));
        var round = new (string name, (SKColor, SKColor) col, Icon icon, string what)[]
        {
            ("lucky_spin", UiKit.OrangeBtn, Icon.Star, "lucky spin"), ("top_users", UiKit.PurpleBtn, Icon.Users, "top users"), ("more_games", UiKit.GreenBtn, Icon.Cart, "more games"),
            ("settings", UiKit.BlueBtn, Icon.Gear, "settings"), ("sound_on", UiKit.BlueBtn, Icon.SoundOn, "sound on"), ("sound_off", UiKit.BlueBtn, Icon.SoundOff, "sound off"),
            ("music_on", UiKit.BlueBtn, Icon.MusicOn, "music on"), ("music_off", UiKit.BlueBtn, Icon.MusicOff, "music off"), ("rate", UiKit.OrangeBtn, Icon.Heart, "rate the game"),
        };
        // The name becomes the end of the sprite path, so changing it in the table changes the
        // path. The loop variables are new on each pass, so each stored callback keeps its own
        // colour and icon.
        foreach (var (name, col, icon, what) in round)
            s.Add($"hub/button_{name}", 0.8f, 0.8f, $"Hub button: {what}", (c, w, h) => UiKit.RoundButton(c, w, h, col, icon));
        s.Add("hub/lock", 0.7f, 0.76f, "Lock over the daily and challenge tiles ('lockDailyObj', 'lockChallenge')", (c, w, h) => UiKit.DrawIcon(c, Icon.Lock, w / 2, h / 2 + 3, h * 0.85f));
        s.Add("hub/popup_locked", 4.4f, 2.6f, "Locked notice ('popupDailyLock', 'popupChallengeLock'): needs 10 stars", (c, w, h) =>
        {
            UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), false, "LOCKED");
            // The text box ends 110 px from the right edge and the star spans 54 to 106 px from
            // it, so the star stands after the number as the unit being counted.
            Letters.DrawFit(c, "COLLECT 10", new SKRect(40, 70, w - 110, 120), SKColors.White, new SKColor(0xFF, 0xE8, 0xB0), Kit.Ink, 34);
            Shapes.StarShape(c, w - 80, 94, 26, GoldLight, Gold);
        });
        s.Add("hub/popup_daily_alert", 4.4f, 2.6f, "Daily puzzle already done ('popupDailyAlert'): watch a video to play again", (c, w, h) =>
        {
            UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), false, "DAILY PUZZLE");
            Letters.DrawFit(c, "DONE FOR TODAY!", new SKRect(30, 66, w - 30, 110), SKColors.White, new SKColor(0xFF, 0xE8, 0xB0), Kit.Ink, 30);
        });
        s.Add("hub/popup_rating", 4.6f, 2.8f, "Rating prompt ('popupRatingGame'): rate, later, no", (c, w, h) =>
        {
            UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), false, "RATE US");
            // Star centres run from 100 px left of the middle to 100 px right in steps of 50,
            // which keeps the row centred.
            for (int i = 0; i < 5; i++) Shapes.StarShape(c, w / 2 - 100 + i * 50, 96, 20, GoldLight, Gold);
        });
        s.Add("hub/popup_money", 3.4f, 1.4f, "Money notice ('showMoneyPopup'): \"+\" and the coins are written on it", (c, w, h) =>
        {
            UiKit.HudBox(c, new SKRect(6, 10, w - 6, h - 10), new SKColor(0x3A, 0x24, 0x80));
            Shapes.Coin(c, 46, h / 2, 30);
            Kit.Glow(c, 46, h / 2, 44, Yellow, 100);
        });
        s.Add("hub/button_coin_video", 1.8f, 0.7f, "Coin shop video button ('btnVideo'): +50 coins", (c, w, h) =>
        {
            UiKit.PillButton(c, w, h, UiKit.GreenBtn, "", false, Icon.Video);
            Letters.Label(c, "+50", new SKRect(w * 0.34f, 10, w * 0.71f, h - 12));
            Shapes.Coin(c, w * 0.84f, h / 2 - 1, 16);
        });
        s.Add("hub/cover", 8f, 4.8f, "Scene cover shown while a scene loads", (c, w, h) =>
        {
            using (var f = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, h), new SKColor(0x3A, 0x20, 0x80), new SKColor(0x12, 0x0A, 0x30)))) c.DrawRect(0, 0, w, h, f);
            Kit.Glow(c, w / 2, h / 2, 200, new SKColor(0x9A, 0x60, 0xF0), 120);
            for (int i = 0; i < 6; i++) { c.Save(); c.Translate(w / 2 - 150 + i * 50 - 20, h / 2 - 20); Puzzle.Block(c, 40, 40, i); c.Restore(); }
        });
        s.Add("hub/snow", 0.12f, 0.12f, "App-wide falling-snow particle ('snowParticle1')", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w / 2, SKColors.White, 220); Effects.Flake(c, w / 2, h / 2, w * 0.35f); });

        s.Section("Lucky spin wheel (segment i centred i × 30° clockwise from the top pointer)");
        // The caption repeats the rewards of Segments by hand, so both must be changed together.
        s.Add("hub/spin/wheel", 3.6f, 3.6f, "Lucky wheel with its twelve segments: 100, miss, 300, colour bomb ×1, miss, vertical bomb ×1, horizontal bomb ×1, 200, dynamite ×1, colour bomb ×5, miss, 5000", (c, w, h) => Wheel(c, w, h));
        s.Add("hub/spin/frame", 4.0f, 4.2f, "Wheel stand and lit rim, drawn behind the wheel", (c, w, h) => WheelFrame(c, w, h));
        s.Add("hub/spin/pointer", 0.5f, 0.7f, "Wheel pointer at the top; pivot at its tip", (c, w, h) =>
        {
            // The outline starts at the tip near the bottom edge, climbs the left side, bends over
            // the top and closes back to the tip. At 50 × 70 px the tip is at (25, 66) and the
            // shoulders at y = 24.5. The pivot passed below belongs to this tip and must move with
            // it.
            using var p = Kit.Svg($"M{w / 2} {h - 4} L{w / 2 - 18} {h * 0.35f} C{w / 2 - 20} {4} {w / 2 + 20} {4} {w / 2 + 18} {h * 0.35f} Z");
            Kit.Body(c, p, new SKColor(0xFF, 0x8A, 0x70), RedDark, Kit.Line);
            using var pin = Kit.Circle(w / 2, h * 0.3f, 6);
            Kit.Body(c, pin, GoldLight, GoldDark, 1.6f, false);
        }, new SKPoint(0.5f, 0.03f));
        s.Add("hub/spin/button", 1.2f, 1.2f, "Wheel centre spin button (watch a video to spin)", (c, w, h) =>
        {
            UiKit.RoundButton(c, w, h, UiKit.RedBtn, Icon.Video);
        });
        s.Add("hub/spin/result_miss", 0.9f, 0.9f, "Wheel result picture 0: nothing", (c, w, h) => Miss(c, w / 2, h / 2, w * 0.4f));
        s.Add("hub/spin/popup_result", 3.6f, 2.6f, "Wheel result popup ('popupResult'): picture and caption", (c, w, h) => UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), false, "YOU GOT"));
    }

    /// <summary>
    /// Paints from back to front: sky, sun glow, clouds, hill, earth, nuggets.
    /// </summary>
    private static void Background(SKCanvas c, float w, float h)
    {
        using (var sky = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, h), new SKColor(0x48, 0xB0, 0xFF), new SKColor(0xB8, 0xEC, 0xFF)))) c.DrawRect(0, 0, w, h, sky);
        Kit.Glow(c, w * 0.15f, h * 0.15f, 120, new SKColor(0xFF, 0xF8, 0xC0), 180);
        // One generator serves clouds and nuggets. Each cloud takes three values, so the nuggets
        // begin after fifteen; adding a cloud or reordering the calls would also move the nuggets.
        var rng = new Rng("hubbg");
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(0, w), y = rng.Range(20, h * 0.35f), sc = rng.Range(0.8f, 1.3f);
            using var pen = new Pen();
            using var p = pen.Circle(x, y, 16 * sc).Circle(x + 20 * sc, y - 8 * sc, 20 * sc).Circle(x + 42 * sc, y, 15 * sc).RoundRect(new SKRect(x - 14 * sc, y - 2 * sc, x + 56 * sc, y + 14 * sc), 8 * sc).Done();
            // Simplify merges the overlapping circles and base into one contour, so the outline
            // runs round the cloud and not through it. It returns null when it fails; a copy is
            // then used, so the two using declarations dispose separate objects.
            using var u = p.Simplify() ?? new SKPath(p);
            Kit.Body(c, u, SKColors.White, new SKColor(0xD8, 0xEC, 0xFF), 2, false, false);
        }
        using var hill = Kit.Svg($"M0 {h * 0.72f} C{w * 0.25f} {h * 0.55f} {w * 0.5f} {h * 0.62f} {w * 0.7f} {h * 0.58f} C{w * 0.85f} {h * 0.55f} {w * 0.95f} {h * 0.6f} {w} {h * 0.64f} L{w} {h} L0 {h} Z");
        Kit.Body(c, hill, new SKColor(0x8C, 0xE0, 0x50), new SKColor(0x3A, 0x90, 0x20), 2.4f, false);
        using var earth = Kit.Svg($"M0 {h * 0.86f} C{w * 0.3f} {h * 0.8f} {w * 0.6f} {h * 0.84f} {w} {h * 0.8f} L{w} {h} L0 {h} Z");
        Kit.Body(c, earth, new SKColor(0xD8, 0xA0, 0x5A), new SKColor(0x8A, 0x56, 0x2C), 2.4f, false, false);
        // The earth's upper edge stays between 0.8 h and 0.86 h, so nugget centres from 0.88 h
        // down always lie on it.
        for (int i = 0; i < 10; i++) Shapes.Nugget(c, rng.Range(20, w - 20), rng.Range(h * 0.88f, h - 12), 16, 13, $"hubn{i}");
    }

    /// <summary>A hub tile without words: the game draws its name in the strip at the bottom (12 px from the sides, 14 to 44 px from the bottom) in the player's language.</summary>
    private static void Tile(SKCanvas c, float w, float h, (SKColor Light, SKColor Dark) col, Action<float, float, float> art)
    {
        var r = new SKRect(4, 4, w - 4, h - 8);
        // The same shape in a darker colour, 4 px lower, is painted first; the face then hides all
        // but its lower edge, which gives the tile its thickness.
        using (var rim = Kit.RoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 4), 20)) { Kit.Shadow(c, rim, 3, 3, 110); Kit.Flat(c, rim, Kit.Dark(col.Dark, 0.35f)); Kit.Outline(c, rim, 2.6f); }
        using var face = Kit.RoundRect(r, 20);
        using (var f = Kit.Shaded(Kit.Vertical(r, col.Light, col.Dark))) c.DrawPath(face, f);
        Kit.Shine(c, face, 130, 0.6f);
        Kit.Outline(c, face, 2.6f);
        // Subtracting 40 px from the height leaves room for the name strip: a 260 × 200 tile gives
        // 160, a 200 × 160 tile gives 120.
        float sz = Math.Min(w, h - 40);
        // The art centre is 14 px above the tile's middle, for the same strip: y = 86 at a height
        // of 200. The callback draws in tile coordinates and is not clipped to the face.
        art(w / 2, (h - 36) / 2 + 4, sz);
    }

    private static void Wheel(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2 - 6;
        using var disc = Kit.Circle(cx, cy, r);
        Kit.Shadow(c, disc, 4, 4, 110);
        SKColor[] fills = { new(0xFF, 0x5A, 0x5A), new(0xFF, 0xC8, 0x30), new(0x4A, 0xC8, 0x4A), new(0x3A, 0x9C, 0xFF), new(0xB0, 0x60, 0xF0), new(0xFF, 0x8A, 0x2A) };
        for (int i = 0; i < 12; i++)
        {
            // Segment i is centred at i × 30° clockwise from the top.
            float start = -90 + i * 30 - 15;
            using var pen = new Pen();
            // Skia angles start at the right and grow clockwise. Segment 3 has start = -15 and
            // sweeps 30°, so it is centred on the right-hand side, a quarter turn from the top.
            using var seg = pen.M(cx, cy).Arc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, 30).L(cx, cy).Z().Done();
            // Six colours serve twelve segments: opposite segments share one, while neighbours
            // differ, also where segment 11 meets segment 0.
            var col = fills[i % 6];
            using (var f = Kit.Shaded(Kit.Radial(new SKPoint(cx, cy), r, Kit.Light(col, 0.45f), col))) c.DrawPath(seg, f);
            Kit.Outline(c, seg, 2, Kit.A(SKColors.White, 230));
            float mid = (start + 15) * MathF.PI / 180;
            // The anchor for picture and label lies on the segment's middle line at 0.68 of the
            // radius.
            float px = cx + MathF.Cos(mid) * r * 0.68f, py = cy + MathF.Sin(mid) * r * 0.68f;
            // The loop count is fixed at twelve, so a shorter Segments would throw here and
            // further entries would not be drawn.
            var (kind, label) = Segments[i];
            // The angle comes to i × 30°, so the contents can be laid out upright around the
            // anchor and still end with their top towards the rim.
            Kit.Rotated(c, start + 15 + 90, px, py, () =>
            {
                switch (kind)
                {
                    case "coins": Shapes.Coin(c, px, py - 12, 14); break;
                    case "miss": Miss(c, px, py - 12, 13); break;
                    default:
                        // Scales the 50 px puzzle picture to 34 px. It then spans py - 30 to py +
                        // 4, centred on the anchor, and ends just above the label at py + 6.
                        c.Save(); c.Translate(px - 17, py - 30); c.Scale(34 / 50f);
                        // Any kind not named in these branches is drawn as dynamite, so a new kind
                        // needs its own branch.
                        if (kind == "color_bomb") DrawPuzzle(c, "puzzle/color_bomb");
                        else if (kind == "vertical_bomb") DrawPuzzle(c, "puzzle/vertical_bomb");
                        else if (kind == "horizontal_bomb") DrawPuzzle(c, "puzzle/horizontal_bomb");
                        else DrawPuzzle(c, "puzzle/dynamite");
                        c.Restore();
                        break;
                }
                Letters.Label(c, label, new SKRect(px - 26, py + 6, px + 26, py + 24));
            });
        }
        using var rimStroke = Kit.Stroke(Kit.Ink, 5);
        c.DrawCircle(cx, cy, r, rimStroke);
        // Gold covers r - 2.5 to r + 0.5 of the ink ring, which reaches r + 2.5, so a 2 px dark
        // edge remains outside.
        using var rim = Kit.Stroke(Gold, 3);
        c.DrawCircle(cx, cy, r - 1, rim);
        Kit.Shine(c, disc, 70, 0.7f);
    }

    /// <summary>
    /// Draws a puzzle sprite 50 × 50 px at the canvas origin, so the caller must translate and
    /// scale first. Each call registers the whole puzzle set afresh, five times per wheel, and
    /// First throws for an unknown path.
    /// </summary>
    private static void DrawPuzzle(SKCanvas c, string path)
    {
        var set = new SpriteSet();
        Puzzle.Register(set);
        set.Sprites.First(p => p.Path == path).Draw(c, 50, 50);
    }

    private static void Miss(SKCanvas c, float x, float y, float r)
    {
        using var face = Kit.Circle(x, y, r);
        // Line widths follow the radius, with a floor for small faces: at r = 13 this gives 1.6
        // px, and the floor of 1.4 applies below r = 11.2.
        Kit.Body(c, face, new SKColor(0xE0, 0xE4, 0xF0), new SKColor(0x90, 0x98, 0xB0), Math.Max(1.4f, r / 8));
        Kit.Eye(c, x - r * 0.35f, y - r * 0.15f, r * 0.18f, 0, 0.5f);
        Kit.Eye(c, x + r * 0.35f, y - r * 0.15f, r * 0.18f, 0, 0.5f);
        using var m = Kit.Stroke(Kit.Ink, Math.Max(1.2f, r / 9));
        // The arc runs from 200° to 340° through 270°, the top of the oval, so the mouth's ends
        // hang down in a frown.
        c.DrawArc(new SKRect(x - r * 0.35f, y + r * 0.25f, x + r * 0.35f, y + r * 0.6f), 200, 140, false, m);
    }

    private static void WheelFrame(SKCanvas c, float w, float h)
    {
        // The centre's y comes from the width, not the height, because the extra height belongs to
        // the stand. At 400 × 420 px the ring's centre is (200, 200), 10 px above the picture's
        // middle, which matters when placing the wheel over it.
        float cx = w / 2, cy = w / 2, r = w / 2 - 6;
        // The stand is painted before the ring, which hides its upper part; about 20 px show below
        // the ring.
        using var stand = Kit.Poly(cx - 50, cy + 60, cx + 50, cy + 60, cx + 90, h - 6, cx - 90, h - 6);
        Kit.Body(c, stand, new SKColor(0xC0, 0x80, 0xFF), PurpleDark);
        using var ring = Kit.Circle(cx, cy, r);
        Kit.Body(c, ring, new SKColor(0xC0, 0x80, 0xFF), PurpleDark, 3);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            // The bulbs sit 15° apart at r - 9 = 185 px. Their 7 px glow reaches in to 178 px,
            // just outside the wheel's 176.5 px edge, so a larger wheel or glow would make them
            // overlap.
            float bx = cx + MathF.Cos(a) * (r - 9), by = cy + MathF.Sin(a) * (r - 9);
            Kit.Glow(c, bx, by, 7, Yellow, 200);
            using var bulb = Kit.Circle(bx, by, 3.2f);
            Kit.Body(c, bulb, SKColors.White, Yellow, 1.2f, false, false);
        }
    }
}
