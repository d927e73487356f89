namespace Plumtree.Game.Common;

/// <summary>A cover over a cell (the ice).</summary>
public sealed class Blocker : TileEntity
{
    public BlockerType type;
}
