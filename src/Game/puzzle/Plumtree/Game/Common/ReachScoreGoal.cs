/*
 * Compares the running score with a target that the level data must supply.
 */
using System.Text.Json.Serialization;

namespace Plumtree.Game.Common;

/// <summary>Reach a score.</summary>
public sealed class ReachScoreGoal : Goal
{
    /// <summary>Points to reach.</summary>
    [JsonRequired]
    public int score;

    /// <summary>
    /// Inclusive: with a target of 500, a score of 500 completes the goal.
    /// </summary>
    public override bool IsComplete(GameState state) => state.score >= score;

    public override string ToString() => "Reach " + score + " points";
}
