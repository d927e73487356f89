using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Menu;

namespace ClawBlocks.Tests.Game.Shop;

/// <summary>The claw game headless with the shop's objects at hand: the shelf, the cart and the video offer.</summary>
public sealed class ShopHarness : IDisposable
{
    public readonly ClawMenuHarness Game;

    public ShopHarness(string? storeDir = null, bool offline = false) => Game = new ClawMenuHarness(storeDir, offline);

    public HeadlessHost Host => Game.Host;

    /// <summary>Opens the shop after winning <paramref name="level"/> with <paramref name="money"/> and lets the board come to rest.</summary>
    public void OpenShopAfter(int level, int money)
    {
        Score.currentLevel = level;
        Score.score = Score.scoreNew = money;
        OpenShop();
    }

    /// <summary>Opens the shop as the run stands and lets the board come to rest.</summary>
    public void OpenShop()
    {
        Host.LoadScene("Shop");
        Host.RunSeconds(InstanceItem.FixAfterSeconds + 0.2f);
    }

    /// <summary>The shelf copies standing now, by kind.</summary>
    public static Dictionary<int, GameObject> Shelf()
    {
        var shelf = new Dictionary<int, GameObject>();
        foreach (var go in InstanceItem.temp)
            if (go != null && !go.IsDestroyed && itemController.KindOf(go.name) is PowerUpKind k) shelf[k.Index] = go;
        return shelf;
    }

    /// <summary>The kinds in the three cart places (−1 free), read from the objects standing there.</summary>
    public static int[] Cart()
    {
        var cart = new[] { -1, -1, -1 };
        foreach (var c in EngineObject.FindObjectsOfType<itemController>())
        {
            if (c.IsDestroyed || c.gameObject.IsDestroyed) continue;
            int place = itemController.CartPlaceAt(c.transform.position);
            if (place >= 0 && itemController.KindOf(c.name) is PowerUpKind k) cart[place] = k.Index;
        }
        return cart;
    }

    /// <summary>The copy of <paramref name="kind"/> standing in the cart (the first one from the left).</summary>
    public static GameObject CartCopy(int kind)
    {
        foreach (var c in EngineObject.FindObjectsOfType<itemController>())
            if (!c.gameObject.IsDestroyed && itemController.CartPlaceAt(c.transform.position) >= 0 && itemController.KindOf(c.name)?.Index == kind) return c.gameObject;
        throw new Xunit.Sdk.XunitException("no " + PowerUpKinds.All[kind] + " in the cart");
    }

    public void Tap(GameObject go) => Game.TapOn(go);

    /// <summary>The current price of a kind.</summary>
    public static int Price(int kind) => ShopPrices.Of(PowerUpKinds.All[kind]);

    public void Dispose() => Game.Dispose();
}
