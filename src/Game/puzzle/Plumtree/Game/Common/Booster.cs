using Plumtree.Core;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.Common;

/// <summary>The direction of a line bomb.</summary>
public enum Direction
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>
/// A booster cell object. What it reaches is the board's rule (<see cref="Board.Resolve"/>); the
/// kinds differ in their effect.
/// </summary>
public abstract class Booster : TileEntity
{
    public BoosterType type;

    /// <summary>The cells this booster destroys when fired from <paramref name="index"/>.</summary>
    public virtual void Resolve(GameScene scene, int index, List<int> result) => scene.board.Resolve(index, result);

    /// <summary>Plays its effect at the cell: its own blast, a flash over every cell it cleared, its sound.</summary>
    public abstract void ShowFx(GamePools pools, GameScene scene, int index);

    protected static void play(ObjectPool pool, GameScene scene, int index, string sound) => play(pool, scene, scene.PositionOf(index), Vector2.Zero, sound);

    /// <summary>The blast at <paramref name="at"/>, spread over <paramref name="area"/> when it is not empty (world units).</summary>
    protected static void play(ObjectPool pool, GameScene scene, Vector3 at, Vector2 area, string sound)
    {
        if (pool.GetObject().GetComponent<ParticleReturn>() is ParticleReturn blast)
        {
            if (area != Vector2.Zero && blast.GetComponent<ParticleEffect>() is ParticleEffect fx) fx.shapeSize = area;
            blast.PlayAt(at);
        }
        flashCleared(scene.gamePools, scene);
        scene.PlaySound(sound);
    }

    static void flashCleared(GamePools pools, GameScene scene)
    {
        var cells = scene.BoosterReach;
        for (int i = 0; i < cells.Count; i++)
            pools.cellFlashPool.GetObject().GetComponent<ParticleReturn>()?.PlayAt(scene.PositionOf(cells[i]));
    }
}
