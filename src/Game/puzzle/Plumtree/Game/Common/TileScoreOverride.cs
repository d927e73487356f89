using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>A score that replaces the default tile score for what the derived record names.</summary>
public abstract class TileScoreOverride
{
    /// <summary>Points for one destroyed tile or broken blocker of that kind.</summary>
    [JsonRequired]
    public int score;
}
