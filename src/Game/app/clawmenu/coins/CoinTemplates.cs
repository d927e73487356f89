namespace ClawBlocks.Game;

/// <summary>
/// The get-diamonds panel "coin" (a video for 50 diamonds, the balance, close) and the add-diamonds
/// button "prefabs/addCoinButton" that opens it. Positions are world units from the panel's centre.
/// </summary>
public static class CoinTemplates
{
    const int order = DrawOrders.ClawCoinPanel;
    const int button_order = order + 2;

    static readonly Vector3 video_at = new(0f, -1.109488f, 0f);
    static readonly Vector3 close_at = new(2.0f, 1.3f, 0f);
    static readonly Vector3 balance_at = new(0f, 0.02f, 0f);
    static readonly Vector3 offer_at = new(0f, -0.38f, 0f);
    const int offer_size = 17;

    /// <summary>Size of the add-diamonds button's tap area, world units.</summary>
    static readonly Vector2 add_coin_tap_size = new(0.7f, 0.7f);

    /// <summary>Registers "coin" and "prefabs/addCoinButton" (again, a later registration replacing the earlier).</summary>
    public static void Register()
    {
        Resources.Register("coin", coinPanel);
        Resources.Register("prefabs/addCoinButton", addCoinButton);
    }

    static GameObject coinPanel()
    {
        var d = DialogArt.Panel("coin", "ui/dialog/coin_panel", order);
        d.AddComponent<coin>();
        DialogArt.Button<coinButton>(d, "video", "ui/button/coin_video", video_at, button_order);
        DialogArt.Button<closeCoin>(d, "close", "ui/button/close_normal", close_at, button_order);
        DiamondBalanceText.AddLine(d, balance_at, button_order);
        DialogArt.Text(d, "offer", "Watch a video for 50 diamonds", offer_at, offer_size, ClawStyles.Brown, button_order);
        return d;
    }

    static GameObject addCoinButton()
    {
        var go = MineArt.Sprite(ClawDialogs.AddCoinName, "ui/button/add_coin_normal", DialogArt.Layer, DrawOrders.ClawAddCoin);
        DialogArt.Blocker(go, add_coin_tap_size);
        go.AddComponent<AddCoin>();
        return go;
    }
}
