using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Game.Common;

namespace Plumtree.Game.UI;

/// <summary>
/// The player's booster stock, one counter per booster type, read from the saved
/// "num_boosters_" + type when it starts and whenever <see cref="SetPurchasableBoostersData"/> is called.
/// </summary>
public sealed class ListGameItemController : Behaviour
{
    /// <summary>The count labels, indexed by booster type (0 horizontal bomb … 3 colour bomb).</summary>
    public Text?[] amounts = new Text?[BoosterTypes];

    /// <summary>Booster types shown.</summary>
    public const int BoosterTypes = 4;

    protected override void Start() => SetPurchasableBoostersData();

    /// <summary>Shows the saved count of each booster type.</summary>
    public void SetPurchasableBoostersData()
    {
        for (int t = 0; t < BoosterTypes && t < amounts.Length; t++)
        {
            var label = amounts[t];
            if (label != null) label.text = Owned((BoosterType)t).ToString();
        }
    }

    /// <summary>The saved count of one booster type.</summary>
    public static int Owned(BoosterType type) => PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(type), 0);
}
