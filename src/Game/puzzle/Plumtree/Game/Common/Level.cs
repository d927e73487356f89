using System.Text.Json.Serialization;
using ClawBlocks.Platform.Json;

namespace Plumtree.Game.Common;

/// <summary>One puzzle level as its file describes it.</summary>
public sealed class Level : ICheckedRecord
{
    /// <summary>
    /// Most columns and rows of a board. The camera fits the board's rows to the screen's 480
    /// pixels, so 20 rows draw each cell 14 pixels tall, about the smallest a pointer can still pick.
    /// </summary>
    public const int MaxSide = 20;

    /// <summary>Most goals of a level; the game screen's goal row shows about four.</summary>
    public const int MaxGoals = 8;

    /// <summary>Level number; ordinary and challenge levels get the number they were loaded as.</summary>
    [JsonRequired] public int id;

    /// <summary>Columns of the board.</summary>
    [JsonRequired] public int width;

    /// <summary>Rows of the board.</summary>
    [JsonRequired] public int height;

    /// <summary>width × height cells, row by row from the top; cell (c, r) is entry c + r × width.</summary>
    [JsonRequired] public List<LevelTile> tiles = new();

    [JsonRequired] public LimitType limitType;

    /// <summary>Moves, or seconds, the player has.</summary>
    [JsonRequired] public int limit;

    /// <summary>Moves or seconds taken away for tapping a block with no same-coloured neighbour; 0 = none.</summary>
    [JsonRequired] public int penalty;

    /// <summary>All must be complete to win; none means the level is won after its first move.</summary>
    [JsonRequired] public List<Goal> goals = new();

    /// <summary>Colours of random blocks, drawn uniformly by entry (a colour listed twice is twice as likely).</summary>
    [JsonRequired] public List<ColorBlockType> availableColors = new();

    /// <summary>Scores for one, two and three stars.</summary>
    [JsonRequired] public int score1;
    [JsonRequired] public int score2;
    [JsonRequired] public int score3;

    /// <summary>On a win with moves left, each remaining move becomes a booster.</summary>
    [JsonRequired] public bool awardBoostersWithRemainingMoves;

    /// <summary>The booster made for each remaining move.</summary>
    [JsonRequired] public BoosterType awardedBoosterType;

    /// <summary>Percent chance (0–100) that a block falling in is a collectable.</summary>
    [JsonRequired] public int collectableChance;

    /// <summary>Which in-game booster buttons are shown; lists all four booster types.</summary>
    [JsonRequired] public Dictionary<BoosterType, bool> availableBoosters = new();

    /// <summary>The tile of column <paramref name="column"/>, row <paramref name="row"/> (row 0 at the top).</summary>
    public LevelTile TileAt(int column, int row) => tiles[column + row * width];

    /// <summary>The highest chance (percent) of a new block being a collectable that still lets a move settle.</summary>
    public const int MaxCollectableChance = 99;

    public void Check(string fileName)
    {
        void fail(string field, string reason) => throw new GameJsonException(fileName, "$." + field, reason);

        if (width is < 1 or > MaxSide) fail(nameof(width), $"must be 1 to {MaxSide} columns, found {width}");
        if (height is < 1 or > MaxSide) fail(nameof(height), $"must be 1 to {MaxSide} rows, found {height}");
        long cells = (long)width * height;
        if (tiles.Count != cells)
            fail(nameof(tiles), $"holds {tiles.Count} tiles where width × height = {width} × {height} = {cells}");
        if (goals.Count > MaxGoals) fail(nameof(goals), $"lists {goals.Count} goals, more than the {MaxGoals} a level may have");
        if (limit < 0) fail(nameof(limit), "must not be negative, found " + limit);
        if (penalty < 0) fail(nameof(penalty), "must not be negative, found " + penalty);
        if (availableColors.Count == 0) fail(nameof(availableColors), "lists no colour to draw new blocks from");
        // At 100 every block that falls in is a collectable, which is taken and replaced by another:
        // a move would never settle.
        if (collectableChance is < 0 or > MaxCollectableChance)
            fail(nameof(collectableChance), $"must be a percentage 0 to {MaxCollectableChance}, found {collectableChance}");
        if (score3 < 1) fail(nameof(score3), "must be at least 1 (the progress bar is measured against it), found " + score3);
        if (score1 > score2 || score2 > score3) fail(nameof(score1), $"star scores must rise: {score1}, {score2}, {score3}");
        foreach (var t in Enum.GetValues<BoosterType>())
            if (!availableBoosters.ContainsKey(t)) fail(nameof(availableBoosters), "does not list " + t);
        for (int i = 0; i < goals.Count; i++)
        {
            int amount = goals[i] switch
            {
                ReachScoreGoal g => g.score,
                CollectBlockGoal g => g.amount,
                CollectBlockerGoal g => g.amount,
                _ => 1,
            };
            if (amount < 1) fail($"goals[{i}]", "asks for nothing (" + amount + ")");
        }
    }
}
