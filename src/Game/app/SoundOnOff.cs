/*
 * A press flips the saved sound setting, updates SoundsEffect and swaps the sprite, which Start
 * first picks from the saved value.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The sound switch of the pause board.</summary>
public sealed class SoundOnOff : Behaviour
{
    Sprite? on, off;

    protected override void Start()
    {
        on = Resources.TryLoad<Sprite>("ui/button/sound_on_normal");
        off = Resources.TryLoad<Sprite>("ui/button/sound_off_normal");
        show(PlayerPrefs.GetInt(ClawKeys.Sound, 1) != 0);
    }

    protected override void OnPointerDown()
    {
        bool nowOn = PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 0;
        PlayerPrefs.SetInt(ClawKeys.Sound, nowOn ? 1 : 0);
        PlayerPrefs.Save();
        SoundsEffect.enable = nowOn;
        // Switching off also stops sounds through the instance, skipped when there is none; the
        // static flag above is set either way.
        if (!nowOn) SoundsEffect.Instance?.stopAllSound();
        show(nowOn);
    }

    void show(bool isOn)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = isOn ? on : off;
    }
}
