using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>
/// The hub's settings ("Popups/SettingsPopup"): avatar, sound, music and notifications, held in
/// the popup until Save writes them; the language, switched and saved at once so the popup itself
/// reads in it; Reset progress asks first, then starts the puzzle's levels over with no stars; Help
/// and About open an alert.
/// </summary>
public sealed class SettingsPopup : Popup
{
    public const string Path = "Popups/SettingsPopup";

    /// <summary>The About text (a setting of the popup).</summary>
    public string aboutText = "Claw Blocks\nTwo games in one: a claw in a gold mine and a tap-to-blast block puzzle.";

    /// <summary>The choices held until Save: avatar 0 girl or 1 boy; sound and music 0 or 1; notifications.</summary>
    public int avatarSelected;
    public float soundValue, musicValue;
    public bool notificationsOn;

    public Image? avatarGirl, avatarBoy;
    public SwitchPicture? soundSwitch, musicSwitch, notificationsSwitch;
    public Button? btnReset;

    protected override void Start()
    {
        avatarSelected = PlayerPrefs.GetInt(AppKeys.AvatarSelected, 0) == 1 ? 1 : 0;
        soundValue = PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 1 ? 1f : 0f;
        musicValue = PlayerPrefs.GetInt(ClawKeys.Music, 1) == 1 ? 1f : 0f;
        notificationsOn = PlayerPrefs.GetInt(AppKeys.NotificationsEnabled, 0) == 1;
        refresh();
    }

    public void ChooseAvatar(int avatar)
    {
        avatarSelected = avatar == 1 ? 1 : 0;
        refresh();
    }

    public void FlipSound()
    {
        soundValue = soundValue >= 1f ? 0f : 1f;
        refresh();
    }

    public void FlipMusic()
    {
        musicValue = musicValue >= 1f ? 0f : 1f;
        refresh();
    }

    public void FlipNotifications()
    {
        notificationsOn = !notificationsOn;
        refresh();
    }

    /// <summary>Switches between English and Vietnamese at once, saved as every settings panel saves it; every screen follows.</summary>
    public void OnLanguage()
    {
        GameTexts.SetLanguage(GameTexts.English ? 0 : 1);
        PlayerPrefs.Save();
    }

    /// <summary>Writes the held choices, lets the app's music and click follow them, and closes the popup.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(AppKeys.AvatarSelected, avatarSelected);
        PlayerPrefs.SetInt(AppKeys.NotificationsEnabled, notificationsOn ? 1 : 0);
        var puzzleSound = Plumtree.Core.SoundManager.GetInstance();
        puzzleSound.SetSoundEnabled(soundValue >= 1f);
        puzzleSound.SetMusicEnabled(musicValue >= 1f);
        var app = BaseGame.SoundManager.GetInstance();
        app.isPlaySound = soundValue >= 1f;
        if (app.isPlayMusic != musicValue >= 1f)
        {
            app.isPlayMusic = musicValue >= 1f;
            app.PlayBgMusic();
        }
        PlayerPrefs.Save();
        (parentScene as HomeScene)?.refreshSwitches();
        Close();
    }

    /// <summary>The Reset progress button: asks first; only "Yes" resets.</summary>
    public void ResetProgress()
    {
        if (btnReset != null && !btnReset.interactable) return;
        ResetProgressPopup.RegisterTemplate();
        parentScene?.OpenPopup<ResetProgressPopup>(ResetProgressPopup.Path, p => p.onYes = ConfirmResetProgress);
    }

    /// <summary>
    /// "Yes" to the question: the puzzle's levels start over (the level chosen, the next level and the
    /// next challenge back to the first), every level's and challenge's stars are gone and the star total
    /// with them, so that the hub's locks, the lists and the unlocks agree; the button then stays off.
    /// </summary>
    public void ConfirmResetProgress()
    {
        ResetPuzzleProgress();
        if (btnReset != null) btnReset.interactable = false;
        PlayerController.RefreshAll();
        (parentScene as HomeScene)?.refreshLocks();
    }

    /// <summary>Deletes the puzzle's progress from the store (see <see cref="ConfirmResetProgress"/>).</summary>
    public static void ResetPuzzleProgress()
    {
        var puzzle = Plumtree.Game.Common.PuzzleMatchManager.instance;
        if (puzzle != null && Alive(puzzle)) puzzle.lastSelectedLevel = 0;
        PlayerPrefs.SetInt(AppKeys.NextLevel, 0);
        PlayerPrefs.SetInt(AppKeys.NextChallengeLevel, 0);
        for (int level = 1; level <= AppKeys.PuzzleLevels; level++) PlayerPrefs.DeleteKey(AppKeys.LevelStars(level));
        for (int challenge = 1; challenge <= AppKeys.PuzzleChallenges; challenge++) PlayerPrefs.DeleteKey(AppKeys.LevelChallengeStars(challenge));
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 0);
        if (GameDataManager.HasInstance) GameDataManager.GetInstance().playerData.GetPlayerData();
        PlayerPrefs.Save();
    }

    public void Help() => alert("Help", "Do you need help?");

    public void About() => alert("About", aboutText);

    void alert(string title, string text)
    {
        AlertPopup.RegisterTemplate();
        parentScene?.OpenPopup<AlertPopup>(AlertPopup.Path, a => a.SetText(title, text));
    }

    void refresh()
    {
        if (avatarGirl != null) avatarGirl.color = avatarSelected == 0 ? Color.white : dimmed;
        if (avatarBoy != null) avatarBoy.color = avatarSelected == 1 ? Color.white : dimmed;
        soundSwitch?.Show(soundValue >= 1f);
        musicSwitch?.Show(musicValue >= 1f);
        notificationsSwitch?.Show(notificationsOn);
    }

    static readonly Color dimmed = new(0.55f, 0.55f, 0.55f, 0.8f);

    // The popup's layout: panel pixels from its top left (y down), centres unless named otherwise.
    static readonly Vector2 panel_size = new(520f, 380f);

    /// <summary>Rows: the avatar choice, sound and music, notifications, the language, and the buttons along the bottom.</summary>
    const float avatar_row_y = 114f, sound_row_y = 180f, notifications_row_y = 230f, language_row_y = 278f, button_row_y = 330f;
    const int label_font = 24;
    static readonly Vector2 avatar_label_at = new(130f, avatar_row_y), avatar_label = new(160f, 40f),
        girl_at = new(300f, avatar_row_y), boy_at = new(390f, avatar_row_y), avatar_button = new(72f, 72f);
    static readonly Vector2 sound_label_at = new(110f, sound_row_y), sound_label = new(120f, 40f), sound_switch_at = new(225f, sound_row_y),
        music_label_at = new(335f, sound_row_y), music_label = new(110f, 40f), music_switch_at = new(440f, sound_row_y);
    static readonly Vector2 notifications_label_at = new(175f, notifications_row_y), notifications_label = new(250f, 40f),
        notifications_switch_at = new(440f, notifications_row_y);
    /// <summary>The language row: its label, and the button that names the language the player reads, in that language.</summary>
    static readonly Vector2 language_label_at = new(175f, language_row_y), language_label = new(250f, 40f),
        language_button_at = new(425f, language_row_y), language_button = new(140f, 44f);
    const int language_font = 20;
    static readonly Vector2 help_at = new(75f, button_row_y), about_at = new(140f, button_row_y), round_button = new(56f, 56f),
        reset_at = new(275f, button_row_y), reset_button = new(170f, 56f), save_at = new(435f, button_row_y), save_button = new(130f, 56f),
        close_at = new(488f, 42f);
    const int reset_font = 18;

    /// <summary>Registers the template "Popups/SettingsPopup".</summary>
    public static void RegisterTemplate()
    {
        Resources.Register(Path, () =>
        {
            var go = new GameObject("SettingsPopup");
            var panel = go.AddComponent<Image>();
            panel.sprite = Resources.TryLoad<Sprite>("puzzle/popup_settings");
            UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, panel_size);
            Lettering.PopupTitle(panel, "puzzle/popup_settings");
            UiAnimator.ForPopup(go);
            var s = go.AddComponent<SettingsPopup>();
            var ink = UiBuild.Ink;

            UiBuild.Label("lblAvatar", panel, "Avatar", avatar_label_at, avatar_label, label_font, ink, TextAnchor.MiddleLeft);
            s.avatarGirl = UiBuild.Button("btnGirl", panel, "puzzle/avatar_girl", girl_at, () => s.ChooseAvatar(0), avatar_button).GetComponent<Image>();
            s.avatarBoy = UiBuild.Button("btnBoy", panel, "puzzle/avatar_boy", boy_at, () => s.ChooseAvatar(1), avatar_button).GetComponent<Image>();

            UiBuild.Label("lblSound", panel, "Sound", sound_label_at, sound_label, label_font, ink, TextAnchor.MiddleLeft);
            s.soundSwitch = toggle("soundSlider", panel, sound_switch_at, s.FlipSound);
            UiBuild.Label("lblMusic", panel, "Music", music_label_at, music_label, label_font, ink, TextAnchor.MiddleLeft);
            s.musicSwitch = toggle("musicSlider", panel, music_switch_at, s.FlipMusic);

            UiBuild.Label("lblNotifications", panel, "Notifications", notifications_label_at, notifications_label, label_font, ink, TextAnchor.MiddleLeft);
            s.notificationsSwitch = toggle("notificationsToggle", panel, notifications_switch_at, s.FlipNotifications);

            UiBuild.Label("lblLanguage", panel, "Language", language_label_at, language_label, label_font, ink, TextAnchor.MiddleLeft);
            var language = UiBuild.CaptionButton("btnLanguage", panel, "puzzle/button_wide_green", "English", language_button_at, s.OnLanguage, language_font);
            UIRect.Of(language.gameObject).SetSize(language_button.X, language_button.Y);

            UiBuild.Button("btnHelp", panel, "puzzle/button_help", help_at, s.Help, round_button);
            UiBuild.Button("btnAbout", panel, "puzzle/button_about", about_at, s.About, round_button);
            s.btnReset = UiBuild.CaptionButton("btnReset", panel, "puzzle/button_wide_orange", "Reset progress", reset_at, s.ResetProgress, reset_font);
            UIRect.Of(s.btnReset.gameObject).SetSize(reset_button.X, reset_button.Y);
            var save = UiBuild.CaptionButton("btnSave", panel, "puzzle/button_wide_green", "Save", save_at, s.Save);
            UIRect.Of(save.gameObject).SetSize(save_button.X, save_button.Y);
            UiBuild.Button("btnClose", panel, "puzzle/button_close", close_at, s.Close, round_button);
            return go;
        });
    }

    static SwitchPicture toggle(string name, Component parent, Vector2 centre, Action flip)
    {
        var b = UiBuild.Button(name, parent, "puzzle/toggle_off", centre, flip);
        var sw = b.gameObject.AddComponent<SwitchPicture>();
        sw.on = Resources.TryLoad<Sprite>("puzzle/toggle_on");
        sw.off = Resources.TryLoad<Sprite>("puzzle/toggle_off");
        return sw;
    }
}
