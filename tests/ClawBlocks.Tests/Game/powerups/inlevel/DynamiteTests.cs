/*
 * Follows a stick of dynamite from purchase to throw in a running claw level. PowerUpLevel opens
 * the level, lays out objects and performs catches, and a tap on the icon starts a throw.
 * BoomController.isNem is true while that throw is under way, and ItemManager.num holds the sticks
 * left. The tests together fix when a stick is spent: when it blows up a load, not when the icon
 * is tapped.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.PowerUps;

public class DynamiteTests
{
    /// <summary>
    /// Fails on two icons as well as on none, so each use also checks that the icon is not doubled.
    /// </summary>
    static GameObject bombIcon() => Assert.Single(PowerUpLevel.Named("BoomItemActive(Clone)"));

    [Fact]
    public void Bought_dynamite_is_carried_thrown_at_a_heavy_load_and_the_stock_survives_a_restart()
    {
        var level = new PowerUpLevel();
        var dir = Directory.CreateTempSubdirectory("claw-dynamite").FullName;
        try
        {
            // A store backed by a real directory is needed here, since the test later opens the
            // same directory again to see what was saved.
            PlayerPrefs.Store = new PlayerPrefsStore(dir);
            var dynamite = PowerUpKinds.All[PowerUpKinds.Dynamite];
            PowerUpKinds.Grant(dynamite, video: false);
            PowerUpKinds.Grant(dynamite, video: true);
            // A purchase and a video reward each add one stick, so the stock is 2.
            Assert.Equal(2, ItemManager.num);

            level.Open("").With(("big-stone", 0f, -1.2f));
            level.H.Host.Frame();
            Assert.Contains("x2", level.H.Host.Backend.Texts);
            // Starting from zero makes the later check on scoreNew show that the blown-up load
            // paid nothing.
            Score.score = Score.scoreNew = 0;
            level.Catch(0f, -1.2f);
            // The reference is taken before the throw, because the claw no longer holds the load
            // afterwards and the test still has to see that it was destroyed.
            var load = level.H.Claw.goldDraged!;
            level.TapOn(bombIcon());
            Assert.True(BoomController.isNem);
            Assert.True(level.H.WaitForReturn(5f));

            // The load was blown up on the way: the claw came back empty and fast, paying nothing.
            Assert.False(EngineObject.Alive(load));
            Assert.Equal(0, Score.scoreNew);
            Assert.Equal(1, ItemManager.num);
            // The fallback of -1 tells a count that was never saved apart from a real one.
            Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.NumBoom, -1));
            Assert.Equal(new Vector3(2.05f, 2.0f, 0f), bombIcon().transform.position);
            level.H.Host.Frame();
            Assert.Contains("x1", level.H.Host.Backend.Texts);

            // The app is closed and opened again: the claw menu reads the stock back from the saved settings.
            ((PlayerPrefsStore)PlayerPrefs.Store).Close();
            // The statics are reset and a new store is opened on the same directory, so the stock
            // of 1 has to come from disk through MenuStarts.
            ClawFixture.ResetStatics();
            PlayerPrefs.Store = new PlayerPrefsStore(dir);
            ClawRun.MenuStarts();
            Assert.Equal(1, ItemManager.num);
            level.H.OpenLevel(2);
            Assert.NotNull(bombIcon());
            ((PlayerPrefsStore)PlayerPrefs.Store).Close();
        }
        finally
        {
            // The static store is replaced before its directory is deleted, so later tests do not
            // work on a folder that is gone.
            PlayerPrefs.Store = PlayerPrefsStore.InMemory();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_throw_needs_a_load_coming_up_and_is_cancelled_without_cost_when_the_claw_arrives_first()
    {
        // The gold lies at y 0.2, near the top, so the claw is home before the stick lands. A load
        // at -1.2, as in the other tests, leaves time for the hit.
        var level = new PowerUpLevel().Open("dynamite").With(("small-gold", 0f, 0.2f));
        var icon = bombIcon();

        // Swinging, nothing to blow up: the tap does nothing.
        level.TapOn(icon);
        Assert.False(BoomController.isNem);

        // A light load close to the top arrives before the wind-up is over.
        level.Catch(0f, 0.2f);
        level.TapOn(icon);
        Assert.True(BoomController.isNem);
        Assert.True(level.H.WaitForReturn(5f));
        level.H.Host.Frame();
        Assert.False(BoomController.isNem);
        // The stick is still there because a throw that hits nothing costs nothing, and the icon
        // is back in its place.
        Assert.Equal(1, ItemManager.num);
        Assert.Equal(new Vector3(2.05f, 2.0f, 0f), bombIcon().transform.position);
        // The total must be 101, so the load was paid as a normal catch, unlike one that is blown
        // up.
        Assert.Equal(100, Score.scoreNew - 1);
    }

    [Fact]
    public void The_last_stick_leaves_no_icon_and_a_bag_dynamite_brings_it_back_once()
    {
        var level = new PowerUpLevel().Open("dynamite").With(("big-stone", 0f, -1.2f), ("mystery-bag", -1.5f, -0.8f));
        level.Catch(0f, -1.2f);
        level.TapOn(bombIcon());
        Assert.True(level.H.WaitForReturn(5f));
        level.H.Host.Frame();
        Assert.Empty(PowerUpLevel.Named("BoomItemActive(Clone)"));
        Assert.Equal(0, ItemManager.num);

        level.Catch(-1.5f, -0.8f);
        // Seeded after the catch and before the return, so that random draws made during the drop
        // cannot shift the bag's prize. SeedForBag(6) leads to dynamite here.
        Rand.Seed(PowerUpLevel.SeedForBag(6));
        Assert.True(level.H.WaitForReturn());
        // The prize takes time to reach its place; only then are the count and the icon checked.
        level.H.Host.RunSeconds(3f);
        Assert.Equal(1, ItemManager.num);
        Assert.Equal(new Vector3(2.05f, 2.0f, 0f), bombIcon().transform.position);
    }

    [Fact]
    public void A_spinach_prize_arriving_while_one_stick_is_held_leaves_one_dynamite_icon()
    {
        var level = new PowerUpLevel().Open("dynamite").With(("mystery-bag", 0f, -0.8f));
        level.Catch(0f, -0.8f);
        Rand.Seed(PowerUpLevel.SeedForBag(5));
        Assert.True(level.H.WaitForReturn());
        Assert.True(InstanceItem.isSpinach);
        var prize = Assert.Single(PowerUpLevel.Named("SpinachItem(Clone)"));
        Assert.NotNull(prize.GetComponent<mysteryItem>());
        level.H.Host.RunSeconds(3f);
        Assert.Empty(PowerUpLevel.Named("SpinachItem(Clone)"));
        // The spinach prize is gone after its flight, and its arrival must not add a second
        // dynamite icon beside the one for the stick already held.
        Assert.Single(PowerUpLevel.Named("BoomItemActive(Clone)"));
        Assert.Equal(1, ItemManager.num);
    }

    [Fact]
    public void A_stick_still_in_the_air_when_the_level_ends_does_not_block_the_next_levels_dynamite()
    {
        var level = new PowerUpLevel().Open("dynamite").With(("big-stone", 0f, -1.2f));
        level.Catch(0f, -1.2f);
        level.TapOn(bombIcon());
        Assert.True(BoomController.isNem);
        // The scene changes in mid-throw. Since isNem is static it would outlive the level, so it
        // must be cleared, and the stick that never hit stays in stock.
        level.H.Host.LoadScene("Target");
        level.H.Host.Frame();
        Assert.False(BoomController.isNem);
        Assert.Equal(1, ItemManager.num);

        level.H.OpenLevel(2);
        level.With(("big-stone", 0f, -1.2f));
        level.Catch(0f, -1.2f);
        level.TapOn(bombIcon());
        Assert.True(level.H.WaitForReturn(5f));
        // A count of 0 shows that the second level's throw really hit; a flag left set would have
        // blocked the tap and kept the stick.
        Assert.Equal(0, ItemManager.num);
    }
}
