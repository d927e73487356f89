namespace Plumtree.Game.Common;

/// <summary>A booster cell object.</summary>
public sealed class Booster : TileEntity
{
    public BoosterType type;
}
