using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>The diamond balance (and, where wanted, the run's saved money) shown in the menu and the shop.</summary>
public sealed class KimCuong : Behaviour
{
    /// <summary>The label on this label's own object.</summary>
    public Text? text;

    /// <summary>A second diamond label, and the money label; either may be absent.</summary>
    public Text? lblDiamond, lblGold;

    /// <summary>The same labels drawn in the world (the claw menu's counters); either may be absent.</summary>
    public TextMesh? meshDiamond, meshGold;

    protected override void Awake() => text ??= GetComponent<Text>();

    protected override void Update()
    {
        int gold = PlayerPrefs.GetInt(ClawKeys.Score, 0);
        if (lblGold != null) lblGold.text = gold.ToString(CultureInfo.InvariantCulture);
        if (meshGold != null) meshGold.text = Target.MoneyFomat(gold);
        // While the get-diamonds popup is open the balance is about to change: show nothing.
        string diamonds = MenuController.isCoin ? "" : MenuController.getKimCuong.ToString(CultureInfo.InvariantCulture);
        if (text != null) text.text = diamonds;
        if (lblDiamond != null) lblDiamond.text = diamonds;
        if (meshDiamond != null) meshDiamond.text = diamonds;
    }
}
