using ClawBlocks.Platform;
using Plumtree.Game.Common;

namespace Plumtree.Game.UI;

/// <summary>
/// The player's booster stock: one <see cref="BuyBoosterButton"/> per booster type showing the
/// saved "num_boosters_" + type, read when it starts and whenever <see cref="SetPurchasableBoostersData"/> is called.
/// </summary>
public sealed class ListGameItemController : Behaviour
{
    /// <summary>Booster types shown.</summary>
    public const int BoosterTypes = 4;

    /// <summary>The buttons, indexed by booster type (0 horizontal bomb … 3 colour bomb).</summary>
    public BuyBoosterButton?[] buttons = new BuyBoosterButton?[BoosterTypes];

    protected override void Start() => SetPurchasableBoostersData();

    /// <summary>Shows the saved count of each booster type.</summary>
    public void SetPurchasableBoostersData()
    {
        foreach (var button in buttons)
            button?.UpdateAmount(PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(button.boosterType), 0));
    }
}
