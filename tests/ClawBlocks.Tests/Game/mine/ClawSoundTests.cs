/*
 * Checks the claw game's sound player on a headless host: how its sources are set up, what the
 * sound switch silences, and what a repeated request does. Each case starts from fresh preferences
 * and a new host, and takes its player from one shared helper. The playback cases then ask for
 * sounds, run at least one frame and read the audio sources by index.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawSoundTests
{
    static SoundsEffect player(HeadlessHost host)
    {
        MineTemplates.Register();
        var go = EngineObject.Instantiate(Resources.Load("prefabs/SoundsEffect"))!;
        host.Frame();
        return go.GetComponent<SoundsEffect>()!;
    }

    [Fact]
    public void The_player_has_its_25_sources_in_order_with_the_two_music_tracks_looping()
    {
        ClawFixture.FreshStore();
        var host = new HeadlessHost();
        var p = player(host);
        Assert.Equal(25, p.listAudio.Length);
        Assert.All(p.listAudio, s => Assert.NotNull(s.clip));
        Assert.Equal("Sounds/claw/07_boom", p.listAudio[7].clip!.name);
        Assert.True(p.listAudio[0].loop);
        Assert.True(p.listAudio[15].loop);
        Assert.Same(p, SoundsEffect.Instance);
    }

    [Fact]
    public void With_the_sound_switch_off_no_effect_plays_but_the_music_does()
    {
        ClawFixture.FreshStore();
        // Stored before the player is created, since the case expects a new player to come up with
        // its switch already off.
        PlayerPrefs.SetInt(ClawKeys.Sound, 0);
        var host = new HeadlessHost();
        var p = player(host);
        Assert.False(SoundsEffect.enable);
        p.MakeGapTrungDaSound();
        p.MakeBoomSound();
        p.MakeNhacNenSound(true);
        host.Frame();
        Assert.False(p.listAudio[12].isPlaying);
        Assert.False(p.listAudio[7].isPlaying);
        Assert.True(p.listAudio[0].isPlaying);
    }

    [Fact]
    public void A_once_sound_does_not_restart_while_playing_but_a_restart_sound_does()
    {
        ClawFixture.FreshStore();
        var host = new HeadlessHost();
        var p = player(host);
        p.MakeGapTrungDaSound();
        p.MakeBoomSound();
        host.RunFrames(6);
        // Both sounds are six frames in here. After the second request and one more frame, source
        // 12 has moved past its mark, while source 7 began again and is only about a frame in, so
        // below its mark.
        float onceAt = p.listAudio[12].time, restartAt = p.listAudio[7].time;
        p.MakeGapTrungDaSound();
        p.MakeBoomSound();
        host.Frame();
        Assert.True(p.listAudio[12].time > onceAt);
        Assert.True(p.listAudio[7].time < restartAt);
    }

    [Fact]
    public void Turning_the_sound_off_stops_the_ticking_and_reel_but_leaves_the_music()
    {
        ClawFixture.FreshStore();
        var host = new HeadlessHost();
        var p = player(host);
        p.MakeNhacNenSound(true);
        p.MakeTimeUpSound(true);
        p.MakeKeoNgoamSound(true);
        host.Frame();
        SoundsEffect.enable = false;
        // Despite its name, this call has to spare source 0, the music, while it ends sources 5
        // and 2.
        p.stopAllSound();
        host.Frame();
        Assert.True(p.listAudio[0].isPlaying);
        Assert.False(p.listAudio[5].isPlaying);
        Assert.False(p.listAudio[2].isPlaying);
    }
}
