using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>The score of broken blockers of one type.</summary>
public sealed class BlockerScore : TileScoreOverride
{
    [JsonRequired]
    public BlockerType type;
}
