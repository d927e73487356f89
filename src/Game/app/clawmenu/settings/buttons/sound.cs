/*
 * Each press flips the saved sound setting, then passes the new value to the menu's flag, the claw
 * game's effects and the hub's player if there is one, and last redraws the button.
 */
namespace ClawBlocks.Game;

/// <summary>Sound switch of the menu's settings panel (does nothing while help or info is open).</summary>
public sealed class sound : Behaviour
{
    public Sprite? SoundOn, SoundOff;
    public SpriteRenderer? render;

    protected override void Awake()
    {
        // Only null fields are filled, so a renderer or picture set before this runs is kept.
        render ??= GetComponent<SpriteRenderer>();
        SoundOn ??= Resources.TryLoad<Sprite>("ui/button/sound_on_normal");
        SoundOff ??= Resources.TryLoad<Sprite>("ui/button/sound_off_normal");
    }

    protected override void Start() => show(PlayerPrefs.GetInt(ClawKeys.Sound, 1) != 0);

    protected override void OnPointerDown()
    {
        if (SettingsPanel.HelpOrInfoOpen) return;
        // A missing key reads as 1 (on), so the first press gives false and stores 0.
        bool on = PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 0;
        PlayerPrefs.SetInt(ClawKeys.Sound, on ? 1 : 0);
        PlayerPrefs.Save();
        MenuController.sound = on;
        SoundsEffect.enable = on;
        if (on) SoundsEffect.Instance?.MakeClickSound();
        else SoundsEffect.Instance?.stopAllSound();
        // The hub's and puzzle's sound player follows the same switch.
        if (BaseGame.SoundManager.HasInstance)
        {
            var hub = BaseGame.SoundManager.GetInstance();
            hub.isPlaySound = on;
            if (on) hub.PlayButtonClick();
        }
        show(on);
    }

    void show(bool on)
    {
        // Without a renderer the switch still works; only its picture is skipped.
        if (render != null) render.sprite = on ? SoundOn : SoundOff;
    }
}
