/*
 * Plays the duel between a magnet devil that holds the claw and the magnet icon that frees it.
 * Each test opens a level with the magnet granted, and the first two let a devil catch the claw
 * before tapping the icon. Progress is read from static flags: Hook.isQuyNC while the claw is
 * held, MagnetController.isNem while a throw is under way.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.PowerUps;

public class MagnetTests
{
    /// <summary>A magnet devil standing still where the claw can reach it.</summary>
    static GameObject devil(float x, float y)
    {
        var go = new GameObject("quy_nam_cham");
        go.transform.position = new Vector3(x, y, 0);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<CircleCollider2D>().radius = 0.25f;
        go.AddComponent<QuyNamCham>();
        return go;
    }

    /// <summary>
    /// Fails on zero or several icons, so waiting conditions must check the count before calling
    /// it.
    /// </summary>
    static GameObject magnetIcon() => Assert.Single(PowerUpLevel.Named("MagnetItemActive(Clone)"));

    [Fact]
    public void The_thrown_magnet_frees_the_claw_at_once_and_flies_home_ready_again()
    {
        var level = new PowerUpLevel().Open("magnet").With();
        // Made after With, which would otherwise clear it out with the rest of the mine.
        var d = devil(0f, -0.8f);
        Assert.True(level.H.AimAndDrop(0f, -0.8f));
        Assert.True(level.H.Host.RunUntil(() => Hook.isQuyNC, 3f));

        // A tap while no throw is under way; a second tap meanwhile changes nothing.
        level.TapOn(magnetIcon());
        Assert.True(MagnetController.isNem);
        level.TapOn(magnetIcon());
        Assert.True(level.H.Host.RunUntil(() => wagonController.isDragUp, 2.5f), "the claw is freed well before the 4 s hold ends");
        Assert.False(EngineObject.Alive(level.H.Claw.goldDraged));
        Assert.True(level.H.WaitForReturn(5f));
        // The count comes first because magnetIcon would throw inside the wait, not return false,
        // whenever there is not exactly one icon.
        Assert.True(level.H.Host.RunUntil(() => PowerUpLevel.Named("MagnetItemActive(Clone)").Length == 1
            && magnetIcon().transform.parent == null && !magnetIcon().GetComponent<MagnetController>()!.moveBack, 5f));

        Assert.False(Hook.isQuyNC);
        Assert.True(d.GetComponent<QuyNamCham>()!.move);
        Assert.False(d.GetComponent<Collider2D>()!.isTrigger);
        Assert.Equal(new Vector3(1.7f, 2.0f, 0f), magnetIcon().transform.position);
        Assert.Equal(-1f, level.H.Miner.delayQNC);
    }

    [Fact]
    public void A_magnet_thrown_just_before_the_devil_lets_go_turns_back_without_touching_it()
    {
        // Opening is a separate step here because the tips must be marked as seen before the level
        // starts.
        var level = new PowerUpLevel();
        // Level 46 holds a wizard and thieves, whose first-time tips would pause the level.
        level.H.SeenCreatureTips();
        level.Open("magnet", 46).With();
        devil(0f, -0.8f);
        Assert.True(level.H.AimAndDrop(0f, -0.8f));
        Assert.True(level.H.Host.RunUntil(() => Hook.isQuyNC, 3f));
        // Uses up 3.6 s of the 4 s hold, so the devil lets go about 0.4 s after the tap, within
        // the 1 s wait below.
        level.H.Host.RunSeconds(3.6f);
        level.TapOn(magnetIcon());
        Assert.True(MagnetController.isNem);
        // The devil's own 4 s end while the miner still winds up.
        Assert.True(level.H.Host.RunUntil(() => wagonController.isDragUp, 1f));
        level.H.Host.Frame();
        Assert.False(MagnetController.isNem);
        Assert.True(level.H.Host.RunUntil(() => PowerUpLevel.Named("MagnetItemActive(Clone)").Length == 1
            && magnetIcon().GetComponent<MagnetController>()!.moveBack == false, 3f));
        // The row is at 2.14 in level 46, against 2.0 in the level 1 tests.
        Assert.Equal(new Vector3(1.7f, 2.14f, 0f), magnetIcon().transform.position);
    }

    [Fact]
    public void A_tap_on_the_magnet_while_no_devil_holds_the_claw_does_nothing()
    {
        var level = new PowerUpLevel().Open("magnet").With();
        level.TapOn(magnetIcon());
        // Gives a wrongly started throw time to show before the flag and position are checked.
        level.H.Host.RunSeconds(1.5f);
        Assert.False(MagnetController.isNem);
        Assert.Null(magnetIcon().transform.parent);
        Assert.Equal(new Vector3(1.7f, 2.0f, 0f), magnetIcon().transform.position);
    }
}
