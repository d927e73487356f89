using Plumtree.Game.Scenes;

namespace Plumtree.Game.Common;

/// <summary>A line bomb: its row or its column.</summary>
public sealed class Bomb : Booster
{
    public Direction direction;

    public override void ShowFx(GamePools pools, GameScene scene, int index) =>
        play(direction == Direction.Horizontal ? pools.horizontalBombParticlesPool : pools.verticalBombParticlesPool, scene, index, "Bomb");
}
