/*
 * Ties one win condition of a level to GameState's broken-blocker counters; Level.Check rejects an
 * amount below 1.
 */
using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>Break an amount of blockers of one type.</summary>
public sealed class CollectBlockerGoal : Goal
{
    [JsonRequired]
    public BlockerType blockerType;

    [JsonRequired]
    public int amount;

    /// <summary>
    /// A type with no counter reads as 0, and overshooting the amount still completes the goal.
    /// </summary>
    public override bool IsComplete(GameState state) => state.collectedBlockers.GetValueOrDefault(blockerType) >= amount;

    public override string ToString() => "Collect " + amount + " " + blockerType;
}
