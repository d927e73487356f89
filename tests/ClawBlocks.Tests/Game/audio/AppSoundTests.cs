/*
 * Exercises the shared sound manager against a silent audio backend, whose voices stand in for
 * audible output. A test sets a flag or a saved preference, calls the manager, advances the
 * fixture's host where time matters, and then inspects the voices. xUnit builds a new fixture per
 * test and disposes it afterwards.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Ads;
using AppSound = BaseGame.SoundManager;

namespace ClawBlocks.Tests.Game.App;

/// <summary>The app-wide player: the hub's playlist under the music flag and the click under the sound flag.</summary>
public sealed class AppSoundTests : IDisposable
{
    readonly AdsFixture fx = new();

    public void Dispose() => fx.Dispose();

    SilentAudioBackend silent => (SilentAudioBackend)fx.Host.Engine.Module<AudioModule>()!.Backend;

    /// <summary>
    /// A voice at volume 0 does not count, so a clip that is loaded but muted reads as not heard.
    /// </summary>
    bool heard(string clip) => silent.Voices.Values.Any(v => v.clip.name == clip && v.volume > 0f);

    [Fact]
    public void The_playlist_plays_only_while_music_is_wanted()
    {
        var sound = AppSound.GetInstance();
        Assert.False(sound.isPlayMusic);
        sound.PlayBgMusic();
        fx.Host.Frame();
        Assert.False(sound.isMusicPlaying);

        sound.isPlayMusic = true;
        sound.PlayBgMusic();
        fx.Host.Frame();
        Assert.True(sound.isMusicPlaying);
        Assert.True(heard(AppSound.MusicClip));

        sound.isPlayMusic = false;
        sound.PlayBgMusic();
        // The wait is a tenth of a second longer than the fade, because the music may still be
        // playing until the fade ends.
        fx.Host.RunSeconds(AppSound.MusicFadeOutSeconds + 0.1f);
        Assert.False(sound.isMusicPlaying);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_click_follows_the_saved_sound_switch(int saved, bool plays)
    {
        PlayerPrefs.SetInt(ClawKeys.Sound, saved);
        var sound = AppSound.GetInstance();
        Assert.Equal(plays, sound.isPlaySound);
        sound.PlayButtonClick();
        Assert.Equal(plays, silent.Voices.Values.Any(v => v.clip.name == AppSound.ClickClip));
    }
}
