using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>A cell that starts with a block (or is a hole, for <see cref="BlockType.Empty"/>).</summary>
public sealed class BlockTile : LevelTile
{
    /// <summary>The block that starts in the cell.</summary>
    [JsonRequired]
    public BlockType type;
}
