using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>Checks a puzzle level file beyond what the game's reader refuses.</summary>
public static class PuzzleValidator
{
    /// <summary>Widest and tallest board the game screen shows whole.</summary>
    public const int MaxWidth = 9, MaxHeight = 10;

    /// <summary>The seed of the greedy play that must meet every goal (one the designer sized the goals by).</summary>
    public static int PlaySeed(int number) => PuzzleDesigner.BaseSeed + number * 31;

    /// <summary>The problems of level <paramref name="number"/>, one line each; none when the file is sound.</summary>
    public static List<string> Check(Level level, int number, GameConfiguration config)
    {
        var problems = new List<string>();
        void problem(string what) => problems.Add($"level {number}: {what}");

        if (level.id != number) problem($"id is {level.id}, not its file's number");
        if (level.width > MaxWidth || level.height > MaxHeight) problem($"board {level.width} × {level.height} is larger than {MaxWidth} × {MaxHeight}");
        if (level.limit < 1) problem("has no moves or seconds to play");

        var blocks = level.tiles.OfType<BlockTile>().ToList();
        int count(BlockType t) => blocks.Count(b => b.type == t);
        if (level.tiles.Any(t => t is BlockTile { type: BlockType.Empty, blockerType: BlockerType.Ice })) problem("ice on a hole");
        foreach (var goal in level.goals)
        {
            switch (goal)
            {
                case CollectBlockGoal { blockType: >= BlockType.Block1 and <= BlockType.Block6 } g when !level.availableColors.Contains((ColorBlockType)(int)g.blockType) && count(g.blockType) < g.amount:
                    problem($"asks for {g.amount} {g.blockType}, a colour that does not fall in");
                    break;
                case CollectBlockGoal { blockType: BlockType.Ball or BlockType.Stone } g when count(g.blockType) < g.amount:
                    problem($"asks for {g.amount} {g.blockType} where the board holds {count(g.blockType)}");
                    break;
                case CollectBlockGoal { blockType: BlockType.Collectable } g when level.collectableChance == 0 && count(BlockType.Collectable) < g.amount:
                    problem($"asks for {g.amount} collectables that never come");
                    break;
                case CollectBlockGoal { blockType: BlockType.Empty or BlockType.RandomBlock } g:
                    problem($"asks for {g.blockType}, which cannot be collected");
                    break;
                case CollectBlockerGoal { blockerType: BlockerType.Ice } g when level.tiles.Count(t => t.blockerType == BlockerType.Ice) < g.amount:
                    problem($"asks for {g.amount} ice where the board holds {level.tiles.Count(t => t.blockerType == BlockerType.Ice)}");
                    break;
                case CollectBlockerGoal { blockerType: BlockerType.None } g:
                    problem("asks for blockers of type None");
                    break;
            }
        }

        // a cell with no piece fills from above after the first move: nothing may hang over it before then
        for (int c = 0; c < level.width; c++)
        {
            bool hanging = false;
            for (int r = 0; r < level.height; r++)
            {
                var tile = level.TileAt(c, r);
                if (tile.GetType() == typeof(LevelTile))
                {
                    if (hanging) problem($"a piece hangs over the empty cell at column {c}, row {r}");
                    if (hanging) break;
                }
                else if (tile is not BlockTile { type: BlockType.Empty }) hanging = true;
            }
        }
        if (level.tiles.Any(t => t is BoosterTile { blockerType: BlockerType.Ice })) problem("a booster under ice");

        // the first board must offer a move under any draw of its random blocks
        bool random = blocks.Any(b => b.type == BlockType.RandomBlock);
        for (int seed = 0; seed < (random ? 16 : 1); seed++)
            if (!new Board(level, config, new GameState(), new Random(seed)).HasMove())
            {
                problem("the first board has no group to tap");
                break;
            }

        // whether the goals can be met is what puzzle-report proves, playing the game scene
        return problems;
    }
}
