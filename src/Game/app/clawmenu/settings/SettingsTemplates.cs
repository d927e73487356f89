namespace ClawBlocks.Game;

/// <summary>
/// The claw menu's settings panel "Setting" (help, info, sound, music, language, close) and the two
/// panels it opens, "Help" and "Info" with the credits. Positions are world units from the panel's centre.
/// </summary>
public static class SettingsTemplates
{
    const int settings_order = DrawOrders.ClawQuestion;
    const int help_order = DrawOrders.ClawHelp;

    // The settings frame: four buttons in a row over the language button, each with its caption below it.
    static readonly Vector2 frame_tap_size = new(4.6f, 3.2f);
    static readonly Vector3 help_at = new(-1.5f, 0.35f, 0f), info_at = new(-0.5f, 0.35f, 0f);
    static readonly Vector3 sound_at = new(0.5f, 0.35f, 0f), music_at = new(1.5f, 0.35f, 0f);
    static readonly Vector3 language_at = new(0f, -0.75f, 0f);
    static readonly Vector3 settings_close_at = new(2.1f, 1.35f, 0f);
    static readonly Vector3 caption_drop = new(0f, -0.5f, 0f);
    const int caption_size = 15;

    // The help panel: three tips under its picture.
    // Inside the panel's top-right corner, under the menu's money counters.
    static readonly Vector3 help_close_at = new(2.3f, 0.92f, 0f);
    const float first_tip_y = -0.45f, tip_step_y = -0.35f;
    const int tip_size = 15;

    // The info panel: the credits roll up from the slide's origin.
    static readonly Vector3 info_close_at = new(2.3f, 1.4f, 0f);
    const float first_credit_y = 2.4f, credit_step_y = -0.32f;
    const int title_size = 22, credit_size = 16;

    static readonly string[] tips =
    {
        "Catch gold, gems and bags before the clock runs out",
        "Heavy stones reel in slowly: dynamite blows them up",
        "Win a level to shop for power-ups",
    };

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

    /// <summary>Registers "Setting", "Help" and "Info" (again, a later registration replacing the earlier).</summary>
    public static void Register()
    {
        Resources.Register("Setting", settings);
        Resources.Register("Help", helpPanel);
        Resources.Register("Info", infoPanel);
    }

    static GameObject settings()
    {
        var root = new GameObject("Setting");
        DialogArt.Dim(root, settings_order);
        var frame = MineArt.Sprite("khung-setting", "ui/dialog/settings", DialogArt.Layer, settings_order + 1);
        Lettering.Panel(frame, "ui/dialog/settings");
        frame.transform.SetParent(root.transform, false);
        frame.transform.localPosition = new Vector3(0f, khungLang.GoneY, 0f);
        DialogArt.Blocker(frame, frame_tap_size);
        frame.AddComponent<khungLang>();
        int o = settings_order + 2;
        labelled<help>(frame, "help", "ui/button/help_normal", help_at, "HELP", o);
        labelled<info>(frame, "info", "ui/button/info_normal", info_at, "INFO", o);
        labelled<sound>(frame, "sound", "ui/button/sound_on_normal", sound_at, "SOUND", o);
        labelled<music>(frame, "music", "ui/button/music_on_normal", music_at, "MUSIC", o);
        labelled<Language>(frame, "language", "ui/button/language_e_normal", language_at, "LANGUAGE", o);
        DialogArt.Button<exitSetting>(frame, "close", "ui/button/close_normal", settings_close_at, o);
        return root;
    }

    static void labelled<T>(GameObject frame, string name, string sprite, Vector3 at, string label, int order) where T : Behaviour, new()
    {
        DialogArt.Button<T>(frame, name, sprite, at, order);
        DialogArt.Text(frame, name + "Label", label, at + caption_drop, caption_size, ClawStyles.Brown, order);
    }

    static GameObject helpPanel()
    {
        var d = DialogArt.Panel("Help", "ui/dialog/help", help_order, dim: false);
        d.transform.localScale = new Vector3(0f, 0f, 1f);
        d.AddComponent<Help>();
        d.AddComponent<HidesSettingsPanel>();
        DialogArt.Button<exitHelp>(d, "close", "ui/button/close_normal", help_close_at, help_order + 2);
        for (int i = 0; i < tips.Length; i++)
            DialogArt.Text(d, "tip" + (i + 1), tips[i], new Vector3(0f, first_tip_y + tip_step_y * i, 0f), tip_size, ClawStyles.Brown, help_order + 2);
        return d;
    }

    static GameObject infoPanel()
    {
        var d = DialogArt.Panel("Info", "ui/dialog/info", help_order);
        d.AddComponent<HidesSettingsPanel>();
        DialogArt.Button<closeInfo>(d, "close", "ui/button/close_normal", info_close_at, help_order + 2);
        var slide = new GameObject("slide");
        slide.transform.SetParent(d.transform, false);
        slide.transform.localPosition = infoSlide.StartAt;
        slide.AddComponent<infoSlide>();
        // Laid out upwards from the slide's origin, so the first lines show in the window as the panel opens.
        for (int i = 0; i < credits.Length; i++)
            DialogArt.Text(slide, "line" + i, credits[i], new Vector3(0f, first_credit_y + credit_step_y * i, 0f), i == 0 ? title_size : credit_size, ClawStyles.Brown, help_order + 2);
        return d;
    }
}
