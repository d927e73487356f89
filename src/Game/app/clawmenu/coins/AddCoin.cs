namespace ClawBlocks.Game;

/// <summary>The add-diamonds button: opens the get-diamonds panel and, on the menu, steps aside while it is up.</summary>
public sealed class AddCoin : DialogButton
{
    /// <summary>The not-enough-diamonds notice; may be absent.</summary>
    public GameObject? notEn;

    /// <summary>The panel this button opened.</summary>
    public GameObject? coin;

    protected override bool HoverIgnored => MenuController.isCoin;

    protected override void OnPointerDown()
    {
        if (MenuController.isCoin) return;
        MenuController.isCoin = true;
        coin = ClawDialogs.Spawn("coin", ClawDialogs.CoinPanelAt);
        notEn = GameObject.Find("notEn");
        if (notEn != null && MenuController.getKimCuong > 0) Destroy(notEn);
        if (gameObject.name != "addCoinButtonTry") Destroy(gameObject);
    }
}
