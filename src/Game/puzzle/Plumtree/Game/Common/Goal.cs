namespace Plumtree.Game.Common;

/// <summary>A condition of winning a level; every goal of a level must be complete.</summary>
public abstract class Goal
{
    /// <summary>True when the play's counters meet the goal.</summary>
    public abstract bool IsComplete(GameState state);
}
