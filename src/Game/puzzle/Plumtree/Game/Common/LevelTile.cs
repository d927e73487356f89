namespace Plumtree.Game.Common;

/// <summary>One cell of a level file. A plain tile holds nothing but may carry a cover; the
/// derived <see cref="BlockTile"/> and <see cref="BoosterTile"/> say what starts in the cell.</summary>
public class LevelTile
{
    /// <summary>The cover on the cell (<see cref="BlockerType.Ice"/> puts ice on it).</summary>
    public BlockerType blockerType = BlockerType.None;
}
