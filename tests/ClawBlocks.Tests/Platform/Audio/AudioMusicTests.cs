/*
 * Drives the playlist player through a headless engine and checks what the silent audio backend is
 * told to sound. The constructor writes two ten-second clips, adds a looping list with a
 * two-second cross-fade and runs one frame, so a test starts with the list known but not started.
 * Tests then call the player, advance the host by seconds and read back the volume of a clip's
 * voice. Expected values follow from clip length, fade time and elapsed time.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public sealed class AudioMusicTests : IDisposable
{
    readonly AudioTestClips clips = new();
    readonly HeadlessHost host = new();
    readonly AudioClip first;
    readonly AudioClip second;
    readonly MusicPlayer player;

    public AudioMusicTests()
    {
        first = clips.Clip("first", 10f);
        second = clips.Clip("second", 10f);
        player = new GameObject("PlaylistController").AddComponent<MusicPlayer>();
        player.Add(new Playlist("new playlist", first, second) { crossFadeSeconds = 2f });
        host.Frame();
    }

    public void Dispose() => clips.Dispose();

    SilentAudioBackend silent => (SilentAudioBackend)host.Engine.Module<AudioModule>()!.Backend;

    /// <summary>
    /// Gives -1 when no voice holds the clip, which keeps "stopped" apart from a voice sounding at
    /// 0. Single also throws if two voices play the same clip, so a doubled track fails the test.
    /// </summary>
    float heard(AudioClip clip) => silent.Voices.Values.Where(v => v.clip == clip).Select(v => v.volume).DefaultIfEmpty(-1f).Single();

    [Fact]
    public void StartPlaysTheFirstTrackAtFullVolumeAndAgainLeavesItAlone()
    {
        Assert.True(player.StartPlaylist("new playlist"));
        Assert.Equal(1f, heard(first));
        host.RunSeconds(1f);

        Assert.True(player.StartPlaylist("new playlist"));

        // The second start returns true yet leaves the position near 1 s; a restart would have put
        // it back to 0.
        Assert.Same(first, player.currentTrack);
        Assert.InRange(player.currentSource!.time, 0.95f, 1.05f);
        Assert.False(player.StartPlaylist("missing"));
    }

    [Fact]
    public void NextCrossFadesLinearlyOverTheFadeTime()
    {
        player.StartPlaylist("new playlist");
        host.RunSeconds(1f);

        player.Next();
        // No frame has run since Next, so the mix is at its start: the new voice already exists,
        // at 0 and not -1.
        Assert.Equal(1f, heard(first));
        Assert.Equal(0f, heard(second));

        host.RunSeconds(1f);
        Assert.Equal(0.5f, heard(first), 1);
        Assert.Equal(0.5f, heard(second), 1);
        // The one-decimal checks leave room for frame steps; the sum is held tighter because
        // linear gains add up to 1 at any point of the fade.
        Assert.Equal(1f, heard(first) + heard(second), 3);

        host.RunSeconds(1.1f);
        Assert.Equal(-1f, heard(first)); // stopped
        Assert.Equal(1f, heard(second));
        Assert.Null(player.fadingSource);
    }

    [Fact]
    public void TheNextTrackStartsOneFadeBeforeTheEndAndTheListLoops()
    {
        player.volume = 0.8f;
        player.StartPlaylist("new playlist");

        // The change is due at 10 - 2 = 8 s, so at 8.1 s the first track is still fading out.
        host.RunSeconds(8.1f);
        Assert.Same(second, player.currentTrack);
        Assert.True(heard(first) > 0f);

        // The second track began at 8 s and hands over at 16 s; at 20.2 s that fade is long over.
        host.RunSeconds(10f);
        Assert.Same(first, player.currentTrack);
        host.RunSeconds(2.1f);
        Assert.Equal(0.8f, heard(first), 3);
        Assert.Equal(-1f, heard(second));
    }

    [Fact]
    public void AListThatDoesNotLoopFadesOutAfterItsLastTrack()
    {
        player.Add(new Playlist("once", first) { loop = false, crossFadeSeconds = 1f });
        player.StartPlaylist("once");

        host.RunSeconds(10.2f);

        Assert.False(player.isPlaying);
        Assert.Null(player.currentPlaylist);
        Assert.Empty(silent.Voices);
    }

    [Fact]
    public void AOneTrackLoopingListLoopsThatTrack()
    {
        player.Add(new Playlist("menu", first));
        player.StartPlaylist("menu");

        // Long enough to pass the end of the ten-second clip twice.
        host.RunSeconds(25f);

        Assert.True(player.isPlaying);
        Assert.Single(silent.Voices);
    }

    [Fact]
    public void StopWithAFadeLowersTheMusicToSilence()
    {
        player.StartPlaylist("new playlist");
        host.Frame();

        player.StopPlaylist(1f);
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, heard(first), 1);
        host.RunSeconds(0.6f);

        Assert.Empty(silent.Voices);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void DuckLowersTheMusicForItsTimeAndRestoresIt()
    {
        player.StartPlaylist("new playlist");
        host.Frame();

        player.Duck(0.25f, 1f);
        host.RunSeconds(0.5f);
        Assert.Equal(0.25f, heard(first), 3);

        // This is 1.25 s after the duck began, past its one second.
        host.RunSeconds(0.75f);
        Assert.Equal(1f, heard(first), 3);
        Assert.Equal(1f, player.duckFactor);
    }

    [Fact]
    public void ASoundGroupThatDucksLowersTheMusicWhileItSounds()
    {
        player.StartPlaylist("new playlist");
        var groups = new GameObject("sounds").AddComponent<SoundGroups>();
        groups.Add(new SoundGroup("StarExplore", clips.Clip("star", 0.5f)) { duckMusicTo = 0.3f });

        groups.PlaySound("StarExplore");
        host.RunSeconds(0.3f);
        Assert.Equal(0.3f, heard(first), 3);

        // At 0.9 s the half-second clip has ended, which releases the music.
        host.RunSeconds(0.6f);
        Assert.Equal(1f, heard(first), 3);
    }
}
