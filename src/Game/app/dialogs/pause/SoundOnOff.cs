namespace ClawBlocks.Game;

/// <summary>The sound switch of the pause board: off silences the effects and stops those playing.</summary>
public sealed class SoundOnOff : SwitchButton
{
    protected override string Key => ClawKeys.Sound;
    protected override string OnSprite => "ui/button/sound_on_normal";
    protected override string OffSprite => "ui/button/sound_off_normal";

    protected override void Switched(bool nowOn)
    {
        SoundsEffect.enable = nowOn;
        if (!nowOn) SoundsEffect.Instance?.stopAllSound();
    }
}
