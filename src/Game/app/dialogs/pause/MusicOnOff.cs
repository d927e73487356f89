namespace ClawBlocks.Game;

/// <summary>The music switch of the pause board: it switches the level's music.</summary>
public sealed class MusicOnOff : SwitchButton
{
    protected override string Key => ClawKeys.Music;
    protected override string OnSprite => "ui/button/music_on_normal";
    protected override string OffSprite => "ui/button/music_off_normal";

    protected override void Switched(bool nowOn) => SoundsEffect.Instance?.MakeNhacNenSound(nowOn);
}
