/*
 * Plays boosters from end to end in the headless game scene: made by a large group, fired, placed
 * from a button, bought, won by a video, and awarded for moves left over. The tests open a small
 * text board through `PuzzleSceneHarness`, tap cells or buttons, let simulated time pass and
 * compare board, score, limit and effects. Owned boosters and coins live in `PlayerPrefs`, which
 * the tests write to set up a case and read to check its result. The score goals of 100000 are out
 * of reach, so that no win cuts a test short.
 */
using ClawBlocks.Platform.Services;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>Boosters in the headless game scene, played with taps.</summary>
public class BoosterSceneTests
{
    /// <summary>
    /// Finds the live component of a type, or null if there is none, which is how the tests tell
    /// whether a popup is open.
    /// </summary>
    static T? find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>();

    /// <summary>Canvas centre of a booster button (types 0 to 3 down the right side).</summary>
    static (float x, float y) buttonOf(BoosterType type) => (725f, 135f + 82f * (int)type);

    [Fact]
    public void A_group_of_five_leaves_a_bomb_that_a_tap_fires_along_its_line()
    {
        var h = new PuzzleSceneHarness();
        // The top row is the one group on the board, so the bomb's blast can be followed exactly.
        // The new blocks come in as 6 and can't be mistaken for the old ones.
        var s = h.Open(PuzzleSceneHarness.Level("1 1 1 1 1|2 3 4 5 2|3 4 5 2 3", 5, limit: 10, new ReachScoreGoal { score = 100000 }));
        h.TapCell(0, 0);
        var bomb = Assert.IsType<Bomb>(s.tileEntities[0]);
        Assert.Equal(9, s.currentLimit);
        // Taken after the group has scored, so that the sum below holds only what the bomb itself
        // adds.
        int before = s.gameState.score;

        h.TapCell(0, 0);
        Assert.Equal(8, s.currentLimit);
        // a horizontal bomb takes its row (itself and four new blocks), a vertical one its column (itself, 2 and 3)
        string expected = bomb.direction == Direction.Horizontal ? "6 6 6 6 6|2 3 4 5 2|3 4 5 2 3" : "6 6 6 6 6|6 3 4 5 2|6 4 5 2 3";
        Assert.Equal(BoardText.Normal(expected), h.Shown());
        // The blast adds 20 whichever way it goes, plus 10 for each block cleared: four blocks in
        // the row make 20 + 40 = 60, two in the column make 20 + 20 = 40.
        Assert.Equal(before + 20 + (bomb.direction == Direction.Horizontal ? 40 : 20), s.gameState.score);
        // Still the five of the first group, since neither blast reaches another 1.
        Assert.Equal(5, s.gameState.collectedBlocks[BlockType.Block1]);
    }

    [Theory]
    // booster fired in the middle of a 3 × 3 board, its blast's picture, its sound, the cells it clears
    // (0: as many as the colour it draws has, itself included)
    [InlineData(BoosterType.HorizontalBomb, "streak_h", "Bomb", 3)]
    [InlineData(BoosterType.VerticalBomb, "streak_v", "Bomb", 3)]
    [InlineData(BoosterType.Dynamite, "particles/blast", "Dynamite", 9)]
    [InlineData(BoosterType.ColorBomb, "rainbow", "ColorBomb", 0)]
    public void A_fired_booster_shows_its_blast_and_flashes_every_cell_it_cleared_with_its_sound(BoosterType type, string blast, string sound, int cleared)
    {
        var h = new PuzzleSceneHarness();
        // No two neighbours share a colour. Cell 4 is column 1, row 1 (4 % 3 and 4 / 3), so a row
        // or column through it has 3 cells and the dynamite's square covers the 9 of the board.
        var s = h.Open(PuzzleSceneHarness.Level("1 2 3|3 1 2|2 3 1", 5, limit: 10, new ReachScoreGoal { score = 100000 }));
        s.CreateBooster(type, 4);
        h.Host.RunSeconds(1f);
        var audio = (SilentAudioBackend)h.Host.Engine.Module<AudioModule>()!.Backend;
        int playedBefore = audio.PlayCount;

        // Settles for only 0.1 seconds, so that the blast and flashes are still being drawn in the
        // frame read next. A longer wait would let them finish.
        h.TapCell(1, 1, 0.1f);

        var frame = h.Host.Backend.LastFrame;
        // A 0 skips the fixed count, as the color bomb's reach depends on the colour drawn. Its
        // flashes are still held against `BoosterReach` below.
        if (cleared > 0) Assert.Equal(cleared, s.BoosterReach.Count);
        var flashes = frame.Where(c => c.kind == DrawKind.Texture && c.what.Contains("cell_flash", StringComparison.Ordinal)).ToList();
        Assert.Equal(s.BoosterReach.Count, flashes.Count);
        // one flash on each cleared cell
        foreach (int i in s.BoosterReach)
            Assert.Contains(flashes, f => Vector2.Distance(f.position, h.CanvasOf(i % 3, i / 3)) < 2f);
        // Five drawings or more are asked for, as a single match on the texture name would also
        // pass for a blast too small to notice.
        Assert.True(frame.Count(c => c.kind == DrawKind.Texture && c.what.Contains(blast, StringComparison.Ordinal)) >= 5, "the blast shows only a speck");
        Assert.True(audio.PlayCount > playedBefore);
        Assert.Contains(audio.Voices.Values, v => v.clip.name.EndsWith(sound, StringComparison.Ordinal));

        // the effects go back to their pools once played out
        h.Host.RunSeconds(1.5f);
        Assert.DoesNotContain(h.Host.Backend.LastFrame, c => c.kind == DrawKind.Texture && (c.what.Contains("cell_flash", StringComparison.Ordinal) || c.what.Contains(blast, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_booster_button_with_none_owned_opens_the_shop_popup_and_with_one_places_it_without_a_move()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 2 3|4 5 1|2 3 4", 5, limit: 10, new ReachScoreGoal { score = 100000 }));
        var (x, y) = buttonOf(BoosterType.Dynamite);
        h.Host.Tap(x, y, framesAfter: 12);
        var popup = find<BuyBoostersPopup>();
        Assert.NotNull(popup);
        Assert.Equal("Dynamite", popup!.nameText!.text);
        Assert.Equal("Destroys all the adjacent blocks.", popup.descriptionText!.text);
        Assert.False(s.boosterMode);
        popup.Close();
        h.Host.RunSeconds(1f);

        // The count is written straight to the preferences, so `ReloadItem` is needed for the
        // button to take it up before it is pressed again.
        PlayerPrefs.SetInt(PuzzleKeys.NumBoosters(BoosterType.Dynamite), 1);
        s.ReloadItem();
        h.Host.Tap(x, y, framesAfter: 12);
        Assert.True(s.boosterMode);
        h.Host.RunSeconds(0.5f);
        // From here the overlay takes the presses, so the next tap is a choice of cell for the
        // booster and not a move on the board.
        Assert.True(s.ingameBoosterPanel!.raycastTarget);

        // the buttons are under the overlay now: another press reaches nothing but ends the mode
        h.TapCell(1, 1, 1f);
        Assert.False(s.boosterMode);
        Assert.IsType<Dynamite>(s.tileEntities[4]);
        // The one booster owned is spent on placing it, while the limit stays at 10 and the score
        // at 0. Only firing it, further down, costs a move.
        Assert.Equal(0, PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(BoosterType.Dynamite)));
        Assert.False(s.buyBooster3Button!.amountGroup!.activeSelf);
        Assert.Equal(10, s.currentLimit);
        Assert.Equal(0, s.gameState.score);
        Assert.False(s.ingameBoosterPanel.gameObject.activeSelf);

        h.TapCell(1, 1);
        Assert.Equal(9, s.currentLimit);
        // The dynamite sits in the middle of a 3 × 3 board, so its blast takes all nine cells and
        // each is refilled with a 6.
        Assert.Equal(9, s.tileEntities.Count(e => e is Block { type: BlockType.Block6 }));
    }

    [Fact]
    public void In_booster_mode_a_tap_on_ice_is_ignored_and_the_mode_stays()
    {
        var h = new PuzzleSceneHarness();
        // The `~` puts ice on cell 0, the first one tapped. Cell 3, at column 1 and row 1, is free
        // and takes the booster.
        var s = h.Open(PuzzleSceneHarness.Level("1~ 2|3 4", 5, limit: 10, new ReachScoreGoal { score = 100000 }));
        PlayerPrefs.SetInt(PuzzleKeys.NumBoosters(BoosterType.ColorBomb), 2);
        s.EnableBoosterMode(s.buyBooster4Button!);
        h.TapCell(0, 0);
        Assert.True(s.boosterMode);
        h.TapCell(1, 1);
        Assert.False(s.boosterMode);
        Assert.IsType<ColorBomb>(s.tileEntities[3]);
        // One of the two is left: the ignored tap on ice cost nothing, and the placing cost one.
        Assert.Equal(1, PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(BoosterType.ColorBomb)));
    }

    [Theory]
    [InlineData(500, 350, 2, false)] // paid: the amount a purchase brings is owned
    [InlineData(100, 100, 0, true)]  // too few coins: the coin shop opens, nothing changes
    public void Buying_boosters_spends_coins_or_opens_the_coin_shop(int coins, int coinsAfter, int owned, bool shop)
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 2|3 4", 5, limit: 10, new ReachScoreGoal { score = 100000 }));
        // Both cases follow from a price of 150 for two boosters: 500 - 150 leaves 350, while 100
        // is too little and stays as it is.
        PlayerPrefs.SetInt(PuzzleKeys.Diamond, coins);
        s.OnBoosterButtonPressed(s.buyBooster3Button!);
        var popup = find<BuyBoostersPopup>()!;
        // The popup gets a frame to fill in its labels before the coins are read.
        h.Host.Frame();
        Assert.Equal(coins.ToString(), popup.coinsText!.text);
        popup.OnBuy();
        h.Host.RunSeconds(1f);
        // The booster popup closes in both cases, so it doesn't tell them apart. The coins, the
        // owned count and the coin shop do.
        Assert.Null(find<BuyBoostersPopup>());
        Assert.Equal(coinsAfter, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
        Assert.Equal(owned, PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(BoosterType.Dynamite)));
        Assert.Equal(owned > 0, s.buyBooster3Button!.amountGroup!.activeSelf);
        Assert.Equal(shop, MainController.GetInstance().popupShop!.GetComponent<PopupController>()!.isShown);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_free_booster_for_a_video_is_never_offered_on_the_first_two_levels(int id, bool offered)
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 2|3 4", id, limit: 10));
        Assert.Equal(offered, s.videoItemObj!.gameObject.activeSelf);
        // The type counts only when something is offered, and a color bomb must not be among the
        // offers.
        if (offered) Assert.NotEqual(BoosterType.ColorBomb, s.videoItemObj.curITemType);
    }

    [Fact]
    public void A_video_gives_the_offered_booster_and_a_new_offer()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level("1 2|3 4", 7, limit: 10));
        // Kept from before the click, so that the checks below look at the type that was on offer
        // when the video began.
        var type = s.videoItemObj!.curITemType;
        // the offer's own video, watched to the end once the adverts have started
        h.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds + 1f);
        s.videoItemObj.OnClick();
        Services.Overlay.WatchToEnd();
        h.Host.RunFrames(5);
        Assert.Equal(1, PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(type)));
        Assert.True(s.boosterITems.First(b => b.boosterType == type).amountGroup!.activeSelf);
    }

    [Fact]
    public void Moves_left_after_a_win_become_boosters_that_all_fire_before_the_win_popup()
    {
        var h = new PuzzleSceneHarness();
        // The two 1s at the top are the whole goal, so a single tap wins and leaves 3 of the 4
        // moves to be turned into dynamite.
        var level = PuzzleSceneHarness.Level("1 1 2 3|4 5 2 3|2 3 4 5", 5, limit: 4, new CollectBlockGoal { blockType = BlockType.Block1, amount = 2 });
        level.awardBoostersWithRemainingMoves = true;
        level.awardedBoosterType = BoosterType.Dynamite;
        var s = h.Open(level);
        // The short settle lets the group score while the award is still to come, so `groupScore`
        // holds the points of the tap alone.
        h.TapCell(0, 0, 0.1f);
        int groupScore = s.gameState.score;
        h.RunUntil(() => s.currentlyAwardingBoosters);
        h.RunUntil(() => find<WinPopup>() != null);
        Assert.Equal(0, s.currentLimit);
        Assert.DoesNotContain(s.tileEntities, e => e is Booster);
        // A lower bound of 30 for each of the three boosters, 90 in all, since the exact sum
        // depends on where they land and what they reach.
        Assert.True(s.gameState.score >= groupScore + 3 * 30);
        // The saved score includes the boosters' points, so it has to be stored after the last one
        // has fired.
        Assert.Equal(s.gameState.score, PlayerPrefs.GetInt(PuzzleKeys.LevelScore(5)));
    }
}
