using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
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
        UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 380f));
        UiAnimator.ForPopup(go);
        var popup = go.AddComponent<T>();
        panel = go.GetComponent<UIRect>()!;
        Lettering.PopupTitle(panel, art);
        return popup;
    }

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
