using ClawBlocks.Game;

namespace Plumtree.Game.Common;

/// <summary>
/// Everything a won level changes in the saved settings — unlocked level, stars, star total, best
/// score, coins, the daily puzzle's marks — worked out from the store as it is, and written together
/// by <see cref="Apply"/> with one save, so that a crash loses all of it or none, and writing it a
/// second time changes nothing more.
/// </summary>
public sealed class WinRecord
{
    /// <summary>Coins of the daily puzzle, of a first win, and the bonus shown on a replay.</summary>
    public const int DailyCoins = 40, FirstWinCoins = 20, ReplayBonus = 5;

    /// <summary>Every this many levels (challenge numbers for challenges) a first win brings a gift.</summary>
    public const int GiftEvery = 5;

    public PlayMode mode;
    public int levelId, score;

    /// <summary>Stars saved before this win (0 for the daily puzzle) and stars of this win.</summary>
    public int prevStars, stars;

    /// <summary>The bonus the win popup shows, and the coins this record adds (0 on a replay).</summary>
    public int coinsBonus, coinsAdded;

    /// <summary>The first win of every fifth level: the gift box opens.</summary>
    public bool giftDue;

    /// <summary>The win unlocked the next level (or challenge).</summary>
    public bool unlockedNextLevel;

    /// <summary>Key of this level's stars, and the value to write there (null: left as it is).</summary>
    public string starsKey = "";
    public int? starsValue;

    /// <summary>Stars added to the total.</summary>
    public int starsGained;

    /// <summary>The unlock key and its new value (null key: nothing unlocked).</summary>
    public string? unlockKey;
    public int unlockValue;

    /// <summary>The best-score key to raise (null: not kept for challenges, or not beaten).</summary>
    public string? bestScoreKey;

    /// <summary>The daily puzzle's day: the calendar day it was won on (yyyy-MM-dd), which it stays done for.</summary>
    public string? dailyDay;

    /// <summary>Whether the store already holds this record (it was applied, maybe before a crash).</summary>
    bool applied;

    /// <summary>The record of winning <paramref name="level"/> with <paramref name="score"/>, read from the store as it is now.</summary>
    public static WinRecord For(Level level, PlayMode mode, int score)
    {
        var r = new WinRecord { mode = mode, levelId = level.id, score = score };
        int challenge = level.id - PuzzleKeys.ChallengeBase;
        r.starsKey = mode switch
        {
            PlayMode.Daily => PuzzleKeys.TodayPuzzleStar,
            PlayMode.Challenge => PuzzleKeys.LevelChallengeStars(challenge),
            _ => PuzzleKeys.LevelStars(level.id),
        };
        r.prevStars = mode == PlayMode.Daily ? 0 : PlayerPrefs.GetInt(r.starsKey);
        r.stars = LevelEnd.Stars(score, level);

        if (mode == PlayMode.Daily)
        {
            r.coinsBonus = r.coinsAdded = DailyCoins;
            r.dailyDay = AppClock.Now().Date.ToString(AppKeys.LoginDateFormat, System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (!wonBefore(level, mode, r.prevStars))
        {
            r.coinsBonus = r.coinsAdded = FirstWinCoins;
            int number = mode == PlayMode.Challenge ? challenge : level.id;
            r.giftDue = number % GiftEvery == 0;
        }
        else r.coinsBonus = ReplayBonus;

        if (r.stars == 3 || (r.stars > 0 && r.prevStars <= r.stars)) r.starsValue = r.stars;
        r.starsGained = Math.Max(0, r.stars - r.prevStars);

        if (mode == PlayMode.Ordinary)
        {
            int next = PuzzleKeys.UnlockedLevel(PlayerPrefs.GetInt(PuzzleKeys.NextLevel));
            if (level.id == next) (r.unlockKey, r.unlockValue) = (PuzzleKeys.NextLevel, level.id + 1);
        }
        else if (mode == PlayMode.Challenge)
        {
            int next = PuzzleKeys.UnlockedLevel(PlayerPrefs.GetInt(PuzzleKeys.NextChallengeLevel));
            if (challenge == next) (r.unlockKey, r.unlockValue) = (PuzzleKeys.NextChallengeLevel, next + 1);
        }
        r.unlockedNextLevel = r.unlockKey != null;

        if (mode != PlayMode.Challenge && score > PlayerPrefs.GetInt(PuzzleKeys.LevelScore(level.id)))
            r.bestScoreKey = PuzzleKeys.LevelScore(level.id);
        return r;
    }

    /// <summary>
    /// A level was won before when it has stars, or when the unlock has passed it: its first win
    /// unlocked the next one, whatever its stars (a win below one star saves none).
    /// </summary>
    static bool wonBefore(Level level, PlayMode mode, int prevStars)
    {
        if (prevStars > 0) return true;
        return mode switch
        {
            PlayMode.Ordinary => level.id < PuzzleKeys.UnlockedLevel(PlayerPrefs.GetInt(PuzzleKeys.NextLevel)),
            PlayMode.Challenge => level.id - PuzzleKeys.ChallengeBase < PuzzleKeys.UnlockedLevel(PlayerPrefs.GetInt(PuzzleKeys.NextChallengeLevel)),
            _ => false,
        };
    }

    /// <summary>
    /// Writes the record in one save: the whole of it reaches the file together, or none of it does.
    /// A second call does nothing.
    /// </summary>
    public void Apply()
    {
        if (applied) return;
        applied = true;
        if (unlockKey != null) PlayerPrefs.SetInt(unlockKey, unlockValue);
        if (starsValue is int value) PlayerPrefs.SetInt(starsKey, value);
        if (starsGained > 0) PlayerPrefs.SetInt(PlayerModel.StarsKey, PlayerPrefs.GetInt(PlayerModel.StarsKey) + starsGained);
        if (bestScoreKey != null) PlayerPrefs.SetInt(bestScoreKey, score);
        if (coinsAdded > 0) SavedCount.Add(PuzzleKeys.Diamond, coinsAdded, PlayerModel.DefaultCoins);
        if (mode == PlayMode.Daily)
        {
            PlayerPrefs.SetInt(PuzzleKeys.TodayPuzzle, 1);
            // Done for the day it was won on, also when the session began the day before.
            if (dailyDay != null) PlayerPrefs.SetString(AppKeys.LoginDate, dailyDay);
        }
        PlayerPrefs.Save();
        // the popup that follows tells the player it is kept: make it so before it shows
        PlayerPrefs.Store.Flush(flush_wait);
    }

    static readonly TimeSpan flush_wait = TimeSpan.FromSeconds(1);
}
