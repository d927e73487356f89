/*
 * A press flips the music setting saved in PlayerPrefs, passes it to SoundsEffect and redraws the
 * sprite to match.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The music switch of the pause board.</summary>
public sealed class MusicOnOff : Behaviour
{
    Sprite? on, off;

    protected override void Start()
    {
        on = Resources.TryLoad<Sprite>("ui/button/music_on_normal");
        off = Resources.TryLoad<Sprite>("ui/button/music_off_normal");
        show(PlayerPrefs.GetInt(ClawKeys.Music, 1) != 0);
    }

    protected override void OnPointerDown()
    {
        // Testing for 0 gives the new state, not the current one: a stored 1, or no stored value,
        // yields false and saves 0.
        bool nowOn = PlayerPrefs.GetInt(ClawKeys.Music, 1) == 0;
        PlayerPrefs.SetInt(ClawKeys.Music, nowOn ? 1 : 0);
        PlayerPrefs.Save();
        SoundsEffect.Instance?.MakeNhacNenSound(nowOn);
        show(nowOn);
    }

    void show(bool isOn)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = isOn ? on : off;
    }
}
