namespace Plumtree.Game.Common;

/// <summary>What a block cell holds. The numbers are stored in level files by name only, but
/// they line up with <see cref="ColorBlockType"/> for the six colours.</summary>
public enum BlockType
{
    Block1 = 0,
    Block2 = 1,
    Block3 = 2,
    Block4 = 3,
    Block5 = 4,
    Block6 = 5,
    /// <summary>Replaced when the board is built by a colour drawn from the level's colours.</summary>
    RandomBlock = 6,
    /// <summary>A hole in the board: never holds anything, never refilled; blocks fall past it.</summary>
    Empty = 7,
    /// <summary>Obstacle that falls like a block and breaks when a group beside it is cleared.</summary>
    Ball = 8,
    /// <summary>Obstacle that never moves, holds up what is above it and breaks like a ball.</summary>
    Stone = 9,
    /// <summary>Treasure collected when it is the lowest occupied cell of its column.</summary>
    Collectable = 10,
}
