using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/InGameSettingsPopup": sound and music switches, the language, close, and exit (which asks first).</summary>
public sealed class InGameSettingsPopup : Popup
{
    public const string Path = "Popups/InGameSettingsPopup";

    public SwitchPicture? soundSwitch, musicSwitch;

    protected override void Start() => refresh();

    public void OnSound()
    {
        Plumtree.Core.SoundManager.GetInstance().ToggleSound();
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
        Language.setLanguage(Language.language ? 0 : 1);
        PlayerPrefs.Save();
    }

    public void OnExit()
    {
        if (isClosing) return;
        var scene = parentScene;
        Close();
        scene?.OpenPopup<ExitGamePopup>(ExitGamePopup.Path, darkenBackground: true);
    }

    void refresh()
    {
        soundSwitch?.Show(PlayerPrefs.GetInt(PuzzleKeys.Sound, 1) == 1);
        musicSwitch?.Show(PlayerPrefs.GetInt(PuzzleKeys.Music, 1) == 1);
    }

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<InGameSettingsPopup>("InGameSettingsPopup", "puzzle/popup_settings", out var panel);
        var go = p.gameObject;
        UiBuild.Label("lblSound", panel, "Sound", new Vector2(190f, 115f), new Vector2(160f, 40f), 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        p.soundSwitch = toggle("soundToggle", panel, new Vector2(350f, 115f), p.OnSound);
        UiBuild.Label("lblMusic", panel, "Music", new Vector2(190f, 175f), new Vector2(160f, 40f), 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        p.musicSwitch = toggle("musicToggle", panel, new Vector2(350f, 175f), p.OnMusic);
        UiBuild.Label("lblLanguage", panel, "Language", new Vector2(190f, 235f), new Vector2(160f, 40f), 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        // The button names the language the player reads, in that language.
        var language = UiBuild.CaptionButton("btnLanguage", panel, "puzzle/button_wide_green", "English", new Vector2(350f, 235f), p.OnLanguage, 20);
        UIRect.Of(language.gameObject).SetSize(150f, 50f);
        var exit = UiBuild.CaptionButton("btnExit", panel, "puzzle/button_wide_orange", "Exit level", new Vector2(260f, 310f), p.OnExit);
        UIRect.Of(exit.gameObject).SetSize(200f, 60f);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(488f, 42f), p.Close, new Vector2(56f, 56f));
        return go;
    });

    internal static SwitchPicture toggle(string name, Component parent, Vector2 centre, Action flip)
    {
        var b = UiBuild.Button(name, parent, "puzzle/toggle_off", centre, flip, new Vector2(110f, 56f));
        var sw = b.gameObject.AddComponent<SwitchPicture>();
        sw.on = Resources.TryLoad<Sprite>("puzzle/toggle_on");
        sw.off = Resources.TryLoad<Sprite>("puzzle/toggle_off");
        return sw;
    }
}
