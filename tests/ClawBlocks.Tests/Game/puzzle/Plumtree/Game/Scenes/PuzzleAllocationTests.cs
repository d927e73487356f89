using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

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

    /// <summary>
    /// A shipped level played with a tap on the board every 2 s, its clock (or moves) running, every frame
    /// measured once the code has settled: moves, cleared groups with their effects and points, refills,
    /// ice and collectables, sounds played together and a score past a thousand. The goals are out of reach
    /// and the limit long, so the level stays in play.
    /// </summary>
    [Theory]
    [InlineData(103)] // time: ice
    [InlineData(97)]  // time: collectables
    [InlineData(1)]   // moves
    public void A_level_played_with_taps_allocates_nothing_a_frame_in_steady_play(int number)
    {
        ClawBlocks.Platform.Services.Services.Reset();
        var h = new PuzzleSceneHarness();
        h.Host.Backend.Recording = false;
        var level = PuzzleMatchManager.LoadLevelForPlay(number, false)!;
        level.limit = 900;
        // Counts out of reach, yet under a thousand as the shipped levels' are (the score runs past it).
        foreach (var goal in level.goals)
            switch (goal)
            {
                case CollectBlockGoal g: g.amount = 999; break;
                case CollectBlockerGoal g: g.amount = 999; break;
                case ReachScoreGoal g: g.score = 10_000_000; break;
            }
        var s = h.Open(level);
        Assert.True(s.gameStarted);
        // each move then shows a score in three groups ("1,000,250")
        s.UpdateScore(1_000_000);
        int moves = 0, limitAtStart = 0, frame = 0;
        var taps = new List<Vector2>();
        for (int row = 0; row < s.level.height; row++)
            for (int column = (row * 3) % s.level.width; column < s.level.width; column += 4)
                taps.Add(h.CanvasOf(column, row));
        int every = (int)(2f / h.Host.FrameTime);
        void play()
        {
            if (++frame % every == 0)
            {
                var p = taps[frame / every % taps.Count];
                h.Host.Input.Tap(p.X, p.Y);
                moves++;
            }
            h.Host.Frame();
        }
        // A level's first cleared group starts what every later one reuses (its fall's driver, a rising
        // score text): the code may have settled before it, when the suite ran these paths already.
        for (int i = 0; s.gameState.score == 1_000_000 && i < 40 * every; i++) play();
        Assert.True(s.gameState.score > 1_000_000, "no group was cleared");
        SteadyFrames.AssertSteady(play, (int)(20f / h.Host.FrameTime), $"puzzle level {number} played with taps",
            startWindow: () =>
            {
                moves = 0;
                limitAtStart = s.currentLimit;
            }, quietFrames: 240);
        Assert.False(s.gameFinished);
        Assert.True(moves >= 9, moves + " taps");
        if (s.level.limitType == LimitType.Time) Assert.InRange(limitAtStart - s.currentLimit, 19, 21);
        else Assert.True(s.currentLimit < limitAtStart, "no move was counted");
    }
}
