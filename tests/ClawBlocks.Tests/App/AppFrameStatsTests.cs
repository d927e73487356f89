/*
 * Feeds FrameStats made-up frames and checks the figures and report lines of a bench run. Each Add
 * records one frame's update, draw and present times, its allocated bytes and optionally a
 * FrameNote of what happened in it; Finish comes before Report. Indexes such as Worst and
 * SteadyStart count from 0, while the report counts frames from 1, so index 100 is printed as
 * frame 101. The expected numbers depend on WarmupFrames being 60 and EnteringFrames being 120.
 */
using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class AppFrameStatsTests
{
    /// <summary>
    /// Nearest rank takes the value at position ceil(percent / 100 * count) in sorted order,
    /// without interpolating: 50 percent of four values is position 2, so 2 and not 2.5. The
    /// descending row shows that the input need not be sorted, and an empty run gives 0 instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 5 }, 99, 5)]
    [InlineData(new float[] { 1, 2, 3, 4 }, 50, 2)]
    [InlineData(new float[] { 4, 3, 2, 1 }, 100, 4)]
    [InlineData(new float[] { }, 99, 0)]
    public void PercentileIsTheNearestRank(float[] values, double percent, double expected)
    {
        Assert.Equal(expected, FrameStats.Percentile(values, percent));
    }

    [Fact]
    public void TheNinetyNinthPercentileOfAHundredFramesIsTheSecondSlowest()
    {
        // Reversed so that the result cannot come from the input order. Position ceil(0.99 * 100)
        // is 99, which leaves one slower frame above it.
        var values = Enumerable.Range(1, 100).Select(i => (float)i).Reverse().ToArray();
        Assert.Equal(99, FrameStats.Percentile(values, 99));
        Assert.Equal(50.5, FrameStats.Mean(values), 6);
    }

    [Fact]
    public void AllocationsOfTheWarmUpDoNotCount()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmupFrames; i++) stats.Add(1, 1, 1, 100_000);
        // Five frames of 0 and five of 40 bytes make 200 bytes over 10 frames, hence 20. Counting
        // any warm-up frame's 100,000 bytes would swamp that, yet the frame total still includes
        // them: 60 + 10 = 70.
        for (int i = 0; i < 10; i++) stats.Add(1, 1, 1, i < 5 ? 0 : 40);
        stats.Finish();
        Assert.Equal(FrameStats.WarmupFrames + 10, stats.Frames);
        Assert.Equal(20, stats.AllocatedPerFrame, 6);
        var report = stats.Report();
        foreach (var line in new[] { "bench: frames 70", "bench: update ms mean 1.000 p99 1.000", "bench: draw ms", "bench: present ms",
                     "bench: allocated bytes per frame after warm-up 20.0 (over 10 frames", "bench: collections after warm-up gen0 " })
            Assert.Contains(line, report);
    }

    [Fact]
    public void TheWorstFrameIsNamedWithWhatHappenedInItAndTheSteadySectionFollowsTheWarmUp()
    {
        var stats = new FrameStats();
        // The slowest frame of the run, 50 ms of update and draw, so that Worst() and Worst(1)
        // must differ. Its 500,000 bytes are printed as 488.3 KB, at 1024 bytes to the KB.
        stats.Add(30, 20, 1, 500_000, new FrameNote { Scene = "Levels", Textures = 18, Compiled = 400, CompiledOnLoop = 400, JitMs = 21.5f, Collections = 1 });
        // Methods compiled off the frame's thread, 3 in every tenth frame, must not push back the
        // steady section; only CompiledOnLoop does that here.
        for (int i = 1; i < 100; i++) stats.Add(1, 1, 1, 0, new FrameNote { Compiled = i % 10 == 0 ? 3 : 0 });
        // A new code path at frame 101; the section starts 60 frames later.
        stats.Add(9, 2, 1, 2048, new FrameNote { Compiled = 5, CompiledOnLoop = 5, JitMs = 8 });
        for (int i = 0; i < 200; i++) stats.Add(0.5f, 0.25f, 1, 0);
        stats.Finish();

        Assert.Equal(0, stats.Worst());
        Assert.Equal(100, stats.Worst(1));
        // Index 100 is the last disturbance, so 60 quiet frames fill 101 to 160 and the section
        // starts at 161. The run has 1 + 99 + 1 + 200 = 301 frames, which leaves the 140 the
        // report names.
        Assert.Equal(161, stats.SteadyStart);
        var report = stats.Report();
        Assert.Contains("bench: worst frame: frame 1, update 30.000 + draw 20.000 ms (present 1.000): scene Levels loaded, 18 pictures loaded, " +
                        "400 methods compiled (400 on the frame's thread, 21.5 ms), 1 garbage collection, 488.3 KB allocated", report);
        Assert.Contains("bench: worst frame after the first: frame 101, update 9.000 + draw 2.000 ms", report);
        Assert.Contains("bench: steady from frame 162 (after the JIT warm-up): 140 frames", report);
        Assert.Contains("bench: steady update ms mean 0.500 p99 0.500 max 0.500", report);
        Assert.Contains("bench: steady allocated bytes per frame 0.0, frames that allocated 0 of 140", report);
        Assert.Contains("bench: steady worst frame: frame 162, update 0.500 + draw 0.250 ms (present 1.000): nothing of note", report);
    }

    [Fact]
    public void ARunOfKnownLengthHoldsItsRecordsFromTheStartAndKeepsEveryNote()
    {
        const int frames = 20_000;
        // Given the length up front, the records must not grow: RecordBytes after the first frame
        // has to equal RecordBytes after all 20,000.
        var stats = new FrameStats(frames);
        stats.Add(1, 1, 1, 0);
        long atStart = stats.RecordBytes;
        // Notes fall on indexes 7, 1007 and so on up to 19,007, so 12,345, the slow frame, has
        // none and is reported with nothing of note.
        for (int i = 1; i < frames; i++)
            stats.Add(1, i == 12_345 ? 40 : 1, 1, 0, i % 1000 == 7 ? new FrameNote { Textures = 2, Scene = "Hub" } : default);
        Assert.Equal(atStart, stats.RecordBytes);
        Assert.Equal(new FrameNote { Textures = 2, Scene = "Hub" }, stats.NoteOf(19_007));
        Assert.Equal(default, stats.NoteOf(19_008));
        Assert.Equal(12_345, stats.Worst());
        // The last scene load was at frame 19,007: the steady section starts 60 frames after it.
        Assert.Equal(19_068, stats.SteadyStart);
        stats.Finish();
        Assert.Contains("bench: worst frame: frame 12346, update 1.000 + draw 40.000 ms (present 1.000): nothing of note", stats.Report());
    }

    [Fact]
    public void ARunThatNeverSettlesHasNoSteadySection()
    {
        var stats = new FrameStats();
        // The compilation at index 100 would put the steady start at 161, past the end of a
        // 150-frame run. Without it the run would be long enough, so the -1 comes from the late
        // disturbance.
        for (int i = 0; i < 150; i++) stats.Add(1, 1, 1, 0, new FrameNote { CompiledOnLoop = i == 100 ? 1 : 0 });
        stats.Finish();
        Assert.Equal(-1, stats.SteadyStart);
        Assert.Contains("bench: steady: none", stats.Report());
    }

    [Fact]
    public void EachSceneLoadAfterTheFirstFrameIsReportedWithItsWorstFrameUntilTheNextLoad()
    {
        var stats = new FrameStats();
        stats.Add(40, 10, 1, 0, new FrameNote { Scene = "Boot" });
        for (int i = 1; i < 50; i++) stats.Add(1, 1, 1, 0);
        stats.Add(2, 1, 1, 0, new FrameNote { Scene = "Hub" });
        stats.Add(12, 3, 1, 0, new FrameNote { Textures = 4 });
        for (int i = 0; i < 8; i++) stats.Add(1, 1, 1, 0);
        // The next load ends the hub's section; a slow frame long after a load belongs to none.
        stats.Add(3, 1, 1, 0, new FrameNote { Scene = "Levels" });
        // This slow frame is index 61 + 150 = 211, beyond the Levels section, which ends before
        // 180. The worst frame of that section therefore stays the load itself, at 3 + 1 ms.
        for (int i = 0; i < 200; i++) stats.Add(i == 150 ? 30 : 1, 1, 1, 0);
        stats.Finish();

        // The end of each pair is exclusive: (50, 60) is printed as frames 51 to 60. Hub is cut
        // short by the next load, while Levels runs its full 120 frames. Boot, loaded in the first
        // frame, gets no entry.
        Assert.Equal(new[] { (50, 60), (60, 60 + FrameStats.EnteringFrames) }, stats.SceneEntries().ToArray());
        var report = stats.Report();
        Assert.Contains("bench: entering Hub (frames 51 to 60), worst frame: frame 52, update 12.000 + draw 3.000 ms (present 1.000): 4 pictures loaded", report);
        Assert.Contains("bench: entering Levels (frames 61 to 180), worst frame: frame 61, update 3.000 + draw 1.000 ms", report);
        Assert.DoesNotContain("entering Boot", report);
    }
}
