namespace Plumtree.Game.Common;

/// <summary>A cover over a cell.</summary>
public enum BlockerType
{
    None = 0,
    /// <summary>Ice: the cell cannot be tapped; a group reaching it breaks the ice with the block.</summary>
    Ice = 1,
}
