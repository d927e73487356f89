using System.Collections;

namespace ClawBlocks.Game;

/// <summary>The app-wide money notice: shows "+" and an amount of coins for a moment and can add them to the balance.</summary>
public sealed class ShowMoneyController : Behaviour
{
    /// <summary>Seconds the notice stays before it closes.</summary>
    public const float ShowSeconds = 2.5f;

    /// <summary>Shows "+" and the amount.</summary>
    public Text? lblMoney;

    Coroutine? closing;

    /// <summary>
    /// Shows the notice with "+" <paramref name="money"/> and closes it 2.5 s later; when
    /// <paramref name="admoney"/> is set the amount is added to the coins (and saved). A second
    /// notice while one shows restarts its time.
    /// </summary>
    public void ShowMoney(long money, bool admoney)
    {
        var popup = GetComponent<BaseGame.PopupController>();
        popup?.ShowPopup();
        if (lblMoney != null) lblMoney.text = "+" + MPHelper.FormatGameMoney(money);
        if (closing != null) StopCoroutine(closing);
        closing = StartCoroutine(closeLater(popup));
        if (admoney) GameDataManager.GetInstance().playerData.UpdateCoins((int)Math.Clamp(money, int.MinValue, int.MaxValue));
        PlayerController.RefreshAll();
        Plumtree.Core.SoundManager.GetInstance().PlaySound("Win");
    }

    IEnumerator closeLater(BaseGame.PopupController? popup)
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        closing = null;
        popup?.ClosePopup();
    }
}
