using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>The score of boosters of one type.</summary>
public sealed class BoosterScore : TileScoreOverride
{
    [JsonRequired]
    public BoosterType type;
}
