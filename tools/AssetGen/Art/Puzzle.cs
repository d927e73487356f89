/*
 * Draws the art of a block-matching puzzle and lists it in a sprite set. Register is the entry
 * point: for each sprite it hands the set a name, a size in world units, a description and a
 * painter callback, and the callback receives a canvas with its width and height. Small pictures
 * are painted inside the callback, larger ones by the private helpers below, and panels, buttons
 * and icons by UiKit. Painters work back to front, so glows and shadows come first and outlines or
 * highlights last; swapping steps hides detail. The block index 0 to 5 is the shared key that
 * keeps name, colour and symbol in step.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;
using Icon = ClawBlocks.AssetGen.Art.UiKit.Icon;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The block puzzle: six colour blocks each marked with its own shape (so colour-blind players can
/// tell them apart), obstacles, ice, boosters and their particles, board, goal icons, popups and buttons.</summary>
public static class Puzzle
{
    /// <summary>
    /// Used for both sides of the board pieces, so their canvases are square; Rocket depends on
    /// that when it turns its drawing by 90 degrees.
    /// </summary>
    private const float Cell = 0.5f;   // block sprite size in world units

    /// <summary>Shapes embossed on Block1 … Block6: heart, star, circle, triangle, drop, diamond.</summary>
    private static readonly string[] ShapeNames = { "heart", "star", "circle", "triangle", "drop", "diamond" };

    /// <summary>Adds the puzzle sprites to the set.</summary>
    public static void Register(SpriteSet s)
    {
        // The names, colours and shapes in this loop are matched by position alone: index 0 gives
        // "puzzle/block1", red and heart. Reordering one of the lists without the others would
        // make the descriptions disagree with the picture.
        s.Section("Puzzle cells (0.5 units; blocks carry a shape per colour)");
        string[] colours = { "red", "orange", "yellow", "green", "blue", "purple" };
        for (int i = 0; i < 6; i++)
        {
            // A for loop has one variable shared by all the lambdas made in it, so a painter run
            // after the loop would see i = 6. The copy gives each painter its own index.
            int k = i;
            s.Add($"puzzle/block{i + 1}", Cell, Cell, $"Block{i + 1}: {colours[i]} block with a {ShapeNames[i]}", (c, w, h) => Block(c, w, h, k));
        }
        s.Add("puzzle/ball", Cell, Cell, "Ball obstacle (falls, broken by a match beside it)", (c, w, h) => BallCell(c, w, h));
        s.Add("puzzle/stone", Cell, Cell, "Stone obstacle (never moves, broken by a match beside it)", (c, w, h) => StoneCell(c, w, h));
        s.Add("puzzle/collectable", Cell, Cell, "Collectable treasure chest (collected at the bottom of its column)", (c, w, h) => Chest(c, w, h));
        s.Add("puzzle/ice", Cell, Cell, "Ice cover over a cell", (c, w, h) => IceCover(c, w, h));
        // Painted in white alone, so a tint that multiplies colours comes out as the tint's own
        // colour. Only alpha separates the face (200) from the rim (255).
        s.Add("puzzle/cell_bg", Cell, Cell, "Cell background 'backgroundSprite' (tinted by 'backgroundColor')", (c, w, h) =>
        {
            using var r = Kit.RoundRect(new SKRect(1, 1, w - 1, h - 1), 6);
            using (var f = Kit.Fill(new SKColor(0xFF, 0xFF, 0xFF, 200))) c.DrawPath(r, f);
            Kit.Outline(c, r, 1.2f, new SKColor(0xFF, 0xFF, 0xFF, 255));
        });
        s.Add("puzzle/horizontal_bomb", Cell, Cell, "Booster: horizontal line bomb (clears its row)", (c, w, h) => Rocket(c, w, h, false));
        s.Add("puzzle/vertical_bomb", Cell, Cell, "Booster: vertical line bomb (clears its column)", (c, w, h) => Rocket(c, w, h, true));
        // The glow has to come first, because the item is painted over it; in the other order the
        // orange haze would veil the dynamite.
        s.Add("puzzle/dynamite", Cell, Cell, "Booster: dynamite (clears 3 × 3)", (c, w, h) => { Glowing(c, w, h, Orange); PowerUps.Item(c, w, h, 2); });
        s.Add("puzzle/color_bomb", Cell, Cell, "Booster: colour bomb (clears one colour)", (c, w, h) => ColorBomb(c, w, h));

        s.Section("Puzzle goal icons 'Game/' + type name");
        string[] blockTypes = { "Block1", "Block2", "Block3", "Block4", "Block5", "Block6" };
        for (int i = 0; i < 6; i++)
        {
            // The same per-iteration copy as for the board cells. Passing the same index to the
            // same Block method keeps a goal icon identical in design to the piece the player has
            // to clear.
            int k = i;
            s.Add($"Game/{blockTypes[i]}", 0.5f, 0.5f, $"Goal icon for {blockTypes[i]}", (c, w, h) => Block(c, w, h, k));
        }
        s.Add("Game/Ball", 0.5f, 0.5f, "Goal icon for Ball", (c, w, h) => BallCell(c, w, h));
        s.Add("Game/Stone", 0.5f, 0.5f, "Goal icon for Stone", (c, w, h) => StoneCell(c, w, h));
        s.Add("Game/Collectable", 0.5f, 0.5f, "Goal icon for Collectable", (c, w, h) => Chest(c, w, h));
        // IceCover is translucent and has no piece beneath it here, so a flat blue plate is laid
        // down first to give it something to tint. The plate is inset 6 px and the ice 2 px, which
        // keeps the plate's edge inside the ice outline.
        s.Add("Game/Ice", 0.5f, 0.5f, "Goal icon for the Ice blocker", (c, w, h) => { using var bg = Kit.RoundRect(new SKRect(6, 6, w - 6, h - 6), 6); Kit.Flat(c, bg, new SKColor(0x60, 0x90, 0xC0)); IceCover(c, w, h); });

        s.Section("Puzzle particles");
        for (int i = 0; i < 6; i++)
        {
            // Declared inside the loop body, so each painter captures its own colour and no index
            // copy is needed.
            var col = BlockColors[i];
            s.Add($"puzzle/particles/shard_block{i + 1}", 0.16f, 0.16f, $"Shard of a Block{i + 1} block", (c, w, h) => Shard(c, w, h, col));
        }
        s.Add("puzzle/particles/shard_ice", 0.16f, 0.16f, "Ice shard", (c, w, h) => Shard(c, w, h, Ice));
        s.Add("puzzle/particles/shard_stone", 0.16f, 0.16f, "Stone chip", (c, w, h) => Shard(c, w, h, Stone));
        s.Add("puzzle/particles/shard_ball", 0.16f, 0.16f, "Ball fragment", (c, w, h) => Shard(c, w, h, new SKColor(0xFF, 0x60, 0x90)));
        s.Add("puzzle/particles/star", 0.2f, 0.2f, "Star particle (collectables, boosters appearing, gift)", (c, w, h) => Shapes.StarShape(c, w / 2, h / 2, w * 0.42f, GoldLight, Gold, 1.2f));
        s.Add("puzzle/particles/streak_h", 1.0f, 0.22f, "Horizontal bomb streak particle", (c, w, h) => Streak(c, w, h, false));
        s.Add("puzzle/particles/streak_v", 0.22f, 1.0f, "Vertical bomb streak particle", (c, w, h) => Streak(c, w, h, true));
        // Two glows make the blast: a wide orange one, then a white core of half its radius on
        // top. Reversed, the orange would dull the core.
        s.Add("puzzle/particles/blast", 0.8f, 0.8f, "Dynamite blast particle", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w / 2, Orange, 240); Kit.Glow(c, w / 2, h / 2, w * 0.25f, SKColors.White, 255); });
        s.Add("puzzle/particles/rainbow", 0.3f, 0.3f, "Colour bomb rainbow spark", (c, w, h) =>
        {
            // The index is used directly as an angle in radians, so neighbouring sparks are about
            // 57 degrees apart and the sixth sits at about 286 degrees. Each glow is centred 0.2
            // of the width from the middle and has that same radius, so the colours run together
            // under the white twinkle.
            for (int i = 0; i < 6; i++) Kit.Glow(c, w / 2 + MathF.Cos(i) * w * 0.2f, h / 2 + MathF.Sin(i) * h * 0.2f, w * 0.2f, BlockColors[i], 220);
            Kit.Twinkle(c, w / 2, h / 2, w * 0.3f, SKColors.White);
        });
        s.Add("puzzle/particles/coin", 0.22f, 0.22f, "Coin particle (buying, rewards)", (c, w, h) => Shapes.Coin(c, w / 2, h / 2, w * 0.42f));
        s.Add("puzzle/particles/spawn_ring", 0.7f, 0.7f, "Booster-appears ring particle", (c, w, h) =>
        {
            // The ring is stroked before the yellow glow, so the glow also warms the white line.
            // Its radius of 0.4 of the width leaves a tenth of the width outside it for half the
            // stroke and the halo.
            using var r = Kit.Stroke(Kit.A(SKColors.White, 230), 3.4f);
            c.DrawCircle(w / 2, h / 2, w * 0.4f, r);
            Kit.Glow(c, w / 2, h / 2, w / 2, Yellow, 110);
        });

        s.Add("puzzle/particles/cell_flash", 0.5f, 0.5f, "Flash over a cell a booster cleared", (c, w, h) =>
        {
            // Here the glow lies under the plate. The plate is white at alpha 235 and covers the
            // middle 76 % of the cell (0.12 to 0.88), so the yellow shows mainly as a border
            // around it.
            Kit.Glow(c, w / 2, h / 2, w / 2, Yellow, 150);
            using var r = Kit.RoundRect(new SKRect(w * 0.12f, h * 0.12f, w * 0.88f, h * 0.88f), w * 0.14f);
            using var fill = new SKPaint { IsAntialias = true, Color = Kit.A(SKColors.White, 235) };
            c.DrawPath(r, fill);
        });

        s.Section("Puzzle screens: board, bars, popups, buttons");
        s.Add("puzzle/board_bg", 8f, 4.8f, "Puzzle game scene background", (c, w, h) => Backdrop(c, w, h, new SKColor(0x6A, 0x3A, 0xD0), new SKColor(0x2A, 0xA0, 0xE8)));
        s.Add("puzzle/list_bg", 8f, 4.8f, "Level list background (ordinary and challenge)", (c, w, h) => Backdrop(c, w, h, new SKColor(0x2A, 0xA0, 0xE8), new SKColor(0x5A, 0xD8, 0x8A)));
        s.Add("puzzle/board_frame", 4.8f, 4.4f, "Board frame behind the cells", (c, w, h) =>
        {
            // The bottom inset is 6 px against 4 px on the other sides, which leaves more room
            // below the frame. The face is filled at alpha 170, so the scene behind the board
            // still shows through.
            using var r = Kit.RoundRect(new SKRect(4, 4, w - 4, h - 6), 18);
            Kit.Shadow(c, r, 4, 4, 110);
            using (var f = Kit.Fill(new SKColor(0x20, 0x14, 0x50, 170))) c.DrawPath(r, f);
            Kit.Outline(c, r, 3, new SKColor(0xFF, 0xFF, 0xFF, 200));
        });
        s.Add("puzzle/top_bar", 8f, 0.8f, "Top bar: level, limit, score and goals", (c, w, h) =>
        {
            // The shape starts 20 px outside the canvas at the left, top and right. With a corner
            // radius of 18 px the rounded corners fall wholly outside, so only the bottom edge is
            // seen, running straight from side to side.
            using var r = Kit.RoundRect(new SKRect(-20, -20, w + 20, h - 6), 18);
            Kit.Body(c, r, new SKColor(0x9A, 0x60, 0xF0), new SKColor(0x4A, 0x20, 0xA0), 3);
        });
        s.Add("puzzle/progress_bg", 2.4f, 0.32f, "Score progress bar background", (c, w, h) =>
        {
            using var r = Kit.RoundRect(new SKRect(2, 2, w - 2, h - 3), h * 0.45f);
            Kit.Body(c, r, new SKColor(0x3A, 0x24, 0x70), new SKColor(0x1E, 0x10, 0x40), 2.2f, true, false);
        });
        s.Add("puzzle/progress_fill", 2.4f, 0.32f, "Score progress bar fill", (c, w, h) =>
        {
            // Inset 4 px where the background bar is inset 2 px, so a dark margin of the track
            // stays visible when the fill is laid over it at the same size.
            using var r = Kit.RoundRect(new SKRect(4, 4, w - 4, h - 5), h * 0.4f);
            using (var f = Kit.Shaded(Kit.Vertical(r.Bounds, new SKColor(0xFF, 0xF0, 0x80), new SKColor(0xFF, 0x90, 0x10)))) c.DrawPath(r, f);
            Kit.Shine(c, r, 150, 0.9f);
        });
        // The reached and unreached markers share centre, radius and line width and differ in
        // colour only, so swapping one sprite for the other does not make the star jump or change
        // size.
        s.Add("puzzle/star_marker_off", 0.3f, 0.3f, "Star marker on the progress bar, not reached", (c, w, h) => Shapes.StarShape(c, w / 2, h / 2, w * 0.42f, new SKColor(0x9A, 0x90, 0xB0), new SKColor(0x5A, 0x50, 0x70), 1.6f));
        s.Add("puzzle/star_marker_on", 0.3f, 0.3f, "Star marker on the progress bar, reached", (c, w, h) => Shapes.StarShape(c, w / 2, h / 2, w * 0.42f, GoldLight, Gold, 1.6f));
        s.Add("puzzle/star_big_on", 0.9f, 0.9f, "Big star of the win popup, won", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w / 2, Yellow, 140); Shapes.StarShape(c, w / 2, h / 2, w * 0.4f, GoldLight, Gold); });
        s.Add("puzzle/star_big_off", 0.9f, 0.9f, "Big star of the win popup, missing", (c, w, h) => Shapes.StarShape(c, w / 2, h / 2, w * 0.4f, new SKColor(0xB0, 0xA8, 0xC0), new SKColor(0x60, 0x58, 0x78)));
        s.Add("puzzle/goal_tick", 0.3f, 0.3f, "Tick shown on a completed goal ('GoalAchieved')", (c, w, h) => { using var d = Kit.Circle(w / 2, h / 2, w * 0.42f); Kit.Body(c, d, UiKit.GreenBtn.Light, UiKit.GreenBtn.Dark, 1.8f); UiKit.DrawIcon(c, Icon.Check, w / 2, h / 2, w * 0.6f); });
        s.Add("puzzle/goal_cross", 0.3f, 0.3f, "Cross shown on a goal missed in a lost level's summary", (c, w, h) => { using var d = Kit.Circle(w / 2, h / 2, w * 0.42f); Kit.Body(c, d, UiKit.RedBtn.Light, UiKit.RedBtn.Dark, 1.8f); UiKit.DrawIcon(c, Icon.Close, w / 2, h / 2, w * 0.55f); });
        s.Add("puzzle/goal_panel", 2.2f, 0.7f, "Goal element backing (icon and amount)", (c, w, h) => UiKit.HudBox(c, new SKRect(3, 4, w - 3, h - 4), new SKColor(0x3A, 0x24, 0x80)));
        // A null title makes Panel leave out the ribbon and keep the cream board at its full
        // height. The panel starts 24 px down, in line with the titled popups, so all of these
        // frames have the same outer rectangle.
        s.Add("puzzle/popup", 5.2f, 3.8f, "Puzzle popup frame (win, lose, no moves, no time, goals, start, settings, alerts)", (c, w, h) => UiKit.Panel(c, new SKRect(6, 24, w - 6, h - 6), false, null));
        // The title goes into the sprite's description only; the painter uses neither tuple value.
        // Panel draws a ribbon for any title that is not null, and that ribbon rises 14 px above
        // the panel, so with the top at 24 it starts at 10 and is not cut off by the canvas.
        foreach (var (name, title) in new[] { ("popup_win", "YOU WIN!"), ("popup_lose", "LEVEL FAILED"), ("popup_no_moves", "OUT OF MOVES"), ("popup_no_time", "OUT OF TIME"), ("popup_goals", "GOALS"), ("popup_settings", "SETTINGS"), ("popup_boosters", "BOOSTERS"), ("popup_shop", "COIN SHOP") })
            s.Add($"puzzle/{name}", 5.2f, 3.8f, $"Puzzle popup whose ribbon is left blank for the title \"{title}\", lettered by the game", (c, w, h) => UiKit.Panel(c, new SKRect(6, 24, w - 6, h - 6), false, ""));
        s.Add("puzzle/popup_start", 5.2f, 3.8f, "Level-start popup; its ribbon is left blank for the level's title", (c, w, h) => UiKit.Panel(c, new SKRect(6, 24, w - 6, h - 6), false, ""));
        s.Add("puzzle/level_cell", 0.9f, 0.9f, "Level-select cell (tinted for the current level)", (c, w, h) =>
        {
            using var r = Kit.RoundRect(new SKRect(4, 4, w - 4, h - 6), 16);
            Kit.Body(c, r, SKColors.White, new SKColor(0xC8, 0xD8, 0xF0), 2.6f);
        });
        s.Add("puzzle/level_star_won", 0.24f, 0.24f, "Level cell star, won (starSprites 0)", (c, w, h) => Shapes.StarShape(c, w / 2, h / 2, w * 0.42f, GoldLight, Gold, 1.3f));
        s.Add("puzzle/level_star_missing", 0.24f, 0.24f, "Level cell star, missing (starSprites 1)", (c, w, h) => Shapes.StarShape(c, w / 2, h / 2, w * 0.42f, new SKColor(0xB0, 0xA8, 0xC0), new SKColor(0x60, 0x58, 0x78), 1.3f));
        s.Add("puzzle/level_star_locked", 0.24f, 0.24f, "Level cell star, current or locked (starSprites 2)", (c, w, h) => Shapes.StarShape(c, w / 2, h / 2, w * 0.42f, new SKColor(0xE8, 0xF0, 0xFF), new SKColor(0xA0, 0xB0, 0xD0), 1.3f));
        // The lock glyph reaches 0.8 of its half-size up but only 0.65 down, so centring it
        // exactly would make it look high. The extra 2 px pushes it back towards the middle.
        s.Add("puzzle/lock", 0.42f, 0.46f, "Lock icon", (c, w, h) => UiKit.DrawIcon(c, Icon.Lock, w / 2, h / 2 + 2, h * 0.85f));
        s.Add("puzzle/heart", 0.42f, 0.4f, "Lives heart", (c, w, h) => UiKit.DrawIcon(c, Icon.Heart, w / 2, h / 2 + 1, w * 0.9f));
        // Same disc, radius and line width as "badge_more", so the two badges can replace each
        // other in place. No number is painted here.
        s.Add("puzzle/badge_amount", 0.3f, 0.3f, "Booster button badge for the owned amount", (c, w, h) => { using var d = Kit.Circle(w / 2, h / 2, w * 0.42f); Kit.Body(c, d, UiKit.RedBtn.Light, UiKit.RedBtn.Dark, 1.8f); });
        s.Add("puzzle/badge_more", 0.3f, 0.3f, "Booster button badge inviting to buy (+)", (c, w, h) => { using var d = Kit.Circle(w / 2, h / 2, w * 0.42f); Kit.Body(c, d, UiKit.GreenBtn.Light, UiKit.GreenBtn.Dark, 1.8f); UiKit.DrawIcon(c, Icon.Plus, w / 2, h / 2, w * 0.6f); });
        s.Add("puzzle/booster_button", 0.8f, 0.8f, "Booster button base (the booster picture sits on it)", (c, w, h) =>
        {
            using var r = Kit.RoundRect(new SKRect(4, 4, w - 4, h - 6), 16);
            Kit.Body(c, r, new SKColor(0xC0, 0x98, 0xFF), new SKColor(0x5A, 0x2A, 0xC0), 2.6f);
        });
        s.Add("puzzle/overlay", 8f, 4.8f, "Dark overlay of booster mode 'ingameBoosterPanel'", (c, w, h) => UiKit.Dim(c, w, h, 140));
        s.Add("puzzle/gift_closed", 1.2f, 1.2f, "End-of-game gift box, closed", (c, w, h) => UiKit.DrawIcon(c, Icon.Gift, w / 2, h / 2, w * 0.85f));
        // Uses the same gift glyph as the closed box, made smaller and moved down to 0.58 of the
        // height. That puts the top of its bow at about 0.31 of the height, leaving space for the
        // sparkle at 0.2.
        s.Add("puzzle/gift_open", 1.2f, 1.2f, "End-of-game gift box, opened", (c, w, h) => { Kit.Glow(c, w / 2, h / 2, w / 2, Yellow, 200); UiKit.DrawIcon(c, Icon.Gift, w / 2, h * 0.58f, w * 0.7f); Kit.Twinkle(c, w / 2, h * 0.2f, 12, SKColors.White); });
        // One row per round button. The name ends up in the sprite's path, so changing it renames
        // the sprite; the last text only feeds the description. Some rows share a glyph and rely
        // on colour to differ, such as blue "back" and purple "page_left".
        var buttons = new (string name, (SKColor, SKColor) col, Icon icon, string what)[]
        {
            ("play", UiKit.GreenBtn, Icon.Play, "play"), ("next", UiKit.GreenBtn, Icon.Next, "next level"), ("retry", UiKit.OrangeBtn, Icon.Replay, "retry"),
            ("close", UiKit.RedBtn, Icon.Close, "close"), ("settings", UiKit.BlueBtn, Icon.Gear, "settings"), ("home", UiKit.BlueBtn, Icon.Home, "home / menu"),
            ("back", UiKit.BlueBtn, Icon.Left, "back"), ("page_left", UiKit.PurpleBtn, Icon.Left, "previous page"), ("page_right", UiKit.PurpleBtn, Icon.Right, "next page"),
            ("add_coins", UiKit.GreenBtn, Icon.Plus, "add coins"), ("video", UiKit.OrangeBtn, Icon.Video, "watch video"), ("exit", UiKit.RedBtn, Icon.Close, "exit game"),
            ("help", UiKit.PurpleBtn, Icon.Help, "help"), ("about", UiKit.PurpleBtn, Icon.Info, "about"),
        };
        // A foreach variable is new on each pass, so these painters can capture col and icon
        // directly, without the copy the for loops above need.
        foreach (var (name, col, icon, what) in buttons)
            s.Add($"puzzle/button_{name}", 0.7f, 0.7f, $"Puzzle button: {what}", (c, w, h) => UiKit.RoundButton(c, w, h, col, icon));
        s.Add("puzzle/button_wide_green", 2.0f, 0.66f, "Wide green button (text drawn by the game)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.GreenBtn, ""));
        s.Add("puzzle/button_wide_orange", 2.0f, 0.66f, "Wide orange button (text drawn by the game)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.OrangeBtn, ""));
        // The box starts 14 px in, and the coin is painted after it at x = 20, so the coin
        // overlaps the box's left end instead of being covered by it.
        s.Add("puzzle/coin_bar", 1.8f, 0.5f, "Coin and star counter bar", (c, w, h) => { UiKit.HudBox(c, new SKRect(14, 6, w - 3, h - 6), new SKColor(0x3A, 0x24, 0x80)); Shapes.Coin(c, 20, h / 2, 16); });
        s.Add("puzzle/toggle_on", 0.9f, 0.46f, "Settings toggle, on", (c, w, h) => Toggle(c, w, h, true));
        s.Add("puzzle/toggle_off", 0.9f, 0.46f, "Settings toggle, off", (c, w, h) => Toggle(c, w, h, false));
        s.Add("puzzle/avatar_girl", 0.9f, 0.9f, "Settings avatar 0 (girl)", (c, w, h) => Avatar(c, w, h, true));
        s.Add("puzzle/avatar_boy", 0.9f, 0.9f, "Settings avatar 1 (boy)", (c, w, h) => Avatar(c, w, h, false));
    }

    /// <summary>A colour block with its shape symbol.</summary>
    public static void Block(SKCanvas c, float w, float h, int k)
    {
        // k counts from zero, so 0 draws Block1. It picks the colour here and the symbol at the
        // end, which is what ties one shape to one colour.
        var col = BlockColors[k];
        // The bottom margin is 1 px larger than the others. On a 50 px canvas, for example, the
        // body covers 3 to 47 across and 3 to 46 down.
        var r = new SKRect(3, 3, w - 3, h - 4);
        using var body = Kit.RoundRect(r, 9);
        Kit.Shadow(c, body, 2, 1.6f, 90);
        // Three stops derived from the one base colour give a lit top and a shaded foot, so a new
        // palette colour needs no hand-picked partners.
        using (var f = Kit.Shaded(Kit.Vertical(r, Kit.Light(col, 0.35f), col, Kit.Dark(col, 0.3f)))) c.DrawPath(body, f);
        // Bevel: light top rim, dark bottom rim.
        using var bevel = Kit.RoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), 7);
        // This rim is a single white line of alpha 110 all the way round; the change from light to
        // dark comes from the gradient underneath it.
        Kit.Outline(c, bevel, 1.4f, Kit.A(SKColors.White, 110));
        Kit.Shine(c, body, 120, 0.5f);
        // Outlined after the gradient and the shine, so neither softens the dark edge that
        // separates neighbouring blocks.
        Kit.Outline(c, body, 2.2f);
        // The fill is lightened strongly (0.75) and the outline darkened (0.45) from the block's
        // own colour, so the symbol stands out against the body while keeping its hue.
        Symbol(c, k, w / 2, h / 2 + 0.5f, w * 0.3f, Kit.Light(col, 0.75f), Kit.Dark(col, 0.45f));
    }

    private static void Symbol(SKCanvas c, int k, float x, float y, float r, SKColor light, SKColor dark)
    {
        // Each arm returns a new path that this method owns and disposes below. The factors on r
        // differ because the shapes fill their boxes differently: a circle at 0.85 r looks about
        // as large as a star reaching 1.05 r. The last arm draws the diamond for index 5 and would
        // also take any other unlisted number.
        SKPath p = k switch
        {
            0 => Kit.Heart(x, y, r * 2.1f),
            1 => Kit.Star(x, y + r * 0.05f, 5, r * 1.05f, r * 0.48f),
            2 => Kit.Circle(x, y, r * 0.85f),
            3 => Kit.Poly(x, y - r * 1.1f, x + r * 1.12f, y + r * 0.82f, x - r * 1.12f, y + r * 0.82f),
            4 => Kit.Svg($"M{x} {y - r * 1.05f} C{x + r * 0.5f} {y - r * 0.3f} {x + r * 0.85f} {y + r * 0.1f} {x + r * 0.85f} {y + r * 0.35f} C{x + r * 0.85f} {y + r} {x - r * 0.85f} {y + r} {x - r * 0.85f} {y + r * 0.35f} C{x - r * 0.85f} {y + r * 0.1f} {x - r * 0.5f} {y - r * 0.3f} {x} {y - r * 1.05f} Z"),
            _ => Kit.Poly(x, y - r * 1.05f, x + r * 0.85f, y, x, y + r * 1.05f, x - r * 0.85f, y),
        };
        using (p)
        {
            Kit.Shadow(c, p, 1, 0.8f, 100, 0);
            // The gradient is fitted to the path's own bounds, so a short shape and a tall one
            // both run the whole way from white to the light colour.
            using (var f = Kit.Shaded(Kit.Vertical(p.Bounds, SKColors.White, light))) c.DrawPath(p, f);
            // The triangle keeps pointed corners (mitred outline) so it never reads as block 5's drop.
            using var line = Kit.Stroke(dark, 1.6f);
            // A miter limit of 6 is ample: the triangle's corners are close to 60 degrees, where
            // the miter is about twice the line width. With a limit below that, Skia would cut the
            // points off into bevels.
            if (k == 3) { line.StrokeJoin = SKStrokeJoin.Miter; line.StrokeMiter = 6; }
            c.DrawPath(p, line);
        }
    }

    private static void BallCell(SKCanvas c, float w, float h)
    {
        // The radius leaves 8 % of the width free on each side for the outline and the shadow.
        float cx = w / 2, cy = h / 2, r = w * 0.42f;
        using var ball = Kit.Circle(cx, cy, r);
        Kit.Shadow(c, ball);
        // The clip holds only for the wedges and the shading. It must be restored before the
        // outline is drawn, or the outer half of that line would be cut away.
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        SKColor[] seg = { new(0xFF, 0x50, 0x60), SKColors.White, new(0x3A, 0xA8, 0xFF), SKColors.White, new(0xFF, 0xD0, 0x30), SKColors.White };
        // Six wedges of 60 degrees fill the disc. Skia measures angles clockwise from the right,
        // so subtracting 90 starts the first at the top: i = 0 covers -90 to -30, i = 1 covers -30
        // to 30. White in the odd places separates the three colours.
        for (int i = 0; i < 6; i++)
        {
            using var wedge = new Pen();
            // The arc is drawn at 1.2 r, beyond the ball, and the clip trims it. An arc at exactly
            // r could leave a thin unpainted fringe along the antialiased edge.
            using var wp = wedge.M(cx, cy).Arc(new SKRect(cx - r * 1.2f, cy - r * 1.2f, cx + r * 1.2f, cy + r * 1.2f), i * 60 - 90, 60).L(cx, cy).Z().Done();
            Kit.Flat(c, wp, seg[i]);
        }
        // The shading's centre is moved up and left by 0.3 r to suggest light from there. The far
        // rim is then about 1.42 r away, nearly the full 1.5 r, and gets almost the whole darkness
        // of 110; the near rim is only about 0.58 r away and stays much lighter.
        using (var shade = Kit.Shaded(Kit.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.5f, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 110)))) c.DrawCircle(cx, cy, r, shade);
        c.Restore();
        Kit.Shine(c, ball, 170, 0.5f);
        Kit.Outline(c, ball, 2.2f);
    }

    private static void StoneCell(SKCanvas c, float w, float h)
    {
        var r = new SKRect(3, 3, w - 3, h - 4);
        using var body = Kit.RoundRect(r, 6);
        Kit.Body(c, body, StoneLight, StoneDark, 2.2f);
        using var crack = Kit.Stroke(Kit.A(Kit.Dark(StoneDark, 0.3f), 220), 1.4f);
        // The three strokes share the point (0.45, 0.45), so they read as one crack that comes in
        // from the top and forks there. Move that point in all three lines together.
        c.DrawLine(w * 0.3f, h * 0.2f, w * 0.45f, h * 0.45f, crack);
        c.DrawLine(w * 0.45f, h * 0.45f, w * 0.35f, h * 0.7f, crack);
        c.DrawLine(w * 0.45f, h * 0.45f, w * 0.72f, h * 0.55f, crack);
        using var brick = Kit.Stroke(Kit.A(StoneDark, 150), 1.2f);
        // The seam stops 3 px short of the body on both sides so that it does not run into the
        // outline.
        c.DrawLine(r.Left + 3, h * 0.5f, r.Right - 3, h * 0.5f, brick);
    }

    private static void Chest(SKCanvas c, float w, float h)
    {
        // The glow is painted first and reaches the edges of the cell, so it shows around the
        // chest but does not wash over it.
        Kit.Glow(c, w / 2, h / 2, w / 2, Yellow, 120);
        var body = new SKRect(6, h * 0.42f, w - 6, h - 7);
        using var box = Kit.RoundRect(body, 4);
        Kit.Body(c, box, WoodLight, WoodDark, 2);
        // The lid repeats the body's 6 px side margins so that their sides line up. It ends at
        // 0.44 of the height while the body begins at 0.42, and this small overlap hides the join.
        using var lid = Kit.Svg($"M6 {h * 0.44f} L6 {h * 0.3f} C6 {h * 0.12f} {w - 6} {h * 0.12f} {w - 6} {h * 0.3f} L{w - 6} {h * 0.44f} Z");
        Kit.Body(c, lid, Kit.Light(WoodLight, 0.2f), Wood, 2);
        // The right strap starts 4 px before 0.8 of the width, its own thickness, which makes it
        // the mirror image of the left one. Both cross lid and box, so they must be painted after
        // the two.
        using (var band = Kit.Fill(Gold)) { c.DrawRect(w * 0.2f, h * 0.18f, 4, h * 0.72f, band); c.DrawRect(w * 0.8f - 4, h * 0.18f, 4, h * 0.72f, band); }
        // Painted over the straps' level and across the lid's lower edge at 0.44 of the height, so
        // the clasp appears to hold lid and box together.
        using var clasp = Kit.RoundRect(new SKRect(w / 2 - 5, h * 0.36f, w / 2 + 5, h * 0.54f), 2);
        Kit.Body(c, clasp, GoldLight, GoldDark, 1.4f, false, false);
        Kit.Twinkle(c, w * 0.75f, h * 0.22f, 6, SKColors.White);
    }

    private static void IceCover(SKCanvas c, float w, float h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        using var ice = Kit.RoundRect(r, 8);
        // All three stops are translucent so that whatever was painted beneath stays recognisable.
        // The middle one is the weakest (110 against 170 and 150), where a block's symbol sits.
        using (var f = Kit.Shaded(Kit.Vertical(r, Kit.A(SKColors.White, 170), Kit.A(Ice, 110), Kit.A(new SKColor(0x70, 0xC0, 0xF0), 150)))) c.DrawPath(ice, f);
        using (var streak = Kit.Stroke(Kit.A(SKColors.White, 210), 2.2f))
        {
            c.DrawLine(w * 0.2f, h * 0.35f, w * 0.38f, h * 0.17f, streak);
            c.DrawLine(w * 0.24f, h * 0.5f, w * 0.5f, h * 0.24f, streak);
        }
        using (var crack = Kit.Stroke(Kit.A(new SKColor(0x3A, 0x84, 0xC8), 200), 1.2f))
        {
            c.DrawLine(w * 0.7f, h * 0.6f, w * 0.82f, h * 0.82f, crack);
            c.DrawLine(w * 0.7f, h * 0.6f, w * 0.6f, h * 0.84f, crack);
        }
        // The edge is opaque, unlike the face, so an iced cell is still clearly marked over a pale
        // piece.
        Kit.Outline(c, ice, 2.4f, new SKColor(0x3A, 0x84, 0xC8));
    }

    /// <summary>
    /// Call it before painting the piece: it covers a circle as wide as the cell and would tint
    /// anything already there.
    /// </summary>
    private static void Glowing(SKCanvas c, float w, float h, SKColor color) => Kit.Glow(c, w / 2, h / 2, w / 2, color, 150);

    private static void Rocket(SKCanvas c, float w, float h, bool vertical)
    {
        Glowing(c, w, h, Yellow);
        // The rocket is described once, lying flat, and turned a quarter about the centre for the
        // vertical version. Lengths taken from w then run down the canvas, so the canvas has to be
        // square for the arrow tips to stay inside.
        Kit.Rotated(c, vertical ? 90 : 0, w / 2, h / 2, () =>
        {
            float cy = h / 2;
            // The sign mirrors one arrowhead to both ends. The tips land at 0.04 and 0.96 of the
            // width and the bases at 0.2 and 0.8, exactly where the body ends.
            foreach (float dir in new[] { -1f, 1f })
            {
                using var arrow = Kit.Poly(w / 2 + dir * w * 0.46f, cy, w / 2 + dir * w * 0.3f, cy - h * 0.14f, w / 2 + dir * w * 0.3f, cy + h * 0.14f);
                Kit.Body(c, arrow, SKColors.White, Yellow, 1.4f, false, false);
            }
            using var body = Kit.RoundRect(new SKRect(w * 0.2f, cy - h * 0.15f, w * 0.8f, cy + h * 0.15f), h * 0.14f);
            Kit.Body(c, body, new SKColor(0xFF, 0x8A, 0x70), RedDark, 2);
            // The bands cover 0.34 to 0.40 and 0.60 to 0.66 of the width, symmetric about the
            // middle. They are as tall as the body and so paint over its outline, which is why the
            // outline is drawn again straight after.
            using (var band = Kit.Fill(SKColors.White)) { c.DrawRect(w * 0.34f, cy - h * 0.15f, w * 0.06f, h * 0.3f, band); c.DrawRect(w * 0.6f, cy - h * 0.15f, w * 0.06f, h * 0.3f, band); }
            Kit.Outline(c, body, 2);
        });
    }

    private static void ColorBomb(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w * 0.4f;
        Glowing(c, w, h, SKColors.White);
        using var ball = Kit.Circle(cx, cy, r);
        Kit.Ball(c, ball, new SKColor(0x8A, 0x90, 0xA8), new SKColor(0x3A, 0x3E, 0x50), new SKColor(0x14, 0x16, 0x20), 2.2f);
        // Rainbow studs of the six colours.
        for (int i = 0; i < 6; i++)
        {
            // Starts at the top and goes clockwise in steps of 60 degrees, so colour 0 is at
            // twelve o'clock and colour 3 at six. At 0.55 r from the centre the studs, each 0.2 r
            // in radius, keep a gap of 0.15 r to one another and to the centre stud.
            float a = i * MathF.Tau / 6 - MathF.PI / 2;
            using var stud = Kit.Circle(cx + MathF.Cos(a) * r * 0.55f, cy + MathF.Sin(a) * r * 0.55f, r * 0.2f);
            Kit.Ball(c, stud, Kit.Light(BlockColors[i], 0.5f), BlockColors[i], Kit.Dark(BlockColors[i], 0.3f), 1.2f, false);
        }
        using var centre = Kit.Circle(cx, cy, r * 0.2f);
        Kit.Ball(c, centre, SKColors.White, new SKColor(0xE0, 0xE0, 0xFF), new SKColor(0xA0, 0xA0, 0xD0), 1.2f, false);
    }

    private static void Shard(SKCanvas c, float w, float h, SKColor col)
    {
        // One lopsided four-sided outline serves all materials, and only the colour tells a stone
        // chip from an ice shard. The corners stay between 0.12 and 0.86 of the canvas, leaving
        // room for the outline.
        using var p = Kit.Poly(w * 0.2f, h * 0.3f, w * 0.7f, h * 0.12f, w * 0.86f, h * 0.62f, w * 0.4f, h * 0.86f);
        Kit.Body(c, p, Kit.Light(col, 0.35f), Kit.Dark(col, 0.2f), 1.4f, false);
    }

    private static void Streak(SKCanvas c, float w, float h, bool vertical)
    {
        var r = new SKRect(0, 0, w, h);
        // The fade runs across the streak's short side, hence a horizontal gradient for the
        // vertical streak and the reverse. Yellow at alpha 0 on both sides of the white gives a
        // bright core with soft edges.
        using var p = Kit.Shaded(vertical
            ? Kit.Horizontal(r, Kit.A(Yellow, 0), Kit.A(SKColors.White, 255), Kit.A(Yellow, 0))
            : Kit.Vertical(r, Kit.A(Yellow, 0), Kit.A(SKColors.White, 255), Kit.A(Yellow, 0)));
        var inset = new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f);
        // Half the shorter side as radius turns the rectangle into a capsule, so the ends are
        // round whichever way the streak points.
        using var shape = Kit.RoundRect(inset, Math.Min(inset.Width, inset.Height) / 2);
        c.DrawPath(shape, p);
    }

    private static void Backdrop(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using (var f = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, h), top, bottom))) c.DrawRect(0, 0, w, h, f);
        // The seed text contains the top colour, so each colour gets its own arrangement. Changing
        // that colour therefore also moves the floating squares, not just the gradient.
        var rng = new Rng($"backdrop{top}");
        // Soft floating shapes in the block colours keep it playful without distracting.
        for (int i = 0; i < 16; i++)
        {
            // The centre can fall anywhere on the canvas, so squares near the border are partly
            // cut off. These values and the angle below are drawn from one sequence; adding or
            // reordering a draw changes the layout of all that follow.
            float x = rng.Range(0, w), y = rng.Range(0, h), s = rng.Range(20, 46);
            // Cycles through the six colours. With 16 squares, the first four colours appear three
            // times and the last two twice.
            int k = i % 6;
            Kit.Rotated(c, rng.Range(-30, 30), x, y, () =>
            {
                using var sq = Kit.RoundRect(new SKRect(x - s / 2, y - s / 2, x + s / 2, y + s / 2), s * 0.2f);
                using var f = Kit.Fill(Kit.A(Kit.Light(BlockColors[k], 0.4f), 60));
                c.DrawPath(sq, f);
            });
        }
        Kit.Glow(c, w / 2, h * 0.45f, h * 0.6f, SKColors.White, 50);
    }

    private static void Toggle(SKCanvas c, float w, float h, bool on)
    {
        // The track is h - 9 tall and its radius is half of that, so both ends are full half
        // circles.
        using var track = Kit.RoundRect(new SKRect(3, 4, w - 3, h - 5), (h - 9) / 2);
        Kit.Body(c, track, on ? UiKit.GreenBtn.Light : new SKColor(0xC0, 0xC0, 0xC8), on ? UiKit.GreenBtn.Dark : new SKColor(0x70, 0x70, 0x7A), 2, true, false);
        // The two knob positions mirror each other. On a 90 by 46 canvas the centre is at 24 when
        // off and at 66 when on, which leaves 3 px between the knob and the track's end either
        // way.
        float kx = on ? w - h / 2 - 1 : h / 2 + 1;
        // The half pixel lifts the knob onto the track's own middle line, since the track's
        // margins are 4 px above and 5 px below.
        using var knob = Kit.Circle(kx, h / 2 - 0.5f, h / 2 - 5);
        Kit.Body(c, knob, SKColors.White, new SKColor(0xD8, 0xD8, 0xE0), 2);
    }

    private static void Avatar(SKCanvas c, float w, float h, bool girl)
    {
        using var disc = Kit.Circle(w / 2, h / 2, w / 2 - 4);
        Kit.Body(c, disc, girl ? new SKColor(0xFF, 0xC0, 0xE0) : new SKColor(0xA0, 0xD8, 0xFF), girl ? Pink : Blue, 2.4f);
        c.Save();
        // The shoulders' oval reaches below the canvas, and the clip cuts it to the disc so that
        // it looks like a portrait in a round frame. The head is drawn after the clip is lifted.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        using (var body = Kit.Oval(w / 2, h * 0.95f, w * 0.32f, h * 0.25f)) Kit.Body(c, body, girl ? Purple : GreenDark, Kit.Dark(girl ? Purple : GreenDark, 0.3f), 2, false);
        c.Restore();
        var hairCol = girl ? new SKColor(0xE0, 0x70, 0x30) : new SKColor(0x6A, 0x40, 0x20);
        // Long hair goes behind the face, so it has to come before it. It is 0.27 of the width to
        // each side where the face is 0.2, so a fringe of hair shows all round.
        if (girl) using (var hair = Kit.Oval(w / 2, h * 0.48f, w * 0.27f, h * 0.28f)) Kit.Body(c, hair, Kit.Light(hairCol, 0.2f), hairCol, 2, false);
        using (var face = Kit.Circle(w / 2, h * 0.46f, w * 0.2f)) Kit.Body(c, face, Kit.Light(Skin, 0.2f), SkinDark, 2, false);
        // The front hair spans 0.3 to 0.7 of the width, exactly the face's diameter, and is
        // painted after the face to cover the forehead.
        using (var fringe = Kit.Svg($"M{w * 0.3f} {h * 0.42f} C{w * 0.3f} {h * 0.2f} {w * 0.7f} {h * 0.2f} {w * 0.7f} {h * 0.42f} C{w * 0.6f} {h * 0.34f} {w * 0.4f} {h * 0.34f} {w * 0.3f} {h * 0.42f} Z")) Kit.Body(c, fringe, Kit.Light(hairCol, 0.2f), hairCol, 1.8f, false, false);
        Kit.Eye(c, w * 0.43f, h * 0.47f, 3.4f);
        Kit.Eye(c, w * 0.57f, h * 0.47f, 3.4f);
        using var smile = Kit.Stroke(Kit.Ink, 1.6f);
        // From 20 degrees, 140 degrees clockwise, is the lower part of the oval, because y grows
        // downwards; that makes the mouth curve up at its ends.
        c.DrawArc(new SKRect(w * 0.44f, h * 0.5f, w * 0.56f, h * 0.58f), 20, 140, false, smile);
        if (girl) { using var bow = Kit.Heart(w * 0.66f, h * 0.28f, 14); Kit.Body(c, bow, new SKColor(0xFF, 0x90, 0xB0), Red, 1.4f, false, false); }
    }
}
