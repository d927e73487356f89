using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>
/// The hub's settings ("Popups/SettingsPopup"): avatar, sound, music and notifications, held in
/// the popup until Save writes them; Reset progress asks first, then starts the puzzle's levels
/// over with no stars; Help and About open an alert.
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

    /// <summary>Registers the template "Popups/SettingsPopup".</summary>
    public static void RegisterTemplate()
    {
        Resources.Register(Path, () =>
        {
            var go = new GameObject("SettingsPopup");
            var panel = go.AddComponent<Image>();
            panel.sprite = Resources.TryLoad<Sprite>("puzzle/popup_settings");
            UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 380f));
            UiAnimator.ForPopup(go);
            var s = go.AddComponent<SettingsPopup>();
            var ink = UiBuild.Ink;

            UiBuild.Label("lblAvatar", panel, "Avatar", new Vector2(130f, 120f), new Vector2(160f, 40f), 24, ink, TextAnchor.MiddleLeft);
            s.avatarGirl = UiBuild.Button("btnGirl", panel, "puzzle/avatar_girl", new Vector2(300f, 120f), () => s.ChooseAvatar(0), new Vector2(72f, 72f)).GetComponent<Image>();
            s.avatarBoy = UiBuild.Button("btnBoy", panel, "puzzle/avatar_boy", new Vector2(390f, 120f), () => s.ChooseAvatar(1), new Vector2(72f, 72f)).GetComponent<Image>();

            UiBuild.Label("lblSound", panel, "Sound", new Vector2(110f, 195f), new Vector2(120f, 40f), 24, ink, TextAnchor.MiddleLeft);
            s.soundSwitch = toggle("soundSlider", panel, new Vector2(225f, 195f), s.FlipSound);
            UiBuild.Label("lblMusic", panel, "Music", new Vector2(335f, 195f), new Vector2(110f, 40f), 24, ink, TextAnchor.MiddleLeft);
            s.musicSwitch = toggle("musicSlider", panel, new Vector2(440f, 195f), s.FlipMusic);

            UiBuild.Label("lblNotifications", panel, "Notifications", new Vector2(175f, 255f), new Vector2(250f, 40f), 24, ink, TextAnchor.MiddleLeft);
            s.notificationsSwitch = toggle("notificationsToggle", panel, new Vector2(440f, 255f), s.FlipNotifications);

            UiBuild.Button("btnHelp", panel, "puzzle/button_help", new Vector2(75f, 325f), s.Help, new Vector2(56f, 56f));
            UiBuild.Button("btnAbout", panel, "puzzle/button_about", new Vector2(140f, 325f), s.About, new Vector2(56f, 56f));
            s.btnReset = UiBuild.CaptionButton("btnReset", panel, "puzzle/button_wide_orange", "Reset progress", new Vector2(275f, 325f), s.ResetProgress, 18);
            UIRect.Of(s.btnReset.gameObject).SetSize(170f, 56f);
            var save = UiBuild.CaptionButton("btnSave", panel, "puzzle/button_wide_green", "Save", new Vector2(435f, 325f), s.Save);
            UIRect.Of(save.gameObject).SetSize(130f, 56f);
            UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(488f, 42f), s.Close, new Vector2(56f, 56f));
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
