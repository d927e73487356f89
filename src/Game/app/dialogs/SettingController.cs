namespace ClawBlocks.Game;

/// <summary>
/// The settings popup of the puzzle screens: sound and music toggles saved under "Sound" and "Music",
/// an exit button that quits the app and a menu button back to the puzzle's level list. The toggles'
/// change events count only once the popup has started.
/// </summary>
public sealed class SettingController : Behaviour
{
    public Toggle? tgSound, tgMusic;

    /// <summary>Set once the toggles show the saved values.</summary>
    public bool isInit;

    protected override void Start()
    {
        tgSound?.onValueChanged.AddListener(OnSoundChanged);
        tgMusic?.onValueChanged.AddListener(OnMusicChanged);
        if (tgSound != null) tgSound.isOn = PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 1;
        if (tgMusic != null) tgMusic.isOn = PlayerPrefs.GetInt(ClawKeys.Music, 1) == 1;
        isInit = true;
    }

    public void OnSoundChanged(bool on)
    {
        if (!isInit) return;
        PlayerPrefs.SetInt(ClawKeys.Sound, on ? 1 : 0);
        var player = BaseGame.SoundManager.GetInstance();
        player.isPlaySound = on;
        if (on) player.PlayButtonClick();
        PlayerPrefs.Save();
    }

    public void OnMusicChanged(bool on)
    {
        if (!isInit) return;
        PlayerPrefs.SetInt(ClawKeys.Music, on ? 1 : 0);
        var player = BaseGame.SoundManager.GetInstance();
        player.isPlayMusic = on;
        player.PlayBgMusic();
        PlayerPrefs.Save();
    }

    /// <summary>The exit button.</summary>
    public void Exit() => Application.Quit();

    /// <summary>The menu button: the puzzle's level list behind the cover.</summary>
    public void Menu() => BaseGame.MainController.GetInstance().goToScecen(SceneNames.LevelSelect);
}
