/*
 * Shows dynamite's blast, while the inherited Resolve leaves its reach to the board.
 */
using Plumtree.Game.Scenes;

namespace Plumtree.Game.Common;

/// <summary>Dynamite: the 3 × 3 square around it.</summary>
public sealed class Dynamite : Booster
{
    /// <summary>
    /// Passes no area, so the effect's shapeSize stays untouched.
    /// </summary>
    public override void ShowFx(GamePools pools, GameScene scene, int index) => play(pools.dynamiteParticlesPool, scene, index, "Dynamite");
}
