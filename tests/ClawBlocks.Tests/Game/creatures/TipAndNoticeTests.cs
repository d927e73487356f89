/*
 * Follows first-time tips, snow magic and short notices from their creation to their removal. A
 * tip shown through ShowOnce stores its key in PlayerPrefs, so a second request for the same key
 * yields null; it may pause the level, and then has to undo that pause alone. The tip tests
 * advance time through the level harness, while the snow and notice tests step Engine.Current
 * directly in sixtieths of a second. Timings are checked by stopping shortly before and shortly
 * after a change is due.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.PowerUps;

public class TipAndNoticeTests
{
    [Fact]
    public void A_first_time_tip_grows_shows_fades_and_then_ends_the_pause_of_the_level()
    {
        var level = new PowerUpLevel().Open("").With();
        // The clock reading before the tip is the yardstick for the end: equal when the tip has
        // gone, lower once the level has run on.
        int left = level.H.Timer.getTime();
        var go = tip.ShowOnce(ClawKeys.TipQuyAnTrom, Vector3.Zero, pause: true)!;
        Assert.NotNull(go);
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.TipQuyAnTrom, 0));
        tip.GoldenShimmer(go);
        Assert.NotNull(go.transform.GetChild(0).gameObject.GetComponent<SpriteEffect>());
        var t = go.GetComponent<tip>()!;
        var picture = t.ren!;

        // Growing from nothing for about a second, while the level stands still.
        level.H.Host.RunSeconds(0.5f);
        Assert.True(t.isTipAnTrom);
        // Growth takes about a second, so half a second in the scale should be near 0.5; the range
        // leaves a tenth on either side.
        Assert.InRange(go.transform.localScale.X, 0.4f, 0.6f);
        Assert.True(level.H.Host.RunUntil(() => !t.isTipAnTrom, 1f));
        Assert.Equal(1f, picture.color.a);
        // Three seconds at full size.
        level.H.Host.RunSeconds(2.9f);
        Assert.Equal(1f, picture.color.a);
        Assert.True(TimeScript.paused);
        // Then it fades at 0.7 a second and lets the level run again.
        level.H.Host.RunSeconds(0.8f);
        // Of these 0.8 seconds the first 0.1 completes the three-second hold, which leaves 0.7
        // seconds of fading: 1 - 0.7 × 0.7 = 0.51, the middle of the accepted range.
        Assert.InRange(picture.color.a, 0.35f, 0.65f);
        // About 0.51 of alpha is left, which takes some 0.73 seconds at 0.7 a second, so 1.2 is
        // enough.
        Assert.True(level.H.Host.RunUntil(() => !TimeScript.paused, 1.2f));
        level.H.Host.Frame();
        Assert.False(EngineObject.Alive(go));
        Assert.Equal(left, level.H.Timer.getTime());
        // The clock reads in whole seconds, so it needs more than one second of play to be sure of
        // a lower value.
        level.H.Host.RunSeconds(1.1f);
        Assert.True(level.H.Timer.getTime() < left);

        // The tip is met only once.
        Assert.Null(tip.ShowOnce(ClawKeys.TipQuyAnTrom, Vector3.Zero, pause: true));
        // A refused tip must not pause either, since there would be no object to end that pause.
        Assert.False(TimeScript.paused);
    }

    [Theory]
    // tip, whether it pauses the level (as its creature shows it), pause board opened while it shows, level paused after it
    [InlineData(ClawKeys.TipQuyNamCham, false, true, true)]
    [InlineData(ClawKeys.TipThienThan, false, true, true)]
    [InlineData(ClawKeys.TipQuyNamCham, false, false, false)]
    [InlineData(ClawKeys.TipQuyAnTrom, true, false, false)]
    public void A_tip_ends_only_the_pause_it_made(string key, bool pauses, bool boardOpened, bool pausedAfter)
    {
        var level = new PowerUpLevel().Open("").With();
        var go = Tips.ShowOnce(key, Vector3.Zero, pauses, Tips.Shimmer.None)!;
        Assert.Equal(pauses, TimeScript.paused);
        level.H.Host.RunSeconds(1.5f);
        // Opened 1.5 seconds in, while the tip is still up. In these rows the tip made no pause
        // itself, so the board's pause has to outlive it.
        if (boardOpened) ControllerApplication.Pause(false);

        Assert.True(level.H.Host.RunUntil(() => !EngineObject.Alive(go), 8f), "the tip ends");
        // One more frame gives a late change to the pause flag the chance to show itself.
        level.H.Host.Frame();

        Assert.Equal(pausedAfter, TimeScript.paused);
        Assert.Equal(boardOpened, EngineObject.FindObjectOfType<MenuPauseScript>() != null);
    }

    [Theory]
    // claw levels whose first creature tips players meet, and the tip shown there
    [InlineData(5, ClawKeys.TipThienThan)]
    [InlineData(22, ClawKeys.TipQuyAnTrom)]
    public void A_tip_is_drawn_over_every_stone_bone_and_nugget_of_the_mine(int levelNumber, string key)
    {
        var h = Creatures.CreatureFixture.Level(levelNumber);
        PlayerPrefs.DeleteKey(key); // met for the first time here
        var go = Tips.ShowOnce(key, new Vector3(0f, 0.3f, 0f), pause: true, Tips.Shimmer.Rainbow)!;
        // Waits for the growth to finish, so the draw order is judged with the tip at full size.
        Assert.True(h.Host.RunUntil(() => !go.GetComponent<tip>()!.isTipAnTrom, 2f));
        h.Host.Frame();

        var frame = h.Host.Backend.LastFrame;
        // A tip consists of several objects, so a draw call is matched by its owner's place under
        // the tip's transform and not by name.
        bool ofTip(DrawCall c) => c.owner != null && c.owner.transform.IsChildOf(go.transform);
        // Mine objects are known by their sorting layer. The tip's own parts are left out, or a
        // part on one of these layers would count on both sides.
        bool ofMine(DrawCall c) => c.owner?.GetComponent<SpriteRenderer>() is { sortingLayerName: "Gold" or "Default" } && !ofTip(c);
        int firstOfTip = frame.ToList().FindIndex(ofTip);
        int lastOfMine = frame.ToList().FindLastIndex(ofMine);
        // FindIndex and FindLastIndex give -1 when nothing matches, and -1 for the mine would pass
        // the order check below. Both are therefore tested first.
        Assert.True(firstOfTip >= 0, "the tip is not drawn");
        Assert.True(lastOfMine >= 0, "the mine's objects are not drawn");
        // Later draw calls cover earlier ones, so if the last mine object comes before the first
        // piece of the tip, the whole tip lies on top.
        Assert.True(lastOfMine < firstOfTip, frame[lastOfMine].what + " is drawn over the tip");
    }

    [Fact]
    public void Every_creature_tip_can_be_spawned_by_its_name()
    {
        new ClawLevelHarness();
        foreach (var name in tip.Names)
        {
            var go = EngineObject.Instantiate(Resources.Load(name));
            Assert.NotNull(go!.GetComponent<tip>());
            Assert.NotNull(go.GetComponent<tip>()!.ren!.sprite);
        }
    }

    [Fact]
    public void Snow_magic_freezes_a_diamond_bat_where_it_was_made_and_leaves_other_bats_flying()
    {
        new ClawLevelHarness().OpenLevel(1);
        // This flag is static and outlives the level, which is why the test ends by clearing the
        // items.
        InstanceItem.isSnowADS = true;
        var diamondBat = bat("bat_diamond", "diamond");
        var plainBat = bat("bat", "money2");
        Assert.True(IceController.FreezeIfSnow(diamondBat, diamondBat.GetComponent<Flapper>()));
        Assert.False(IceController.FreezeIfSnow(plainBat, plainBat.GetComponent<Flapper>()));
        // The component checks come after a frame, which gives the engine time to carry out the
        // removal.
        Engine.Current.Step(1f / 60f);
        Assert.Null(diamondBat.GetComponent<Flapper>());
        Assert.False(diamondBat.GetComponent<SpriteAnimator>()!.enabled);
        Assert.NotNull(diamondBat.GetComponentInChildren<IceController>());
        Assert.NotNull(plainBat.GetComponent<Flapper>());
        Assert.Null(plainBat.GetComponentInChildren<IceController>());

        // The frost sheds spinning flakes that fade away.
        var host = Engine.Current;
        // 120 steps make two seconds, time for flakes to be shed and move off before their
        // distance from the bat is measured.
        for (int i = 0; i < 120; i++) host.Step(1f / 60f);
        var flakes = EngineObject.FindObjectsOfType<SnowController>();
        Assert.NotEmpty(flakes);
        Assert.All(flakes, f => Assert.InRange(Vector3.Distance(f.transform.position, diamondBat.transform.position), 0f, 0.47f));
        InstanceItem.ClearAll();
    }

    static GameObject bat(string name, string tag)
    {
        // Built by hand with the same components for both bats, so only the name and tag can
        // account for one freezing and the other flying on.
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(0.5f, -0.5f, 0f);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<SpriteAnimator>();
        go.AddComponent<Flapper>();
        return go;
    }

    /// <summary>Stands in for a bat's own flying behaviour.</summary>
    sealed class Flapper : Behaviour { }

    [Fact]
    public void Notices_fade_on_their_own_and_a_cart_full_notice_clears_the_start_notice()
    {
        new ClawLevelHarness().OpenLevel(1);
        var engine = Engine.Current;
        var start = EngineObject.Instantiate(Resources.Load("matgia"))!;
        Assert.Equal(0.1f, start.GetComponent<fullslot>()!.t);
        var full = EngineObject.Instantiate(Resources.Load("fullslot"))!;
        engine.Step(1f / 60f);
        // A single frame is far too short for a fade, so the start notice can only have been
        // removed by the cart-full one.
        Assert.False(EngineObject.Alive(start));
        // The value is a fade rate per second: at 0.3 an opaque notice needs 1 / 0.3, about 3.3
        // seconds, or 200 frames.
        Assert.Equal(0.3f, full.GetComponent<fullslot>()!.t);

        // A second cart-full notice does not remove the first; each fades in about 3.3 s.
        for (int i = 0; i < 60; i++) engine.Step(1f / 60f);
        var second = EngineObject.Instantiate(Resources.Load("fullslot"))!;
        for (int i = 0; i < 60; i++) engine.Step(1f / 60f);
        // The first notice is now 121 frames old, about two seconds, and must have survived the
        // arrival of the second.
        Assert.True(EngineObject.Alive(full));
        for (int i = 0; i < 90; i++) engine.Step(1f / 60f);
        // At 211 frames, 3.5 seconds, the first is past its life, while the second has had only
        // 150 frames, 2.5 seconds.
        Assert.False(EngineObject.Alive(full));
        Assert.True(EngineObject.Alive(second));
        for (int i = 0; i < 90; i++) engine.Step(1f / 60f);
        // The second has reached 240 frames, four seconds, so it must be gone as well.
        Assert.False(EngineObject.Alive(second));
    }
}
