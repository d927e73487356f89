using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>A cell that starts with a booster.</summary>
public sealed class BoosterTile : LevelTile
{
    /// <summary>The booster that starts in the cell.</summary>
    [JsonRequired]
    public BoosterType type;
}
