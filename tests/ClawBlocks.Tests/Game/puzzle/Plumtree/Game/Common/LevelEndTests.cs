using ClawBlocks.Game;
using ClawBlocks.Platform;
using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>The end of a level: the end check, the penalty's stop, stars and what a win saves.</summary>
public sealed class LevelEndTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "puzzle-win-" + Guid.NewGuid().ToString("N"));
    readonly List<PlayerPrefsStore> stores = new();

    public LevelEndTests()
    {
        PlayerPrefs.Store = open();
        AppClock.Now = () => new DateTime(2026, 12, 23, 10, 0, 0);
    }

    public void Dispose()
    {
        AppClock.Reset();
        foreach (var s in stores) s.Close();
        PlayerPrefs.Store = null;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    PlayerPrefsStore open()
    {
        var store = new PlayerPrefsStore(dir);
        stores.Add(store);
        return store;
    }

    [Theory]
    // goals complete, limit left, finished before → outcome, finished after
    [InlineData(false, 3, false, EndCheck.Playing, false)]
    [InlineData(true, 3, false, EndCheck.Won, true)]
    [InlineData(true, 0, false, EndCheck.Won, true)]         // won on the last move: no continue offer
    [InlineData(false, 0, false, EndCheck.OutOfLimit, true)]
    [InlineData(false, 5, true, EndCheck.OutOfLimit, true)]  // a later pass while the offer is up
    public void The_end_check_wins_before_it_offers_a_continue(bool complete, int limit, bool finished, EndCheck outcome, bool finishedAfter)
    {
        Assert.Equal(outcome, LevelEnd.Check(complete, limit, ref finished));
        Assert.Equal(finishedAfter, finished);
    }

    [Theory]
    [InlineData(LimitType.Moves, 10, 3, 7)]
    [InlineData(LimitType.Time, 10, 3, 8)] // the restarted clock takes the 8th second at once: 7
    public void A_penalty_counts_down_to_its_end(LimitType type, int left, int penalty, int end) =>
        Assert.Equal(end, LevelEnd.PenaltyEnd(left, penalty, type));

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(199, 1)]
    [InlineData(200, 2)]
    [InlineData(300, 3)]
    [InlineData(5000, 3)]
    public void Stars_follow_the_three_scores(int score, int stars) =>
        Assert.Equal(stars, LevelEnd.Stars(score, new Level { score1 = 100, score2 = 200, score3 = 300 }));

    [Fact]
    public void A_level_without_goals_is_complete() => Assert.True(LevelEnd.GoalsComplete(new Level(), new GameState()));

    static Level level(int id) => new() { id = id, score1 = 100, score2 = 200, score3 = 300 };

    /// <summary>The keys a win changed, as "key=value" lines in key order.</summary>
    static string changes(string before, string after)
    {
        var was = before.Split('\n').ToHashSet();
        return string.Join(" ", after.Split('\n').Where(l => l.Length > 0 && !was.Contains(l)));
    }

    [Theory]
    // saved before ("key=value" pairs), mode, level id, score → bonus shown, gift, keys changed
    [InlineData("Diamond=100 next_level=7", PlayMode.Ordinary, 7, 250, 20, false,
        "Diamond=120 Stars=2 level_score_7=250 level_stars_7=2 next_level=8")]
    [InlineData("", PlayMode.Ordinary, 1, 120, 20, false,                      // nothing saved: level 1 is the next level
        "Diamond=120 Stars=1 level_score_1=120 level_stars_1=1 next_level=2")]
    [InlineData("Diamond=0 next_level=10", PlayMode.Ordinary, 10, 100, 20, true,
        "Diamond=20 Stars=1 level_score_10=100 level_stars_10=1 next_level=11")]
    [InlineData("Diamond=50 next_level=20 Stars=9 level_stars_4=1 level_score_4=150", PlayMode.Ordinary, 4, 320, 5, false,
        "Stars=11 level_score_4=320 level_stars_4=3")]                       // one star to three adds exactly 2
    [InlineData("Diamond=50 next_level=20 Stars=9 level_stars_4=3 level_score_4=400", PlayMode.Ordinary, 4, 120, 5, false,
        "")]                                                                  // three stars replayed with one: nothing
    [InlineData("Diamond=50 next_level=250", PlayMode.Ordinary, 250, 10, 20, true,
        "Diamond=70 level_score_250=10 next_level=251")]                      // no star: none saved
    [InlineData("Diamond=50 next_challenge_level=5 next_level=3", PlayMode.Challenge, 804, 210, 20, true,
        "Diamond=70 Stars=2 level_challenge_stars_5=2 next_challenge_level=6")]
    [InlineData("Diamond=50 next_challenge_level=9 level_challenge_stars_2=2 Stars=2", PlayMode.Challenge, 801, 90, 5, false,
        "")]
    [InlineData("Diamond=50 next_level=3 TodayPuzzleStar=3 level_score_1000=500", PlayMode.Daily, 1000, 210, 40, false,
        "Diamond=90 Stars=2 TodayPuzzle=1 TodayPuzzleStar=2 loginDate=2026-12-23")]               // the daily puzzle counts its stars afresh
    public void A_win_saves_its_keys_together(string saved, PlayMode mode, int id, int score, int bonus, bool gift, string changed)
    {
        foreach (var pair in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            PlayerPrefs.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1]));
        PlayerPrefs.Save();
        string before = PlayerPrefs.Store.Dump();

        var record = WinRecord.For(level(id), mode, score);
        record.Apply();

        Assert.Equal(bonus, record.coinsBonus);
        Assert.Equal(gift, record.giftDue);
        Assert.Equal(changed, changes(before, PlayerPrefs.Store.Dump()));
    }

    [Theory]
    // saved before, mode, level id, score of the first win and of the replay → coins and gift of the first win, stars saved after both
    [InlineData("Diamond=0 next_level=10", PlayMode.Ordinary, 10, 10, 10, 20, true, 0)]      // below one star twice
    [InlineData("Diamond=0 next_level=7", PlayMode.Ordinary, 7, 10, 250, 20, false, 2)]      // below one star, then two stars
    [InlineData("Diamond=0 next_challenge_level=5", PlayMode.Challenge, 804, 90, 90, 20, true, 0)]
    [InlineData("Diamond=0 next_level=12", PlayMode.Ordinary, 10, 10, 10, 0, false, 0)]      // won below a star in an earlier version
    public void A_first_win_is_paid_once_whatever_its_stars(string saved, PlayMode mode, int id, int first, int replay, int firstCoins, bool firstGift, int starsAfter)
    {
        foreach (var pair in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            PlayerPrefs.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1]));

        var won = WinRecord.For(level(id), mode, first);
        won.Apply();
        Assert.Equal(firstCoins, won.coinsAdded);
        Assert.Equal(firstGift, won.giftDue);

        var again = WinRecord.For(level(id), mode, replay);
        again.Apply();
        Assert.Equal(0, again.coinsAdded);
        Assert.Equal(WinRecord.ReplayBonus, again.coinsBonus);
        Assert.False(again.giftDue);
        Assert.Equal(firstCoins, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
        Assert.Equal(starsAfter, PlayerPrefs.GetInt(won.starsKey));
    }

    [Fact]
    public void A_win_is_in_the_file_when_its_popup_shows_and_is_never_applied_twice()
    {
        PlayerPrefs.SetInt(PuzzleKeys.Diamond, 100);
        PlayerPrefs.SetInt(PuzzleKeys.NextLevel, 5);
        PlayerPrefs.Save();
        var record = WinRecord.For(level(5), PlayMode.Ordinary, 310);
        record.Apply();
        record.Apply();

        // the game dies here: the next start reads the file as it was left
        PlayerPrefs.Store = open();
        Assert.Equal(120, PlayerPrefs.GetInt(PuzzleKeys.Diamond));
        Assert.Equal(6, PlayerPrefs.GetInt(PuzzleKeys.NextLevel));
        Assert.Equal(3, PlayerPrefs.GetInt(PuzzleKeys.LevelStars(5)));
        Assert.Equal(3, PlayerPrefs.GetInt(PuzzleKeys.Stars));
        Assert.Equal(310, PlayerPrefs.GetInt(PuzzleKeys.LevelScore(5)));

        // the same win seen again after the restart is a replay: nothing more is paid
        var again = WinRecord.For(level(5), PlayMode.Ordinary, 310);
        again.Apply();
        Assert.Equal((120, 3, 6), (PlayerPrefs.GetInt(PuzzleKeys.Diamond), PlayerPrefs.GetInt(PuzzleKeys.Stars), PlayerPrefs.GetInt(PuzzleKeys.NextLevel)));
        Assert.Equal(WinRecord.ReplayBonus, again.coinsBonus);
    }
}
