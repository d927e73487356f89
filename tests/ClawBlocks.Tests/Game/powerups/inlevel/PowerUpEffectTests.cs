/*
 * Measures one number per power-up in a running level and compares it with a table that mostly
 * pairs a plain row with a powered one. Open grants the items and starts the level, then a helper
 * sets up its own mine, plays the catch or flight and returns the result as a float. Random prizes
 * are made repeatable by reseeding Rand just before the bag opens. Score, stock and Rand are
 * static, so each helper resets them or takes a starting value first.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.PowerUps;

/// <summary>Each power-up in a real level: what it changes against the same level without it.</summary>
public class PowerUpEffectTests
{
    /// <summary>Power-ups granted → what is measured in the level → the value it must have.</summary>
    public static TheoryData<string, string, float> Effects => new()
    {
        { "", "small-stone pays", 10 },
        { "stone", "small-stone pays", 30 },
        { "", "big-stone pays", 20 },
        { "stone", "big-stone pays", 60 },
        { "", "pink-gem pays", 600 },
        { "diamond", "pink-gem pays", 900 },
        { "diamond,stone", "gem2 pays", 800 },
        { "", "clock starts at", 60 },
        { "clock", "clock starts at", 75 },
        { "", "big-stone reels at", 0.25f },
        { "spinach", "big-stone reels at", 1.5f },
        { "spinach", "empty claw reels at", 7f },
        { "", "aiming light length", 0 },
        { "superclaw", "aiming light length", 5 },
        { "", "magnet icons", 0 },
        { "magnet", "magnet icons", 1 },
        { "", "dynamite icons", 0 },
        { "dynamite,dynamite,dynamite", "dynamite icons", 1 },
        { "", "diamond bat flies", 1 },
        { "snow", "diamond bat flies", 0 },
        { "snow", "plain bat flies", 1 },
        { "", "dynamite bag adds sticks", 1 },
        { "clover", "dynamite bag adds sticks", 0 },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_power_up_changes_its_own_number_in_the_level(string items, string measure, float expected)
    {
        // The items are granted before the level opens, as the shop would do; for example stone
        // lifts the small-stone pay from 10 to 30.
        var level = new PowerUpLevel().Open(items);
        // The clock and the icons are read straight after opening, before the start delay is
        // skipped, so the clock still shows its full 60 or 75.
        float got = measure switch
        {
            "small-stone pays" => pay(level, "small-stone"),
            "big-stone pays" => pay(level, "big-stone"),
            "pink-gem pays" => pay(level, "pink-gem"),
            "gem2 pays" => pay(level, "gem2"),
            "clock starts at" => level.H.Timer.getTime(),
            "big-stone reels at" => reel(level, "big-stone"),
            "empty claw reels at" => reelEmpty(level),
            "aiming light length" => light(level),
            "magnet icons" => PowerUpLevel.Named("MagnetItemActive(Clone)").Length,
            "dynamite icons" => PowerUpLevel.Named("BoomItemActive(Clone)").Length,
            "diamond bat flies" => batFlies(level, "bat_diamond"),
            "plain bat flies" => batFlies(level, "bat"),
            "dynamite bag adds sticks" => bagSticks(level),
            _ => throw new ArgumentException(measure),
        };
        Assert.Equal(expected, got, 3);
    }

    [Fact]
    public void Icons_stand_on_the_row_at_its_height_for_the_layout()
    {
        // Level 45 and level 46 stand for the two row heights; only y differs, while each icon
        // keeps its x.
        foreach (var (level, row) in new[] { (45, 2.0f), (46, 2.14f) })
        {
            new PowerUpLevel().Open("magnet,dynamite", level);
            var magnet = Assert.Single(PowerUpLevel.Named("MagnetItemActive(Clone)"));
            var bomb = Assert.Single(PowerUpLevel.Named("BoomItemActive(Clone)"));
            Assert.Equal(new Vector3(1.7f, row, 0), magnet.transform.position);
            Assert.Equal(new Vector3(2.05f, row, 0), bomb.transform.position);
        }
    }

    [Fact]
    public void A_clover_bag_that_would_give_money_gives_half_as_much_again()
    {
        int seed = PowerUpLevel.SeedForBag(4);
        Rand.Seed(seed);
        // Throws away the draw that picks the outcome, so the next one is the amount the bag will
        // draw from the same seed.
        Rand.Range(4, 6);
        int drawn = Rand.Range(100, 600);
        // The cast drops the fraction: a draw of 101 becomes 151.5 and pays 151.
        foreach (var (items, expected) in new[] { ("", drawn), ("clover", (int)(drawn * 1.5f)) })
        {
            var level = new PowerUpLevel().Open(items).With(("mystery-bag", 0f, -0.8f));
            Score.score = Score.scoreNew = 0;
            level.Catch(0f, -0.8f);
            // Seeded after the catch, so that draws made while the claw travels cannot shift the
            // bag's sequence.
            Rand.Seed(seed);
            Assert.True(level.H.WaitForReturn());
            Assert.Equal(4, Hook.indexBag);
            Assert.Equal(expected, Score.scoreNew);
        }
    }

    static float pay(PowerUpLevel level, string name)
    {
        level.With((name, 0f, -0.8f));
        // Cleared before the catch so that scoreNew holds nothing but the price of this object.
        Score.score = Score.scoreNew = 0;
        level.Catch(0f, -0.8f);
        Assert.True(level.H.WaitForReturn());
        return Score.scoreNew;
    }

    static float reel(PowerUpLevel level, string name)
    {
        level.With((name, 0f, -0.8f));
        level.Catch(0f, -0.8f);
        // One more frame lets the miner update with the load on the claw before its speed is read.
        level.H.Host.Frame();
        return level.H.Miner.speedHook;
    }

    static float reelEmpty(PowerUpLevel level)
    {
        level.With();
        // Catch cannot serve here, since it waits for a live object in the claw; this drop only
        // waits for the claw to turn back up.
        Assert.True(level.H.AimAndDrop(0f, -2f));
        Assert.True(level.H.Host.RunUntil(() => wagonController.isDragUp, 5f));
        level.H.Host.Frame();
        return level.H.Miner.speedHook;
    }

    /// <summary>How far the claw's line reaches beyond the claw while it swings.</summary>
    static float light(PowerUpLevel level)
    {
        level.With();
        level.H.Host.RunFrames(10);
        var line = level.H.Claw.render!;
        var miner = level.H.Miner.transform.position;
        var end = line.GetPosition(1);
        // A line whose second point lies on the miner has no light and counts as 0; otherwise the
        // length is measured from the claw, not from the miner.
        return Vector3.Distance(end, miner) < 1e-3f ? 0f : Vector3.Distance(end, level.H.Claw.transform.position);
    }

    /// <summary>1 when a bat made in the level crosses the mine within 15 s, 0 when it stays where it was made.</summary>
    static float batFlies(PowerUpLevel level, string bat)
    {
        level.With();
        var go = EngineObject.Instantiate(Resources.Load(bat), new Vector3(0.5f, -0.5f, 0f), Quaternion.Identity)!;
        level.H.Host.Frame();
        // Taken after the first frame, so any placing done in that frame does not count as flight.
        var from = go.transform.position;
        bool frozen = go.GetComponentInChildren<IceController>() != null;
        level.H.Host.RunSeconds(15f);
        float moved = Vector3.Distance(from, go.transform.position);
        // Ice and standing still must go together: a bat that moves while frozen, or stops without
        // ice, fails here whatever the row expects.
        Assert.Equal(moved < 1e-4f, frozen);
        // A drift of 0.3 without ice passes the check above but returns 0, so a row that expects
        // flight still fails.
        return moved > 0.5f ? 1 : 0;
    }

    /// <summary>Sticks a mystery bag adds when it opens to the dynamite draw.</summary>
    static float bagSticks(PowerUpLevel level)
    {
        level.With(("mystery-bag", 0f, -0.8f));
        // Read after the level is open, so only sticks from the bag enter the difference.
        int before = ItemManager.num;
        level.Catch(0f, -0.8f);
        // Outcome 6 is the dynamite draw; with clover the same seed must add no stick.
        Rand.Seed(PowerUpLevel.SeedForBag(6));
        Assert.True(level.H.WaitForReturn());
        // The prize swells, flies to the row and lands there.
        level.H.Host.RunSeconds(3f);
        // No prize may still be in flight, or the count read below could be too early.
        Assert.Empty(EngineObject.FindObjectsOfType<mysteryItem>());
        Assert.Equal(ItemManager.num, PlayerPrefs.GetInt(ClawKeys.NumBoom, 0));
        return ItemManager.num - before;
    }
}
