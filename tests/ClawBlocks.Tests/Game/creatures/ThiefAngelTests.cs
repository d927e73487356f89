/*
 * Plays thieves, the angel and her heart through whole levels and reads the outcome from the
 * scores, the pooled objects and the stored tip keys. Most of the thief tests set Score.score and
 * Score.scoreNew together, because a theft takes from both. The host is then stepped until a
 * creature reaches the state of interest, with a time limit that turns a stuck creature into a
 * failed assertion. Thieves and ice balls are deactivated and used again, so a test tells that one
 * has gone by activeSelf.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using static ClawBlocks.Tests.Game.Creatures.CreatureFixture;

namespace ClawBlocks.Tests.Game.Creatures;

public class ThiefAngelTests
{
    /// <summary>
    /// Finds a thief by object name and throws if there is none. It suits levels with one thief;
    /// where two fly, the tests list them by type instead, because a name cannot tell them apart.
    /// </summary>
    static QuyAnTrom thief() => GameObject.Find(QuyAnTrom.ObjectName)!.GetComponent<QuyAnTrom>()!;

    [Fact]
    public void A_thief_waits_outside_until_100_is_earned_then_steals_exactly_100_from_score_and_running_score()
    {
        var h = Level(4);
        // Ten short of the 100 that lets this thief in, so after two seconds he must still be at
        // his waiting place, x = -4.3.
        Score.score = Score.scoreNew = 90;
        h.Host.RunSeconds(2f);
        var q = thief();
        Assert.True(q.moveRight);
        Assert.Equal(-4.3f, q.transform.position.X, 3);
        Score.score = Score.scoreNew = 100;
        Assert.True(h.Host.RunUntil(() => q.isAnTrom, 15f));
        // Starting from exactly 100, a theft of 100 leaves zero in both; any other amount would
        // show here.
        Assert.Equal((0, 0), (Score.score, Score.scoreNew));
        // Back the way it came, and gone past the edge (back in the pool for the next wave).
        Assert.True(h.Host.RunUntil(() => !q.gameObject.activeSelf, 20f));
        // Read again after he has left, so a second charge on the way out would be noticed.
        Assert.Equal(0, Score.score);
    }

    /// <summary>
    /// The rows with zero matter as much as the others: they catch a thief turning up on a level
    /// that should have none.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(40, 2)]
    [InlineData(61, 0)]
    [InlineData(10, 0)]
    public void Levels_send_their_own_thieves(int level, int thieves)
    {
        var h = Level(level);
        h.Host.Frame();
        Assert.Equal(thieves, EngineObject.FindObjectsOfType<QuyAnTrom>().Length);
    }

    [Fact]
    public void A_thief_flying_left_waits_for_200()
    {
        var h = Level(40);
        // 150 would satisfy the thief of the test above, who comes in at 100, but not the one
        // flying left.
        Score.score = Score.scoreNew = 150;
        h.Host.RunSeconds(2f);
        // Single throws unless exactly one thief flies left, so this line also checks that level
        // 40 sends its pair from opposite sides.
        var fromRight = EngineObject.FindObjectsOfType<QuyAnTrom>().Single(q => !q.moveRight);
        Assert.Equal(4.3f, fromRight.transform.position.X, 3);
    }

    [Fact]
    public void An_angel_with_a_heart_shoots_each_thief_that_stole_once_and_the_stolen_100_comes_back()
    {
        var h = Level(40);
        h.Host.RunSeconds(0.2f);
        ThienThan.heart = true;
        Score.score = Score.scoreNew = 1000;
        var thieves = EngineObject.FindObjectsOfType<QuyAnTrom>();
        Assert.Equal(2, thieves.Length);
        // The stolen money is back by the end, so the final score alone cannot prove that a theft
        // took place. The lowest score seen on the way does.
        int lowest = 1000;
        Assert.True(h.Host.RunUntil(() =>
        {
            lowest = Math.Min(lowest, Score.score);
            return thieves.All(q => !q.gameObject.activeSelf);
        }, 30f));
        Assert.True(lowest < 1000);
        Assert.True(thieves.All(q => q.isFire));
        // The refund travels as an object of its own, so the scores are compared only once it has
        // gone.
        Assert.True(h.Host.RunUntil(() => GameObject.Find("gold_an_trom(Clone)") == null, 5f));
        Assert.Equal((1000, 1000), (Score.score, Score.scoreNew));
        Assert.Null(GameObject.Find("iceBallBase(Clone)"));
    }

    [Fact]
    public void An_ice_ball_whose_thief_got_away_goes_too_and_the_next_shot_is_the_same_ball()
    {
        var h = Level(9);
        h.Host.RunSeconds(0.2f);
        ThienThan.heart = true;
        Score.score = Score.scoreNew = 1000;
        var q = thief();
        Assert.NotNull(GameObject.Find(ThienThan.ObjectName));
        // The ball is alive from the moment it is shot, so this stops while it is still on its way
        // to the thief.
        Assert.True(h.Host.RunUntil(() => EngineObject.Alive(q.BulletStart), 30f));
        // Kept in a local because the thief's own field is read again after the next shot and
        // compared with this one.
        var ball = q.BulletStart!;
        // The thief slips out of the mine before the ball reaches it.
        q.transform.position = new Vector3(-5.1f, q.transform.position.Y, 0f);
        h.Host.RunFrames(2);
        Assert.False(q.gameObject.activeSelf);
        Assert.False(ball.activeSelf);

        // The next wave's thief (the same one again) is shot with the same ball.
        Assert.True(h.Host.RunUntil(() => q.gameObject.activeSelf, 20f));
        Assert.True(h.Host.RunUntil(() => EngineObject.Alive(q.BulletStart), 30f));
        Assert.Same(ball, q.BulletStart);
        // A reused ball must be aimed afresh; here its target has to be the thief of the new wave.
        Assert.Same(q.gameObject, ball.GetComponent<BulletQuyAnTrom>()!.quyantrom);
    }

    [Fact]
    public void A_heart_caught_by_the_claw_flies_into_the_angel_who_keeps_it()
    {
        var h = Level(6);
        EmptyMine(h);
        Spawn(HeartAngel.ObjectName, 0f, -1f);
        h.SkipStartDelay();
        Assert.False(ThienThan.heart);
        Assert.True(h.AimAndDrop(0f, -1f));
        Assert.True(h.Host.RunUntil(() => ThienThan.heart, 12f));
        Assert.Null(GameObject.Find(HeartAngel.ReleasedName));
        Assert.Equal(1, Score.scoreNew);
        Assert.False(wagonController.DelayDraged);
    }

    [Fact]
    public void On_level_5_the_angel_arrives_when_her_intro_ends()
    {
        var h = Level(5);
        h.Host.Frame();
        // After one frame only the intro may be there; an angel already present would mean she did
        // not wait for it.
        Assert.Null(GameObject.Find(ThienThan.ObjectName));
        Assert.NotNull(GameObject.Find(ManagerLevels.AngelIntroTemplate + "(Clone)"));
        Assert.True(h.Host.RunUntil(() => GameObject.Find(ThienThan.ObjectName) != null, 6f));
        Assert.Null(GameObject.Find(ManagerLevels.AngelIntroTemplate + "(Clone)"));
    }

    [Fact]
    public void First_meetings_show_their_tips_once_and_only_the_thief_tip_pauses()
    {
        var h = new Claw.ClawLevelHarness();
        h.OpenLevel(4);
        bool shown(string key) => GameObject.Find(key + "(Clone)") != null;
        Assert.True(h.Host.RunUntil(() => shown(QuyAnTrom.TipKey), 0.1f));
        Assert.True(TimeScript.paused);
        Assert.Equal(1, PlayerPrefs.GetInt(QuyAnTrom.TipKey, 0));
        // Nobody taps here: the thief's tip has to end its own pause within six seconds.
        Assert.True(h.Host.RunUntil(() => !TimeScript.paused, 6f));
        h.Host.Frame();
        Spawn("quy_nam_cham", 1f, -1f);
        h.Host.Frame();
        Assert.True(shown(QuyNamCham.TipKey));
        Assert.False(TimeScript.paused);
        Assert.Equal(1, PlayerPrefs.GetInt(QuyNamCham.TipKey, 0));
        // The first tip has to go before the second devil appears, as shown() searches by name and
        // would otherwise find the old one and fail the last assertion.
        EngineObject.Destroy(GameObject.Find(QuyNamCham.TipKey + "(Clone)"));
        h.Host.Frame();
        Spawn("quy_nam_cham", -1f, -1f);
        h.Host.Frame();
        Assert.False(shown(QuyNamCham.TipKey));
    }
}
