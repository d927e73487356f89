using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>Destroy or collect an amount of blocks of one type.</summary>
public sealed class CollectBlockGoal : Goal
{
    [JsonRequired]
    public BlockType blockType;

    [JsonRequired]
    public int amount;

    public override bool IsComplete(GameState state) => state.collectedBlocks.GetValueOrDefault(blockType) >= amount;

    public override string ToString() => "Collect " + amount + " " + blockType;
}
