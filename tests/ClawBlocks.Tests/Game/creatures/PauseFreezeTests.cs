/*
 * Checks that TimeScript.paused stops a crowded level completely. The test first fills the level
 * with flying bats, an ice ball, a missile, a blast and thieves, and asserts that several of them
 * are present, so there is something to freeze. It then compares a text snapshot taken at the
 * start of the pause with one taken three seconds later, and a third one after the pause has
 * ended.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using static ClawBlocks.Tests.Game.Creatures.CreatureFixture;

namespace ClawBlocks.Tests.Game.Creatures;

public class PauseFreezeTests
{
    /// <summary>Everything that moves or counts in a level: every object's pose and the creatures' clocks.</summary>
    static List<string> snapshot()
    {
        // A list of strings lets xUnit name the first entry that differs, which tells a maintainer
        // which object moved during the pause.
        var all = new List<string>();
        foreach (var t in EngineObject.FindObjectsOfType<Transform>())
        {
            // The gold's sparkles are the gold's own glitter, not a creature's.
            if (t.name.StartsWith("star", StringComparison.Ordinal)) continue;
            // Objects without a renderer stay in the list: the null-conditional read just leaves
            // the alpha part blank.
            var r = t.GetComponent<SpriteRenderer>();
            all.Add($"{t.name} {t.position} {t.rotation} {t.localScale} {r?.color.a}");
        }
        foreach (var b in EngineObject.FindObjectsOfType<QuyBeo>()) all.Add($"devil {b.delay} {b.delay2} {b.timeEat} {b.delayMove}");
        foreach (var b in EngineObject.FindObjectsOfType<BatController>()) all.Add($"bat {b.delay}");
        foreach (var w in EngineObject.FindObjectsOfType<DarkWizard>()) all.Add($"wizard {w.delay} {w.a}");
        foreach (var q in EngineObject.FindObjectsOfType<QATManager>()) all.Add($"thieves {q.delay}");
        foreach (var s in EngineObject.FindObjectsOfType<bumScript>()) all.Add($"ring {s.delay}");
        var timer = TimeScript.Instance!;
        all.Add($"clock {timer.getTime()} {timer.t}");
        // Sorting by ordinal makes the comparison independent of the order in which the engine
        // lists its objects.
        all.Sort(StringComparer.Ordinal);
        return all;
    }

    [Fact]
    public void A_paused_crowded_level_freezes_every_creature_missile_ball_bullet_and_blast()
    {
        // Level 58: fat and magnet devils, both wizards with their circling gold, barrels and two thieves.
        var h = Level(58);
        Score.score = Score.scoreNew = 5000;
        h.Host.Frame();
        ThienThan.heart = true;
        Spawn("bat", 0f, -1f).GetComponent<BatController>()!.delay = 0f;
        Spawn("bat_diamond", 0f, -1f).GetComponent<BatController>()!.delay = 0f;
        h.SkipStartDelay();
        Assert.True(h.Host.RunUntil(() => GameObject.Find("iceBallBase(Clone)") != null, 20f));
        EngineObject.Instantiate(Resources.Load(bumScript.Template), new Vector3(3.9f, 0.9f, 0f), Quaternion.Identity);
        h.Host.RunSeconds(0.1f);
        Assert.NotNull(GameObject.Find("arcaneMissile(Clone)"));
        Assert.NotNull(GameObject.Find("bum(Clone)"));
        Assert.NotEmpty(EngineObject.FindObjectsOfType<QuyAnTrom>());

        TimeScript.paused = true;
        var before = snapshot();
        h.Host.RunSeconds(3f);
        Assert.Equal(before, snapshot());
        TimeScript.paused = false;
        h.Host.RunSeconds(0.5f);
        // Without this check a snapshot that recorded nothing useful would pass the equality
        // above.
        Assert.NotEqual(before, snapshot());
    }
}
