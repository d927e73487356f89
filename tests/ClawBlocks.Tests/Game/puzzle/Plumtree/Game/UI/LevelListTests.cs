/*
 * Drives the ordinary and challenge level lists inside the hub app, from the saved progress to the
 * running game. Progress and star keys are written first, then open loads a list scene, whose
 * pages and cells reflect those keys. Choosing an open cell brings up the start popup, whose play
 * button loads the game scene on that level. The tests read the lists, popups and active scene,
 * and also cover lives, the offer made on coming back from a level and the ways back to the hub.
 * MainController's challenge flag tells which list is in use.
 */
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using ClawBlocks.Tests.Game.App;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>The ordinary and challenge level lists: their pages, their cells, the level-start popup and the draw on coming back.</summary>
public sealed class LevelListTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case starts its own
    /// app here and Dispose ends it.
    /// </summary>
    readonly HubFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Saved values that decide the page and the cells must be written before this call. Opening
    /// another list replaces the one before, so a controller or cell from an earlier call should
    /// not be kept.
    /// </summary>
    LevelController open(string scene)
    {
        app.Host.LoadScene(scene);
        app.Host.Frame();
        app.Host.Frame();
        return EngineObject.FindObjectOfType<LevelController>()!;
    }

    /// <summary>
    /// Takes the number shown in the list, so challenge 3 is 3 and not its file id. Cells of all
    /// pages exist together, so the level need not be on the current page; Single throws if there
    /// is no such cell or more than one.
    /// </summary>
    static ListLevelCell cell(int level) => EngineObject.FindObjectsOfType<ListLevelCell>().Single(c => c.numLevel == level);

    /// <summary>
    /// The tap goes to the cell's centre on the canvas, so the cell has to be on the page in view.
    /// The half second after it gives a popup time to open.
    /// </summary>
    void tapCell(int level)
    {
        var r = UIRect.Of(cell(level).gameObject).canvasRect;
        app.Host.Tap(r.center.X, r.center.Y);
        app.Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Pages hold 24 levels and count from 0, so the page is (level - 1) / 24 rounded down: 24
    /// gives 0, 25 gives 1 and 250 gives 10. A saved value of 0 is treated as level 1.
    /// </summary>
    [Theory]
    [InlineData(LevelSelectScenes.LevelSelectName, PuzzleKeys.NextLevel, 0, 0, 1)]
    [InlineData(LevelSelectScenes.LevelSelectName, PuzzleKeys.NextLevel, 24, 0, 24)]
    [InlineData(LevelSelectScenes.LevelSelectName, PuzzleKeys.NextLevel, 25, 1, 25)]
    [InlineData(LevelSelectScenes.LevelSelectName, PuzzleKeys.NextLevel, 48, 1, 48)]
    [InlineData(LevelSelectScenes.LevelSelectName, PuzzleKeys.NextLevel, 250, 10, 250)]
    [InlineData(LevelSelectScenes.ChallengeSceneName, PuzzleKeys.NextChallengeLevel, 24, 0, 24)]
    public void The_list_opens_at_the_page_holding_the_next_level_with_that_level_current(string scene, string key, int next, int page, int current)
    {
        PlayerPrefs.SetInt(key, next);
        var list = open(scene);
        Assert.Equal(page, list.horizontalScrollSnap!.CurrentPage);
        // Both sides carry the same factor, so this compares the scroll position in page widths
        // with the page number: the list must already stand at its page, with no scrolling left to
        // do.
        Assert.Equal(page * MapEasyController.LevelsPerPage, list.horizontalScrollSnap.scrollPosition / list.horizontalScrollSnap.uiRect.width * MapEasyController.LevelsPerPage);
        Assert.Equal(ListLevelCell.CurrentTint, cell(current).background!.color);
        Assert.Single(EngineObject.FindObjectsOfType<ListLevelCell>(), c => c.background!.color == ListLevelCell.CurrentTint);
        Assert.Equal(scene == LevelSelectScenes.ChallengeSceneName, MainController.GetInstance().isChallenge);
    }

    [Fact]
    public void The_ordinary_list_has_250_cells_on_11_pages_and_the_challenges_24_on_one()
    {
        var list = open(LevelSelectScenes.LevelSelectName);
        Assert.Equal(11, list.horizontalScrollSnap!.pageCount);
        // Comparing the sorted numbers with the full range catches missing, extra and repeated
        // cells alike. The eleventh page is short: ten pages hold 240 levels and the last holds
        // 10.
        Assert.Equal(Enumerable.Range(1, 250), EngineObject.FindObjectsOfType<LevelCell>().Select(c => c.numLevel).Order());
        Assert.Equal("Page 1 / 11", list.lblPage!.text);
        Assert.False(list.btnPreviousPage!.activeSelf);

        var challenges = open(LevelSelectScenes.ChallengeSceneName);
        Assert.Equal(1, challenges.horizontalScrollSnap!.pageCount);
        Assert.Equal(Enumerable.Range(1, 24), EngineObject.FindObjectsOfType<ChallengeLevelCell>().Select(c => c.numLevel).Order());
        // The ordinary list's cells must be gone once the challenge scene has loaded, or the
        // search by level number would find two cells for 1 to 24.
        Assert.Empty(EngineObject.FindObjectsOfType<LevelCell>());
        Assert.False(challenges.btnNextPage!.activeSelf);
    }

    /// <summary>
    /// A cell is open when its level is up to the next one or has a stars key, whatever that key
    /// holds. Both lists follow the same rule on their own keys.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cells_show_passed_levels_with_their_stars_the_current_one_plain_and_later_ones_locked(bool challenge)
    {
        string next = challenge ? PuzzleKeys.NextChallengeLevel : PuzzleKeys.NextLevel;
        Func<int, string> stars = challenge ? PuzzleKeys.LevelChallengeStars : PuzzleKeys.LevelStars;
        PlayerPrefs.SetInt(next, 12);
        PlayerPrefs.SetInt(stars(3), 2);
        PlayerPrefs.SetInt(stars(20), 3); // won once although "next" is lower (a reset progress, or a replayed save)
        PlayerPrefs.SetInt(stars(21), 0); // a key with no stars still opens the cell
        open(challenge ? LevelSelectScenes.ChallengeSceneName : LevelSelectScenes.LevelSelectName);

        // level → (tint, lock shown, can play, star sprites)
        var expected = new (int level, bool current, bool locked, int[] sprites)[]
        {
            (3, false, false, new[] { 0, 0, 1 }),
            (11, false, false, new[] { 1, 1, 1 }),
            (12, true, false, new[] { 2, 2, 2 }),
            (13, false, true, new[] { 2, 2, 2 }),
            (20, false, false, new[] { 0, 0, 0 }),
            (21, false, false, new[] { 1, 1, 1 }),
            (22, false, true, new[] { 2, 2, 2 }),
        };
        // The numbers index starSprites: 0 is a star won, 1 a star missed and 2 the plain star of
        // a level not yet passed. Level 3 with two stars gives 0, 0, 1; level 11 has no key but
        // lies below 12, so it gives 1, 1, 1.
        foreach (var (level, current, locked, sprites) in expected)
        {
            var c = cell(level);
            Assert.IsType(challenge ? typeof(ChallengeLevelCell) : typeof(LevelCell), c);
            Assert.Equal(level.ToString(), c.numLevelText!.text);
            Assert.Equal(current ? ListLevelCell.CurrentTint : Color.white, c.background!.color);
            Assert.Equal(locked, c.lockObj!.activeSelf);
            Assert.Equal(!locked, c.canPlay);
            Assert.Equal(sprites.Select(i => c.starSprites[i]), c.imgStar.Select(i => i!.sprite));
        }
    }

    [Fact]
    public void A_passed_level_on_a_later_page_than_next_level_shows_its_stars()
    {
        // Level 20 is on the first page and level 30 on the second, so the stars key alone has to
        // open a cell beyond the page of the next level. Level 31 has no key and stays locked.
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 20);
        PlayerPrefs.SetInt(PuzzleKeys.LevelStars(30), 2);
        open(LevelSelectScenes.LevelSelectName);
        var c = cell(30);
        Assert.False(c.lockObj!.activeSelf);
        Assert.True(c.canPlay);
        Assert.Equal(new[] { c.starSprites[0], c.starSprites[0], c.starSprites[1] }, c.imgStar.Select(i => i!.sprite));
        Assert.True(cell(31).lockObj!.activeSelf);
    }

    [Fact]
    public void An_open_level_shows_its_start_popup_and_play_opens_the_game_on_it_while_a_locked_one_ignores_taps()
    {
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 6);
        PlayerPrefs.SetInt(PuzzleKeys.LevelStars(4), 2);
        var list = open(LevelSelectScenes.LevelSelectName);

        // With 6 as the next level, 7 is the first locked one.
        tapCell(7);
        Assert.False(list.HasOpenPopup, "a locked level ignores taps");

        tapCell(4);
        var popup = Assert.IsType<StartGamePopup>(list.currentPopups.Single());
        Assert.Equal(4, popup.numLevel);
        Assert.Equal("Level 4", popup.lblTitle!.text);
        Assert.Equal(new[] { popup.starWon, popup.starWon, popup.starMissing }, popup.stars.Select(s => s!.sprite));
        var level = popup.level!;
        Assert.Equal(StartGamePopup.LimitText(level), popup.lblLimit!.text);
        // The popup shows either the score amount or the goal text, depending on whether the level
        // has a score goal; block and blocker goals get one element each.
        bool scoreGoal = level.goals.Any(g => g is ReachScoreGoal);
        Assert.Equal(scoreGoal, popup.scoreGoalAmount!.gameObject.activeSelf);
        Assert.Equal(!scoreGoal, popup.goalText!.gameObject.activeSelf);
        Assert.Equal(level.goals.Count(g => g is CollectBlockGoal or CollectBlockerGoal), popup.goalElements.Count);
        Assert.NotNull(GameObject.Find("PopupBackground"));

        app.Host.RunSeconds(0.5f);
        app.Tap("btnPlay");
        // Leaves time for the change of scene before the active one is read.
        app.Host.RunSeconds(3f);
        Assert.Equal(PuzzleScenes.GameSceneName, app.Scene);
        Assert.Equal(4, PuzzleMatchManager.instance!.lastSelectedLevel);
        Assert.Equal(4, EngineObject.FindObjectOfType<GameScene>()!.level.id);
        Assert.False(EngineObject.FindObjectOfType<GameScene>()!.challengeMode);
    }

    /// <summary>
    /// Three numbers meet here: the list and the title use the challenge number, while the popup
    /// and the game use the file id, which is 799 higher, so 3 becomes 802.
    /// </summary>
    [Fact]
    public void A_challenge_plays_its_level_file_titled_by_its_challenge_number()
    {
        PlayerPrefs.SetInt(PuzzleKeys.NextChallengeLevel, 3);
        PlayerPrefs.SetInt(PuzzleKeys.LevelChallengeStars(3), 1);
        var list = open(LevelSelectScenes.ChallengeSceneName);
        tapCell(3);
        var popup = Assert.IsType<StartGamePopup>(list.currentPopups.Single());
        Assert.Equal(802, popup.numLevel);
        // The title has two spaces before the number, and the comparison is exact.
        Assert.Equal("Challenge  3", popup.lblTitle!.text);
        Assert.Equal(new[] { popup.starWon, popup.starMissing, popup.starMissing }, popup.stars.Select(s => s!.sprite));
        app.Host.RunSeconds(0.5f);
        app.Tap("btnPlay");
        app.Host.RunSeconds(3f);
        var game = EngineObject.FindObjectOfType<GameScene>()!;
        Assert.Equal(802, game.level.id);
        Assert.True(game.challengeMode);
    }

    [Fact]
    public void A_level_number_without_a_file_says_the_level_does_not_exist()
    {
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 2);
        var list = open(LevelSelectScenes.LevelSelectName);
        var c = cell(5);
        Assert.False(c.canPlay);
        // every level won: "next_level" names the one after the last, which has no file; the cell shown again opens
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, PuzzleKeys.LastLevel + 1);
        // Setting the level again makes the cell read the changed progress: it was locked as level
        // 5 with 2 as the next level, and now stands for the next level itself.
        c.Setlevel(PuzzleKeys.LastLevel + 1);
        Assert.True(c.canPlay);
        c.SelectLevel();
        var alert = Assert.IsType<AlertPopup>(list.currentPopups.Single());
        Assert.Equal(ListLevelCell.MissingLevelText, alert.lblText!.text);
        // A level past the last is an expected case, answered by the alert alone, so no error may
        // be logged.
        Assert.DoesNotContain(Debug.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_file_that_cannot_be_read_is_logged_and_its_popup_offers_no_play()
    {
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 2);
        var list = open(LevelSelectScenes.LevelSelectName);
        // The callback loads the data while the popup is being opened, so its state can be checked
        // without running a frame. The number -5 stands in no list, and loading it must leave
        // level null.
        var popup = list.OpenPopup<StartGamePopup>(StartGamePopup.Path, p => p.LoadLevelData(-5))!;
        Assert.Null(popup.level);
        Assert.Equal(StartGamePopup.UnreadableText, popup.goalText!.text);
        Assert.False(popup.playButton!.gameObject.activeSelf);
        Assert.Contains(Debug.Lines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("Levels/-5"));
    }

    [Fact]
    public void The_list_and_the_start_popup_show_the_lives_and_at_none_offers_the_refill_for_its_coins_instead_of_play()
    {
        var list = open(LevelSelectScenes.LevelSelectName);
        var lives = PuzzleMatchManager.EnsureExists().livesSystem;
        int cost = PuzzleMatchManager.EnsureExists().gameConfig.livesRefillCost;
        int max = PuzzleMatchManager.EnsureExists().gameConfig.maxLives;
        while (lives.Lives > 0) lives.RemoveLife();
        // Fifty coins more than the refill costs, so the balance left afterwards shows that
        // exactly the cost was taken.
        PlayerPrefs.SetInt(PuzzleKeys.Diamond, cost + 50);

        app.Host.RunSeconds(1.1f);
        // The list's lives bar: none left, and when the next one comes.
        Assert.Contains("0  " + LivesSystem.FormatTimeLeft(TimeSpan.FromSeconds(lives.secondsLeft)), app.Host.Backend.Texts);

        var popup = list.OpenPopup<StartGamePopup>(StartGamePopup.Path, p => p.LoadLevelData(1))!;
        app.Host.RunSeconds(1.1f);
        Assert.Equal("0", popup.lblLives!.text);
        Assert.Equal(LivesSystem.FormatTimeLeft(TimeSpan.FromSeconds(lives.secondsLeft)), popup.lblNextLife!.text);
        Assert.False(popup.playButton!.gameObject.activeSelf);
        Assert.True(popup.refillButton!.activeSelf);
        Assert.Equal(cost.ToString(), popup.refillCost!.text);
        // Calls the handler directly although its button is hidden, to show that the handler
        // itself refuses to start a level without lives.
        popup.OnPlayButtonPressed();
        Assert.Equal(LevelSelectScenes.LevelSelectName, SceneManager.GetActiveScene().name);

        popup.OnRefillButtonPressed();
        app.Host.Frame();
        Assert.Equal(max, lives.Lives);
        Assert.Equal(50, CoinsSystem.Balance);
        Assert.Equal(max.ToString(), popup.lblLives.text);
        Assert.Contains(max.ToString(), app.Host.Backend.Texts);
        // With lives at the maximum there is no next life to wait for, so the time text is empty.
        Assert.Equal("", popup.lblNextLife.text);
        Assert.True(popup.playButton.gameObject.activeSelf);
        Assert.False(popup.refillButton.activeSelf);
    }

    /// <summary>
    /// In these cases multiples of 3 give the spin, other even numbers the shop and the rest
    /// nothing. The order matters at 6, which is divisible by both 2 and 3 and gives the spin.
    /// </summary>
    [Theory]
    [InlineData(1, LevelController.ComingBackOffer.Nothing)]
    [InlineData(2, LevelController.ComingBackOffer.CoinShop)]
    [InlineData(3, LevelController.ComingBackOffer.LuckySpin)]
    [InlineData(4, LevelController.ComingBackOffer.CoinShop)]
    [InlineData(5, LevelController.ComingBackOffer.Nothing)]
    [InlineData(6, LevelController.ComingBackOffer.LuckySpin)]
    [InlineData(7, LevelController.ComingBackOffer.Nothing)]
    [InlineData(8, LevelController.ComingBackOffer.CoinShop)]
    [InlineData(9, LevelController.ComingBackOffer.LuckySpin)]
    public void Each_draw_on_coming_back_offers_its_screen(int draw, LevelController.ComingBackOffer offer) =>
        Assert.Equal(offer, LevelController.ComingBack(draw));

    [Fact]
    public void Coming_back_from_a_level_offers_the_spin_the_shop_or_nothing_once_and_an_ordinary_visit_offers_nothing()
    {
        var main = MainController.GetInstance();
        var seen = new HashSet<LevelController.ComingBackOffer>();
        // Tries up to 30 seeds and stops once all three outcomes have turned up, so the test does
        // not depend on which seed leads to which offer.
        for (int seed = 1; seed <= 30 && seen.Count < 3; seed++)
        {
            Rand.Seed(seed);
            PlayerPrefs.SetInt(PuzzleKeys.BackFromGame, 1);
            open(LevelSelectScenes.LevelSelectName);
            // The default of -1 tells a flag that was set back to 0 from one that was removed.
            Assert.Equal(0, PlayerPrefs.GetInt(PuzzleKeys.BackFromGame, -1));
            bool spin = HubFixture.Shown(main.popupLuckySpin), shop = HubFixture.Shown(main.popupShop);
            Assert.False(spin && shop);
            seen.Add(spin ? LevelController.ComingBackOffer.LuckySpin : shop ? LevelController.ComingBackOffer.CoinShop : LevelController.ComingBackOffer.Nothing);
            // Both popups belong to the main controller and outlast the list scene, so they are
            // hidden before the second visit; otherwise the first visit's offer would be taken for
            // a new one.
            main.popupLuckySpin!.GetComponent<PopupController>()!.HidePopup();
            main.popupShop!.GetComponent<PopupController>()!.HidePopup();

            open(LevelSelectScenes.LevelSelectName);
            Assert.False(HubFixture.Shown(main.popupLuckySpin) || HubFixture.Shown(main.popupShop), "the draw is made once per return");
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void The_lists_lead_back_to_the_hub_by_their_button_and_the_back_key_and_the_coin_button_opens_the_shop()
    {
        open(LevelSelectScenes.ChallengeSceneName);
        app.Tap("btnShop");
        Assert.True(HubFixture.Shown(MainController.GetInstance().popupShop));
        // The shop is closed first so that the tap on the back button reaches the list.
        MainController.GetInstance().popupShop!.GetComponent<PopupController>()!.HidePopup();

        app.Tap("btnBack");
        app.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.HomeScene, app.Scene);
        // Returning to the hub clears the challenge mode that opening the challenge list had set.
        Assert.False(MainController.GetInstance().isChallenge);

        open(LevelSelectScenes.LevelSelectName);
        app.Host.Back();
        app.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.HomeScene, app.Scene);
    }

    /// <summary>
    /// Level 240 is the last on page index 9, since 239 / 24 rounds down to 9. One step on is index
    /// 10, the end of the list, which the label counts from 1 as page 11.
    /// </summary>
    [Fact]
    public void The_page_arrows_turn_the_pages_and_hide_at_the_ends()
    {
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 240);
        var list = open(LevelSelectScenes.LevelSelectName);
        Assert.Equal(9, list.horizontalScrollSnap!.CurrentPage);
        app.Tap("btnNextPage");
        app.Host.RunSeconds(0.5f);
        Assert.Equal(10, list.horizontalScrollSnap.CurrentPage);
        Assert.Equal("Page 11 / 11", list.lblPage!.text);
        Assert.False(list.btnNextPage!.activeSelf);
        app.Tap("btnPreviousPage");
        app.Host.RunSeconds(0.5f);
        Assert.Equal(9, list.horizontalScrollSnap.CurrentPage);
        // The next arrow has to come back after leaving the last page, not just hide on reaching
        // it.
        Assert.True(list.btnNextPage.activeSelf);
    }
}
