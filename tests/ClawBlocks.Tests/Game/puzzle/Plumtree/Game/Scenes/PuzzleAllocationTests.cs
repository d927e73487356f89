using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>Bytes the frames of a puzzle level allocate on the frame thread in steady play.</summary>
public class PuzzleAllocationTests
{
    [Fact]
    public void A_time_levels_clock_counts_down_without_allocating()
    {
        // No callback of an earlier test's services may come due in the frames counted below.
        ClawBlocks.Platform.Services.Services.Reset();
        var h = new PuzzleSceneHarness();
        h.Host.Backend.Recording = false;
        var level = BoardText.Level("1 1 2 2|3 3 4 4|1 1 2 2|3 3 4 4", colors: "4");
        level.id = 5;
        level.limitType = LimitType.Time;
        level.limit = 90;
        level.score1 = 100;
        level.score2 = 200;
        level.score3 = 400;
        level.goals.Add(new ReachScoreGoal { score = 1000 });
        var s = h.Open(level);
        // Warm: the clock has ticked and the hint has shown once.
        h.Host.RunSeconds(8f);
        int before = s.currentLimit;
        string shown = s.gameUi.limitText.text;

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        h.Host.RunSeconds(20f);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.InRange(before - s.currentLimit, 19, 21);
        Assert.NotEqual(shown, s.gameUi.limitText.text);
        Assert.Equal($"{s.currentLimit / 60:00}:{s.currentLimit % 60:00}", s.gameUi.limitText.text);
        Assert.True(bytes == 0, bytes + " bytes allocated while the clock ran");
    }
}
