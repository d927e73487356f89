using ClawBlocks.Platform.Json;

namespace Plumtree.Game.Common;

/// <summary>Tells the JSON reader which derived records the puzzle's base records may hold.</summary>
public static class PuzzleJson
{
    static bool registered;

    /// <summary>Forgets that the records were registered (registering again is harmless).</summary>
    public static void ResetStatics() => registered = false;

    /// <summary>Registers the tiles, goals and score overrides; harmless to call again.</summary>
    public static void Register()
    {
        if (registered) return;
        GameJson.RegisterPolymorphic<LevelTile>(typeof(BlockTile), typeof(BoosterTile));
        GameJson.RegisterPolymorphic<Goal>(typeof(ReachScoreGoal), typeof(CollectBlockGoal), typeof(CollectBlockerGoal));
        GameJson.RegisterPolymorphic<TileScoreOverride>(typeof(BlockScore), typeof(BlockerScore), typeof(BoosterScore));
        registered = true;
    }
}
