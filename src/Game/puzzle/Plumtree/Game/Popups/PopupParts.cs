using ClawBlocks.Game;
using Plumtree.Core;

namespace Plumtree.Game.Popups;

/// <summary>Pieces the puzzle's popups share: the framed panel, the player's coin bar and the green button with
/// its price.</summary>
public static class PopupParts
{
    /// <summary>A 520 × 380 px popup panel drawn with <paramref name="art"/>, centred on the canvas, with the
    /// popup's show and hide motions and the popup behaviour <typeparamref name="T"/> on it.</summary>
    public static T Framed<T>(string name, string art, out UIRect panel) where T : Popup, new()
    {
        var go = new GameObject(name);
        go.AddComponent<Image>().sprite = Resources.TryLoad<Sprite>(art);
        UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, framed_size);
        UiAnimator.ForPopup(go);
        var popup = go.AddComponent<T>();
        panel = go.GetComponent<UIRect>()!;
        Lettering.PopupTitle(panel, art);
        return popup;
    }

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 coin_bar_size = new(150f, 42f),
        coins_text_at = new(85f, 21f), coins_text_size = new(100f, 34f),
        coin_at = new(58f, 31f), coin_size = new(30f, 30f),
        cost_text_at = new(115f, 31f), cost_text_size = new(90f, 40f), framed_size = new(520f, 380f), price_button = new(190f, 62f);

    /// <summary>The coin bar (150 × 42 px) centred at <paramref name="centre"/> on the panel; returns its count label.</summary>
    public static Text CoinBar(Component panel, Vector2 centre)
    {
        var coins = UiBuild.Picture("CoinBar", panel, "puzzle/coin_bar", centre, coin_bar_size);
        return UiBuild.Label("coinsText", coins, "0", coins_text_at, coins_text_size, 20, Color.white);
    }

    /// <summary>The wide green button (190 × 62 px) showing a coin and a price; returns the price label.</summary>
    public static Text PriceButton(string name, Component panel, Vector2 centre, Action onClick)
    {
        var button = UiBuild.CaptionButton(name, panel, "puzzle/button_wide_green", "", centre, onClick);
        UIRect.Of(button.gameObject).SetSize(price_button.X, price_button.Y);
        var face = button.GetComponent<UIRect>()!;
        UiBuild.Picture("Coin", face, "puzzle/particles/coin", coin_at, coin_size);
        return UiBuild.Label("costText", face, "0", cost_text_at, cost_text_size, 26, Color.white);
    }
}
