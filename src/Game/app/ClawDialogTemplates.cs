/*
 * Builds the claw game's dialogs in code and hands Resources one builder for each template name.
 * Register is the way in: after it has run, ClawDialogs.Ask and ClawDialogs.Spawn can open a
 * dialog by its name. The builders share one pattern: a panel or frame from DialogArt, then
 * buttons and texts as its children, each button carrying the component that acts on a press. The
 * builders only lay things out and attach components; what a dialog does lives in those
 * components. Names and English texts are keys for other code, so they must change together with
 * it.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>
/// The claw game's dialog templates: the three yes/no questions, the two try-again dialogs, the
/// get-diamonds panel and its button, and the menu's settings panel with help and info. Positions are
/// world units from the panel's centre.
/// </summary>
public static class ClawDialogTemplates
{
    /// <summary>Drawing orders in the UI layer: questions and panels over the pause board, the diamonds panel over them, help and info on top.</summary>
    public const int QuestionOrder = 30, CoinOrder = 50, HelpOrder = 60, AddCoinOrder = 6;

    /// <summary>
    /// Offsets from the panel's centre, mirrored left and right, shared by the three questions and
    /// by QuestionTryAgain; moving one moves that button in all four.
    /// </summary>
    static readonly Vector3 yesAt = new(-0.75f, -0.55f, 0f), noAt = new(0.75f, -0.55f, 0f);

    /// <summary>
    /// Raised by the first Register and not lowered again, so the templates are registered once for
    /// the life of the process.
    /// </summary>
    static bool registered;

    /// <summary>
    /// Has to run before a dialog is asked for: ClawDialogs.Ask only logs and returns false for a
    /// name without a template, and Spawn returns null. Repeated calls are harmless.
    /// </summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        // These three differ only in component, name and picture, so one generic builder serves
        // them.
        question<BackMenu>("QuestionBackMenu", "ui/dialog/back_menu");
        question<RestartToMenu>("QuestionRestart", "ui/dialog/restart");
        question<YesQuitGame>("QuestionExitGame", "ui/dialog/exit_game");
        // Built by hand because its yes and no are separate components and it has a third button
        // to close it, which the generic question does not offer.
        Resources.Register("QuestionTryAgain", () =>
        {
            // The panel takes order 30 and its buttons 32; the offset of 2 keeps buttons and texts
            // above their own panel, and the other builders follow the same rule.
            var d = DialogArt.Panel("QuestionTryAgain", "ui/dialog/try_again_q", QuestionOrder);
            DialogArt.Button<YesTryAgainQ>(d, "yes", "ui/button/yes_normal", yesAt, QuestionOrder + 2);
            DialogArt.Button<NoTryAgainQ>(d, "no", "ui/button/no_normal", noAt, QuestionOrder + 2);
            DialogArt.Button<closeQuestionTryAgain>(d, "close", "ui/button/close_normal", new Vector3(1.8f, 1.0f, 0f), QuestionOrder + 2);
            return d;
        });
        Resources.Register("TryAgain", tryAgain);
        Resources.Register("coin", coinPanel);
        // A lone button, not a panel. Its order of 6 leaves it beneath the dialogs, which start at
        // 30. ClawDialogs.PutAddCoinBack searches for the object by AddCoinName before it spawns
        // another, so the name guards against a second button.
        Resources.Register("prefabs/addCoinButton", () =>
        {
            var go = MineArt.Sprite(ClawDialogs.AddCoinName, "ui/button/add_coin_normal", DialogArt.Layer, AddCoinOrder);
            DialogArt.Blocker(go, new Vector2(0.7f, 0.7f));
            go.AddComponent<AddCoin>();
            return go;
        });
        Resources.Register("Setting", settings);
        Resources.Register("Help", helpPanel);
        Resources.Register("Info", infoPanel);
    }

    /// <summary>
    /// Puts the same component T on both buttons, so T itself must tell yes from no, as BackMenu
    /// does with isYes.
    /// </summary>
    static void question<T>(string name, string sprite) where T : Behaviour, new()
        => Resources.Register(name, () =>
        {
            var d = DialogArt.Panel(name, sprite, QuestionOrder);
            DialogArt.Button<T>(d, "yes", "ui/button/yes_normal", yesAt, QuestionOrder + 2);
            DialogArt.Button<T>(d, "no", "ui/button/no_normal", noAt, QuestionOrder + 2);
            return d;
        });

    static GameObject tryAgain()
    {
        var d = DialogArt.Panel("TryAgain", "ui/dialog/try_again", QuestionOrder);
        // The class names mislead here: YesTryAgain sits on the pay button and NoTryAgain on the
        // watch-a-video button, while turning the offer down is left to closeTryAgain.
        DialogArt.Button<YesTryAgain>(d, "pay", "ui/button/pay_normal", new Vector3(-0.95f, -0.35f, 0f), QuestionOrder + 2);
        DialogArt.Button<NoTryAgain>(d, "watch", "ui/button/watch_normal", new Vector3(0.95f, -0.35f, 0f), QuestionOrder + 2);
        DialogArt.Button<closeTryAgain>(d, "close", "ui/button/close_normal", new Vector3(2.0f, 1.15f, 0f), QuestionOrder + 2);
        DialogArt.Text(d, "payText", "pay", new Vector3(-0.95f, -0.85f, 0f), 15, ClawStyles.Brown, QuestionOrder + 2);
        DialogArt.Text(d, "watchText", "watch a video", new Vector3(0.95f, -0.85f, 0f), 15, ClawStyles.Brown, QuestionOrder + 2);
        balance(d, new Vector3(0f, 0.25f, 0f), QuestionOrder + 2);
        return d;
    }

    static GameObject coinPanel()
    {
        var d = DialogArt.Panel("coin", "ui/dialog/coin_panel", CoinOrder);
        d.AddComponent<coin>();
        DialogArt.Button<coinButton>(d, "video", "ui/button/coin_video", new Vector3(0f, -1.109488f, 0f), CoinOrder + 2);
        DialogArt.Button<closeCoin>(d, "close", "ui/button/close_normal", new Vector3(2.0f, 1.3f, 0f), CoinOrder + 2);
        balance(d, new Vector3(0f, 0.02f, 0f), CoinOrder + 2);
        // The 50 is only wording and sets no amount. ClawTexts finds the translation by this whole
        // sentence, so edit both together.
        DialogArt.Text(d, "offer", "Watch a video for 50 diamonds", new Vector3(0f, -0.38f, 0f), 17, ClawStyles.Brown, CoinOrder + 2);
        return d;
    }

    /// <summary>A "You have N diamonds" line that follows the balance.</summary>
    static void balance(GameObject panel, Vector3 at, int order)
    {
        // The sentence keeps its {0} and the number travels separately, because ClawTexts stores
        // the translation under the text with the placeholder still in it.
        var t = DialogArt.Text(panel, "balance", "You have {0} diamonds", at, 17, ClawStyles.Brown, order, value: MenuController.getKimCuong.ToString(System.Globalization.CultureInfo.InvariantCulture));
        t.gameObject.AddComponent<DiamondBalanceText>();
    }

    /// <summary>
    /// The dimming goes on the root and the frame is a child at order 31, so the frame can move
    /// without taking the root along. It starts at khungLang.GoneY, set after parenting so that it
    /// counts from the root.
    /// </summary>
    static GameObject settings()
    {
        var root = new GameObject("Setting");
        DialogArt.Dim(root, QuestionOrder);
        var frame = MineArt.Sprite("khung-setting", "ui/dialog/settings", DialogArt.Layer, QuestionOrder + 1);
        frame.transform.SetParent(root.transform, false);
        frame.transform.localPosition = new Vector3(0f, khungLang.GoneY, 0f);
        DialogArt.Blocker(frame, new Vector2(4.6f, 3.2f));
        frame.AddComponent<khungLang>();
        int o = QuestionOrder + 2;
        labelled<help>(frame, "help", "ui/button/help_normal", new Vector3(-1.5f, 0.35f, 0f), "HELP", o);
        labelled<info>(frame, "info", "ui/button/info_normal", new Vector3(-0.5f, 0.35f, 0f), "INFO", o);
        labelled<sound>(frame, "sound", "ui/button/sound_on_normal", new Vector3(0.5f, 0.35f, 0f), "SOUND", o);
        labelled<music>(frame, "music", "ui/button/music_on_normal", new Vector3(1.5f, 0.35f, 0f), "MUSIC", o);
        labelled<Language>(frame, "language", "ui/button/language_e_normal", new Vector3(0f, -0.75f, 0f), "LANGUAGE", o);
        DialogArt.Button<exitSetting>(frame, "close", "ui/button/close_normal", new Vector3(2.1f, 1.35f, 0f), o);
        return root;
    }

    /// <summary>
    /// Sets the label 0.5 below its button: HELP, with its button at y 0.35, lands at -0.15.
    /// </summary>
    static void labelled<T>(GameObject frame, string name, string sprite, Vector3 at, string label, int order) where T : Behaviour, new()
    {
        DialogArt.Button<T>(frame, name, sprite, at, order);
        DialogArt.Text(frame, name + "Label", label, at + new Vector3(0f, -0.5f, 0f), 15, ClawStyles.Brown, order);
    }

    static GameObject helpPanel()
    {
        var d = DialogArt.Panel("Help", "ui/dialog/help", HelpOrder, dim: false);
        // Zero width and height keep the panel invisible until its scale is raised; z stays 1.
        d.transform.localScale = new Vector3(0f, 0f, 1f);
        d.AddComponent<Help>();
        DialogArt.Button<exitHelp>(d, "close", "ui/button/close_normal", new Vector3(2.55f, 1.55f, 0f), HelpOrder + 2);
        DialogArt.Text(d, "tip1", "Catch gold, gems and bags before the clock runs out", new Vector3(0f, -0.45f, 0f), 15, ClawStyles.Brown, HelpOrder + 2);
        DialogArt.Text(d, "tip2", "Heavy stones reel in slowly: dynamite blows them up", new Vector3(0f, -0.8f, 0f), 15, ClawStyles.Brown, HelpOrder + 2);
        DialogArt.Text(d, "tip3", "Win a level to shop for power-ups", new Vector3(0f, -1.15f, 0f), 15, ClawStyles.Brown, HelpOrder + 2);
        return d;
    }

    /// <summary>
    /// One entry per row, the first drawn larger as the title. An empty entry still uses up its row
    /// and so makes a gap.
    /// </summary>
    static readonly string[] credits =
    {
        "CLAWBLOCKS",
        "A claw game in a mine",
        "and a block puzzle",
        "",
        "Game design and code",
        "the ClawBlocks team",
        "",
        "Pictures and sounds",
        "made by our own generator",
        "",
        "Thank you for playing!",
    };

    /// <summary>
    /// The credit rows are children of the slide object, so moving it moves them all. Rows step
    /// down by 0.32 from 2.4: row 0 is at 2.4 and row 10, the last, at -0.8.
    /// </summary>
    static GameObject infoPanel()
    {
        var d = DialogArt.Panel("Info", "ui/dialog/info", HelpOrder);
        DialogArt.Button<closeInfo>(d, "close", "ui/button/close_normal", new Vector3(2.3f, 1.4f, 0f), HelpOrder + 2);
        var slide = new GameObject("slide");
        slide.transform.SetParent(d.transform, false);
        slide.transform.localPosition = infoSlide.StartAt;
        slide.AddComponent<infoSlide>();
        // Laid out upwards from the slide's origin, so the first lines show in the window as the panel opens.
        for (int i = 0; i < credits.Length; i++)
            DialogArt.Text(slide, "line" + i, credits[i], new Vector3(0f, 2.4f - 0.32f * i, 0f), i == 0 ? 22 : 16, ClawStyles.Brown, HelpOrder + 2);
        return d;
    }
}
