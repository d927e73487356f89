/*
 * Checks the rules of a claw run: level numbers and targets, what a win or a loss saves, and where
 * each event leads. Most tests start from an emptied store, set the static run state directly,
 * fire ClawRun events and compare the live values with the saved keys. The order of events
 * matters: TargetScreenCreated moves the run on to the next level, LevelWon saves it, and
 * LevelLost steps back so that the next target screen opens the same level again. The scene tests
 * go through GameSetup and a level harness instead.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawStateTests
{
    [Theory]
    [InlineData(1, 1992)]
    [InlineData(29, 100000)]
    [InlineData(79, 270366)]
    [InlineData(80, 275912)]
    public void Tabled_levels_take_their_target_from_the_table(int level, int target)
    {
        ClawFixture.FreshStore();
        // TargetScreenCreated adds one to the level, so the run is placed one below the level
        // under test: level 1 starts from 0.
        Score.currentLevel = level - 1;
        ClawRun.TargetScreenCreated();
        Assert.Equal(level, Score.currentLevel);
        Assert.Equal(target, Score.scoreTargetEndless);
        // The endless key is written only once the table has run out; a value here would shift the
        // base of the first endless target.
        Assert.False(PlayerPrefs.HasKey(ClawKeys.ScoreEndless));
    }

    [Fact]
    public void Endless_levels_add_five_to_ten_thousand_to_the_last_endless_target_every_entry()
    {
        ClawFixture.FreshStore();
        Score.currentLevel = 80;
        ClawRun.TargetScreenCreated();
        int first = Score.scoreTargetEndless;
        // Level 80 has the last tabled target, 275912, and one step adds 5000 to 10000, which
        // gives 280912 to 285912.
        Assert.InRange(first, 280912, 285912);
        Assert.Equal(first, PlayerPrefs.GetInt(ClawKeys.ScoreEndless, 0));

        // Losing level 81 and retrying it raises the target again.
        ClawRun.LevelLost();
        // The loss puts the level back to 80, so this entry reaches 81 again, and its step is
        // added to the first endless target and not to the table's last one.
        ClawRun.TargetScreenCreated();
        Assert.Equal(81, Score.currentLevel);
        Assert.InRange(Score.scoreTargetEndless - first, 5000, 10000);
    }

    /// <summary>
    /// Layouts 5 to 59 form a cycle of 55 levels: 61 is 55 above 6, 114 is 55 above 59, and 115 is
    /// 110 above 5. Level 60 still has its own layout.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(60, 60)]
    [InlineData(61, 6)]
    [InlineData(114, 59)]
    [InlineData(115, 5)]
    public void Levels_past_sixty_cycle_through_layouts_five_to_fifty_nine(int level, int layout)
        => Assert.Equal(layout, ClawRules.LayoutNumber(level));

    /// <summary>
    /// The last row pins an exception: a negative amount is written without a comma, so -5000 stays
    /// "-5000".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(100000, "100,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(1005, "1,005")]
    [InlineData(-5000, "-5000")]
    public void Money_is_written_with_comma_thousands(int money, string text)
        => Assert.Equal(text, Target.MoneyFomat(money));

    [Fact]
    public void A_win_saves_its_level_and_a_loss_saves_the_one_before()
    {
        ClawFixture.FreshStore();
        Score.currentLevel = 7;
        Score.score = 20000;
        ClawRun.LevelWon();
        Assert.Equal(7, PlayerPrefs.GetInt(ClawKeys.Level, -1));
        Assert.Equal(20000, PlayerPrefs.GetInt(ClawKeys.Score, -1));
        Assert.Equal(20000, PlayerPrefs.GetInt(ClawKeys.ScoreHighest, -1));
        Assert.Equal(7, PlayerPrefs.GetInt(ClawKeys.LevelHighest, 0));

        Score.currentLevel = 8;
        Score.score = 21000;
        // A loss steps the level back to 7 and records the new best score of 21000, but leaves the
        // score key at the 20000 of the win, which is the money a retry returns to. The highest
        // level stays 7 because level 8 was not won.
        ClawRun.LevelLost();
        Assert.Equal(7, Score.currentLevel);
        Assert.Equal(7, PlayerPrefs.GetInt(ClawKeys.Level, -1));
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Resume, -1));
        Assert.Equal(7, PlayerPrefs.GetInt(ClawKeys.LevelHighest, -1));
        Assert.Equal(21000, PlayerPrefs.GetInt(ClawKeys.ScoreHighest, -1));
        Assert.Equal(20000, PlayerPrefs.GetInt(ClawKeys.Score, -1));
    }

    [Theory]
    // levels won in a row from a new run, what ends the run, highest level the ranks see, bronze claw (level 15) reached
    [InlineData(20, "restart", 20, true)]
    [InlineData(20, "loss and give up", 20, true)]
    [InlineData(15, "quit to the menu", 15, true)]
    [InlineData(14, "restart", 14, false)]
    [InlineData(3, "loss and retry", 3, false)]
    public void Every_won_level_counts_for_the_ranks_whatever_ends_the_run(int won, string end, int highest, bool bronze)
    {
        ClawFixture.FreshStore();
        ClawRun.NewRun();
        for (int level = 1; level <= won; level++)
        {
            ClawRun.TargetScreenCreated();
            Score.score = Score.scoreTargetEndless;
            ClawRun.LevelWon();
        }
        // This opens one level more than was won, so after 20 wins the run stands at level 21
        // while the ranks must still see 20.
        ClawRun.TargetScreenCreated();
        switch (end)
        {
            case "restart": ClawRun.RestartRun(); break;
            case "quit to the menu": ClawRun.QuitToMenu(); break;
            case "loss and give up": ClawRun.LevelLost(); ClawRun.GiveUp(); break;
            case "loss and retry": ClawRun.LevelLost(); ClawRun.RetryAfterLoss(); break;
        }

        Assert.Equal(highest, ClawRanks.LevelHighest);
        var bronzeClaw = ClawRanks.Named("bronze claw")!.Value;
        Assert.Equal(bronze, ClawRanks.Reached(bronzeClaw));
        // Claiming has to agree with reaching: 14 wins leave the level 15 rank both unreached and
        // refused.
        Assert.Equal(bronze, ClawRanks.Claim(bronzeClaw));
    }

    [Theory]
    // dynamite held at the win, sticks bought in the shop after it, sticks thrown in the lost level, rounds of buy-lose-retry, stock after the last retry
    [InlineData(0, 1, 0, 3, 0)]
    [InlineData(2, 1, 0, 1, 2)]
    [InlineData(2, 0, 1, 1, 2)]
    [InlineData(1, 2, 1, 2, 1)]
    public void A_retry_gives_back_the_dynamite_stock_that_went_with_the_money_it_gives_back(int held, int bought, int thrown, int rounds, int after)
    {
        ClawFixture.FreshStore();
        ItemManager.num = 0;
        ItemManager.AddBombs(held);
        Score.currentLevel = 4;
        Score.score = 30000;
        // The win records both the money and the stock held at that moment; each retry below must
        // return to this pair, however many rounds follow.
        ClawRun.LevelWon();
        for (int round = 0; round < rounds; round++)
        {
            // The price is taken from the score by hand on the next line. In the last row a round
            // goes from 1 stick to 3 by buying two, to 2 by throwing one, and back to 1 on the
            // retry, while the money goes from 30000 to 29000 and back.
            for (int i = 0; i < bought; i++) PowerUpKinds.Grant(PowerUpKinds.All.First(k => k.IsDynamite), video: false);
            Score.score -= 500 * bought;
            ClawRun.TargetScreenCreated();
            ItemManager.AddBombs(-thrown);
            ClawRun.LevelLost();
            Assert.Equal("Shop", ClawRun.RetryAfterLoss());
            Assert.Equal(30000, Score.score);
            Assert.Equal(after, ItemManager.num);
            Assert.Equal(after, PlayerPrefs.GetInt(ClawKeys.NumBoom, -1));
        }
        // Item state is static and would otherwise carry over into the next test.
        InstanceItem.ClearAll();
    }

    [Fact]
    public void A_retry_in_a_run_saved_without_its_dynamite_at_the_win_keeps_the_stock_it_has()
    {
        ClawFixture.FreshStore();
        // Only the money is stored and no win is played, so there is no recorded stock to return
        // to; the retry must then keep the 2 sticks and not reset them to 0.
        PlayerPrefs.SetInt(ClawKeys.Score, 12000);
        ItemManager.num = 0;
        ItemManager.AddBombs(2);
        Score.currentLevel = 3;
        ClawRun.LevelLost();
        ClawRun.RetryAfterLoss();
        Assert.Equal(12000, Score.score);
        Assert.Equal(2, ItemManager.num);
    }

    [Theory]
    [InlineData("Target", 7)]
    [InlineData("Levels", 7)]
    [InlineData("openGame", 1)]
    [InlineData("Levels", 85)]
    public void A_level_asked_for_is_the_level_played_whichever_scene_opens_first(string scene, int level)
    {
        var h = new ClawLevelHarness();
        // Some scenes pass through the target screen, which adds a level, and some do not. The
        // prepared state has to allow for that, so that level 7 ends as 7 on either path, with 6
        // saved as the last level won.
        GameSetup.PrepareClawRun(level, scene);
        h.Host.LoadScene(scene);
        h.Host.Frame();

        Assert.Equal(level, Score.currentLevel);
        if (level <= ClawRules.LastTabledLevel) Assert.Equal(ClawRules.Targets[level], Score.scoreTargetEndless);
        else Assert.InRange(Score.scoreTargetEndless, 280912, 285912);
        Assert.Equal(level - 1, PlayerPrefs.GetInt(ClawKeys.Level, -1));
    }

    [Fact]
    public void A_level_opened_first_on_a_fresh_folder_is_level_1_and_a_saved_run_plays_its_next_level()
    {
        var h = new ClawLevelHarness();
        GameSetup.PrepareClawRun(null, "Levels");
        // With no level asked for and nothing saved, the run is already at level 1 with its tabled
        // target before any scene loads.
        Assert.Equal((1, 1992), (Score.currentLevel, Score.scoreTargetEndless));

        PlayerPrefs.SetInt(ClawKeys.Level, 12);
        GameSetup.PrepareClawRun(null, "Levels");
        // The saved number is the last level won, so 12 leads to 13. Loading the scene afterwards
        // must not add another one.
        Assert.Equal(13, Score.currentLevel);
        h.Host.LoadScene("Levels");
        h.Host.Frame();
        Assert.Equal(13, Score.currentLevel);
    }

    [Fact]
    public void The_level_counter_stops_at_the_last_level_whose_target_fits_instead_of_wrapping()
    {
        ClawFixture.FreshStore();
        Score.currentLevel = ClawRules.MaxLevel - 1;
        ClawRun.TargetScreenCreated();
        Assert.Equal(ClawRules.MaxLevel, Score.currentLevel);

        // Winning the last level leads to it again; the endless target saturates instead of going negative.
        PlayerPrefs.SetInt(ClawKeys.ScoreEndless, int.MaxValue - 100);
        // Only 100 is left below int.MaxValue, while the smallest step is 5000, so a plain
        // addition would overflow here.
        ClawRun.TargetScreenCreated();
        Assert.Equal(ClawRules.MaxLevel, Score.currentLevel);
        Assert.Equal(int.MaxValue, Score.scoreTargetEndless);
        Assert.True(Debug.Contains("is the last a run can reach"));

        // The command line can ask for it but no further, and a start there keeps it.
        GameSetup.PrepareClawRun(int.MaxValue, "Levels");
        Assert.Equal(ClawRules.MaxLevel, Score.currentLevel);
        Assert.InRange(ClawRules.LayoutNumber(Score.currentLevel), 5, 59);
    }

    [Fact]
    public void Run_events_move_the_run_between_scenes()
    {
        ClawFixture.FreshStore();
        PlayerPrefs.SetInt(ClawKeys.Level, 4);
        PlayerPrefs.SetInt(ClawKeys.Score, 9000);
        PlayerPrefs.SetInt(ClawKeys.NumBoom, 2);
        ClawRun.MenuStarts();
        // Starting from the menu fills both score fields from the one saved score, along with the
        // level and the dynamite.
        Assert.Equal((4, 9000, 9000, 2), (Score.currentLevel, Score.score, Score.scoreNew, ItemManager.num));

        // Leaving the shop stores money and stock under keys that end in the current level number,
        // here 4.
        ClawRun.LeaveShop();
        Assert.Equal(9000, PlayerPrefs.GetInt("MocScore4", 0));
        Assert.Equal(2, PlayerPrefs.GetInt("NumBoom4", 0));

        // The live score is spoiled on purpose, so that 9000 can only come from the saved value.
        Score.score = 12;
        Assert.Equal("Shop", ClawRun.RetryAfterLoss());
        Assert.Equal(9000, Score.score);

        ClawRun.NewRun();
        Assert.Equal((0, 0, 0), (Score.currentLevel, Score.score, ItemManager.num));
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Level, -1));
        // With no level won there is no shop to go back to, so a retry in a new run leads to the
        // target screen.
        Assert.Equal("Target", ClawRun.RetryAfterLoss());
    }
}
