namespace ClawBlocks.Game;

/// <summary>Music switch of the menu's settings panel (does nothing while help or info is open).</summary>
public sealed class music : Behaviour
{
    public Sprite? musicOn, musicOff;
    public SpriteRenderer? render;

    protected override void Awake()
    {
        render ??= GetComponent<SpriteRenderer>();
        musicOn ??= Resources.TryLoad<Sprite>("ui/button/music_on_normal");
        musicOff ??= Resources.TryLoad<Sprite>("ui/button/music_off_normal");
    }

    protected override void Start() => show(PlayerPrefs.GetInt(ClawKeys.Music, 1) != 0);

    protected override void OnPointerDown()
    {
        if (SettingsPanel.HelpOrInfoOpen) return;
        bool on = PlayerPrefs.GetInt(ClawKeys.Music, 1) == 0;
        PlayerPrefs.SetInt(ClawKeys.Music, on ? 1 : 0);
        PlayerPrefs.Save();
        MenuController.music = on;
        SoundsEffect.Instance?.MakeNhacMenuSound(on);
        // The hub's playlist stays off in the claw game; the hub follows the saved switch when it opens.
        MenuController.StopHubMusic();
        show(on);
    }

    void show(bool on)
    {
        if (render != null) render.sprite = on ? musicOn : musicOff;
    }
}
