using Plumtree.Game.Scenes;

namespace Plumtree.Game.Common;

/// <summary>A colour bomb: every block of one colour drawn from the level's colours.</summary>
public sealed class ColorBomb : Booster
{
    public override void ShowFx(GamePools pools, GameScene scene, int index) => play(pools.colorBombParticlesPool, scene, index, "ColorBomb");
}
