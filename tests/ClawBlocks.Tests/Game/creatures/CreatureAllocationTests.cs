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
        var warm = play(h, 30f, devils);
        Assert.True(warm.thefts >= 2 && warm.waves >= 1, $"warm-up: {warm.thefts} thefts, {warm.waves} waves");

        var silent = (SilentAudioBackend)h.Host.Engine.Module<AudioModule>()!.Backend;
        int sounds = silent.PlayCount;
        var window = play(h, 25f, devils);
        sounds = silent.PlayCount - sounds;
        Assert.True(window.bites >= 2 && window.shrinks >= 1 && window.thefts >= 2 && window.waves >= 1,
            $"window: {window.bites} bites, {window.shrinks} nuggets shrunk, {window.thefts} thefts, {window.waves} waves");
        Assert.True(sounds >= window.thefts, $"{sounds} sounds started over {window.thefts} thefts");
        // The whole frame: the engine's contacts, turned and re-used colliders, destroy pass and sounds included.
        Assert.True(window.bytes == 0, $"{window.bytes} bytes allocated in steady play");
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
    /// Plays without input, counting the devils' bites (a nugget's value dropping), the nuggets they shrink,
    /// thefts and new waves of thieves, and the bytes the frames allocated. The score is put back after a
    /// theft, so the score display shows the same few values (it formats each new one once).
    /// </summary>
    static (int bites, int shrinks, int thefts, int waves, long bytes) play(ClawLevelHarness h, float seconds, QuyBeo[] devils)
    {
        int bites = 0, shrinks = 0, thefts = 0, waves = 0;
        var values = new int[devils.Length];
        var eaten = new GameObject?[devils.Length];
        int frames = (int)(seconds / h.Host.FrameTime);
        bool thievesOut = thievesFlying();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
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
        return (bites, shrinks, thefts, waves, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static bool thievesFlying() => GameObject.Find(QuyAnTrom.ObjectName) != null;
}
