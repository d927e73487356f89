namespace Plumtree.Game.Common;

/// <summary>The counters of one play of a level: score and what was destroyed or collected.</summary>
public sealed class GameState
{
    /// <summary>Points scored in this play.</summary>
    public int score;

    /// <summary>Blocks destroyed or collected, by type.</summary>
    public Dictionary<BlockType, int> collectedBlocks = new();

    /// <summary>Blockers broken, by type.</summary>
    public Dictionary<BlockerType, int> collectedBlockers = new();

    public GameState() => Reset();

    /// <summary>Score 0 and every counter present at 0.</summary>
    public void Reset()
    {
        score = 0;
        collectedBlocks.Clear();
        foreach (var t in Enum.GetValues<BlockType>()) collectedBlocks[t] = 0;
        collectedBlockers.Clear();
        foreach (var t in Enum.GetValues<BlockerType>()) collectedBlockers[t] = 0;
    }
}
