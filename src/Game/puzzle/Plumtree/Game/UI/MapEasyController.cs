namespace Plumtree.Game.UI;

/// <summary>One page of a level list: its i-th child cell (from 1) shows level i + page × 24.</summary>
public sealed class MapEasyController : Behaviour
{
    /// <summary>Cells on a page.</summary>
    public const int LevelsPerPage = 24;

    /// <summary>The page number, from 0.</summary>
    public int mapID;

    /// <summary>The page holds challenge cells.</summary>
    public bool isChallenge;

    protected override void Start()
    {
        var t = transform;
        for (int i = 1; i <= t.childCount; i++)
        {
            var child = t.GetChild(i - 1).gameObject;
            ListLevelCell? cell = isChallenge ? child.GetComponent<ChallengeLevelCell>() : child.GetComponent<LevelCell>();
            cell?.Setlevel(i + mapID * LevelsPerPage);
        }
    }
}
