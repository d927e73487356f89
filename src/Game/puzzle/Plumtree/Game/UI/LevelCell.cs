using Plumtree.Game.Common;

namespace Plumtree.Game.UI;

/// <summary>A cell of the ordinary level list: level n plays level file n.</summary>
public sealed class LevelCell : ListLevelCell
{
    protected override string NextKey => PuzzleKeys.NextLevel;

    protected override string StarsKey(int level) => PuzzleKeys.LevelStars(level);

    public override int LevelFileNumber => numLevel;
}
