using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>The score of blocks of one type.</summary>
public sealed class BlockScore : TileScoreOverride
{
    [JsonRequired]
    public BlockType type;
}
