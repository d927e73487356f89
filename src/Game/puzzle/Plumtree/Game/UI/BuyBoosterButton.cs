using Plumtree.Game.Common;

namespace Plumtree.Game.UI;

/// <summary>A booster button: its type's picture with a badge of the owned count, or a "+" badge inviting to buy when none is owned.</summary>
public sealed class BuyBoosterButton : Behaviour
{
    public BoosterType boosterType;
    public GameObject? amountGroup, moreGroup;
    public Text? amountText;

    /// <summary>Shows <paramref name="n"/> owned, or the buy badge for none.</summary>
    public void UpdateAmount(int n)
    {
        amountGroup?.SetActive(n > 0);
        moreGroup?.SetActive(n <= 0);
        if (amountText != null) amountText.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the saved count of its type.</summary>
    public void UpdateItemCount() => UpdateAmount(PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(boosterType)));
}
