namespace Plumtree.Game.Common;

/// <summary>The boosters' part of the board's rules: which booster a large group leaves, what each
/// booster reaches when it fires, and the firing itself.</summary>
public sealed partial class Board
{
    readonly List<int> reach = new(128);

    // The booster types in their order, read once: a group big enough for a booster looks at each.
    static readonly BoosterType[] boosterTypes = Enum.GetValues<BoosterType>();

    /// <summary>
    /// The booster a group of <paramref name="groupSize"/> leaves: among the types whose needed size
    /// the group reaches, those with the largest needed size, one drawn uniformly. False when the
    /// group is too small for any.
    /// </summary>
    public static bool ChooseBooster(GameConfiguration config, int groupSize, Random random, out BoosterType type)
    {
        int largest = -1, ties = 0;
        type = default;
        foreach (var candidate in boosterTypes)
        {
            if (!config.boosterNeededMatches.TryGetValue(candidate, out int needed) || groupSize < needed) continue;
            if (needed > largest)
            {
                largest = needed;
                ties = 0;
            }
            if (needed == largest) ties++;
        }
        if (largest < 0) return false;
        int pick = random.Next(ties);
        foreach (var candidate in boosterTypes)
        {
            if (!config.boosterNeededMatches.TryGetValue(candidate, out int needed) || needed != largest || groupSize < needed) continue;
            if (pick-- == 0)
            {
                type = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The cells the booster at <paramref name="index"/> destroys when it fires, in the order it
    /// destroys them: a horizontal bomb its row left to right, a vertical bomb its column top to
    /// bottom, dynamite the 3 × 3 square around it row by row, a colour bomb every block of one colour
    /// drawn from the level's colours (row by row) and then itself. Holes, collectables and empty
    /// cells are never reached. Nothing when the cell holds no booster.
    /// </summary>
    public void Resolve(int index, List<int> result)
    {
        result.Clear();
        var piece = pieces[index];
        if (!piece.IsBooster) return;
        int x = index % width, y = index / width;
        switch (piece.Booster)
        {
            case BoosterType.HorizontalBomb:
                for (int c = 0; c < width; c++) AddTile(result, c, y);
                break;
            case BoosterType.VerticalBomb:
                for (int r = 0; r < height; r++) AddTile(result, x, r);
                break;
            case BoosterType.Dynamite:
                for (int r = y - 1; r <= y + 1; r++)
                    for (int c = x - 1; c <= x + 1; c++)
                        AddTile(result, c, r);
                break;
            case BoosterType.ColorBomb:
                var color = RandomColor();
                for (int i = 0; i < pieces.Length; i++)
                    if (pieces[i] == color) result.Add(i);
                AddTile(result, x, y);
                break;
        }
    }

    /// <summary>Adds cell (x, y) to a booster's reach unless it is off the board, empty, a hole or a collectable.</summary>
    public void AddTile(List<int> result, int x, int y)
    {
        if (!IsValidTileEntity(x, y)) return;
        var piece = pieces[x + y * width];
        if (piece.IsNone || piece.IsEmptyCell || piece.IsCollectable) return;
        result.Add(x + y * width);
    }

    /// <summary>
    /// Fires the booster at <paramref name="index"/>: every cell of its reach loses its ice and is
    /// destroyed (other boosters in it are destroyed, not fired). The reach is left in
    /// <paramref name="destroyed"/>. Returns the score.
    /// </summary>
    public int FireBooster(int index, List<int> destroyed)
    {
        Resolve(index, destroyed);
        int score = 0;
        foreach (int i in destroyed)
        {
            if (ice[i]) score += DestroyIce(i);
            score += DestroyTileEntity(i, false);
        }
        return score;
    }

    /// <summary>
    /// One whole move as the game plays it, for the bot: a tapped booster fires; a tapped group is
    /// destroyed and leaves the booster its size earns in the tapped cell; then the board settles
    /// (gravity, refill, collectables) and the score is added. Returns the cells destroyed by the tap
    /// itself (0: nothing happened, no move is used; the caller applies any penalty).
    /// </summary>
    public int Play(int index)
    {
        if (!CanTap(index)) return 0;
        int size;
        if (pieces[index].IsBooster)
        {
            state.score += FireBooster(index, reach);
            size = reach.Count;
        }
        else
        {
            if (!hasPartner(index)) return 0;
            group.Clear();
            flood(index, group);
            state.score += DestroyGroup(group);
            size = group.Count;
            if (ChooseBooster(config, size, random, out var type)) pieces[index] = BoardPiece.Of(type);
        }
        do ApplyGravity();
        while (addCollected(CheckForCollectables()));
        return size;
    }
}
