using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>The effects of a catch (reaction words, combo numbers, the glow on the carried copy) are reused copies.</summary>
public class ClawEffectPoolTests
{
    [Fact]
    public void A_second_catch_carries_the_first_catchs_glow_again_starting_over_small_and_bright()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("normal-gold", -0.6f, -1.2f), ("normal-gold", 0.6f, -1.2f));
        h.SkipStartDelay();

        EffectGold catchOne(float x)
        {
            Assert.True(h.AimAndDrop(x, -1.2f));
            Assert.True(h.Host.RunUntil(() => EngineObject.Alive(h.Claw.goldDraged), 10f), "nothing caught");
            var glow = h.Claw.goldDraged!.GetComponentInChildren<EffectGold>();
            Assert.NotNull(glow);
            Assert.Equal(0.5f, glow!.transform.localScale.X, 3);
            Assert.Equal(1f, glow.GetComponent<SpriteRenderer>()!.color.a, 3);
            Assert.True(glow.zoom);
            Assert.True(h.WaitForReturn());
            return glow;
        }

        var first = catchOne(-0.6f);
        // Paid: the glow waits in the pool instead of going with the copy.
        Assert.False(first.IsDestroyed);
        Assert.False(first.gameObject.activeSelf);
        Assert.Null(first.transform.parent);
        Assert.Same(first, catchOne(0.6f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reaction_words_and_combo_numbers_fade_back_to_the_pool_and_a_streak_once_warm_allocates_nothing(bool english)
    {
        try { streakOfWords(english); }
        finally { Language.language = true; }
    }

    static void streakOfWords(bool english)
    {
        ClawFixture.FreshStore();
        var host = new HeadlessHost();
        MineTemplates.Register();
        // The words are lettered in the language chosen, through the game's table.
        GameTexts.Install();
        Language.language = english;
        Rand.Seed(5);
        host.Backend.Recording = false;
        SoundsEffect.Instance = null;
        // Words wait while a level is paused; an earlier test's pause may still be set.
        TimeScript.paused = false;
        var hook = new GameObject("hook").AddComponent<Hook>();
        host.Frame();
        // One carried copy for every catch: the copy itself is not one of the effects.
        var copy = ClawObjects.Place("normal-gold", Vector3.Zero)!;
        copy.transform.SetParent(hook.transform, true);
        bool quiet() => EngineObject.FindObjectsOfType<EmotionalWordScript>().Length == 0 && EngineObject.FindObjectsOfType<Money>().Length == 0;

        // Four good catches: a word each, and the combo word with 100 and then 200 on the third and fourth.
        void streak()
        {
            Hook.countCombo = 0;
            for (int i = 0; i < 4; i++)
            {
                Score.score = Score.scoreNew;
                hook.goldDraged = copy;
                hook.addScore();
                hook.reaction();
                // Out of the claw's hands, or its own update would pay the copy again and destroy it.
                hook.goldDraged = null;
                Hook.clear();
                host.Frame();
            }
            // A fixed run (a search for what is left would allocate): a word fades in a second, a number flies in less.
            for (int i = 0; i < 180; i++) host.Frame();
        }

        streak();
        Assert.Equal(4, Hook.countCombo);
        Assert.True(quiet(), "the words never faded");
        SteadyFrames.AssertSteady(streak, 2, "a streak of catches with its words and combo numbers", quietFrames: 2);
        Assert.True(quiet());

        // A reused combo number shows its own amount at full strength again.
        Hook.countCombo = 2;
        Score.score = Score.scoreNew;
        hook.goldDraged = copy;
        hook.addScore();
        hook.reaction();
        hook.goldDraged = null;
        host.Frame();
        var words = EngineObject.FindObjectsOfType<EmotionalWordScript>().Select(w => w.gameObject).ToList();
        var number = words.Single(g => g.name.StartsWith("100", StringComparison.Ordinal));
        Assert.Equal(3, number.transform.childCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(number.transform.GetChild(i).GetComponent<SpriteRenderer>()!.color.a > 0.9f));
    }
}
