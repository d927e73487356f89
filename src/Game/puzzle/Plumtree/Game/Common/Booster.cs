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

    /// <summary>Plays its effect at the cell.</summary>
    public abstract void ShowFx(GamePools pools, GameScene scene, int index);

    protected static void play(ObjectPool pool, GameScene scene, int index, string sound)
    {
        pool.GetObject().GetComponent<ParticleReturn>()?.PlayAt(scene.PositionOf(index));
        scene.PlaySound(sound);
    }
}
