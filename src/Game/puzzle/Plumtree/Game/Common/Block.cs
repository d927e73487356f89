namespace Plumtree.Game.Common;

/// <summary>A block cell object: a colour, a hole, a ball, a stone or a collectable.</summary>
public sealed class Block : TileEntity
{
    public BlockType type;
}
