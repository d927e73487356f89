namespace Plumtree.Game.Common;

/// <summary>
/// Hears what the board's rules decided, in the order they decided it, so that the game scene can
/// animate it with its cell objects. Every index is column + row × width, row 0 at the top.
/// </summary>
public interface IBoardListener
{
    /// <summary>The piece at <paramref name="index"/> was destroyed (its cell is now empty).</summary>
    void OnTileDestroyed(int index, BoardPiece piece, bool playSound);

    /// <summary>The ice on <paramref name="index"/> broke.</summary>
    void OnIceBroken(int index);

    /// <summary>The piece at <paramref name="from"/> fell to <paramref name="to"/> in the same column.</summary>
    void OnFall(int from, int to);

    /// <summary>A new <paramref name="piece"/> fills <paramref name="index"/>, dropping in from
    /// <paramref name="rowsAbove"/> rows above the column's top cell.</summary>
    void OnRefill(int index, BoardPiece piece, int rowsAbove);

    /// <summary>The collectable at the bottom of its column, at <paramref name="index"/>, was taken off the board.</summary>
    void OnCollected(int index);

    /// <summary>The colour block at <paramref name="index"/> was replaced in place by <paramref name="piece"/>.</summary>
    void OnReplaced(int index, BoardPiece piece);
}
