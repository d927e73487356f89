using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawSparkleTests
{
    [Fact]
    public void SparklesComeFromThePoolSoALevelWithoutInputAllocatesNothingOnceWarm()
    {
        var h = new ClawLevelHarness();
        h.Host.Backend.Recording = false;
        h.OpenLevel(3);
        h.SkipStartDelay();
        // Every gold has sparkled at least once by now (the first comes after 3 or 4 s).
        h.Host.RunSeconds(12f);
        Assert.True(Pool.Waiting(Resources.Load("prefabs/star1")!) > 0, "no growing sparkle went back to the pool");
        Assert.True(Pool.Waiting(Resources.Load("prefabs/star2")!) > 0, "no spinning sparkle was made ahead");

        SteadyFrames.AssertSteady(h.Host.Frame, (int)(20f / h.Host.FrameTime), "a claw level without input");
    }
}
