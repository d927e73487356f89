/*
 * Plays tiny text boards through the headless game scene and checks what follows when a level is
 * won, lost, replayed or left. A test builds a PuzzleSceneHarness, opens a level, usually taps a
 * cell, and waits for a popup; the outcome is then read from that popup, the scene's fields and
 * PlayerPrefs. The harness has to come before any saved value is written, since its constructor
 * swaps in an in-memory preference store and clears the level override. Payments and lost lives
 * are checked against a balance or count taken beforehand.
 */
using BaseGame;
using ClawBlocks.Platform;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>Limits, goals and the end of a level in the headless game scene.</summary>
public class LevelEndSceneTests
{
    /// <summary>
    /// Gives null when no object of that type exists, which the tests read as a popup being closed
    /// or not yet open.
    /// </summary>
    static T? find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>();

    /// <summary>
    /// One tap on the pair at the top left of "1 1 2|3 4 5" meets this amount. Several tests share
    /// the instance, so nothing may change it.
    /// </summary>
    static readonly Goal collectTwoReds = new CollectBlockGoal { blockType = BlockType.Block1, amount = 2 };

    /// <summary>
    /// A limit of 1 makes the tap both the last move and the one that meets the goal, so the win
    /// has to be settled ahead of the out-of-moves offer.
    /// </summary>
    [Fact]
    public void Winning_on_the_last_move_shows_the_win_popup_with_its_stars_and_saves_the_win()
    {
        var h = new PuzzleSceneHarness();
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 5);
        var s = h.Open(PuzzleSceneHarness.Level("1 1 2|3 4 5", 5, limit: 1, collectTwoReds));
        Assert.Equal("2", s.goalUi!.elements[0].amountText!.text);
        int coins = PlayerPrefs.GetInt(PuzzleKeys.Diamond);
        h.TapCell(0, 0);
        Assert.True(s.goalUi.elements[0].isCompleted);
        h.RunUntil(() => find<WinPopup>() != null, 2f);
        Assert.Null(find<NoMovesOrTimePopup>());
        var win = find<WinPopup>()!;
        Assert.Equal("+20", win.lblCoins!.text);
        Assert.Equal("Level 5", win.levelText!.text);
        h.Host.RunSeconds(1.5f);
        // 20 points: under one star
        Assert.All(win.stars, st => Assert.Equal("puzzle/star_big_off", st!.sprite!.name));
        Assert.Equal(6, PlayerPrefs.GetInt(PuzzleKeys.NextLevel));
        // The 20 coins paid and the 20 points scored are separate amounts that are equal here;
        // each has its own key.
        Assert.Equal(coins + 20, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
        Assert.Equal(20, PlayerPrefs.GetInt(PuzzleKeys.LevelScore(5)));
        Assert.True(PuzzleMatchManager.instance!.unlockedNextLevel);
    }

    /// <summary>
    /// One move cannot reach 5000 points, so the level ends without a win. The offer is pressed
    /// with too few coins, then bought, then raised again and declined.
    /// </summary>
    [Fact]
    public void Out_of_moves_offers_a_paid_continue_and_declining_it_costs_a_life()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 1 2|3 4 5|1 1 2", 8, limit: 1, new ReachScoreGoal { score = 5000 }));
        h.TapCell(0, 0);
        h.RunUntil(() => find<NoMovesOrTimePopup>() != null, 2f);
        var offer = find<NoMovesOrTimePopup>()!;
        Assert.Equal("Add +5 extra moves to continue.", offer.extraText!.text);
        Assert.True(offer.movesGroup!.activeSelf);
        Assert.False(offer.timeGroup!.activeSelf);

        // The continue costs 200 coins, as the fall from 450 to 250 below shows. With 150 the
        // press leaves the popup, the balance and the finished state as they were.
        PlayerPrefs.SetInt(PuzzleKeys.Diamond, 150);
        offer.OnPlay();
        h.Host.RunSeconds(0.2f);
        Assert.NotNull(find<NoMovesOrTimePopup>());
        Assert.Equal(150, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
        Assert.True(s.gameFinished);

        PlayerPrefs.SetInt(PuzzleKeys.Diamond, 450);
        offer.OnPlay();
        h.Host.RunSeconds(1f);
        Assert.Null(find<NoMovesOrTimePopup>());
        Assert.Equal(250, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
        Assert.False(s.gameFinished);
        // The limit had run down to 0, so the balance of moves is 0 + 5.
        Assert.Equal(5, s.currentLimit);

        // Emptying the limit by hand and calling the end check brings the offer up a second time
        // without playing five more moves.
        s.currentLimit = 0;
        s.CheckEndGame();
        h.RunUntil(() => find<NoMovesOrTimePopup>() != null, 2f);
        int lives = PlayerPrefs.GetInt(PuzzleKeys.NumLives);
        find<NoMovesOrTimePopup>()!.OnExit();
        h.Host.RunSeconds(0.2f);
        Assert.NotNull(find<LosePopup>());
        Assert.Equal(lives - 1, PlayerPrefs.GetInt(PuzzleKeys.NumLives));
        Assert.Equal(0, PlayerPrefs.GetInt(PuzzleKeys.LevelStars(8)));
    }

    /// <summary>
    /// The last argument lists the distinct values the limit passes through, so a penalty taken in
    /// one jump would fail. With moves, 10 less a penalty of 3 runs 9, 8, 7.
    /// </summary>
    [Theory]
    [InlineData(LimitType.Moves, 10, "10 9 8 7")]
    [InlineData(LimitType.Time, 11, "10 9 8 7")] // the clock took its first second at the start; 8 when the penalty ends, 7 at once after
    public void A_penalty_counts_down_step_by_step(LimitType type, int limit, string shown)
    {
        var h = new PuzzleSceneHarness();
        // All four blocks differ, so a tap finds no group to clear and draws the penalty.
        var level = PuzzleSceneHarness.Level("1 2|3 4", 5, limit, new ReachScoreGoal { score = 5000 });
        level.limitType = type;
        level.penalty = 3;
        var s = h.Open(level);
        var seen = new List<int> { s.currentLimit };
        var p = h.CanvasOf(0, 0);
        // No frames run inside the tap; the loop steps them one at a time and so sees each value
        // the limit takes.
        h.Host.Tap(p.X, p.Y, framesAfter: 0);
        for (int f = 0; f < 30; f++)
        {
            h.Host.Frame();
            if (seen[^1] != s.currentLimit) seen.Add(s.currentLimit);
        }
        Assert.Equal(shown, string.Join(" ", seen));
        Assert.False(s.applyingPenalty);
    }

    /// <summary>
    /// A limit of 3 reads 00:02 on opening because the first second is taken at the start. After
    /// 2.1 s it reads 00:00 with the level still running, and the end comes within the next second.
    /// </summary>
    [Fact]
    public void A_time_level_ends_a_second_after_its_clock_shows_zero_and_offers_more_seconds()
    {
        var h = new PuzzleSceneHarness();
        var level = PuzzleSceneHarness.Level("1 2|3 4", 5, 3, new ReachScoreGoal { score = 5000 });
        level.limitType = LimitType.Time;
        var s = h.Open(level);
        Assert.Equal("00:02", s.gameUi.limitText.text);
        h.Host.RunSeconds(2.1f);
        Assert.Equal("00:00", s.gameUi.limitText.text);
        Assert.False(s.gameFinished);
        h.Host.RunSeconds(1f);
        Assert.True(s.gameFinished);
        h.RunUntil(() => find<NoMovesOrTimePopup>() != null, 2f);
        var offer = find<NoMovesOrTimePopup>()!;
        Assert.Equal("Add +15 extra seconds to continue.", offer.extraText!.text);
        PlayerPrefs.SetInt(PuzzleKeys.Diamond, 1000);
        offer.OnPlay();
        // 0 + 15 gives 14 because the resumed clock takes its first second at once, as it does on
        // opening. No frame runs between the press and this check.
        Assert.Equal(14, s.currentLimit);
        Assert.Equal("00:14", s.gameUi.limitText.text);
    }

    /// <summary>
    /// For a challenge the fifth is counted by challenge number, not by file id: 804 is challenge 5
    /// and gets the box although 804 is no multiple of 5, while 806 is challenge 7.
    /// </summary>
    [Theory]
    [InlineData(10, false, true)]
    [InlineData(7, false, false)]
    [InlineData(804, true, true)]  // challenge 5
    [InlineData(806, true, false)]
    public void The_first_win_of_every_fifth_level_opens_the_gift_box(int id, bool challenge, bool gift)
    {
        var h = new PuzzleSceneHarness();
        MainController.GetInstance().isChallenge = challenge;
        var s = h.Open(PuzzleSceneHarness.Level("1 1 2|3 4 5", id, limit: 5, collectTwoReds));
        int coins = PlayerPrefs.GetInt(PuzzleKeys.Diamond);
        // Sums all booster kinds, so a booster credited to the wrong kind still shows up in the
        // total while the check on the single kind fails.
        int boosters() => Enum.GetValues<BoosterType>().Sum(t => PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(t)));
        h.TapCell(0, 0);
        h.RunUntil(() => find<WinPopup>() != null, 2f);
        h.Host.RunSeconds(1.2f);
        Assert.Equal(gift, s._popupGiftEndGame!.activeSelf);
        // The wait covers the whole run of swells, so the box's reward has been paid by the time
        // the balance is read.
        h.Host.RunSeconds(PopupGiftEndGame.SwellSeconds * PopupGiftEndGame.Swells + 0.2f);
        var box = s._popupGiftEndGame.GetComponent<PopupGiftEndGame>()!;
        // The win pays its own coins as well; taking them off leaves what the box paid, which must
        // be 0 without a gift.
        int paid = PlayerPrefs.GetInt(PuzzleKeys.Diamond) - coins - WinRecord.FirstWinCoins;
        if (gift)
        {
            Assert.Equal(box.rewardCoins, paid);
            Assert.Equal(box.numbItems, boosters());
            Assert.Equal(box.numbItems, PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(PopupGiftEndGame.BoosterOf(box.itemID))));
        }
        else Assert.Equal((0, 0), (paid, boosters()));
        // The harness constructor does not reset this flag, so it is put back for the tests that
        // follow.
        MainController.GetInstance().isChallenge = false;
    }

    /// <summary>
    /// The sets must match exactly, so a value that is missing after 300 draws fails just as an
    /// unexpected one does. Item ids run from 1 to 3 although there are four booster kinds.
    /// </summary>
    [Fact]
    public void A_gift_pays_40_to_90_coins_in_tens_and_one_or_two_boosters_never_a_vertical_bomb()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 2|3 4", 5, limit: 5));
        var box = s._popupGiftEndGame!.GetComponent<PopupGiftEndGame>()!;
        var coins = new HashSet<int>();
        var items = new HashSet<(int, int)>();
        for (int i = 0; i < 300; i++)
        {
            box.ShowPopupGift();
            coins.Add(box.rewardCoins);
            items.Add((box.itemID, box.numbItems));
        }
        Assert.Equal(new[] { 40, 50, 60, 70, 80, 90 }, coins.Order());
        Assert.Equal(new[] { (1, 1), (1, 2), (2, 1), (2, 2), (3, 1), (3, 2) }, items.Order());
    }

    [Fact]
    public void The_daily_puzzle_pays_its_coins_and_keeps_the_level_keys()
    {
        var h = new PuzzleSceneHarness();
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 12);
        var s = h.Open(PuzzleSceneHarness.Level("1 1 2|3 4 5", PuzzleKeys.DailyLevel, limit: 5, collectTwoReds), PuzzleScenes.DailySceneName);
        int coins = PlayerPrefs.GetInt(PuzzleKeys.Diamond);
        h.TapCell(0, 0);
        h.RunUntil(() => find<WinPopup>() != null, 2f);
        Assert.Equal("Daily Puzzle", find<WinPopup>()!.levelText!.text);
        Assert.Equal("+40", find<WinPopup>()!.lblCoins!.text);
        Assert.Equal(coins + 40, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
        Assert.Equal(1, PlayerPrefs.GetInt(PuzzleKeys.TodayPuzzle));
        Assert.Equal(12, PlayerPrefs.GetInt(PuzzleKeys.NextLevel));
        // Asks for the key itself, because reading it with GetInt would give 0 both for a missing
        // key and for a stored 0.
        Assert.False(PlayerPrefs.HasKey(PuzzleKeys.LevelStars(PuzzleKeys.DailyLevel)));
        _ = s;
    }

    [Fact]
    public void Replay_rebuilds_the_board_and_every_second_restart_asks_for_an_advert()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 1 2|3 4 5", 5, limit: 5, collectTwoReds));
        h.TapCell(0, 0);
        h.RunUntil(() => find<WinPopup>() != null, 2f);
        find<WinPopup>()!.OnReplay();
        h.Host.RunSeconds(1f);
        Assert.Null(find<WinPopup>());
        // the rebuilt board shows its goals first; play starts when they close
        Assert.NotNull(find<LevelGoalsPopup>());
        Assert.False(s.gameStarted);
        h.RunUntil(() => s.gameStarted && find<LevelGoalsPopup>() == null, 4f);
        Assert.Equal(1, s.numbRestartGame);
        Assert.Equal(BoardText.Normal("1 1 2|3 4 5"), h.Shown());
        Assert.Equal(5, s.currentLimit);
        Assert.Equal(0, s.gameState.score);
        Assert.False(s.gameFinished);

        // the replayed level is won again: a bonus of 5 is shown and no coins are paid
        int coins = PlayerPrefs.GetInt(PuzzleKeys.Diamond);
        // The first win scored 20 points, below the 100 needed for a star, so a star is written by
        // hand to mark the level as won before.
        PlayerPrefs.SetInt(PuzzleKeys.LevelStars(5), 1);
        h.TapCell(0, 0);
        h.RunUntil(() => find<WinPopup>() != null, 2f);
        Assert.Equal("+5", find<WinPopup>()!.lblCoins!.text);
        Assert.Equal(coins, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
    }

    /// <summary>
    /// Leaving takes two steps: the settings' exit opens a question, and the life is lost when that
    /// question is confirmed. Closing the question, by its own button or the back key, costs
    /// nothing.
    /// </summary>
    [Fact]
    public void Exiting_through_the_settings_costs_a_life_and_resume_only_closes()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 1 2|3 4 5", 5, limit: 5, collectTwoReds));
        int lives = PlayerPrefs.GetInt(PuzzleKeys.NumLives);
        h.Host.Tap(48f, 432f, framesAfter: 12);
        var settings = find<InGameSettingsPopup>()!;
        int sound = PlayerPrefs.GetInt(PuzzleKeys.Sound, 1);
        settings.OnSound();
        Assert.Equal(1 - sound, PlayerPrefs.GetInt(PuzzleKeys.Sound, 1));
        settings.OnExit();
        h.Host.RunSeconds(0.6f);
        var exit = find<ExitGamePopup>()!;
        exit.Close();
        h.Host.RunSeconds(0.6f);
        // Checks for any popup, so the settings must have gone too and not reappear under the
        // closed question.
        Assert.False(s.HasOpenPopup);
        Assert.Equal(lives, PlayerPrefs.GetInt(PuzzleKeys.NumLives));

        // the back key during play asks the same question
        h.Host.Back();
        h.Host.RunSeconds(0.6f);
        Assert.NotNull(find<ExitGamePopup>());
        h.Host.Back();
        h.Host.RunSeconds(0.6f);
        Assert.False(s.HasOpenPopup);
        Assert.Equal(lives, PlayerPrefs.GetInt(PuzzleKeys.NumLives));

        s.OnSettingsButton();
        find<InGameSettingsPopup>()!.OnExit();
        h.Host.RunSeconds(0.6f);
        find<ExitGamePopup>()!.OnExit();
        Assert.Equal(lives - 1, PlayerPrefs.GetInt(PuzzleKeys.NumLives));
    }
}
