using Plumtree.Game.Common;

namespace Plumtree.Game.UI;

/// <summary>A cell of the challenge list: challenge k (1 … 24) plays level file k + 799.</summary>
public sealed class ChallengeLevelCell : ListLevelCell
{
    protected override string NextKey => PuzzleKeys.NextChallengeLevel;

    protected override string StarsKey(int level) => PuzzleKeys.LevelChallengeStars(level);

    public override int LevelFileNumber => numLevel + PuzzleKeys.ChallengeBase;
}
