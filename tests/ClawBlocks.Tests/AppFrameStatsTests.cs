/*
 * Checks the frame statistics at two levels, percentile and mean on plain arrays and then the
 * report built from frames fed through Add and closed by Finish.
 */
using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class AppFrameStatsTests
{
    [Theory]
    [InlineData(new float[] { 5 }, 99, 5)]
    [InlineData(new float[] { 1, 2, 3, 4 }, 50, 2)]
    [InlineData(new float[] { 4, 3, 2, 1 }, 100, 4)]
    [InlineData(new float[] { }, 99, 0)]
    public void PercentileIsTheNearestRank(float[] values, double percent, double expected)
    {
        // Nearest rank picks a value from the input, never between two: 50 percent of 1, 2, 3, 4
        // is 2, not 2.5. Order does not matter, and empty input gives 0.
        Assert.Equal(expected, FrameStats.Percentile(values, percent));
    }

    [Fact]
    public void TheNinetyNinthPercentileOfAHundredFramesIsTheSecondSlowest()
    {
        var values = Enumerable.Range(1, 100).Select(i => (float)i).Reverse().ToArray();
        Assert.Equal(99, FrameStats.Percentile(values, 99));
        Assert.Equal(50.5, FrameStats.Mean(values), 6);
    }

    [Fact]
    public void AllocationsOfTheWarmUpDoNotCount()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmupFrames; i++) stats.Add(1, 1, 1, 100_000);
        // Five frames of 0 and five of 40 bytes average 200 / 10 = 20.
        for (int i = 0; i < 10; i++) stats.Add(1, 1, 1, i < 5 ? 0 : 40);
        stats.Finish();
        Assert.Equal(FrameStats.WarmupFrames + 10, stats.Frames);
        Assert.Equal(20, stats.AllocatedPerFrame, 6);
        var report = stats.Report();
        // "frames 70" ties this text to a WarmupFrames of 60.
        foreach (var line in new[] { "bench: frames 70", "bench: update ms mean 1.000 p99 1.000", "bench: draw ms", "bench: present ms",
                     "bench: allocated bytes per frame after warm-up 20.0 (over 10 frames", "bench: collections after warm-up gen0 " })
            Assert.Contains(line, report);
    }
}
