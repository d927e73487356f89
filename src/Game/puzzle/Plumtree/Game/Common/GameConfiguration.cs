using System.Text.Json.Serialization;
using ClawBlocks.Platform.Json;

namespace Plumtree.Game.Common;

/// <summary>The puzzle's game-wide values, read from "game_configuration".</summary>
public sealed class GameConfiguration : ICheckedRecord
{
    /// <summary>Lives cap, also the first-run number of lives.</summary>
    [JsonRequired] public int maxLives;

    /// <summary>Seconds for one life to come back.</summary>
    [JsonRequired] public int timeToNextLife;

    /// <summary>Coins to refill all lives.</summary>
    [JsonRequired] public int livesRefillCost;

    /// <summary>First-run coin balance.</summary>
    [JsonRequired] public int initialCoins;

    /// <summary>Moves granted by continuing after running out.</summary>
    [JsonRequired] public int numExtraMoves;

    /// <summary>Coins to continue a moves level.</summary>
    [JsonRequired] public int extraMovesCost;

    /// <summary>Seconds granted by continuing after the time runs out.</summary>
    [JsonRequired] public int numExtraTime;

    /// <summary>Coins to continue a time level.</summary>
    [JsonRequired] public int extraTimeCost;

    /// <summary>Points for any destroyed tile or broken blocker without an override.</summary>
    [JsonRequired] public int defaultTileScore;

    /// <summary>Per-type scores; the first that matches wins.</summary>
    public List<TileScoreOverride> tileScoreOverrides = new();

    /// <summary>Group size that leaves each booster.</summary>
    public Dictionary<BoosterType, int> boosterNeededMatches = defaultNeededMatches();

    /// <summary>Boosters received per purchase.</summary>
    public Dictionary<BoosterType, int> ingameBoosterAmount = eachBooster(1);

    /// <summary>Coin price of one purchase.</summary>
    public Dictionary<BoosterType, int> ingameBoosterCost = eachBooster(100);

    /// <summary>Coins for a rewarded-video coin button that no current screen shows.</summary>
    [JsonRequired] public int rewardedAdCoins;

    /// <summary>Values to play with when the file cannot be read.</summary>
    public static GameConfiguration Fallback() => new()
    {
        maxLives = 5,
        timeToNextLife = 1200,
        livesRefillCost = 300,
        initialCoins = 500,
        numExtraMoves = 5,
        extraMovesCost = 200,
        numExtraTime = 15,
        extraTimeCost = 200,
        defaultTileScore = 10,
        rewardedAdCoins = 50,
    };

    /// <summary>The score of a destroyed piece: its block's or booster's override, else the default.</summary>
    public int GetScore(BoardPiece piece)
    {
        foreach (var o in tileScoreOverrides)
        {
            if (piece.IsBlock && o is BlockScore b && b.type == piece.Block) return o.score;
            if (piece.IsBooster && o is BoosterScore s && s.type == piece.Booster) return o.score;
        }
        return defaultTileScore;
    }

    /// <summary>The score of a broken blocker: its override, else the default.</summary>
    public int GetBlockerScore(BlockerType type)
    {
        foreach (var o in tileScoreOverrides)
            if (o is BlockerScore b && b.type == type) return o.score;
        return defaultTileScore;
    }

    public void Check(string fileName)
    {
        void fail(string field, string reason) => throw new GameJsonException(fileName, "$." + field, reason);

        if (maxLives < 1) fail(nameof(maxLives), "must be at least 1, found " + maxLives);
        if (timeToNextLife < 1) fail(nameof(timeToNextLife), "must be at least 1 second, found " + timeToNextLife);
        foreach (var (name, value) in new[]
                 {
                     (nameof(livesRefillCost), livesRefillCost), (nameof(initialCoins), initialCoins),
                     (nameof(numExtraMoves), numExtraMoves), (nameof(extraMovesCost), extraMovesCost),
                     (nameof(numExtraTime), numExtraTime), (nameof(extraTimeCost), extraTimeCost),
                     (nameof(defaultTileScore), defaultTileScore), (nameof(rewardedAdCoins), rewardedAdCoins),
                 })
            if (value < 0) fail(name, "must not be negative, found " + value);
        fillMissing(boosterNeededMatches, defaultNeededMatches());
        fillMissing(ingameBoosterAmount, eachBooster(1));
        fillMissing(ingameBoosterCost, eachBooster(100));
        foreach (var (t, n) in boosterNeededMatches)
            if (n < 2) fail(nameof(boosterNeededMatches) + "." + t, "a group has at least 2 blocks, found " + n);
    }

    static void fillMissing(Dictionary<BoosterType, int> read, Dictionary<BoosterType, int> defaults)
    {
        foreach (var (t, n) in defaults) read.TryAdd(t, n);
    }

    static Dictionary<BoosterType, int> defaultNeededMatches() => new()
    {
        [BoosterType.HorizontalBomb] = 5,
        [BoosterType.VerticalBomb] = 5,
        [BoosterType.Dynamite] = 6,
        [BoosterType.ColorBomb] = 7,
    };

    static Dictionary<BoosterType, int> eachBooster(int value) => Enum.GetValues<BoosterType>().ToDictionary(t => t, _ => value);
}
