namespace ClawBlocks.Game;

/// <summary>The coin and star counter bar of the hub and the puzzle screens, and the coin shop's balance.</summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>Shows the star total; may be absent.</summary>
    public Text? lblNumbstar;

    /// <summary>Shows the coin total; may be absent.</summary>
    public Text? lblCoins;

    protected override void Start() => UpdatePlayerData();

    /// <summary>A counter shown again (the coin shop's, say) shows the totals of now, not of when it last closed.</summary>
    protected override void OnEnable()
    {
        if (GameDataManager.HasInstance) UpdatePlayerData();
    }

    /// <summary>Refreshes every counter on screen: the scene's bar and the coin shop's balance over it.</summary>
    public static void RefreshAll()
    {
        foreach (var counter in FindObjectsOfType<PlayerController>()) counter.UpdatePlayerData();
    }

    /// <summary>Writes the saved star and coin totals into the labels, grouped by thousands.</summary>
    public void UpdatePlayerData()
    {
        var data = GameDataManager.GetInstance().playerData;
        data.GetPlayerData();
        if (lblNumbstar != null) lblNumbstar.text = MPHelper.FormatGameMoney(data.star);
        if (lblCoins != null) lblCoins.text = MPHelper.FormatGameMoney(data.coins);
    }

    /// <summary>The add-coins button beside the coin counter: opens the coin shop.</summary>
    public void AddMoneyAction() => BaseGame.MainController.GetInstance().ShowPopupShop();
}
