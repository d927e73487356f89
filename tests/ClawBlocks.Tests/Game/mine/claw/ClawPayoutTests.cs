/*
 * Checks the money side of the claw: what a catch pays, the combo streak, the mystery bag, the
 * digit sprites of money numbers, and the tables for swing, reel, clock and ornament. The payout
 * tests skip the drop itself: setUp builds a bare Hook in a headless host, carried hangs an object
 * on it, and addScore followed by reaction does what a finished catch would trigger. Results land
 * in static fields of Score and Hook, which outlive a test, so tests set or clear the ones they
 * depend on. The table tests call pure static functions and need no scene.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawPayoutTests
{
    /// <summary>
    /// Gives a Hook without a level around it. One frame runs after the component is added, and the
    /// scores are zeroed after that frame, so scoreNew afterwards equals exactly what a test
    /// earned. The fixed seed makes random draws repeat from run to run.
    /// </summary>
    static (HeadlessHost host, Hook hook) setUp()
    {
        ClawFixture.FreshStore();
        var host = new HeadlessHost();
        MineTemplates.Register();
        Rand.Seed(99);
        var hook = new GameObject("hook").AddComponent<Hook>();
        host.Frame();
        Score.score = Score.scoreNew = 0;
        return (host, hook);
    }

    /// <summary>
    /// Puts the named object in the claw as if it had been caught: the copy becomes a child of the
    /// hook, keeping its world position, and goldDraged points at it, which is where the hook looks
    /// for its catch.
    /// </summary>
    static GameObject carried(Hook hook, string name)
    {
        var copy = ClawObjects.Place(name, Vector3.Zero)!;
        copy.transform.SetParent(hook.transform, true);
        hook.goldDraged = copy;
        return copy;
    }

    /// <summary>
    /// The two item flags are static, so every case sets both, also to false, and no case inherits
    /// a bought item from another. The rock book triples stones (10 to 30, 20 to 60), and the
    /// polish makes a pink gem worth half as much again (600 to 900).
    /// </summary>
    [Theory]
    [InlineData("small-gold", false, false, 100)]
    [InlineData("normal-gold", false, false, 250)]
    [InlineData("big-gold", false, false, 500)]
    [InlineData("small-gold_DW", false, false, 100)]
    [InlineData("small-stone", false, false, 10)]
    [InlineData("small-stone", true, false, 30)]
    [InlineData("big-stone", false, false, 20)]
    [InlineData("big-stone", true, false, 60)]
    [InlineData("bone", false, false, 2)]
    [InlineData("pink-gem", false, false, 600)]
    [InlineData("pink-gem", false, true, 900)]
    [InlineData("gem2", false, true, 800)]
    [InlineData("gem_love", false, false, 800)]
    public void Each_catch_pays_its_money(string name, bool rockBook, bool diamondPolish, int pay)
    {
        var (_, hook) = setUp();
        InstanceItem.isStone = rockBook;
        InstanceItem.isDiamondADS = diamondPolish;
        carried(hook, name);
        hook.addScore();
        Assert.Equal(pay, Score.scoreNew);
        Assert.Equal(pay, hook.moneyAdded);
    }

    [Fact]
    public void A_bat_with_a_diamond_shows_602_or_902_with_the_polish()
    {
        var (_, hook) = setUp();
        // Renaming a placed gem is enough to stand for the bat, because the pay goes by the
        // object's name. The money number's own name is the amount it shows.
        var bat = carried(hook, "pink-gem");
        bat.name = "bat_diamond";
        hook.addScore();
        hook.reaction();
        var shown = EngineObject.FindObjectsOfType<Money>().Single().gameObject.name;
        Assert.Equal("602", shown);
    }

    [Fact]
    public void Three_good_catches_in_a_row_earn_a_combo_bonus_of_100_and_the_fourth_200()
    {
        // Each normal gold pays 250, so whatever scoreNew gained beyond that is the bonus. The
        // third catch raises it by 350 and leaves 100 in extra[2], the fourth by 450 and leaves
        // 200.
        var (host, hook) = setUp();
        int[] extra = new int[4];
        for (int i = 0; i < 4; i++)
        {
            // Let the previous money arrive so every catch counts as a fresh gap.
            Score.score = Score.scoreNew;
            int before = Score.scoreNew;
            carried(hook, "normal-gold");
            hook.addScore();
            hook.reaction();
            extra[i] = Score.scoreNew - before - 250;
            EngineObject.Destroy(hook.goldDraged);
            hook.goldDraged = null;
            // Clears the catch flags for the next round but leaves the streak alone: countCombo
            // still reads 4 at the end, after four of these calls.
            Hook.clear();
            host.Frame();
        }
        Assert.Equal(new[] { 0, 0, 100, 200 }, extra);
        Assert.Equal(4, Hook.countCombo);
    }

    [Theory]
    [InlineData("small-stone")]
    [InlineData("bone")]
    [InlineData("small-gold")]
    public void A_poor_catch_breaks_the_streak(string name)
    {
        var (_, hook) = setUp();
        // Starts from a running streak, so the zero below can only come from this catch and not
        // from a fresh counter.
        Hook.countCombo = 5;
        carried(hook, name);
        hook.addScore();
        hook.reaction();
        Assert.Equal(0, Hook.countCombo);
    }

    [Fact]
    public void A_bag_never_gives_dynamite_while_the_clover_is_active()
    {
        // Sixty seeds give sixty repeatable draws. Outcome 6 must be absent from all of them, and
        // outcome 5 must turn up, so the draws are shown to vary. Outcome 4 pays money, between
        // 150 and 900.
        var (_, hook) = setUp();
        InstanceItem.isClover = true;
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            Rand.Seed(i);
            carried(hook, "mystery-bag");
            hook.addScore();
            seen.Add(Hook.indexBag);
            if (Hook.indexBag == 4) Assert.InRange(hook.moneyAdded, 150, 900);
        }
        Assert.DoesNotContain(6, seen);
        Assert.Contains(5, seen);
    }

    /// <summary>
    /// There is one offset more than the number has digits, so 7 gives two. 100 and 101 are equally
    /// long yet differ from the third offset on: the spacing depends on which digits stand there,
    /// not just on how many.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 0.25f, 0.57f })]
    [InlineData(10, new[] { 0.25f, 0.55f, 0.87f })]
    [InlineData(100, new[] { 0.25f, 0.55f, 0.95f, 1.27f })]
    [InlineData(101, new[] { 0.25f, 0.55f, 0.88f, 1.20f })]
    public void Gained_money_digits_follow_the_spacing_table(int money, float[] xs)
    {
        var layout = CreateMoney.SignedLayout(money);
        Assert.Equal(xs.Length, layout.Length);
        for (int i = 0; i < xs.Length; i++) Assert.Equal(xs[i], layout[i], 3);
    }

    [Fact]
    public void Money_numbers_are_built_from_digit_sprites()
    {
        var (_, _) = setUp();
        var plain = CreateMoney.create(305, 1f, 0f, 0f);
        Assert.Equal("305", plain.name);
        Assert.Equal(new[] { "number_3(Clone)", "number_0(Clone)", "number_5(Clone)" }, plain.transform.Children.Select(c => c.gameObject.name));
        // The last digit of 305 stands 0.36 to the right of the x of 1 passed in.
        Assert.Equal(1.36f, plain.transform.GetChild(2).position.X, 3);
        // Zero has no digits to draw, so the number is an object without children.
        Assert.Empty(CreateMoney.create(0, 0, 0, 0).transform.Children);

        var lost = CreateMoney.createMoneySub(20, 0f, 0f, 0f);
        Assert.Equal(new[] { "sub(Clone)", "moneyGold 2(Clone)", "moneyGold 0(Clone)", "moneyGold 10(Clone)" }, lost.transform.Children.Select(c => c.gameObject.name));
    }

    /// <summary>
    /// The cases 11 and 10 sit on both sides of a threshold: at 11 seconds the speed is still 120,
    /// at 10 it is 130.
    /// </summary>
    [Theory]
    [InlineData(60, 80)]
    [InlineData(41, 90)]
    [InlineData(11, 120)]
    [InlineData(10, 130)]
    public void The_swing_quickens_as_time_runs_out(int secondsLeft, int degreesPerSecond)
        => Assert.Equal(degreesPerSecond, wagonController.SwingSpeedFor(secondsLeft));

    /// <summary>
    /// An empty flag stands for an empty claw. The potion is no fixed factor: it doubles the empty
    /// claw (3.5 to 7) but makes a big stone six times faster (0.25 to 1.5).
    /// </summary>
    [Theory]
    [InlineData("", false, 3.5f)]
    [InlineData("", true, 7f)]
    [InlineData("isBigStone", false, 0.25f)]
    [InlineData("isBigStone", true, 1.5f)]
    [InlineData("isSmallStone", true, 1.05f)]
    [InlineData("is500", true, 1.65f)]
    [InlineData("isBag", false, 2f)]
    [InlineData("isDiamond", false, 2.5f)]
    public void Reel_speed_follows_the_catch_and_the_strength_potion(string flag, bool spinach, float speed)
    {
        Hook.clear();
        // The catch is a public static bool on Hook, set by name. Since it is static, the flags
        // are cleared before and after each case.
        if (flag.Length > 0) typeof(Hook).GetField(flag)!.SetValue(null, true);
        Assert.Equal(speed, wagonController.ReelSpeedFor(spinach), 3);
        Hook.clear();
    }

    [Theory]
    [InlineData(65, "01 : 05")]
    [InlineData(70, "01 : 10")]
    [InlineData(60, "01 : 00")]
    [InlineData(9, "00 : 9")]
    public void The_clock_text_reads_minutes_and_seconds(int seconds, string text)
        => Assert.Equal(text, TimeScript.TimeText(seconds));

    /// <summary>
    /// The height grows in a straight line with score / target and stops at the full target. On
    /// layout 10 it runs from 1.02 to 1.40, so half the target gives 1.02 + 0.38 / 2 = 1.21, and
    /// 2000 of 900 stays at 1.40. Layout 31 has a higher top, 1.60.
    /// </summary>
    [Theory]
    [InlineData(0, 900, 10, 1.02f)]
    [InlineData(450, 900, 10, 1.21f)]
    [InlineData(2000, 900, 10, 1.40f)]
    [InlineData(2000, 900, 31, 1.60f)]
    public void The_money_ornament_rises_with_the_share_of_the_target(int score, int target, int layout, float y)
        => Assert.Equal(y, GoldDragedController.HeightFor(score, target, layout), 3);

    [Fact]
    public void The_flying_money_number_reaches_the_display_goes_back_to_the_pool_and_paying_again_allocates_nothing()
    {
        var (host, hook) = setUp();
        host.Backend.Recording = false;
        // A sound player of this scene plays the arrival sound (an earlier test's may still be set).
        SoundsEffect.RegisterTemplate();
        ClawDialogs.Spawn("prefabs/SoundsEffect");
        Assert.NotNull(SoundsEffect.Instance);
        SoundsEffect.enable = true;
        var silent = (SilentAudioBackend)host.Engine.Module<AudioModule>()!.Backend;
        // Sends off one number and runs frames until none is in the air, so by the next payout the
        // previous number is back in the pool.
        void payAndWait(int money)
        {
            hook.createMon(money);
            Assert.True(host.RunUntil(() => !Money.AnyFlying, 5f), "the number never arrived");
        }
        payAndWait(250);
        Assert.True(Score.isIncrease);
        Assert.Empty(EngineObject.FindObjectsOfType<Money>());

        // Warm: numbers of every digit have been built once (a number's name is made once too); then payouts reuse them.
        int played = 0;
        // 1234567890 holds every digit once, so it needs more sprites than 250 does. The play
        // count is taken when the measured window starts, so sounds from the warm-up do not count.
        SteadyFrames.AssertSteady(() =>
        {
            payAndWait(1234567890);
            payAndWait(250);
        }, 2, "paying two numbers", startWindow: () => played = silent.PlayCount, quietFrames: 2);
        Assert.True(silent.PlayCount > played, "no arrival sound was played");

        // A reused number shows its own digits only.
        hook.createMon(250);
        host.Frame();
        var shown = EngineObject.FindObjectsOfType<Money>().Single().gameObject;
        Assert.Equal("250", shown.name);
        // Three digits and two more sprites. Leftovers from the ten-digit number before it would
        // raise the count.
        Assert.Equal(5, shown.transform.childCount);
    }
}
