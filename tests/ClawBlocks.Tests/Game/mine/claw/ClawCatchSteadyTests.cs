using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawCatchSteadyTests
{
    /// <summary>
    /// A claw level played as a player would: the claw dropped every 2.5 s, so it catches, reels in and is
    /// paid again and again (glows, words, combo and money numbers, sounds); every frame measured once the
    /// level's first catches are behind it and the code has settled.
    /// </summary>
    [Theory]
    [InlineData(1)]  // golds, stones, bags
    [InlineData(10)] // gems among them
    [InlineData(45)] // a deeper mine of every kind
    public void A_level_with_catches_allocates_nothing_a_frame_in_steady_play(int level)
    {
        var h = new ClawLevelHarness();
        h.SeenCreatureTips();
        h.Host.Backend.Recording = false;
        h.OpenLevel(level);
        h.SkipStartDelay();
        var play = new Play(h);
        // Warm: the level's first catches and its creatures' first rounds have made what play reuses.
        for (int f = 0; f < (int)(30f / h.Host.FrameTime); f++) play.Frame();
        SteadyFrames.AssertSteady(play.Frame, (int)(25f / h.Host.FrameTime), $"claw level {level} with catches",
            startWindow: play.Restart, quietFrames: 200);
        Assert.True(play.catches >= 3 && play.paid >= 3, $"window: {play.catches} catches, {play.paid} paid");
        Assert.True(ControllerApplication.numberObject > 0, "the mine ran out of catches");
    }

    /// <summary>
    /// Frames of play with a drop every 2.5 s, counting catches and payouts. The clock never runs out, and
    /// the shown money keeps to a few values (a new value makes its text once: one short string a payout).
    /// </summary>
    sealed class Play
    {
        const int rich = 5000;
        readonly ClawLevelHarness h;
        readonly int every;
        int frame;
        bool carrying;
        public int catches, paid;

        public Play(ClawLevelHarness h)
        {
            this.h = h;
            every = (int)(2.5f / h.Host.FrameTime);
        }

        public void Restart() => catches = paid = 0;

        public void Frame()
        {
            h.Timer.times = 60;
            if (!Money.AnyFlying) Score.score = Score.scoreNew = rich;
            if (++frame % every == 0) h.Host.Input.Tap(400, 400);
            h.Host.Frame();
            bool now = EngineObject.Alive(h.Claw.goldDraged);
            if (now && !carrying) catches++;
            if (!now && carrying) paid++;
            carrying = now;
        }
    }
}
