/*
 * Checks how named sound groups pick a variation, scale its volume, delay it and handle an unknown
 * name. A test adds a group to the component made in the constructor, plays it by name and reads
 * the result from the returned clip, the silent backend's voices or the debug log.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public sealed class AudioSoundGroupTests : IDisposable
{
    readonly AudioTestClips clips = new();
    readonly HeadlessHost host = new();
    readonly SoundGroups groups;

    public AudioSoundGroupTests()
    {
        groups = new GameObject("SoundGroups").AddComponent<SoundGroups>();
        // Empties the log so the search for the unknown group's message sees only lines from the
        // test itself.
        Debug.Clear();
    }

    public void Dispose() => clips.Dispose();

    SilentAudioBackend silent => (SilentAudioBackend)host.Engine.Module<AudioModule>()!.Backend;

    [Fact]
    public void EachPlayIsOneVariationNeverTheSameTwiceInARow()
    {
        var a = clips.Clip("click1", 0.1f);
        var b = clips.Clip("click2", 0.1f);
        var c = clips.Clip("click3", 0.1f);
        groups.Add(new SoundGroup("ButtonClick", a, b, c));
        // A fixed seed makes the sequence of picks repeatable.
        Rand.Seed(7);

        var played = new List<AudioClip>();
        for (int i = 0; i < 60; i++) played.Add(groups.PlaySound("ButtonClick")!);

        // Zipping the list with itself shifted by one compares neighbours.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(3, played.Distinct().Count());
    }

    [Fact]
    public void RapidPlaysOverlapAtTheirVolume()
    {
        var click = clips.Clip("click", 0.3f);
        groups.Add(new SoundGroup("ButtonClick", click) { volume = 0.5f });

        groups.PlaySound("ButtonClick");
        groups.PlaySound("ButtonClick", volume: 0.5f);

        // Group volume times call volume gives 0.5 * 0.5 = 0.25; sorting removes any dependence on
        // voice order.
        Assert.Equal(new[] { 0.25f, 0.5f }, silent.Voices.Values.Select(v => v.volume).Order());
        host.RunSeconds(0.35f);
        Assert.Empty(silent.Voices);
    }

    [Fact]
    public void ADelayedPlayWaitsRealSeconds()
    {
        groups.Add(new SoundGroup("levelFinish", clips.Clip("finish", 1f)));
        // With game time frozen, only a delay counted in real time can end.
        Time.timeScale = 0f;

        groups.PlaySound("levelFinish", delaySeconds: 0.5f);
        host.RunSeconds(0.4f);
        Assert.Empty(silent.Voices);
        host.RunSeconds(0.2f);

        Assert.Single(silent.Voices);
    }

    [Fact]
    public void AnUnknownGroupIsLoggedAndPlaysNothing()
    {
        Assert.Null(groups.PlaySound("nope"));
        Assert.False(SoundGroups.PlaySoundOnce("nope"));

        Assert.True(Debug.Contains("sound group not found: nope"));
        Assert.Empty(silent.Voices);
    }
}
