using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.Creatures;

public class CreatureAllocationTests
{
    const int rich = 5000;

    [Fact]
    public void A_crowded_level_in_steady_play_spawns_its_nuggets_numbers_and_thieves_without_allocating()
    {
        var h = new ClawLevelHarness();
        h.SeenCreatureTips();
        h.Host.Backend.Recording = false;
        // Level 58: fat and magnet devils, both wizards with their circling gold, barrels and a thief from each side.
        h.OpenLevel(58);
        // The level's own sound player plays (thefts, bites, blasts); the clock stays clear of its last seconds.
        Assert.NotNull(SoundsEffect.Instance);
        SoundsEffect.enable = true;
        h.Timer.times = 120;
        Score.score = Score.scoreNew = rich;
        h.SkipStartDelay();
        var devils = EngineObject.FindObjectsOfType<QuyBeo>();
        Assert.NotEmpty(devils);

        // Warm: the first wave of thieves has stolen and left, and the devils have bitten a nugget.
        var watch = new Watch(h, devils);
        for (int f = 0; f < (int)(30f / h.Host.FrameTime); f++) watch.Frame();
        Assert.True(watch.thefts >= 2 && watch.waves >= 1, $"warm-up: {watch.thefts} thefts, {watch.waves} waves");

        var silent = (SilentAudioBackend)h.Host.Engine.Module<AudioModule>()!.Backend;
        int sounds = 0;
        // The whole frame: the engine's contacts, turned and re-used colliders, destroy pass and sounds included.
        SteadyFrames.AssertSteady(watch.Frame, (int)(25f / h.Host.FrameTime), "level 58 in steady play",
            startWindow: () =>
            {
                watch.Restart();
                sounds = silent.PlayCount;
            });
        sounds = silent.PlayCount - sounds;
        Assert.True(watch.bites >= 2 && watch.shrinks >= 1 && watch.thefts >= 2 && watch.waves >= 1,
            $"window: {watch.bites} bites, {watch.shrinks} nuggets shrunk, {watch.thefts} thefts, {watch.waves} waves");
        Assert.True(sounds >= watch.thefts, $"{sounds} sounds started over {watch.thefts} thefts");
    }

    [Fact]
    public void A_bite_number_is_reused_at_the_next_bite_fresh_at_full_strength_above_the_nugget()
    {
        var h = CreatureFixture.Level(1);
        CreatureFixture.EmptyMine(h);
        var nugget = ClawObjects.Place("big-gold", new Vector3(2.5f, -1.5f, 0f))!;
        CreatureFixture.Recount();
        var devil = CreatureFixture.Spawn("QuyBeo", 2.8f, -1.5f).GetComponent<QuyBeo>()!;
        GameObject shownAt(int money)
        {
            Assert.True(h.Host.RunUntil(() => CreatureFixture.MoneyOf(devil.o) == money, 5f));
            return Assert.Single(EngineObject.FindObjectsOfType<EmotionalWordScript>()).gameObject;
        }
        var first = shownAt(450);
        // Faded and back in the pool before the next bite.
        Assert.True(h.Host.RunUntil(() => !first.activeSelf, 1.5f));
        var second = shownAt(400);
        Assert.Same(first, second);
        var above = nugget.transform.position + new Vector3(0f, 0.5f, 0f);
        Assert.InRange(Vector3.Distance(above, second.transform.position), 0f, 0.05f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), second.transform.localScale);
        // The sign, "5", "0" and the closing sprite, none faded.
        Assert.Equal(4, second.transform.childCount);
        for (int i = 0; i < 4; i++) Assert.InRange(second.transform.GetChild(i).GetComponent<SpriteRenderer>()!.color.a, 0.9f, 1f);
    }

    /// <summary>
    /// Plays frames without input, counting the devils' bites (a nugget's value dropping), the nuggets they
    /// shrink, thefts and new waves of thieves. The score is put back after a theft, so the score display
    /// shows the same few values (it formats each new one once).
    /// </summary>
    sealed class Watch
    {
        readonly ClawLevelHarness h;
        readonly QuyBeo[] devils;
        readonly int[] values;
        readonly GameObject?[] eaten;
        bool thievesOut = thievesFlying();
        public int bites, shrinks, thefts, waves;

        public Watch(ClawLevelHarness h, QuyBeo[] devils)
        {
            this.h = h;
            this.devils = devils;
            values = new int[devils.Length];
            eaten = new GameObject?[devils.Length];
        }

        public void Restart() => bites = shrinks = thefts = waves = 0;

        public void Frame()
        {
            h.Host.Frame();
            for (int i = 0; i < devils.Length; i++)
            {
                var o = devils[i].isEat ? devils[i].o : null;
                int now = CreatureFixture.MoneyOf(o);
                if (now >= 0 && values[i] > now) bites++;
                if (o != null && eaten[i] != null && o != eaten[i]) shrinks++;
                values[i] = now;
                eaten[i] = o;
            }
            if (Score.score < rich)
            {
                thefts++;
                Score.score = Score.scoreNew = rich;
            }
            bool flying = thievesFlying();
            if (flying && !thievesOut) waves++;
            thievesOut = flying;
        }
    }

    static bool thievesFlying() => GameObject.Find(QuyAnTrom.ObjectName) != null;
}
