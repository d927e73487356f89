/*
 * Checks the audio source component against the module that owns the device. Each test makes a
 * source with a generated clip, advances the headless host and compares two views: the source's
 * own state, such as playing and position, and the voices the silent backend holds. The expected
 * moments come from clip length and pitch, and the two views have to agree when a sound ends, is
 * stopped or loses its object.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public sealed class AudioTests : IDisposable
{
    readonly AudioTestClips clips = new();
    readonly HeadlessHost host = new();

    AudioModule audio => host.Engine.Module<AudioModule>()!;
    SilentAudioBackend silent => (SilentAudioBackend)audio.Backend;

    public void Dispose() => clips.Dispose();

    AudioSource source(AudioClip? clip = null, string name = "speaker")
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    /// <summary>
    /// Real duration is clip length divided by pitch: 1.0 s at pitch 0.5 sounds for 2.0 s.
    /// </summary>
    [Theory]
    // clip seconds, pitch, time scale, real seconds it sounds
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 1f, 0.25f)]
    [InlineData(0.5f, 1f, 0f, 0.5f)] // a frozen game clock does not hold sounds: they run in real time
    [InlineData(1.0f, 0.5f, 1f, 2.0f)]
    public void IsPlayingEndsWhenTheClipHasRunItsLength(float seconds, float pitch, float timeScale, float sounds)
    {
        var s = source(clips.Clip("blip", seconds));
        s.pitch = pitch;
        Time.timeScale = timeScale;
        s.Play();

        // Stops 0.05 s short of the end, then steps 0.1 s over it, so the end is pinned to a
        // narrow window without depending on the exact frame.
        host.RunSeconds(sounds - 0.05f);
        Assert.True(s.isPlaying);
        Assert.Single(silent.Voices);

        host.RunSeconds(0.1f);
        Assert.False(s.isPlaying);
        Assert.Empty(silent.Voices);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void ALoopingClipKeepsPlayingAndWrapsItsTime()
    {
        var s = source(clips.Clip("loop", 0.5f));
        s.loop = true;
        s.Play();

        // 2.2 s is four rounds of 0.5 s plus 0.2 s, hence the range around 0.2.
        host.RunSeconds(2.2f);

        Assert.True(s.isPlaying);
        Assert.InRange(s.time, 0.15f, 0.25f);
        Assert.Single(silent.Voices);
    }

    [Fact]
    public void WithoutAWorkingDeviceTheClockIsTheSame()
    {
        var refusing = new AudioRefusingBackend();
        // Swapped in before the source plays, so the playing state below can't come from device
        // voices and has to come from the source's own clock.
        audio.Backend = refusing;
        var s = source(clips.Clip("quiet", 0.5f));

        s.Play();
        host.RunSeconds(0.45f);
        Assert.True(s.isPlaying);
        host.RunSeconds(0.1f);
        Assert.False(s.isPlaying);
        Assert.Equal(1, Debug.Lines.Count(l => l.Contains("quiet cannot be played")));
    }

    [Fact]
    public void PlayOneShotLeavesTheMainClipAloneAndStopEndsBoth()
    {
        var s = source(clips.Clip("music", 2f));
        var shot = clips.Clip("shot", 0.2f);
        s.Play();

        s.PlayOneShot(shot, 0.5f);
        s.PlayOneShot(shot, 0.5f);
        Assert.True(s.isPlaying);
        // One voice for the main clip and one for each of the two shots.
        Assert.Equal(3, silent.Voices.Count);
        Assert.Contains(silent.Voices.Values, v => v.clip == shot && v.volume == 0.5f);

        // The 0.2 s shots are over by now, while the main clip's position has moved on by the full
        // 0.3 s, untouched by them.
        host.RunSeconds(0.3f);
        Assert.True(s.isPlaying);
        Assert.Single(silent.Voices);
        Assert.InRange(s.time, 0.25f, 0.35f);

        s.PlayOneShot(shot);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Empty(silent.Voices);
    }

    [Fact]
    public void PlayRestartsTheMainClip()
    {
        var s = source(clips.Clip("music", 2f));
        s.Play();
        host.RunSeconds(1f);

        s.Play();

        // Position 0 and a single voice together show that the old voice was replaced, not joined
        // by a second one.
        Assert.Equal(0f, s.time);
        Assert.Single(silent.Voices);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("disable")]
    public void ASourceStopsWithItsObject(string how)
    {
        var parent = new GameObject("parent");
        var s = source(clips.Clip("music", 5f));
        s.transform.SetParent(parent.transform, false);
        s.Play();
        // A one-shot sounds alongside the main clip so that both kinds of voice have to go when
        // the object does.
        s.PlayOneShot(clips.Clip("shot", 1f));
        host.Frame();

        switch (how)
        {
            case "destroy": EngineObject.Destroy(s.gameObject); break;
            case "deactivate": s.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable": s.enabled = false; break;
        }
        // Destruction takes effect at the end of a frame, so one has to run before the checks.
        host.Frame();

        Assert.False(s.isPlaying);
        Assert.Empty(silent.Voices);
        Assert.Equal(0, audio.VoiceCount);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenTheObjectBecomesActive()
    {
        var clip = clips.Clip("jingle", 1f);
        var go = new GameObject("jingle");
        // The object is inactive while the component is set up, so clip and playOnAwake are in
        // place before it first wakes.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.playOnAwake = true;
        Assert.False(s.isPlaying);

        go.SetActive(true);

        Assert.True(s.isPlaying);
    }

    [Fact]
    public void PauseHoldsTheClockAndUnPauseGoesOn()
    {
        var s = source(clips.Clip("music", 1f));
        s.Play();
        host.RunSeconds(0.5f);

        s.Pause();
        // Two seconds is longer than the whole clip; had the clock run on, nothing would be left
        // to resume.
        host.RunSeconds(2f);
        Assert.False(s.isPlaying);
        Assert.True(silent.Voices.Values.Single().paused);

        s.UnPause();
        Assert.True(s.isPlaying);
        // 0.5 s before the pause plus 0.4 s stays inside the one-second clip; the next 0.2 s
        // passes its end.
        host.RunSeconds(0.4f);
        Assert.True(s.isPlaying);
        host.RunSeconds(0.2f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void ListenerPauseHoldsEverySource()
    {
        var s = source(clips.Clip("music", 1f));
        s.Play();

        AudioListener.pause = true;
        host.RunSeconds(3f);
        // Exactly 0, since the pause came before the first frame could move the clock.
        Assert.Equal(0f, s.time);
        AudioListener.pause = false;
        host.RunSeconds(0.5f);

        Assert.True(s.isPlaying);
        Assert.InRange(s.time, 0.45f, 0.55f);
    }

    [Fact]
    public void TheDeviceHearsSourceVolumeTimesMasterTimesListener()
    {
        var s = source(clips.Clip("music", 5f));
        s.volume = 0.5f;
        s.Play();

        audio.masterVolume = 0.5f;
        // 0.5 source * 0.5 master = 0.25; the listener's 0.5 then halves it to 0.125. No frame
        // runs between, so changes must reach sounding voices at once.
        Assert.Equal(0.25f, silent.Voices.Values.Single().volume, 4);
        AudioListener.volume = 0.5f;
        Assert.Equal(0.125f, silent.Voices.Values.Single().volume, 4);
        s.mute = true;
        Assert.Equal(0f, silent.Voices.Values.Single().volume);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void ACopiedSourceDoesNotShareTheOriginalsVoice()
    {
        var s = source(clips.Clip("music", 5f));
        s.Play();

        var copy = EngineObject.Instantiate(s);
        Assert.False(copy.isPlaying);
        // Stopping the copy would silence the first source if the two held the same voice.
        copy.Stop();

        Assert.True(s.isPlaying);
        Assert.Single(silent.Voices);
    }
}
