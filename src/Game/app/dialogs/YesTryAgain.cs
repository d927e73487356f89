namespace ClawBlocks.Game;

/// <summary>Pay button of the try-again dialog: 100 diamonds replay the lost level; too few open the get-diamonds panel.</summary>
public sealed class YesTryAgain : DialogButton
{
    /// <summary>Diamonds a retry costs.</summary>
    public const int Price = 100;

    /// <summary>The get-diamonds panel this button opened, if any.</summary>
    public GameObject? coin;

    protected override bool HoverIgnored => MenuController.isCoin;

    protected override void OnPointerDown()
    {
        if (MenuController.isCoin) return;
        if (MenuController.getKimCuong < Price)
        {
            MenuController.isCoin = true;
            coin = ClawDialogs.Spawn("coin", ClawDialogs.CoinPanelAt);
            TimeScript.questionGoMenu = false;
            return;
        }
        MenuController.setKimCuong(-Price);
        TryAgainRetry.Grant();
        closeDialog();
    }
}
