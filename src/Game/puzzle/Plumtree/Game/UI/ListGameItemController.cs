using Plumtree.Game.Common;

namespace Plumtree.Game.UI;

/// <summary>
/// The player's booster stock, the saved "num_boosters_" + type of each type, shown on booster
/// buttons (<see cref="buttons"/>) or plain count labels (<see cref="amounts"/>); read when it
/// starts and whenever <see cref="SetPurchasableBoostersData"/> is called.
/// </summary>
public sealed class ListGameItemController : Behaviour
{
    /// <summary>Booster types shown.</summary>
    public const int BoosterTypes = 4;

    /// <summary>Booster buttons, indexed by booster type (0 horizontal bomb … 3 colour bomb); each may be absent.</summary>
    public BuyBoosterButton?[] buttons = new BuyBoosterButton?[BoosterTypes];

    /// <summary>Count labels, indexed by booster type; each may be absent.</summary>
    public Text?[] amounts = new Text?[BoosterTypes];

    protected override void Start() => SetPurchasableBoostersData();

    /// <summary>Shows the saved count of each booster type.</summary>
    public void SetPurchasableBoostersData()
    {
        for (int t = 0; t < BoosterTypes; t++)
        {
            int owned = PlayerPrefs.GetInt(PuzzleKeys.NumBoosters((BoosterType)t), 0);
            if (t < buttons.Length) buttons[t]?.UpdateAmount(owned);
            if (t < amounts.Length && amounts[t] is Text label) label.text = owned.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
