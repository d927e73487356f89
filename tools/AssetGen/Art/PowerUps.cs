/*
 * Draws the power-up icons and registers them, with the shop and handbook sprites, in a SpriteSet.
 * Register pairs each name and size with a drawing callback; Item picks the picture by kind
 * number, and both the shelf icons and the handbook pictures go through it. The icon painters take
 * a centre and a size s and place nearly everything as fractions of s, while the shop scenery uses
 * fixed pixel positions that count on 100 px per size unit. In all of them the drawing order is
 * the layering, so moving a call changes what covers what.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The nine power-up icons, the in-level dynamite and magnet icons, the shop and the item handbook.</summary>
public static class PowerUps
{
    /// <summary>Draws the picture of power-up kind 0 … 8 centred in a w × h box.</summary>
    public static void Item(SKCanvas c, float w, float h, int kind)
    {
        // The shorter side sets the scale, so a picture keeps its proportions in a tall box: the
        // 126 × 167 handbook card gives s = 126.
        float cx = w / 2, cy = h / 2, s = Math.Min(w, h);
        // A kind outside 0 to 8 matches no case and draws nothing, without an error. The numbers
        // are also the indexes into Keys and Names and the values in Register's kindOf, so they
        // must change together.
        switch (kind)
        {
            // The boulder is handed over as a callback so that Potion can draw it between the
            // liquid and the shine on the glass; the argument p is not used.
            case 0: Potion(c, cx, cy, s, new SKColor(0xD8, 0xC8, 0xB0), new SKColor(0x8A, 0x78, 0x68), p => Shapes.Boulder(c, cx, cy + s * 0.14f, s * 0.3f, s * 0.22f, "potionstone", StoneLight, Stone, StoneDark)); break;
            case 1: Clover(c, cx, cy, s); break;
            case 2: DynamiteBundle(c, cx, cy, s); break;
            case 3: Clock(c, cx, cy, s); break;
            case 4: Spinach(c, cx, cy, s); break;
            case 5: Kit.Rotated(c, -20, cx, cy, () => Miner.Magnet(c, cx, cy + s * 0.02f, s * 0.62f)); break;
            case 6: Potion(c, cx, cy, s, new SKColor(0xA0, 0xF0, 0xFF), new SKColor(0x20, 0x90, 0xE0), p => Shapes.DiamondIcon(c, cx, cy + s * 0.14f, s * 0.28f)); break;
            case 7: SnowOrb(c, cx, cy, s); break;
            case 8: SuperClaw(c, cx, cy, s); break;
        }
    }

    /// <summary>
    /// Indexed by the kind number of Item, and part of the sprite name: Keys[2] gives
    /// 'items/BoomItem' with the picture of case 2. Reordering this list would put pictures under
    /// the wrong names.
    /// </summary>
    private static readonly string[] Keys = { "StoneItem", "CloverItem", "BoomItem", "ClockItem", "SpinachItem", "MagnetItem", "DiamondItem", "SnowItem", "SuperClawItem" };
    /// <summary>
    /// Same order as Keys, but used only in the descriptions.
    /// </summary>
    private static readonly string[] Names = { "Rock Polish Water", "Lucky Clover", "Bomb (dynamite)", "Clock", "Spinach", "Lonely Magnet", "Diamond Polish Water", "Snow Magic", "Super Claw" };

    /// <summary>Adds power-ups, shop and handbook sprites to the set.</summary>
    public static void Register(SpriteSet s)
    {
        s.Section("Power-up icons 'items/…' (shop shelf size; the cart shows them at 0.6)");
        for (int k = 0; k < 9; k++)
        {
            // The callback captures this copy. The loop's own k ends at 9, a kind for which Item
            // draws nothing.
            int kind = k;
            s.Add($"items/{Keys[k]}", 0.66f, 0.66f, $"Power-up {k}: {Names[k]}", (c, w, h) => Item(c, w, h, kind));
        }
        s.Add("items/BoomItemActive", 0.42f, 0.5f, "In-level dynamite icon / thrown stick 'items/BoomItemActive'", (c, w, h) => Miner.Dynamite(c, w / 2 - 2, h / 2 + 4, h * 0.62f));
        s.Add("items/MagnetItemActive", 0.46f, 0.46f, "In-level magnet icon 'items/MagnetItemActive'", (c, w, h) => Kit.Rotated(c, -20, w / 2, h / 2, () => Miner.Magnet(c, w / 2, h / 2 + 2, h * 0.62f)));

        s.Section("Shop");
        s.Add("shop/bg", 8f, 4.8f, "Shop background: plank wall of the mine's store with a lantern, a ledge under the cart and a gold pile", (c, w, h) => ShopBg(c, w, h));
        s.Add("shop/board", 3.6f, 3.5f, "Shop board 'prefabs/shop' hanging on ropes, drawn 1.2 below the board's position; item rows at board − (±1, 0.45) and − (±1, 2), their price tags 0.5 lower, each row's shelf under its tags", (c, w, h) => Board(c, w, h));
        s.Add("shop/not_enough_bg", 3.0f, 0.52f, "Red plate behind the shop's \"Not enough money\" text", (c, w, h) =>
        {
            // The plate is h − 7 high, so a radius of half that rounds its ends completely: 45 px
            // high with a radius of 22.5 at h = 52.
            using var plate = Kit.RoundRect(new SKRect(3, 3, w - 3, h - 4), (h - 7) / 2);
            Kit.Body(c, plate, new SKColor(0xF0, 0x60, 0x50), new SKColor(0xA8, 0x1E, 0x1A), 2.4f);
        });
        s.Add("shop/cart", 1.9f, 0.95f, "Mine cart holding up to three bought items (places at x −1.74, −1.2, −0.74, y 1.745), standing at (−1.22, 1.25) over them so they sit in its tub", (c, w, h) => Cart(c, w, h));
        s.Add("shop/money_box", 1.98f, 0.54f, "Money box 'battgold' behind the shop's money text", (c, w, h) =>
        {
            UiKit.HudBox(c, new SKRect(3, 4, w - 3, h - 4), new SKColor(0x5A, 0x3A, 0x20));
            Shapes.Coin(c, 24, h / 2, 15);
        });
        s.Add("shop/play_normal", 1.3f, 0.6f, "Shop play button (Normal)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.GreenBtn, "", false, UiKit.Icon.Play));
        s.Add("shop/play_hover", 1.3f, 0.6f, "Shop play button (Hover)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.GreenBtn, "", true, UiKit.Icon.Play));
        s.Add("shop/handbook_normal", 0.7f, 0.7f, "Handbook button (Normal)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.PurpleBtn, UiKit.Icon.Book));
        s.Add("shop/handbook_hover", 0.7f, 0.7f, "Handbook button (Hover)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.PurpleBtn, UiKit.Icon.Book, true));
        s.Add("shop/video_panel", 3.4f, 2.0f, "Video item offer panel (eight tiles, video button below)", (c, w, h) => UiKit.Panel(c, new SKRect(6, 18, w - 6, h - 6), true, "FREE ITEM"));
        s.Add("shop/tile", 0.72f, 0.72f, "Video offer tile", (c, w, h) => Tile(c, w, h, false));
        s.Add("shop/tile_selected", 0.72f, 0.72f, "Video offer tile, selected", (c, w, h) => Tile(c, w, h, true));
        s.Add("shop/video_button", 1.4f, 0.56f, "Video offer button: watch to claim", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.OrangeBtn, "FREE", false, UiKit.Icon.Video));
        s.Add("shop/price_tag", 0.9f, 0.34f, "Price tag under a shelf item (digits drawn on it)", (c, w, h) =>
        {
            // Five corners: a rectangle whose left side comes to a point at (2, h / 2), with the
            // string hole just behind that point.
            using var tag = Kit.Poly(8, 3, w - 3, 3, w - 3, h - 3, 8, h - 3, 2, h / 2);
            Kit.Body(c, tag, Paper, new SKColor(0xE8, 0xB8, 0x60), 1.8f);
            using var hole = Kit.Circle(9, h / 2, 2);
            Kit.Flat(c, hole, Kit.Ink);
        });

        s.Section("Item handbook");
        s.Add("powerups/handbook", 6.4f, 3.9f, "Item handbook 'handbook': icon grid on the left, a plain right page for the picture and text", (c, w, h) => Handbook(c, w, h));
        s.Add("powerups/handbook_close_normal", 0.5f, 0.5f, "Handbook close button (Normal)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.RedBtn, UiKit.Icon.Close));
        s.Add("powerups/handbook_close_hover", 0.5f, 0.5f, "Handbook close button (Hover)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.RedBtn, UiKit.Icon.Close, true));
        // Handbook order, which differs from the kind order. The strings go into the sprite names
        // as they are, so a respelling renames the sprite.
        string[] entry = { "lucky-flower", "super-claw", "clock", "diamond", "stone", "spinack", "magic-ice", "magnet", "bomb" };
        // The kind to draw for the entry at the same index: entry 1, "super-claw", has kind 8,
        // which Item draws with SuperClaw. The loop runs over entry's length, so this list must be
        // at least as long.
        int[] kindOf = { 1, 8, 3, 6, 0, 4, 7, 5, 2 };
        for (int i = 0; i < entry.Length; i++)
        {
            // Declared inside the loop so that each callback keeps its own kind; the description
            // reads it at once, the picture only when drawn.
            int k = kindOf[i];
            s.Add($"powerups/handbook_picture_{entry[i]}", 1.26f, 1.67f, $"Handbook picture for entry {i + 1} ({Names[k]}), at (538, 88, 126, 167)", (c, w, h) =>
            {
                using var card = Kit.RoundRect(new SKRect(4, 4, w - 4, h - 4), 10);
                Kit.Body(c, card, new SKColor(0xFF, 0xFA, 0xE8), new SKColor(0xF0, 0xD8, 0xA0), 2.4f);
                // The glow lies over the card and under the icon, so it lights the paper without
                // tinting the picture.
                Kit.Glow(c, w / 2, h / 2, w * 0.45f, Yellow, 120);
                Item(c, w, h, k);
            });
        }
    }

    /// <summary>
    /// Builds a bottle from back to front: shadow, pale glass, liquid clipped to the bottle, the
    /// contents, shine, outline, cork. The colours run from light at the liquid's surface to dark
    /// at the bottom.
    /// </summary>
    private static void Potion(SKCanvas c, float cx, float cy, float s, SKColor light, SKColor dark, Action<int> inside)
    {
        // Steers the bulge through curve control points at up to 0.7 of it on either side, so the
        // glass stays narrower than 2 × bw and the liquid's rectangle covers it from side to side.
        float bw = s * 0.62f;
        using var bottle = Kit.Svg($"M{cx - s * 0.1f} {cy - s * 0.3f} L{cx - s * 0.1f} {cy - s * 0.16f} C{cx - bw * 0.7f} {cy - s * 0.08f} {cx - bw * 0.6f} {cy + s * 0.4f} {cx} {cy + s * 0.4f} C{cx + bw * 0.6f} {cy + s * 0.4f} {cx + bw * 0.7f} {cy - s * 0.08f} {cx + s * 0.1f} {cy - s * 0.16f} L{cx + s * 0.1f} {cy - s * 0.3f} Z");
        Kit.Shadow(c, bottle);
        using (var glass = Kit.Fill(Kit.A(SKColors.White, 150))) c.DrawPath(bottle, glass);
        // The clip cuts the plain liquid rectangle to the bottle's shape. It has to be restored
        // before the contents and outline are drawn, or the outline would lose its outer half.
        c.Save();
        c.ClipPath(bottle, SKClipOperation.Intersect, true);
        // The top edge is the visible liquid level. The bottom goes to 0.42 s, just past the
        // bottle's own 0.4 s, so no unfilled strip is left there.
        var liquid = new SKRect(cx - bw, cy - s * 0.04f, cx + bw, cy + s * 0.42f);
        using (var lq = Kit.Shaded(Kit.Vertical(liquid, light, dark))) c.DrawRect(liquid, lq);
        c.Restore();
        // Comes after the liquid and before the shine, so the contents look as if they were behind
        // the glass. The 0 only fills the parameter, which both callers ignore.
        inside(0);
        Kit.Shine(c, bottle, 170, 0.5f);
        Kit.Outline(c, bottle, Kit.Line);
        // Reaches 0.01 s below the neck's top edge at −0.3 s and is wider than the neck, so it
        // covers the open end.
        using var cork = Kit.RoundRect(new SKRect(cx - s * 0.12f, cy - s * 0.42f, cx + s * 0.12f, cy - s * 0.29f), 2);
        Kit.Body(c, cork, WoodLight, WoodDark, 1.8f, false, false);
        Kit.Twinkle(c, cx + s * 0.2f, cy - s * 0.1f, s * 0.08f, SKColors.White);
    }

    private static void Clover(SKCanvas c, float cx, float cy, float s)
    {
        // The stem comes first so that the leaves cover its upper end.
        Kit.Limb(c, cx, cy + s * 0.05f, cx + s * 0.12f, cy + s * 0.42f, GreenDark, s * 0.05f);
        for (int i = 0; i < 4; i++)
        {
            // Gives 45, 135, 225 and 315 degrees. Each leaf is drawn straight above the centre and
            // then turned about it, which sets the four leaves on the diagonals.
            float a = i * 90 + 45;
            Kit.Rotated(c, a, cx, cy, () =>
            {
                using var leaf = Kit.Heart(cx, cy - s * 0.18f, s * 0.32f);
                Kit.Body(c, leaf, new SKColor(0x9C, 0xF0, 0x70), GreenDark, Kit.Line, i == 0);
            });
        }
        Kit.Twinkle(c, cx - s * 0.2f, cy - s * 0.22f, s * 0.08f, SKColors.White);
    }

    private static void DynamiteBundle(SKCanvas c, float cx, float cy, float s)
    {
        cy += s * 0.03f;   // a little low, so the spark on its fuse stays inside the box
        // The sticks are 0.18 s wide but only 0.17 s apart, so neighbours overlap slightly and
        // leave no gap in the bundle.
        for (int i = -1; i <= 1; i++)
        {
            using var stick = Kit.RoundRect(new SKRect(cx + i * s * 0.17f - s * 0.09f, cy - s * 0.22f, cx + i * s * 0.17f + s * 0.09f, cy + s * 0.36f), s * 0.04f);
            Kit.Body(c, stick, new SKColor(0xFF, 0x6A, 0x5A), RedDark, Kit.Line);
        }
        // Drawn after the sticks and 0.04 s wider than the bundle on each side, so it reads as
        // wrapped around them.
        using (var tape = Kit.RoundRect(new SKRect(cx - s * 0.3f, cy + s * 0.02f, cx + s * 0.3f, cy + s * 0.12f), 2)) Kit.Body(c, tape, new SKColor(0x6A, 0x6A, 0x70), new SKColor(0x3A, 0x3A, 0x40), 1.6f, false, false);
        // Runs from the top of the middle stick to (0.03 s, −0.36 s), the point where the glow and
        // twinkle below are centred; move all three together.
        using var fuse = Kit.Svg($"M{cx} {cy - s * 0.22f} Q{cx + s * 0.09f} {cy - s * 0.31f} {cx + s * 0.03f} {cy - s * 0.36f}");
        Kit.Limb(c, fuse, new SKColor(0x5A, 0x44, 0x30), s * 0.03f, 1.2f);
        Kit.Glow(c, cx + s * 0.03f, cy - s * 0.36f, s * 0.1f, Orange, 230);
        Kit.Twinkle(c, cx + s * 0.03f, cy - s * 0.36f, s * 0.08f, Yellow);
    }

    private static void Clock(SKCanvas c, float cx, float cy, float s)
    {
        // The bells come before the face, which overlaps their inner edges and makes them look
        // attached behind it.
        foreach (float side in new[] { -1f, 1f })
        {
            using var bell = Kit.Oval(cx + side * s * 0.22f, cy - s * 0.3f, s * 0.1f, s * 0.08f);
            Kit.Body(c, bell, GoldLight, GoldDark, 1.8f, false);
        }
        using var face = Kit.Circle(cx, cy + s * 0.04f, s * 0.33f);
        Kit.Body(c, face, new SKColor(0xFF, 0x8A, 0x70), RedDark);
        using var dial = Kit.Circle(cx, cy + s * 0.04f, s * 0.25f);
        Kit.Body(c, dial, SKColors.White, new SKColor(0xE0, 0xE8, 0xF0), 1.6f, false, false);
        using var tick = Kit.Stroke(Kit.Ink, 1.4f);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees. As y points down, i = 0 is at three o'clock and i = 3 at six
            // o'clock. The marks run from 0.2 s to 0.23 s, inside the dial's 0.25 s radius.
            float a = i * MathF.Tau / 12;
            c.DrawLine(cx + MathF.Cos(a) * s * 0.2f, cy + s * 0.04f + MathF.Sin(a) * s * 0.2f, cx + MathF.Cos(a) * s * 0.23f, cy + s * 0.04f + MathF.Sin(a) * s * 0.23f, tick);
        }
        Kit.Limb(c, cx, cy + s * 0.04f, cx, cy - s * 0.14f, Kit.Ink, 1.6f, 0.6f);
        Kit.Limb(c, cx, cy + s * 0.04f, cx + s * 0.12f, cy + s * 0.08f, Red, 1.6f, 0.6f);
        // Placed by hand with Draw, not fitted. The text is 19.6 design units wide, about 0.31 s
        // at this height, so it runs from roughly 0.06 s to 0.38 s right of the centre and keeps
        // clear of the box edge even with its outline.
        Letters.Draw(c, "+15", cx + s * 0.22f, cy + s * 0.34f, s * 0.16f, new SKColor(0xB0, 0xFF, 0x90), GreenDark);
    }

    private static void Spinach(SKCanvas c, float cx, float cy, float s)
    {
        cy += s * 0.02f;   // the can sits a little low so its leaves stay inside the box
        var can = new SKRect(cx - s * 0.24f, cy - s * 0.22f, cx + s * 0.24f, cy + s * 0.38f);
        using var body = Kit.RoundRect(can, s * 0.05f);
        Kit.Shadow(c, body);
        // Dark, light, dark from left to right makes the flat rectangle look like a round can.
        using (var f = Kit.Shaded(Kit.Horizontal(can, new SKColor(0x1E, 0x80, 0x30), new SKColor(0x70, 0xE0, 0x60), new SKColor(0x1E, 0x80, 0x30)))) c.DrawPath(body, f);
        Kit.Outline(c, body);
        using (var lid = Kit.Oval(cx, can.Top, s * 0.24f, s * 0.06f)) Kit.Body(c, lid, Steel, SteelDark, 1.8f, false, false);
        // Leaves bursting out of the open can.
        for (int i = -1; i <= 1; i++)
            Kit.Rotated(c, i * 30, cx, can.Top, () =>
            {
                // One upright leaf rooted at the middle of the lid, turned by −30, 0 and 30
                // degrees about that root so the three fan out from one point. The middle tip
                // reaches 0.44 s above the box centre, within the half box of 0.5 s.
                using var leaf = Kit.Svg($"M{cx} {can.Top} C{cx - s * 0.11f} {can.Top - s * 0.08f} {cx - s * 0.05f} {can.Top - s * 0.21f} {cx} {can.Top - s * 0.24f} C{cx + s * 0.05f} {can.Top - s * 0.21f} {cx + s * 0.11f} {can.Top - s * 0.08f} {cx} {can.Top} Z");
                Kit.Body(c, leaf, new SKColor(0x9C, 0xF0, 0x70), GreenDark, 1.8f, false);
            });
        using (var label = Kit.RoundRect(new SKRect(can.Left + 3, cy - s * 0.02f, can.Right - 3, cy + s * 0.22f), 2)) Kit.Body(c, label, Cream, Paper, 1.2f, false, false);
        using var lf = Kit.Heart(cx, cy + s * 0.1f, s * 0.14f);
        Kit.Body(c, lf, Green, GreenDark, 1.2f, false, false);
    }

    private static void SnowOrb(SKCanvas c, float cx, float cy, float s)
    {
        Kit.Glow(c, cx, cy - s * 0.04f, s * 0.45f, Ice, 160);
        // The stand's top edge is at 0.22 s and the orb's lowest point at 0.26 s, so the orb,
        // drawn later, sinks a little into it and does not seem to float.
        using var stand = Kit.Poly(cx - s * 0.24f, cy + s * 0.4f, cx - s * 0.16f, cy + s * 0.22f, cx + s * 0.16f, cy + s * 0.22f, cx + s * 0.24f, cy + s * 0.4f);
        Kit.Body(c, stand, WoodLight, WoodDark, Kit.Line);
        using var orb = Kit.Circle(cx, cy - s * 0.04f, s * 0.3f);
        Kit.Ball(c, orb, SKColors.White, new SKColor(0x9C, 0xE0, 0xFF), new SKColor(0x30, 0x88, 0xE0));
        Effects.Flake(c, cx, cy - s * 0.04f, s * 0.16f);
    }

    private static void SuperClaw(SKCanvas c, float cx, float cy, float s)
    {
        Kit.Glow(c, cx, cy, s * 0.45f, Yellow, 160);
        // A golden claw with a lightning bolt: the aiming light.
        for (int side = -1; side <= 1; side += 2)
        {
            // The sign, −1 or 1, mirrors the same open curve to the left and right of the centre.
            float sd = side;
            using var prong = Kit.Svg($"M{cx + sd * s * 0.05f} {cy - s * 0.12f} C{cx + sd * s * 0.32f} {cy - s * 0.12f} {cx + sd * s * 0.34f} {cy + s * 0.1f} {cx + sd * s * 0.16f} {cy + s * 0.3f}");
            Kit.Limb(c, prong, Gold, s * 0.09f);
        }
        // Drawn over the prongs to hide their upper ends, which start at ±0.05 s, well within the
        // hub's ±0.12 s.
        using var hub = Kit.RoundRect(new SKRect(cx - s * 0.12f, cy - s * 0.3f, cx + s * 0.12f, cy - s * 0.08f), s * 0.05f);
        Kit.Body(c, hub, GoldLight, GoldDark);
        using var bolt = Kit.Poly(cx + s * 0.04f, cy - s * 0.04f, cx - s * 0.1f, cy + s * 0.18f, cx, cy + s * 0.18f, cx - s * 0.06f, cy + s * 0.42f, cx + s * 0.12f, cy + s * 0.12f, cx + s * 0.02f, cy + s * 0.12f);
        Kit.Body(c, bolt, SKColors.White, Yellow, 1.8f, false);
    }

    private static void Board(SKCanvas c, float w, float h)
    {
        // Two ropes to the top edge, then a wooden board with two shelves. The picture's top is 0.55 units above
        // the board's position; each shelf runs just under its row's price tags (1.17 and 2.72 below it).
        Kit.Limb(c, w * 0.2f, 0, w * 0.26f, 34, new SKColor(0xD8, 0xB0, 0x78), 3);
        // The ropes end at y = 34 while the panel starts at 26, so the panel drawn next hides
        // their lower ends.
        Kit.Limb(c, w * 0.8f, 0, w * 0.74f, 34, new SKColor(0xD8, 0xB0, 0x78), 3);
        UiKit.Panel(c, new SKRect(6, 26, w - 6, h - 6), true, "SHOP");
        // Pixels from the picture's top: 55 down to the board's position, then 117 or 272 to the
        // shelf. In the first row the tag's centre is 45 + 50 = 95 below that position and its
        // lower edge 17 further, at 112, just where the 10 px shelf begins.
        foreach (float y in new[] { 55f + 117f, 55f + 272f })
        {
            using var shelf = Kit.RoundRect(new SKRect(22, y - 5, w - 22, y + 5), 3);
            Kit.Body(c, shelf, WoodLight, WoodDark, 2);
        }
    }

    private static void ShopBg(SKCanvas c, float w, float h)
    {
        // One generator serves all planks in turn, so an added or removed Range call changes the
        // tone and grain of the planks that follow.
        var rng = new Rng("shopbg");
        // Plank wall, darker toward the top, with the gaps and nails between the planks.
        const float plank = 50f;
        // Sixteen planks at w = 800. With a width that is no multiple of 50 the last plank runs
        // past the right edge, leaving no bare strip.
        for (int i = 0; i * plank < w; i++)
        {
            float x = i * plank;
            var tone = Kit.Mix(new SKColor(0x8A, 0x58, 0x30), new SKColor(0x74, 0x48, 0x26), rng.Range(0, 1));
            using var wood = Kit.Shaded(Kit.Vertical(new SKRect(x, 0, x + plank, h), Kit.Dark(tone, 0.35f), tone, Kit.Dark(tone, 0.15f)));
            c.DrawRect(x, 0, plank, h, wood);
            using var gap = Kit.Fill(Kit.A(new SKColor(0x2A, 0x16, 0x0A), 200));
            c.DrawRect(x, 0, 2.2f, h, gap);
            for (int k = 0; k < 3; k++)
            {
                // A grain line may start as low as h − 60 and run 70 px down, past the picture;
                // the floor drawn later covers that part.
                float gy = rng.Range(20, h - 60);
                using var grain = Kit.Stroke(Kit.A(Kit.Dark(tone, 0.3f), 120), 1.2f);
                c.DrawLine(x + rng.Range(10, 40), gy, x + rng.Range(10, 40), gy + rng.Range(30, 70), grain);
            }
            using var nail = Kit.Fill(new SKColor(0x3A, 0x2A, 0x20));
            c.DrawCircle(x + plank / 2, 60, 2.2f, nail);
            c.DrawCircle(x + plank / 2, h - 70, 2.2f, nail);
        }
        // A beam across the top and a plank floor.
        using (var beam = Kit.RoundRect(new SKRect(-6, -6, w + 6, 14), 4)) Kit.Body(c, beam, Wood, WoodDark, 2, false);
        using (var floor = Kit.Shaded(Kit.Vertical(new SKRect(0, h - 42, w, h), new SKColor(0x6A, 0x40, 0x22), new SKColor(0x3A, 0x22, 0x12)))) c.DrawRect(0, h - 42, w, 42, floor);
        // Covers the seam at h − 42 where the wall meets the floor.
        using (var edge = Kit.RoundRect(new SKRect(-6, h - 46, w + 6, h - 38), 3)) Kit.Body(c, edge, WoodLight, WoodDark, 1.6f, false);
        // The cart's ledge: rails on a plank held by a bracket (the cart stands 1.22 left of the middle, 1.25 up).
        using (var ledge = Kit.RoundRect(new SKRect(168, 161, 398, 173), 3)) Kit.Body(c, ledge, WoodLight, WoodDark, 2);
        using (var bracket = Kit.Poly(372, 173, 386, 173, 381, 204, 377, 204)) Kit.Body(c, bracket, Wood, WoodDark, 1.6f, false);
        // The cart's centre is at y = 240 − 125 = 115, so its 95 px sprite starts at 67.5 and its
        // wheels end 91 px lower, at 158.5. That is the upper edge of this 3 px line, so moving
        // the rail or the cart alone breaks the contact.
        using (var rail = Kit.Stroke(new SKColor(0x6A, 0x70, 0x7A), 3)) c.DrawLine(172, 160, 394, 160, rail);
        // A lantern hanging between the cart and the shelf board, its light on the wall.
        Kit.Glow(c, 400, 96, 120, new SKColor(0xFF, 0xD8, 0x80), 110);
        // Starts on the beam and ends 2 px below the top of the cap, which is drawn next and hides
        // the end.
        Kit.Limb(c, 400, 10, 400, 66, new SKColor(0x3A, 0x2A, 0x20), 2, 1);
        using (var cap = Kit.RoundRect(new SKRect(388, 64, 412, 74), 3)) Kit.Body(c, cap, Steel, SteelDark, 1.4f, false);
        using (var glass = Kit.RoundRect(new SKRect(390, 74, 410, 112), 5))
        {
            Kit.Body(c, glass, new SKColor(0xFF, 0xF4, 0xC0), new SKColor(0xFF, 0xB0, 0x40), 1.6f, false);
        }
        // A second, small glow for the flame; it has to follow the glass, which would otherwise
        // cover it.
        Kit.Glow(c, 400, 93, 14, new SKColor(0xFF, 0xFF, 0xE0), 230);
        using (var foot = Kit.RoundRect(new SKRect(386, 112, 414, 120), 3)) Kit.Body(c, foot, Steel, SteelDark, 1.4f, false);
        // Crossed pickaxes and a gold pile in the bottom-left corner, a sack of gold by the play button.
        foreach (var (from, to) in new[] { ((18f, 452f), (92f, 352f)), ((92f, 452f), (18f, 352f)) })
        {
            Kit.Limb(c, from.Item1, from.Item2, to.Item1, to.Item2, Wood, 5, 1.6f);
            float dx = to.Item1 - from.Item1;
            using var head = Kit.Svg($"M{to.Item1 - 22} {to.Item2 + 6} Q{to.Item1} {to.Item2 - 14} {to.Item1 + 22} {to.Item2 + 6} L{to.Item1 + 18} {to.Item2 + 10} Q{to.Item1} {to.Item2 - 4} {to.Item1 - 18} {to.Item2 + 10} Z");
            // The head is drawn level and then turned about the handle's upper end, toward the
            // side the handle leans to: dx is 74 for the first pickaxe and −74 for the second.
            Kit.Rotated(c, dx > 0 ? 40 : -40, to.Item1, to.Item2, () => Kit.Body(c, head, Steel, SteelDark, 1.6f));
        }
        // Integer division splits the seven into rows: i = 0 to 3 lie at x = 30, 52, 74 and 96,
        // and i = 4 to 6 lie 14 px higher at 41, 63 and 85, over the gaps. Drawing the lower row
        // first lets the upper one rest on it.
        for (int i = 0; i < 7; i++) Shapes.Nugget(c, 30 + (i % 4) * 22 + (i / 4) * 11, h - 48 - (i / 4) * 14, 26, 20, $"shopgold{i}");
        Shapes.Nugget(c, 290, h - 46, 22, 17, "shopgold8");
        Shapes.Coin(c, 318, h - 46, 9);
    }

    private static void Cart(SKCanvas c, float w, float h)
    {
        using var tub = Kit.Poly(6, 10, w - 6, 10, w - 22, h - 22, 22, h - 22);
        Kit.Body(c, tub, new SKColor(0x9A, 0xA8, 0xB8), new SKColor(0x4A, 0x56, 0x66));
        // Lies over the tub's upper edge at y = 10 and is wider than the tub on both sides.
        using (var rim = Kit.RoundRect(new SKRect(2, 6, w - 2, 16), 4)) Kit.Body(c, rim, Steel, SteelDark, 2, false);
        // One row of rivets every 30 px, stopping short of the sloping right side: five at w =
        // 190, from x = 30 to 150.
        using (var rivet = Kit.Fill(Kit.Ink))
            for (float x = 30; x < w - 25; x += 30) c.DrawCircle(x, 30, 2, rivet);
        foreach (float x in new[] { 42f, w - 42 })
        {
            // The wheels reach 6 px up over the tub's bottom edge, and end 4 px above the sprite's
            // lower edge, which leaves room for the outline.
            using var wheel = Kit.Circle(x, h - 16, 12);
            Kit.Body(c, wheel, new SKColor(0x6A, 0x6A, 0x70), new SKColor(0x2A, 0x2A, 0x30));
            using var hubc = Kit.Circle(x, h - 16, 4);
            Kit.Body(c, hubc, Steel, SteelDark, 1.4f, false, false);
        }
    }

    private static void Tile(SKCanvas c, float w, float h, bool selected)
    {
        using var t = Kit.RoundRect(new SKRect(4, 4, w - 4, h - 4), 10);
        // Drawn before the tile, so only what spills past its edges shows: at w = 72 the glow's
        // radius is 36 and the tile's half width 32.
        if (selected) Kit.Glow(c, w / 2, h / 2, w / 2, Yellow, 230);
        Kit.Body(c, t, selected ? new SKColor(0xFF, 0xF4, 0xB0) : Cream, selected ? new SKColor(0xFF, 0xC8, 0x40) : Paper, selected ? 3.2f : 2.2f);
    }

    private static void Handbook(SKCanvas c, float w, float h)
    {
        UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, "HANDBOOK");
        // Left page: a 3 × 3 grid of icon slots. Right page: picture frame and text lines.
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 3; k++)
            {
                // Slots of 70 × 70 px, 82 apart across and 92 down. The last column ends at x =
                // 274, left of the dividing line at 320; a wider step or slot has to stay within
                // that.
                var slot = new SKRect(40 + k * 82, 70 + r * 92, 110 + k * 82, 140 + r * 92);
                using var sp = Kit.RoundRect(slot, 10);
                Kit.Body(c, sp, new SKColor(0xF8, 0xE8, 0xC0), new SKColor(0xE8, 0xC8, 0x88), 1.8f, false, false);
            }
        // Right page: the game draws the chosen power-up's picture, name and description on it, so it stays plain.
        using (var div = Kit.Stroke(Kit.A(WoodDark, 150), 2)) c.DrawLine(w * 0.5f, 50, w * 0.5f, h - 30, div);
    }
}
