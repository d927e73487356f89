using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace Plumtree.Game.Popups;

/// <summary>Pieces the puzzle's paying popups share: the player's coin bar and the green button with its price.</summary>
public static class PopupParts
{
    /// <summary>The coin bar (150 × 42 px) centred at <paramref name="centre"/> on the panel; returns its count label.</summary>
    public static Text CoinBar(Component panel, Vector2 centre)
    {
        var coins = UiBuild.Picture("CoinBar", panel, "puzzle/coin_bar", centre, new Vector2(150f, 42f));
        return UiBuild.Label("coinsText", coins, "0", new Vector2(85f, 21f), new Vector2(100f, 34f), 20, Color.white);
    }

    /// <summary>The wide green button (190 × 62 px) showing a coin and a price; returns the price label.</summary>
    public static Text PriceButton(string name, Component panel, Vector2 centre, Action onClick)
    {
        var button = UiBuild.CaptionButton(name, panel, "puzzle/button_wide_green", "", centre, onClick);
        UIRect.Of(button.gameObject).SetSize(190f, 62f);
        var face = button.GetComponent<UIRect>()!;
        UiBuild.Picture("Coin", face, "puzzle/particles/coin", new Vector2(58f, 31f), new Vector2(30f, 30f));
        return UiBuild.Label("costText", face, "0", new Vector2(115f, 31f), new Vector2(90f, 40f), 26, Color.white);
    }
}
