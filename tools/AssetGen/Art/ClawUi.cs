/*
 * Hands a sprite set the path, size, description and painting delegate of the claw game's
 * interface pictures, grouped in sections. Register runs the group methods in turn; these call
 * s.Add with lambdas, and a lambda paints when its sprite's Draw is given a canvas and a size in
 * pixels, 100 to one unit of the registered size. Pictures that share a look go through a private
 * painter such as Result, Notice or Tab. Chapter and Picture also build a set of their own, from
 * which they borrow scenery or creatures by path. The class holds no changing state, and its
 * random shapes restart from a seed string at each painting.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;
using Icon = ClawBlocks.AssetGen.Art.UiKit.Icon;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The claw game's screens: heads-up display, result and pause panels, dialogs and their buttons,
/// the menu, the chapter pictures, tips, notices, ranks and the achievements panel.</summary>
public static class ClawUi
{
    /// <summary>Adds the claw game's interface sprites to the set.</summary>
    public static void Register(SpriteSet s)
    {
        // The groups enter the set in this order, so moving a call moves its whole group. Each
        // group method opens with s.Section before its first s.Add; a new group needs that as well
        // as a call here.
        Hud(s);
        Buttons(s);
        Dialogs(s);
        Menu(s);
        Chapters(s);
        Tips(s);
        Ranks(s);
        WindowIcon(s);
    }

    private static void WindowIcon(SpriteSet s)
    {
        s.Section("Window icon");
        s.Add("ui/window_icon", 0.64f, 0.64f, "The window's icon (128 × 128 px): the claw closing on a gold nugget in a patch of earth", (c, w, h) =>
        {
            // At 0.64 units w and h are 64, so the tile spans 2 to 62. The margin leaves room for
            // the half of the 2 px outline that falls outside the path.
            using var tile = Kit.RoundRect(new SKRect(2, 2, w - 2, h - 2), 12);
            using (var f = Kit.Shaded(Kit.Vertical(tile.Bounds, new SKColor(0x8A, 0xD0, 0xF8), new SKColor(0x8A, 0xD0, 0xF8), new SKColor(0x9A, 0x62, 0x34), new SKColor(0x5A, 0x34, 0x1A)))) c.DrawPath(tile, f);
            Kit.Outline(c, tile, 2);
            // The rope from the top edge to the claw's ring.
            Kit.Limb(c, w / 2, 2, w / 2, 12, new SKColor(0x6A, 0x4A, 0x2A), 2f, 0.6f);
            // The claw's box is 42 × 38, so moving left by 21 centres it on w / 2. Lifting it by 6
            // % of 38 (2.28 px) puts the point just below the box's top edge at y 10, the same
            // point that is handed to Kit.Scaled and close to the rope's lower end at y 12. A new
            // claw size must change all of these numbers together.
            Kit.Scaled(c, 0.95f, w / 2, 10, () =>
            {
                c.Save();
                c.Translate(w / 2 - 21, 10 - 0.06f * 38);
                MineObjects.Claw(c, 42, 38, true);
                c.Restore();
            });
            Shapes.Nugget(c, w / 2, h * 0.72f, 30, 20, "window_icon");
        });
    }

    private static void Hud(SpriteSet s)
    {
        s.Section("Level heads-up display (sizes match their canvas rectangles)");
        // Registered sizes are the canvas rectangles divided by 100: 155 × 45 becomes 1.55 × 0.45.
        // If a rectangle changes in the game, its size here has to follow, or the picture is
        // stretched.
        s.Add("ui/hud/level_box", 1.55f, 0.45f, "Level box 'LevelBGStyle' at (637, 0, 155, 45)", (c, w, h) => UiKit.HudBox(c, new SKRect(3, 3, w - 3, h - 4), new SKColor(0x3A, 0x2A, 0x6A)));
        s.Add("ui/hud/time_box", 1.22f, 0.54f, "Time box 'TimeBGStyle' at (641, 45, 122, 54), clock at its left", (c, w, h) =>
        {
            UiKit.HudBox(c, new SKRect(3, 4, w - 3, h - 4), new SKColor(0x2A, 0x4A, 0x7A));
            // The clock face has its centre at x 22 and radius 15, so it ends at x 37 and leaves
            // the rest of the 122 px box for the time. The hands come after the face because the
            // face would cover them.
            using var face = Kit.Circle(22, h / 2, 15);
            Kit.Body(c, face, SKColors.White, new SKColor(0xD8, 0xE4, 0xF0), 2);
            Kit.Limb(c, 22, h / 2, 22, h / 2 - 10, Kit.Ink, 1.6f, 0.5f);
            Kit.Limb(c, 22, h / 2, 29, h / 2 + 3, Red, 1.6f, 0.5f);
        });
        s.Add("ui/hud/pause", 0.38f, 0.42f, "Pause button 'PauseStyle' at (760, 49, 38, 42)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.OrangeBtn, Icon.Pause));
        s.Add("ui/hud/score_bg", 1.81f, 0.4f, "Score bar background 'ScoreBGStyle' at (9, 2, 181, 40)", (c, w, h) =>
        {
            // Three sprites of the same 181 × 40 size make up the score bar: this background, the
            // fill, and the frame on top. Their rectangles and corner radii depend on each other,
            // so change them together.
            using var bar = Kit.RoundRect(new SKRect(2, 3, w - 2, h - 3), h * 0.4f);
            Kit.Shadow(c, bar, 2, 2, 90);
            using (var f = Kit.Shaded(Kit.Vertical(bar.Bounds, new SKColor(0x3A, 0x2A, 0x20), new SKColor(0x1E, 0x14, 0x10)))) c.DrawPath(bar, f);
        });
        s.Add("ui/hud/score_bg2", 1.81f, 0.4f, "Score bar frame 'ScoreBGStyle2' drawn over the fill", (c, w, h) =>
        {
            // This repeats the rectangle and radius of score_bg, which puts the outline exactly on
            // the background's edge. The frame has no fill of its own except the pale strip near
            // the top, so the score fill shows through it.
            using var bar = Kit.RoundRect(new SKRect(2, 3, w - 2, h - 3), h * 0.4f);
            Kit.Outline(c, bar, 3);
            using var hl = Kit.RoundRect(new SKRect(6, 6, w - 6, h * 0.42f), h * 0.2f);
            using (var p = Kit.Fill(Kit.A(SKColors.White, 70))) c.DrawPath(hl, p);
        });
        s.Add("ui/hud/score_fill", 1.81f, 0.4f, "Score bar fill 'ScoreStyle' (clipped to score ÷ target)", (c, w, h) =>
        {
            // The fill is 2 px smaller than the background on every side, and its corner radius is
            // smaller by the same 2 px (0.35 × 40 = 14 against 0.4 × 40 = 16). The two curves
            // therefore stay parallel and the fill does not stick out at the corners.
            using var bar = Kit.RoundRect(new SKRect(4, 5, w - 4, h - 5), h * 0.35f);
            using (var f = Kit.Shaded(Kit.Vertical(bar.Bounds, GoldLight, Gold, GoldDark))) c.DrawPath(bar, f);
            // The clip keeps the slanted stripes inside the rounded ends of the bar. Restore must
            // follow, or the clip would stay on the canvas for whatever is painted next.
            c.Save(); c.ClipPath(bar, SKClipOperation.Intersect, true);
            // Each stripe leans 14 px to the right from bottom to top. Starting at -20 and ending
            // past the right edge leaves no bare corner: for w = 181 the stripes start at -20, -4,
            // 12 and so on up to 188.
            using (var stripe = Kit.Stroke(Kit.A(SKColors.White, 60), 5))
                for (float x = -20; x < w + 20; x += 16) c.DrawLine(x, h, x + 14, 0, stripe);
            c.Restore();
        });
        s.Add("ui/hud/money_icon", 0.29f, 0.35f, "Money icon 'MoneyStyle' at (95, 3, 29, 35)", (c, w, h) => MoneyBag(c, w / 2, h / 2 + 1, w - 4));
        s.Add("ui/hud/arrow_left", 0.56f, 0.47f, "Help arrow 'HelpLeft' at (200, 50, 56, 47): hold here to walk left", (c, w, h) => HelpArrow(c, w, h, -1));
        s.Add("ui/hud/arrow_right", 0.56f, 0.47f, "Help arrow 'HelpRight' at (580, 50, 56, 47): hold here to walk right", (c, w, h) => HelpArrow(c, w, h, 1));
        s.Add("ui/hud/video_add_time", 0.4f, 0.4f, "Video button 'videoAddTimeStyle' for +15 s at (640, 120, 40, 40)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.OrangeBtn, Icon.Video));
        s.Add("ui/hud/bonus", 1.8f, 0.5f, "Backing of the end-of-mine \"Bonus … $\" label", (c, w, h) => UiKit.HudBox(c, new SKRect(3, 4, w - 3, h - 4), new SKColor(0x9A, 0x5A, 0x10)));
        s.Add("ui/dark_bg", 8f, 4.8f, "'prefabs/Dark-BG': translucent dark cover behind result panels", (c, w, h) => UiKit.Dim(c, w, h, 150));
        s.Add("ui/result/win", 3.8f, 3.4f, "Win panel 'prefabs/win': money at canvas (310, 260), three buttons at y 320", (c, w, h) => Result(c, w, h, true));
        s.Add("ui/result/lose", 3.8f, 3.4f, "Lose panel 'prefabs/lose' (spawned at (0, 1)): buttons at y 380", (c, w, h) => Result(c, w, h, false));
        s.Add("ui/target_board", 4.2f, 2.4f, "Target screen sign: the target amount is written on the plate", (c, w, h) =>
        {
            // The posts are painted before the panel so that it hides their upper ends. With h =
            // 240 they run from y 236 up to 144, while the panel reaches down to 192; a shorter
            // panel would have to stay below 144 to keep the ends covered.
            Kit.Limb(c, w * 0.3f, h - 4, w * 0.3f, h * 0.6f, WoodDark, 8); Kit.Limb(c, w * 0.7f, h - 4, w * 0.7f, h * 0.6f, WoodDark, 8);
            UiKit.Panel(c, new SKRect(8, 26, w - 8, h * 0.8f), true, "");
            Shapes.Coin(c, 60, h * 0.52f, 22);
        });
        s.Add("ui/loading_bar_bg", 4.21f, 0.37f, "Boot loading bar background 'BGStyle'", (c, w, h) =>
        {
            using var bar = Kit.RoundRect(new SKRect(2, 2, w - 2, h - 3), h * 0.45f);
            Kit.Body(c, bar, new SKColor(0x4A, 0x34, 0x28), new SKColor(0x24, 0x18, 0x12), 2.4f, true, false);
        });
        s.Add("ui/loading_bar_fill", 4.11f, 0.19f, "Boot loading bar fill 'BGStyleChild'", (c, w, h) =>
        {
            // The fill is a separate picture, 411 × 19 against the background's 421 × 37. Centred
            // on it, that leaves 5 px at each end and 9 px above and below.
            using var bar = Kit.RoundRect(new SKRect(1, 1, w - 1, h - 1), h * 0.45f);
            using (var f = Kit.Shaded(Kit.Vertical(bar.Bounds, new SKColor(0xC0, 0xFF, 0x80), new SKColor(0x30, 0xB0, 0x20)))) c.DrawPath(bar, f);
            Kit.Shine(c, bar, 140, 0.9f);
        });
        s.Add("ui/icon_diamond", 0.4f, 0.36f, "Diamond balance icon", (c, w, h) => Shapes.DiamondIcon(c, w / 2, h / 2, w - 6));
        s.Add("ui/icon_coin", 0.4f, 0.4f, "Coin icon", (c, w, h) => Shapes.Coin(c, w / 2, h / 2, w / 2 - 3));
        // The box starts at x 12 instead of 3, so an icon placed at the left edge sticks out over
        // the box's border.
        s.Add("ui/counter_box", 1.8f, 0.5f, "Counter box for diamonds or gold (icon at the left)", (c, w, h) => UiKit.HudBox(c, new SKRect(12, 6, w - 3, h - 6), new SKColor(0x2A, 0x2A, 0x44)));
    }

    private static void Buttons(SpriteSet s)
    {
        s.Section("Claw-game buttons (sprite buttons come as _normal and _hover)");
        s.Add("ui/button/menu", 0.82f, 0.82f, "Result menu button 'moreStyle'", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.BlueBtn, Icon.Home));
        s.Add("ui/button/leaderboard", 0.82f, 0.82f, "Result leaderboard button 'faceStyle'", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.PurpleBtn, Icon.Trophy));
        s.Add("ui/button/continue", 0.82f, 0.82f, "Result continue button 'continueStyle' (to the shop)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.GreenBtn, Icon.Continue));
        s.Add("ui/button/replay", 0.82f, 0.82f, "Result replay button 'replayStyle'", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.OrangeBtn, Icon.Replay));
        s.Add("ui/button/option", 0.6f, 0.61f, "Menu settings button 'btOptionStyle' at (650, 420, 60, 61)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.BlueBtn, Icon.Gear));
        s.Add("ui/button/top", 0.6f, 0.61f, "Menu leaderboard button 'btTopStyle' at (400, 420, 60, 61)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.PurpleBtn, Icon.Trophy));
        s.Add("ui/button/skip", 0.7f, 0.28f, "Chapter skip button 'Skip' at (700, 430, 70, 28), its word lettered by the game", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.BlueBtn, ""));
        // Each row yields two sprites, ui/button/<name>_normal and ui/button/<name>_hover, with
        // the same colours and icon. The name becomes part of the path, so renaming a row changes
        // the paths under which the pictures are found.
        var round = new (string name, (SKColor, SKColor) col, Icon icon, string what)[]
        {
            ("resume", UiKit.GreenBtn, Icon.Play, "Pause board resume 'BackToGame'"),
            ("main_menu", UiKit.BlueBtn, Icon.Home, "Pause board menu 'MainMenu'"),
            ("restart", UiKit.OrangeBtn, Icon.Replay, "Pause board restart 'Restart'"),
            ("sound_on", UiKit.BlueBtn, Icon.SoundOn, "Sound toggle, on ('SoundOn')"),
            ("sound_off", UiKit.BlueBtn, Icon.SoundOff, "Sound toggle, off ('SoundOff')"),
            ("music_on", UiKit.BlueBtn, Icon.MusicOn, "Music toggle, on ('musicOn')"),
            ("music_off", UiKit.BlueBtn, Icon.MusicOff, "Music toggle, off ('musicOff')"),
            ("yes", UiKit.GreenBtn, Icon.Yes, "Dialog yes button (its word is lettered by the game), the pair of the no button"),
            ("no", UiKit.RedBtn, Icon.No, "Dialog no button (its word is lettered by the game; the close button has the X)"),
            ("close", UiKit.RedBtn, Icon.Close, "Dialog close button"),
            ("help", UiKit.PurpleBtn, Icon.Help, "Settings help button"),
            ("info", UiKit.PurpleBtn, Icon.Info, "Settings info button"),
            ("video", UiKit.OrangeBtn, Icon.Video, "Watch-video button"),
            ("achievement", UiKit.PurpleBtn, Icon.Trophy, "Opens the achievements panel ('achievement')"),
        };
        // The lambdas capture col and icon directly. That works because foreach makes new
        // variables for each pass; the counting loops in Menu and Chapters need a copy instead.
        foreach (var (name, col, icon, what) in round)
        {
            s.Add($"ui/button/{name}_normal", 0.7f, 0.7f, what + " (Normal)", (c, w, h) => UiKit.RoundButton(c, w, h, col, icon));
            s.Add($"ui/button/{name}_hover", 0.7f, 0.7f, what + " (Hover)", (c, w, h) => UiKit.RoundButton(c, w, h, col, icon, true));
        }
        // The panel it opens pays diamonds for a video: a camera with a diamond, not a bare plus.
        foreach (bool hover in new[] { false, true })
            s.Add($"ui/button/add_coin_{(hover ? "hover" : "normal")}", 0.7f, 0.7f, $"Get-diamonds-for-a-video button 'prefabs/addCoinButton' ({(hover ? "Hover" : "Normal")})", (c, w, h) =>
            {
                // No icon is passed because two smaller ones take its place. For w = 70 the camera
                // is centred at (32, 28) and the diamond at (45, 46), painted last so that it lies
                // over the camera's lower right part.
                UiKit.RoundButton(c, w, h, UiKit.GreenBtn, null, hover);
                UiKit.DrawIcon(c, Icon.Video, w * 0.46f, h * 0.4f, w * 0.62f);
                Shapes.DiamondIcon(c, w * 0.64f, h * 0.66f, w * 0.36f);
            });
        foreach (var (name, text, what) in new[] { ("language_e", "EN", "Language button, English ('NormalE'/'HoverE')"), ("language_v", "VI", "Language button, Vietnamese ('NormalV'/'HoverV')") })
        {
            // The order inside the lambda matters: RoundButton paints the whole button, then
            // TextDisc covers its middle and writes the language code there. The hover version
            // differs in the RoundButton call alone.
            s.Add($"ui/button/{name}_normal", 0.7f, 0.7f, what + " (Normal)", (c, w, h) => { UiKit.RoundButton(c, w, h, UiKit.OrangeBtn, Icon.Help); TextDisc(c, w, h, text); });
            s.Add($"ui/button/{name}_hover", 0.7f, 0.7f, what + " (Hover)", (c, w, h) => { UiKit.RoundButton(c, w, h, UiKit.OrangeBtn, Icon.Help, true); TextDisc(c, w, h, text); });
        }
        s.Add("ui/button/pay_normal", 1.6f, 0.6f, "Try-again pay button 'YesTryAgain': 100 diamonds (Normal)", (c, w, h) => PayButton(c, w, h, false));
        s.Add("ui/button/pay_hover", 1.6f, 0.6f, "Try-again pay button (Hover)", (c, w, h) => PayButton(c, w, h, true));
        s.Add("ui/button/watch_normal", 1.6f, 0.6f, "Try-again video button 'NoTryAgain' (Normal)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.OrangeBtn, "", false, Icon.Video));
        s.Add("ui/button/watch_hover", 1.6f, 0.6f, "Try-again video button (Hover)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.OrangeBtn, "", true, Icon.Video));
        s.Add("ui/button/coin_video", 1.8f, 0.7f, "Get-diamonds video button 'coinButton': +50", (c, w, h) =>
        {
            UiKit.PillButton(c, w, h, UiKit.GreenBtn, "", false, Icon.Video);
            // For w = 180 the text box runs from x 68 to 135, between the left part of the pill
            // and the 22 px diamond centred at x 151. A longer amount has to fit the same box.
            Letters.Label(c, "+50", new SKRect(w * 0.38f, 10, w * 0.75f, h - 12));
            Shapes.DiamondIcon(c, w * 0.84f, h / 2 - 1, 22);
        });
        s.Add("menu/button_play_normal", 2.2f, 0.9f, "Claw game list 'Play' button (Normal)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.GreenBtn, "", false, Icon.Play));
        s.Add("menu/button_play_hover", 2.2f, 0.9f, "Claw game list 'Play' button (Hover)", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.GreenBtn, "", true, Icon.Play));
        s.Add("menu/button_puzzle", 1.2f, 1.2f, "Claw menu game list: button to the block puzzle hub", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.PurpleBtn, Icon.Games));
        // A diamond with a small plus: this button gets diamonds, the puzzle's button beside it shows blocks.
        s.Add("menu/button_coins", 1.2f, 1.2f, "Claw menu game list: get-diamonds button", (c, w, h) =>
        {
            // The button is painted without an icon, then the diamond at its centre, then the
            // plus. The plus comes last because it overlaps the diamond: for w = 120 the diamond
            // spans about 35 to 85 and the plus is centred at (84, 84).
            UiKit.RoundButton(c, w, h, UiKit.OrangeBtn, null);
            Shapes.DiamondIcon(c, w / 2, h / 2 - 2, w * 0.42f);
            UiKit.DrawIcon(c, Icon.Plus, w * 0.7f, h * 0.7f, w * 0.26f);
        });
    }

    /// <summary>
    /// Covers the middle of a finished orange button with a disc in the button's own two colours,
    /// so that the letters stand on a plain ground. For w = 70 the disc has radius 21 and the text
    /// box spans x 14 to 56. Another button colour would need the disc's colours changed too, or
    /// the disc would show as a patch.
    /// </summary>
    private static void TextDisc(SKCanvas c, float w, float h, string text)
    {
        using var disc = Kit.Circle(w / 2, h / 2 - 1, w * 0.3f);
        using (var f = Kit.Shaded(Kit.Vertical(disc.Bounds, UiKit.OrangeBtn.Light, UiKit.OrangeBtn.Dark))) c.DrawPath(disc, f);
        Letters.Label(c, text, new SKRect(w * 0.2f, h * 0.3f, w * 0.8f, h * 0.66f));
    }

    /// <summary>
    /// The price is part of the picture, so a new price in the game needs a new picture. For w =
    /// 160 the text box ends at x 99 and the 30 px diamond, centred at x 125, starts near 110,
    /// which keeps them apart.
    /// </summary>
    private static void PayButton(SKCanvas c, float w, float h, bool hover)
    {
        UiKit.PillButton(c, w, h, UiKit.BlueBtn, "", hover);
        Letters.Label(c, "100", new SKRect(16, 10, w * 0.62f, h - 12));
        Shapes.DiamondIcon(c, w * 0.78f, h / 2 - 1, 30);
    }

    private static void Dialogs(SpriteSet s)
    {
        s.Section("Claw-game panels and dialogs");
        s.Add("ui/pause_board", 4.2f, 3.2f, "Pause board 'prefabs/boadMenu': resume, menu, restart, sound and music buttons sit on it", (c, w, h) =>
        {
            // The two ropes start at the sprite's top edge, which makes the board seem to hang
            // from above. The panel therefore begins at y 34, lower than the 22 used for the
            // dialogs.
            Kit.Limb(c, w * 0.25f, 0, w * 0.25f, 30, new SKColor(0xD8, 0xB0, 0x78), 3);
            Kit.Limb(c, w * 0.75f, 0, w * 0.75f, 30, new SKColor(0xD8, 0xB0, 0x78), 3);
            UiKit.Panel(c, new SKRect(6, 34, w - 6, h - 6), true, "");
        });
        // The four dialogs differ in path and description; the painting is the same for each of
        // them. The question goes into the description, so editing it here leaves the picture
        // unchanged.
        foreach (var (name, title, question, what) in new[]
                 {
                     ("back_menu", "MENU", "BACK TO MENU?", "'QuestionBackMenu'"), ("restart", "RESTART", "START A NEW RUN?", "'QuestionRestart'"),
                     ("exit_game", "EXIT", "QUIT THE GAME?", "'QuestionExitGame'"), ("try_again_q", "OH NO!", "TRY AGAIN?", "'QuestionTryAgain'"),
                 })
            s.Add($"ui/dialog/{name}", 4.0f, 2.6f, $"Question dialog {what}: \"{question}\", yes and no buttons below the text", (c, w, h) =>
            {
                // The title and the question are lettered by the game, in the player's language.
                UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, "");
            });
        s.Add("ui/dialog/try_again", 4.4f, 2.8f, "Try-again panel 'TryAgain': pay 100 diamonds or watch a video", (c, w, h) =>
        {
            UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, "");
        });
        s.Add("ui/dialog/coin_panel", 4.4f, 3.0f, "Get-diamonds panel 'coin': video button for +50 diamonds, close button", (c, w, h) =>
        {
            UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, "");
            // For w = 440 the diamonds are centred at x 170, 220 and 270. The middle one is larger
            // (52 against 40) and 10 px higher; it spans 194 to 246, which leaves 4 px to each
            // neighbour.
            for (int i = 0; i < 3; i++) Shapes.DiamondIcon(c, w / 2 - 50 + i * 50, 96 - (i == 1 ? 10 : 0), i == 1 ? 52 : 40);
        });
        s.Add("ui/dialog/settings", 4.6f, 3.2f, "Menu settings panel 'Setting' / 'khung-setting': help, info, sound, music, language", (c, w, h) => UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, ""));
        s.Add("ui/dialog/help", 5.6f, 3.6f, "Help panel: how to play, drawn as pictures", (c, w, h) =>
        {
            // The title and the three lines (tap to drop, hold the top to walk, reach the target) are lettered by the game.
            UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, "");
            Shapes.Nugget(c, w - 60, h - 60, 50, 42, "helpgold");
        });
        s.Add("ui/dialog/info", 5.0f, 3.2f, "Info panel (credits text is drawn by the game)", (c, w, h) => UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, ""));
        s.Add("ui/notice/fullslot", 3.0f, 0.7f, "Notice 'fullslot': the cart is full", (c, w, h) => Notice(c, w, h, "", RedBtnColor));
        s.Add("ui/notice/matgia", 3.6f, 0.7f, "Shop start notice 'matgia': returning an item refunds half its price", (c, w, h) => Notice(c, w, h, "", BlueColor));
        s.Add("ui/notice/not_enough_money", 3.4f, 0.7f, "Shop notice: not enough money", (c, w, h) => Notice(c, w, h, "NOT ENOUGH MONEY", RedBtnColor));
        s.Add("ui/notice/not_enough_diamonds", 3.6f, 0.7f, "Menu notice 'notEn': no diamonds left to play", (c, w, h) => Notice(c, w, h, "NO DIAMONDS LEFT", RedBtnColor));
    }

    /// <summary>
    /// Notice colours: red for something the player cannot do (cart full, no money, no diamonds),
    /// blue for plain information such as the refund rule.
    /// </summary>
    private static readonly SKColor RedBtnColor = new(0xD8, 0x30, 0x30);
    private static readonly SKColor BlueColor = new(0x2E, 0x7C, 0xE0);

    /// <summary>
    /// Paints a coloured box and centres the text area inside it. The text area keeps 12 px from
    /// the box's left and right sides (16 against 4), so for a 300 px notice the words have 268 px.
    /// </summary>
    private static void Notice(SKCanvas c, float w, float h, string text, SKColor color)
    {
        UiKit.HudBox(c, new SKRect(4, 5, w - 4, h - 6), color);
        Letters.Label(c, text, new SKRect(16, 12, w - 16, h - 14));
    }

    /// <summary>A level's result panel; the words of its ribbon are lettered by the game.</summary>
    private static void Result(SKCanvas c, float w, float h, bool win)
    {
        // The panel is shared by both outcomes and must come first, as the ribbon, stars and
        // boulder lie on top of it. The coordinates below are fixed pixels for the 380 × 340
        // sprite, so a new registered size means placing them again.
        UiKit.Panel(c, new SKRect(8, 40, w - 8, h - 8), true, null);
        if (win)
        {
            Kit.Glow(c, w / 2, 50, 90, Yellow, 150);
            // For w = 380 the stars stand at x 120, 190 and 260. The middle one is 16 px higher
            // and has radius 34 instead of 26, which gives the row its arch; the ribbon from y 96
            // stays clear below them.
            for (int i = 0; i < 3; i++) Shapes.StarShape(c, w / 2 - 70 + i * 70, 52 - (i == 1 ? 16 : 0), i == 1 ? 34 : 26, GoldLight, Gold);
            UiKit.Ribbon(c, new SKRect(40, 96, w - 40, 136), "", UiKit.GreenBtn);
        }
        else
        {
            UiKit.Ribbon(c, new SKRect(40, 30, w - 40, 72), "", UiKit.RedBtn);
            // The boulder becomes a sad face: the mouth and eyes are painted after it, at offsets
            // from the same centre x. Moving the boulder means moving the arc and both eyes as
            // well.
            Shapes.Boulder(c, w / 2, 130, 80, 62, "losestone", StoneLight, Stone, StoneDark);
            using var tear = Kit.Stroke(Kit.Ink, 2.4f);
            // Angles run clockwise from the right-hand side, so 200° plus a sweep of 140° passes
            // over the top of the oval. The ends hang lower than the middle, which makes a frown;
            // starting at 20° would turn it into a smile.
            c.DrawArc(new SKRect(w / 2 - 12, 138, w / 2 + 12, 152), 200, 140, false, tear);
            Kit.Eye(c, w / 2 - 12, 124, 5, 0, 0.5f);
            Kit.Eye(c, w / 2 + 12, 124, 5, 0, 0.5f);
        }
    }

    /// <summary>
    /// All points are fractions of half the size, so the bag scales around (x, y) as a whole. The
    /// money icon passes w - 4 = 25, which makes s 12.5 and the bag 25 px wide. The tie is painted
    /// over the bag's neck, and the sign goes last.
    /// </summary>
    private static void MoneyBag(SKCanvas c, float x, float y, float size)
    {
        float s = size / 2;
        using var bag = Kit.Blob(x - s * 0.35f, y - s * 0.65f, x + s * 0.35f, y - s * 0.65f, x + s, y + s * 0.3f, x + s * 0.75f, y + s, x - s * 0.75f, y + s, x - s, y + s * 0.3f);
        Kit.Body(c, bag, new SKColor(0x9C, 0xE8, 0x70), GreenDark, 1.8f);
        using (var tie = Kit.Fill(GoldDark)) c.DrawRect(x - s * 0.4f, y - s * 0.55f, s * 0.8f, s * 0.18f, tie);
        Letters.Draw(c, "$", x, y + s * 0.25f, s * 0.75f, GoldLight, Gold, null, 0.7f, false);
    }

    /// <summary>
    /// The value of dir must be 1 or -1: it multiplies each horizontal offset and so mirrors the
    /// arrow around its centre. For w = 56 the tip lies at x 52 and the tail at 6 when dir is 1;
    /// with -1 the tip is at 4 and the tail at 50.
    /// </summary>
    private static void HelpArrow(SKCanvas c, float w, float h, float dir)
    {
        float cx = w / 2, cy = h / 2;
        using var arrow = Kit.Poly(cx + dir * 24, cy, cx - dir * 2, cy - 19, cx - dir * 2, cy - 9, cx - dir * 22, cy - 9, cx - dir * 22, cy + 9, cx - dir * 2, cy + 9, cx - dir * 2, cy + 19);
        Kit.Body(c, arrow, new SKColor(0xFF, 0xF4, 0xA0), Orange);
    }

    private static void Menu(SpriteSet s)
    {
        s.Section("Claw-game menu, boot and intro walk");
        s.Add("menu/bg", 8f, 4.8f, "Claw-game menu background: surface and three tunnels (floors at y 0.38, -0.62, -1.62; the lower two open at the left edge) for the miners, ladders and entrance placed over it", (c, w, h) => MenuBg(c, w, h));
        s.Add("menu/logo", 4.4f, 1.6f, "Claw-game title logo \"GOLD CLAW\"", (c, w, h) => Logo(c, w, h, "GOLD", "CLAW"));
        for (int i = 1; i <= 4; i++)
        {
            // The loop variable is shared by all passes, so a lambda that used i directly would
            // see 5 when painted after the loop. The copy gives each cloud its own number and with
            // it its own seed and shape.
            int k = i;
            s.Add($"menu/cloud_{i}", 0.6f + i * 0.25f, 0.35f + i * 0.1f, $"Drifting cloud {i} ('CloudFly'; 'clound4' is the slowest)", (c, w, h) => CloudShape(c, w, h, k));
        }
        s.Add("menu/splash", 8f, 4.8f, "Boot scene background with the game title", (c, w, h) =>
        {
            using (var sky = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, h), new SKColor(0x4A, 0xB8, 0xFF), new SKColor(0xFF, 0xE8, 0xA0)))) c.DrawRect(0, 0, w, h, sky);
            Kit.Glow(c, w / 2, h * 0.4f, 260, SKColors.White, 140);
            // Passing 0.8 of the height moves the title up and leaves room for the gems. Logo
            // centres itself in that height, at 0.4 × h, the same point as the white glow painted
            // just before.
            Logo(c, w, h * 0.8f, "CLAW", "BLOCKS");
            Shapes.Nugget(c, w * 0.2f, h * 0.72f, 90, 76, "splash1");
            Shapes.Diamond(c, w * 0.8f, h * 0.72f, 80, 66, new SKColor(0xE0, 0xFB, 0xFF), new SKColor(0x58, 0xD8, 0xFF), new SKColor(0x10, 0x6C, 0xE0));
        });
        // The three hill layers share one painter and differ in height, colour, number of humps
        // and amplitude. The far layer has few, tall humps (4 at 0.5), the near one many low ones
        // (8 at 0.35).
        s.Add("opengame/layer1", 8f, 2.4f, "Intro walk far layer 'layer1': distant mountains", (c, w, h) => Range(c, w, h, new SKColor(0xA8, 0xC8, 0xF0), 4, 0.5f, "l1"));
        s.Add("opengame/layer2", 8f, 2.0f, "Intro walk middle layer 'layer2': green hills", (c, w, h) => Range(c, w, h, new SKColor(0x7C, 0xC8, 0x5A), 5, 0.45f, "l2"));
        s.Add("opengame/layer3", 8f, 1.6f, "Intro walk near layer 'layer3': bushes and trees", (c, w, h) => Range(c, w, h, new SKColor(0x4A, 0xA8, 0x3A), 8, 0.35f, "l3"));
        s.Add("opengame/layer4", 8f, 4.8f, "Intro walk sky 'layer4'", (c, w, h) =>
        {
            using var sky = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, h), new SKColor(0x5C, 0xC8, 0xFF), new SKColor(0xE0, 0xF8, 0xFF)));
            c.DrawRect(0, 0, w, h, sky);
        });
        s.Add("opengame/ground", 8f, 1.0f, "Intro walk ground 'dat' with the mine entrance path", (c, w, h) =>
        {
            using (var e = Kit.Shaded(Kit.Vertical(new SKRect(0, 10, w, h), new SKColor(0xC8, 0x90, 0x50), new SKColor(0x8A, 0x5A, 0x30)))) c.DrawRect(0, 10, w, h - 10, e);
            // The grass strip runs 10 px past both sides, so its rounded ends and side outlines
            // fall outside the picture. It is painted after the earth and spans y 2 to 18, which
            // hides the earth's hard upper edge at y 10.
            using var grass = Kit.RoundRect(new SKRect(-10, 2, w + 10, 18), 6);
            Kit.Body(c, grass, new SKColor(0x8C, 0xE0, 0x50), new SKColor(0x3A, 0x90, 0x20), 2, false);
        });
        s.Add("opengame/light", 1.2f, 1.2f, "Swaying lamp light 'lightOpenGame'", (c, w, h) => Kit.Glow(c, w / 2, h / 2, w / 2, new SKColor(0xFF, 0xF0, 0xA0), 200));
    }

    /// <summary>
    /// Both words aim for the same height, 0.34 × h, and a word gets a smaller one if Letters.Fit
    /// returns less for its box. A long title thus shrinks instead of running off the sprite, while
    /// a short one does not outgrow its partner.
    /// </summary>
    private static void Logo(SKCanvas c, float w, float h, string top, string bottom)
    {
        Kit.Glow(c, w / 2, h / 2, w * 0.4f, Yellow, 110);
        float lh = h * 0.34f;
        Letters.Draw(c, top, w / 2, h * 0.3f, Math.Min(lh, Letters.Fit(top, w * 0.8f, h * 0.45f)), GoldLight, GoldDark, null, 1.6f);
        Letters.Draw(c, bottom, w / 2, h * 0.7f, Math.Min(lh, Letters.Fit(bottom, w * 0.9f, h * 0.45f)), new SKColor(0xFF, 0xA0, 0x80), RedDark, null, 1.6f);
    }

    /// <summary>
    /// Builds a cloud from a row of overlapping circles and a flat rounded base, merged into one
    /// shape. The seed comes from k, so each cloud has its own form and keeps it every time it is
    /// painted.
    /// </summary>
    private static void CloudShape(SKCanvas c, float w, float h, int k)
    {
        var rng = new Rng($"cloud{k}");
        using var pen = new Pen();
        // Odd clouds get 4 puffs and even ones 3. The puffs are spread from 0.22 to 0.78 of the
        // width, for 3 puffs at 0.22, 0.5 and 0.78; n is at least 3, so dividing by n - 1 is never
        // a division by zero.
        int n = 3 + k % 2;
        for (int i = 0; i < n; i++)
            pen.Circle(w * (0.22f + i * 0.56f / (n - 1)), h * (0.52f + rng.Range(-0.1f, 0.05f)), h * rng.Range(0.3f, 0.4f));
        pen.RoundRect(new SKRect(w * 0.12f, h * 0.5f, w * 0.88f, h * 0.86f), h * 0.18f);
        using var p = pen.Done();
        // Simplify joins the overlapping pieces into one contour; without it the outline would
        // also follow the arcs inside the cloud. If it gives null, a copy of the path is used, so
        // that both using declarations have an object of their own to dispose.
        using var u = p.Simplify() ?? new SKPath(p);
        Kit.Body(c, u, SKColors.White, new SKColor(0xCC, 0xE4, 0xFF), 2, false, false);
    }

    /// <summary>
    /// Paints a row of hills as one closed shape, from the lower left corner over the humps to the
    /// lower right corner. The seed fixes the outline, so changing the string, the number of humps
    /// or the order of the random calls gives other hills.
    /// </summary>
    private static void Range(SKCanvas c, float w, float h, SKColor color, int humps, float amp, string seed)
    {
        var rng = new Rng(seed);
        using var pen = new Pen();
        pen.M(0, h);
        pen.L(0, h * 0.6f);
        // Each hump is a quadratic curve over one step, and its end is the start of the next, so
        // the ridge has no gaps. The control point may lie above the sprite: with amp 0.5 it can
        // reach -0.1 × h, but between ends at 0.6 × h the curve itself then rises only to 0.25 ×
        // h.
        float step = w / humps;
        for (int i = 0; i < humps; i++)
            pen.Q(i * step + step / 2, h * (0.6f - amp * rng.Range(0.6f, 1.4f)), (i + 1) * step, h * (0.55f + rng.Range(-0.05f, 0.1f)));
        pen.L(w, h).Z();
        using var p = pen.Done();
        Kit.Body(c, p, Kit.Light(color, 0.2f), Kit.Dark(color, 0.15f), 2, false, false);
    }

    private static void MenuBg(SKCanvas c, float w, float h)
    {
        // One generator serves the pebbles and then the nuggets. The sequence of calls is part of
        // the picture: a change in the number of pebbles also moves every nugget.
        var t = new Rng("menubg");
        // Sky and earth overlap between y 100 and 110, and the grass from 94 to 108 is painted
        // over the earth's upper edge at 100. Moving one of them without the others can uncover
        // the seam.
        using (var sky = Kit.Shaded(Kit.Vertical(new SKRect(0, 0, w, 110), new SKColor(0x5C, 0xC8, 0xFF), new SKColor(0xD0, 0xF4, 0xFF)))) c.DrawRect(0, 0, w, 110, sky);
        using (var earth = Kit.Shaded(Kit.Vertical(new SKRect(0, 100, w, h), new SKColor(0xD0, 0x98, 0x56), new SKColor(0x6A, 0x40, 0x24)))) c.DrawRect(0, 100, w, h - 100, earth);
        using (var grass = Kit.RoundRect(new SKRect(-10, 94, w + 10, 108), 6)) Kit.Body(c, grass, new SKColor(0x8C, 0xE0, 0x50), new SKColor(0x3A, 0x90, 0x20), 2, false);
        // Three tunnels where the menu miners walk (their ladders are scene objects); the lower two run on
        // past the left edge, where the miners leave and come back. Pit props stand clear of the ladders.
        foreach (float y in new[] { 200f, 300f, 400f })
        {
            // The upper tunnel starts at x 30 with a visible rounded end. The lower two start at
            // -40, farther out than the corner radius of 26, so their curved ends fall outside the
            // picture and the tunnels look open.
            float left = y > 250 ? -40 : 30;
            using var tunnel = Kit.RoundRect(new SKRect(left, y - 56, w - 30, y + 10), 26);
            using (var f = Kit.Shaded(Kit.Vertical(tunnel.Bounds, new SKColor(0x4A, 0x2C, 0x18), new SKColor(0x2A, 0x18, 0x0E)))) c.DrawPath(tunnel, f);
            Kit.Outline(c, tunnel, 2.4f);
            // The floor's top edge, y + 2, is what the menu's miners stand on. Measured in units
            // from the picture's middle at y 240, the three floors are at (240 - 202) / 100 =
            // 0.38, then -0.62 and -1.62, the heights named in the sprite's description. Moving a
            // tunnel means moving the objects placed on it.
            using var floor = Kit.RoundRect(new SKRect(left + 4, y + 2, w - 34, y + 10), 4);
            Kit.Body(c, floor, Wood, WoodDark, 1.6f, false, false);
            foreach (float x in new[] { 150f, 330f, 470f, 650f, 740f })
                Kit.Limb(c, x, y - 54, x, y + 2, WoodDark, 5, 1.4f);
        }
        for (int i = 0; i < 40; i++)
        {
            // Starting at y 115 keeps the pebbles below the grass strip, which ends at 108. Each
            // pebble takes four random values, in this order: x, y, then its two radii.
            float x = t.Range(0, w), y = t.Range(115, h - 5);
            using var peb = Kit.Oval(x, y, t.Range(3, 6), t.Range(2, 4));
            using var pf = Kit.Fill(Kit.A(new SKColor(0x5A, 0x3A, 0x20), 150));
            c.DrawPath(peb, pf);
        }
        for (int i = 0; i < 8; i++) Shapes.Nugget(c, t.Range(40, w - 40), t.Range(210, 460), 18, 15, $"mbg{i}");
    }

    private static void Chapters(SpriteSet s)
    {
        s.Section("Chapter pictures 'Chap/chap1' … 'Chap/chap4' (full screen)");
        // The names are looked up by chapter number minus one, as is the first level of each
        // chapter in the description. A fifth chapter needs an entry in both arrays, a higher loop
        // limit and scenery with its number.
        string[] names = { "GOLDEN VALLEY", "RED CANYON", "FROZEN CAVES", "LAVA DEPTHS" };
        for (int i = 1; i <= 4; i++)
        {
            // The copy is needed because the lambda runs names[k - 1] when it paints. With the
            // loop variable itself, which is 5 once the loop has ended, the index would be 4 and
            // lie outside the array.
            int k = i;
            s.Add($"Chap/chap{i}", 8f, 4.8f, $"Chapter {i} picture: \"CHAPTER {i}\", {names[i - 1]}, before level {(new[] { 1, 4, 31, 61 })[i - 1]}", (c, w, h) => Chapter(c, w, h, k, names[k - 1]));
        }
    }

    private static void Chapter(SKCanvas c, float w, float h, int k, string name)
    {
        // The chapter's surface and a slice of its earth, with the title on a ribbon.
        c.Save();
        c.Scale(1, 1);
        // The scenery is registered in a temporary set so that its sprites can be found by path
        // and painted here, without adding them to the set that Register fills.
        var surf = new SpriteSet();
        MineScenery.Register(surf);
        // First throws if no sprite has this path, so renaming the scenery compiles but fails when
        // the chapter picture is painted. The number k must be one for which both a surface and an
        // earth sprite exist.
        var top = surf.Sprites.First(p => p.Path == $"mine/surface_{k}");
        var earth = surf.Sprites.First(p => p.Path == $"mine/earth_{k}");
        // The surface takes the top 140 px and the earth the other 340, which together fill the
        // 480 px picture. The translation makes the earth's own y 0 fall on the surface's lower
        // edge.
        top.Draw(c, 800, 140);
        c.Translate(0, 140);
        earth.Draw(c, 800, 340);
        // Restore undoes the shift of 140 px before the cover and the panel are painted, since
        // both are placed by the coordinates of the full picture.
        c.Restore();
        UiKit.Dim(c, w, h, 70);
        // The ribbon's "chapter k" and the chapter's name under it are lettered by the game.
        UiKit.Panel(c, new SKRect(w / 2 - 250, h / 2 - 80, w / 2 + 250, h / 2 + 90), true, "");
        // What waits in this chapter.
        switch (k)
        {
            case 1: Shapes.Nugget(c, w / 2 - 80, h / 2 + 45, 60, 50, "ch1"); Shapes.Boulder(c, w / 2 + 80, h / 2 + 45, 56, 46, "ch1s", StoneLight, Stone, StoneDark); break;
            case 2: Shapes.HeartGem(c, w / 2 - 80, h / 2 + 45, 48, new SKColor(0xFF, 0xC0, 0xC8), new SKColor(0xFF, 0x30, 0x50), new SKColor(0xA0, 0x00, 0x28)); Shapes.Nugget(c, w / 2 + 80, h / 2 + 45, 60, 50, "ch2"); break;
            case 3: Effects.Flake(c, w / 2 - 80, h / 2 + 45, 24); Shapes.DiamondIcon(c, w / 2 + 80, h / 2 + 45, 56); break;
            // Chapter 4 arrives here through the default branch, and so would any higher number.
            // In each branch the two items stand 80 px to the left and right of the centre, which
            // leaves the middle free for the star.
            default: Shapes.Emerald(c, w / 2 - 80, h / 2 + 45, 46, 46, new SKColor(0xC8, 0xFF, 0xC0), new SKColor(0x30, 0xD8, 0x5A), new SKColor(0x08, 0x80, 0x30)); Shapes.OvalGem(c, w / 2 + 80, h / 2 + 45, 50, 42, new SKColor(0xFF, 0xD6, 0xF0), Pink, PinkDark); break;
        }
        Shapes.StarShape(c, w / 2, h / 2 + 50, 22, GoldLight, Gold);
    }

    private static void Tips(SpriteSet s)
    {
        s.Section("First-time tips and their pictures");
        // Each row pairs its words with a delegate that paints the creature, so the sprite is
        // looked up when the tip is painted and not while the table is built. The two lines go
        // into the description; the picture itself holds no words.
        var tips = new (string name, string line1, string line2, Action<SKCanvas, float, float> pic)[]
        {
            ("tipQuyAnTrom", "THIEF DEVIL", "STEALS YOUR GOLD!", (c, x, y) => Picture(c, "creatures/quyantrom/carry_0", x, y)),
            ("tipQuyNamCham", "MAGNET DEVIL", "HOLDS YOUR CLAW!", (c, x, y) => Picture(c, "creatures/quynamcham/pull_0", x, y)),
            ("tipPhuThuy", "DARK WIZARD", "TAKE ALL HIS GOLD!", (c, x, y) => Picture(c, "creatures/dark_wizard/idle_0", x, y)),
            ("tipThienThan", "ANGEL", "SHE HELPS YOU!", (c, x, y) => Picture(c, "creatures/thienthan/fly_0", x, y)),
            ("tipTraiTim", "HEART", "GIVE IT TO THE ANGEL!", (c, x, y) => Picture(c, "creatures/angel_heart", x, y)),
        };
        foreach (var (name, l1, l2, pic) in tips)
            s.Add($"tips/{name}", 3.6f, 1.5f, $"First-time tip '{name}': \"{l1} {l2}\"", (c, w, h) =>
            {
                // The tip is 360 × 150, and Picture fits the creature into 110 px around x 66. It
                // thus covers at most x 11 to 121 and stays clear of the words, which begin at
                // 130.
                using var bubble = Kit.RoundRect(new SKRect(4, 4, w - 4, h - 8), 22);
                Kit.Body(c, bubble, SKColors.White, new SKColor(0xFF, 0xF0, 0xC8), 3);
                // The two lines go right of the picture (130 px from the left); the game letters them.
                pic(c, 66, h / 2 - 2);
            });
    }

    // Draws another sprite of the catalogue scaled into a 110 px box, for pictures inside panels.
    private static void Picture(SKCanvas c, string path, float x, float y)
    {
        // A new set is filled for each picture, because this method gets no access to the one
        // Register is filling. Only sprites that Creatures registers can be found here; any other
        // path makes First throw.
        var all = new SpriteSet();
        Creatures.Register(all);
        var def = all.Sprites.First(p => p.Path == path);
        float pw = def.Width * 100, ph = def.Height * 100;
        // The smaller ratio wins, so the whole sprite fits and keeps its proportions. A sprite of
        // 100 × 200 px gets 0.55 and becomes 55 × 110; one smaller than the box is enlarged.
        float k = Math.Min(110 / pw, 110 / ph);
        c.Save();
        // The shift comes before the scaling, so it is measured in the panel's pixels and centres
        // the scaled sprite on (x, y). In the other order the offset itself would be scaled.
        c.Translate(x - pw * k / 2, y - ph * k / 2);
        c.Scale(k);
        // The sprite is painted at its full size on a scaled canvas. Passing a smaller width and
        // height would not do the same, as painters may use fixed pixel offsets that do not shrink
        // with the size.
        def.Draw(c, pw, ph);
        c.Restore();
    }

    private static void Ranks(SpriteSet s)
    {
        s.Section("Ranks and the achievements panel");
        // The position in this table is the rank: it gives the number in the path and the number
        // of points on the medal. Inserting a row renumbers the ranks after it, and the sparkle in
        // RankBadge stays tied to number 7.
        var ranks = new (string name, SKColor light, SKColor dark)[]
        {
            ("explorer", new(0xB8, 0xF0, 0x90), new(0x3A, 0x9A, 0x2A)), ("bronze claw", new(0xF0, 0xB0, 0x70), new(0x9A, 0x52, 0x1E)),
            ("iron claw", new(0xC8, 0xCC, 0xD0), new(0x5A, 0x60, 0x68)), ("silver claw", new(0xF4, 0xF8, 0xFF), new(0x90, 0xA0, 0xB8)),
            ("gold claw", new(0xFF, 0xF0, 0x80), new(0xD0, 0x8A, 0x00)), ("sapphire claw", new(0x9C, 0xD8, 0xFF), new(0x1E, 0x5A, 0xD0)),
            ("diamond claw", new(0xF0, 0xFF, 0xFF), new(0x58, 0xC8, 0xF0)),
        };
        for (int i = 0; i < ranks.Length; i++)
        {
            var r = ranks[i];
            // Both this number and the row above are declared inside the loop, so each lambda
            // keeps its own pair. Using i in the lambda would read its value after the loop, not
            // the rank's.
            int idx = i + 1;
            s.Add($"ranks/rank_{idx}", 0.9f, 0.9f, $"Rank {idx} \"{r.name}\" badge", (c, w, h) => RankBadge(c, w, h, idx, r.light, r.dark));
        }
        s.Add("ui/achievements/panel", 6.4f, 4.2f, "Achievements panel 'Achievements/Achievements' with room for three tabs", (c, w, h) => UiKit.Panel(c, new SKRect(6, 40, w - 6, h - 6), true, null));
        foreach (var (name, icon, what) in new[] { ("achi", Icon.Trophy, "achievements"), ("top", Icon.Users, "top players"), ("gift", Icon.Gift, "daily gift") })
        {
            s.Add($"ui/achievements/tab_{name}_on", 1.6f, 0.56f, $"Tab '{what}', active", (c, w, h) => Tab(c, w, h, icon, true));
            s.Add($"ui/achievements/tab_{name}_off", 1.6f, 0.56f, $"Tab '{what}', inactive", (c, w, h) => Tab(c, w, h, icon, false));
        }
        s.Add("ui/achievements/entry", 5.6f, 0.8f, "Rank entry row (badge at left, progress label, claim button at right)", (c, w, h) =>
        {
            // The row has the same size and rectangle as the one in lock_overlay below, so the
            // overlay covers it exactly. Change both together.
            using var row = Kit.RoundRect(new SKRect(3, 3, w - 3, h - 4), 12);
            Kit.Body(c, row, new SKColor(0xFF, 0xF8, 0xE4), new SKColor(0xF0, 0xD8, 0xA8), 2);
        });
        s.Add("ui/achievements/claim", 1.3f, 0.56f, "Rank claim button 'RewardController'", (c, w, h) => UiKit.PillButton(c, w, h, UiKit.GreenBtn, ""));
        s.Add("ui/achievements/lock_overlay", 5.6f, 0.8f, "Lock overlay 'bgDisable' over an entry not yet reached", (c, w, h) =>
        {
            using var row = Kit.RoundRect(new SKRect(3, 3, w - 3, h - 4), 12);
            // The alpha of 150 out of 255 darkens the entry but leaves it readable. The lock is
            // painted over it near the right end, where the row has its claim button.
            using (var f = Kit.Fill(new SKColor(0x30, 0x30, 0x40, 150))) c.DrawPath(row, f);
            UiKit.DrawIcon(c, Icon.Lock, w - 50, h / 2, 40);
        });
        s.Add("ui/achievements/close_normal", 0.6f, 0.6f, "Achievements close button 'CloseAchievement' (Normal)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.RedBtn, Icon.Close));
        s.Add("ui/achievements/close_hover", 0.6f, 0.6f, "Achievements close button (Hover)", (c, w, h) => UiKit.RoundButton(c, w, h, UiKit.RedBtn, Icon.Close, true));
        s.Add("ui/achievements/new_rank", 3.6f, 2.2f, "New-rank notice frame; the rank badge goes in the middle", (c, w, h) => UiKit.Panel(c, new SKRect(6, 22, w - 6, h - 6), true, "NEW RANK!"));
    }

    /// <summary>
    /// Paints from back to front: ribbon tails, medal, inner disc, the claw's two prongs and its
    /// hub. For the 90 × 90 sprite the centre is (45, 43); the 2 px lift makes room for the tails,
    /// which end at y 87.
    /// </summary>
    private static void RankBadge(SKCanvas c, float w, float h, int idx, SKColor light, SKColor dark)
    {
        float cx = w / 2, cy = h / 2 - 2;
        // Ribbon tails, a scalloped medal and a claw emblem; more points for higher ranks.
        foreach (float side in new[] { -1f, 1f })
        {
            using var tail = Kit.Poly(cx + side * 8, cy + 14, cx + side * 26, cy + 40, cx + side * 16, cy + 38, cx + side * 10, cy + 44, cx, cy + 16);
            Kit.Body(c, tail, new SKColor(0xFF, 0x80, 0x80), RedDark, 1.8f, false, false);
        }
        // The medal has 12 + idx points, so rank 1 shows 13 and rank 7 shows 19. The two radii, 34
        // and 30, lie close together, which gives a scalloped edge instead of a sharp star.
        using var medal = Kit.Star(cx, cy, 12 + idx, 34, 30);
        Kit.Body(c, medal, light, dark, Kit.Line);
        using var inner = Kit.Circle(cx, cy, 22);
        Kit.Body(c, inner, Kit.Light(light, 0.3f), light, 1.8f, false);
        // The loop runs for -1 and 1, and the factor mirrors the prong's horizontal offsets. The
        // hub is painted afterwards and covers the upper ends, where both prongs start at cy - 8.
        for (int side = -1; side <= 1; side += 2)
        {
            float sd = side;
            using var prong = Kit.Svg($"M{cx + sd * 2} {cy - 8} C{cx + sd * 14} {cy - 8} {cx + sd * 15} {cy + 4} {cx + sd * 7} {cy + 13}");
            Kit.Limb(c, prong, dark, 4, 1.6f);
        }
        using var hub = Kit.RoundRect(new SKRect(cx - 5, cy - 14, cx + 5, cy - 5), 2);
        Kit.Body(c, hub, light, dark, 1.6f, false, false);
        if (idx == 7) Kit.Twinkle(c, cx + 18, cy - 20, 8, SKColors.White);
    }

    /// <summary>
    /// The outline has rounded upper corners and a straight lower edge with square ones, so the tab
    /// can stand on the edge of a panel. Active and inactive tabs share shape and icon place and
    /// differ in colour, so swapping one for the other does not make the tab jump.
    /// </summary>
    private static void Tab(SKCanvas c, float w, float h, Icon icon, bool on)
    {
        using var tab = Kit.Svg($"M4 {h - 2} L4 14 C4 6 8 4 16 4 L{w - 16} 4 C{w - 8} 4 {w - 4} 6 {w - 4} 14 L{w - 4} {h - 2} Z");
        Kit.Body(c, tab, on ? new SKColor(0xFF, 0xE0, 0x70) : new SKColor(0xC8, 0xA8, 0x80), on ? new SKColor(0xF0, 0x90, 0x10) : new SKColor(0x8A, 0x68, 0x48), 2.4f);
        UiKit.DrawIcon(c, icon, w / 2, h / 2 + 1, h * 0.7f);
    }
}
