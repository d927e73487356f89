using Plumtree.Game.Scenes;

namespace Plumtree.Game.Common;

/// <summary>A line bomb: its row or its column.</summary>
public sealed class Bomb : Booster
{
    public Direction direction;

    /// <summary>Streaks along the whole line, from its first cell to its last.</summary>
    public override void ShowFx(GamePools pools, GameScene scene, int index)
    {
        int width = scene.level.width, height = scene.level.height;
        bool across = direction == Direction.Horizontal;
        int first = across ? index - index % width : index % width;
        int last = across ? first + width - 1 : first + (height - 1) * width;
        var from = scene.PositionOf(first);
        var to = scene.PositionOf(last);
        var area = across ? new Vector2(MathF.Abs(to.X - from.X) + GamePools.CellSize, 0.1f) : new Vector2(0.1f, MathF.Abs(to.Y - from.Y) + GamePools.CellSize);
        play(across ? pools.horizontalBombParticlesPool : pools.verticalBombParticlesPool, scene, (from + to) / 2f, area, "Bomb");
    }
}
