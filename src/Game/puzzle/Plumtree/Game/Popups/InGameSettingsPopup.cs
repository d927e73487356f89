/*
 * Lets the player change sound, music and language during a level, or ask to leave it. The
 * switches hold no setting of their own: a press goes to a sound manager, then refresh reads
 * PlayerPrefs back and redraws both pictures. Leaving is handed to ExitGamePopup, opened on the
 * same parent scene once this popup has begun to close.
 */
using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/InGameSettingsPopup": sound and music switches, the language, close, and exit (which asks first).</summary>
public sealed class InGameSettingsPopup : Popup
{
    public const string Path = "Popups/InGameSettingsPopup";

    public SwitchPicture? soundSwitch, musicSwitch;

    /// <summary>
    /// The switches are built with the "off" art, so the saved settings have to be drawn before
    /// they mean anything.
    /// </summary>
    protected override void Start() => refresh();

    /// <summary>
    /// The toggle must run first, since the two steps after it read the saved sound value that it
    /// is expected to have changed.
    /// </summary>
    public void OnSound()
    {
        Plumtree.Core.SoundManager.GetInstance().ToggleSound();
        // BaseGame has a sound manager of its own with a separate flag. It is set from the saved
        // value, not flipped, so the two managers cannot drift apart.
        BaseGame.SoundManager.GetInstance().isPlaySound = PlayerPrefs.GetInt(PuzzleKeys.Sound, 1) == 1;
        refresh();
    }

    public void OnMusic()
    {
        Plumtree.Core.SoundManager.GetInstance().ToggleMusic();
        refresh();
    }

    /// <summary>Switches between English and Vietnamese, saved as the claw menu saves it; every screen follows at once.</summary>
    public void OnLanguage()
    {
        // Passes 0 when English is on and 1 when it is not, so a second press goes back to the
        // first language.
        GameTexts.SetLanguage(GameTexts.English ? 0 : 1);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The scene is taken before Close, so opening the question does not depend on what a closing
    /// popup still holds. No life is lost here; that waits for the answer in ExitGamePopup.
    /// </summary>
    public void OnExit()
    {
        if (isClosing) return;
        var scene = parentScene;
        Close();
        scene?.OpenPopup<ExitGamePopup>(ExitGamePopup.Path, darkenBackground: true);
    }

    /// <summary>
    /// A setting never saved counts as 1, so sound and music show as on for a new player. Any
    /// stored value other than 1 shows as off.
    /// </summary>
    void refresh()
    {
        soundSwitch?.Show(PlayerPrefs.GetInt(PuzzleKeys.Sound, 1) == 1);
        musicSwitch?.Show(PlayerPrefs.GetInt(PuzzleKeys.Music, 1) == 1);
    }

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 sound_at = new(190f, 115f), sound_size = new(160f, 40f),
        music_at = new(190f, 175f), music_size = new(160f, 40f),
        language_at = new(190f, 235f), language_size = new(160f, 40f),
        language_button_at = new(350f, 235f), language_button_size = new(150f, 50f),
        exit_at = new(260f, 310f),
        close_at = new(488f, 42f), close_size = new(56f, 56f), exit_size = new(200f, 60f),
        sound_toggle_at = new(350f, 115f), music_toggle_at = new(350f, 175f), toggle_size = new(110f, 56f);

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<InGameSettingsPopup>("InGameSettingsPopup", "puzzle/popup_settings", out var panel);
        var go = p.gameObject;
        UiBuild.Label("lblSound", panel, "Sound", sound_at, sound_size, 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        p.soundSwitch = toggle("soundToggle", panel, sound_toggle_at, p.OnSound);
        UiBuild.Label("lblMusic", panel, "Music", music_at, music_size, 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        p.musicSwitch = toggle("musicToggle", panel, music_toggle_at, p.OnMusic);
        UiBuild.Label("lblLanguage", panel, "Language", language_at, language_size, 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        // The button names the language the player reads, in that language.
        var language = UiBuild.CaptionButton("btnLanguage", panel, "puzzle/button_wide_green", "English", language_button_at, p.OnLanguage, 20);
        // CaptionButton is given no size, so the 150 × 50 is set on its rectangle afterwards; the
        // exit button is handled the same way.
        UIRect.Of(language.gameObject).SetSize(language_button_size.X, language_button_size.Y);
        var exit = UiBuild.CaptionButton("btnExit", panel, "puzzle/button_wide_orange", "Exit level", exit_at, p.OnExit);
        UIRect.Of(exit.gameObject).SetSize(exit_size.X, exit_size.Y);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", close_at, p.Close, close_size);
        return go;
    });

    /// <summary>
    /// Builds a button whose press only calls flip; the picture does not change by itself. The
    /// callback has to end in a SwitchPicture.Show, as refresh does, for the player to see the new
    /// state.
    /// </summary>
    internal static SwitchPicture toggle(string name, Component parent, Vector2 centre, Action flip)
    {
        var b = UiBuild.Button(name, parent, "puzzle/toggle_off", centre, flip, toggle_size);
        var sw = b.gameObject.AddComponent<SwitchPicture>();
        sw.on = Resources.TryLoad<Sprite>("puzzle/toggle_on");
        sw.off = Resources.TryLoad<Sprite>("puzzle/toggle_off");
        return sw;
    }
}
