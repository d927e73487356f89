using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Tests.Game.Menu;

namespace ClawBlocks.Tests.Game.Shop;

/// <summary>The whole road through the shop: from a won level, through every kind of purchase, into the next level and past it.</summary>
public sealed class ShopRoadTests : IDisposable
{
    readonly ShopHarness h = new();

    public void Dispose() => h.Dispose();

    static bool anyFlag() => PowerUpKinds.All.Any(k => k.Bought || k.Video);

    [Fact]
    public void From_a_won_level_through_buying_returning_a_full_cart_and_a_video_item_into_the_next_level()
    {
        foreach (var key in tip.Names) PlayerPrefs.SetInt(key, 1);
        h.Game.OpenLevel(3);
        h.Game.EndLevel(win: true);
        h.Game.TapOn(ClawMenuHarness.WinContinue);
        h.Host.Frame();
        Assert.Equal("Shop", h.Game.Scene);
        // The video coordinator starts its networks a few seconds after the shop asked for it first.
        h.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds + 1f);

        // After level 3 the shelf holds the first four kinds, each priced from its own table.
        var shelf = ShopHarness.Shelf();
        Assert.Equal(new[] { PowerUpKinds.Stone, PowerUpKinds.Clover, PowerUpKinds.Dynamite, PowerUpKinds.Clock }, shelf.Keys.OrderBy(k => k));
        foreach (var k in shelf.Keys) Assert.Contains(ShopHarness.Price(k), ShopPrices.Tables[k]);

        // Exactly the money the clock costs buys it and leaves nothing.
        int clock = ShopHarness.Price(PowerUpKinds.Clock);
        Score.score = Score.scoreNew = clock;
        var clockOnShelf = shelf[PowerUpKinds.Clock].transform.position;
        h.Tap(shelf[PowerUpKinds.Clock]);
        Assert.Equal(0, Score.score);
        Assert.Equal(new[] { PowerUpKinds.Clock, -1, -1 }, ShopHarness.Cart());
        Assert.True(InstanceItem.isClock);
        Assert.DoesNotContain(PowerUpKinds.Clock, ShopHarness.Shelf().Keys);

        // Too little money: the message shows and nothing changes.
        h.Tap(ShopHarness.Shelf()[PowerUpKinds.Stone]);
        Assert.Contains(itemController.NotEnoughText, h.Host.Backend.Texts);
        Assert.Equal(0, Score.score);
        Assert.Equal(new[] { PowerUpKinds.Clock, -1, -1 }, ShopHarness.Cart());
        Assert.Contains(PowerUpKinds.Stone, ShopHarness.Shelf().Keys);
        Assert.False(InstanceItem.isStone);
        h.Host.RunSeconds(itemController.NotEnoughSeconds + 0.1f);
        Assert.DoesNotContain(itemController.NotEnoughText, h.Host.Backend.Texts);

        // Returning the clock gives half its price back and puts it where it stood.
        h.Tap(ShopHarness.CartCopy(PowerUpKinds.Clock));
        Assert.Equal(clock / 2, Score.score);
        Assert.Equal(clock / 2, Score.scoreNew);
        Assert.False(InstanceItem.isClock);
        Assert.Equal(new[] { -1, -1, -1 }, ShopHarness.Cart());
        var back = ShopHarness.Shelf()[PowerUpKinds.Clock].transform.position;
        Assert.Equal(clockOnShelf.X, back.X, 3);
        Assert.Equal(clockOnShelf.Y, back.Y, 3);

        // Three items fill the cart; dynamite raises the saved stock at once.
        Score.score = Score.scoreNew = 100000;
        foreach (int k in new[] { PowerUpKinds.Clock, PowerUpKinds.Stone, PowerUpKinds.Dynamite }) h.Tap(ShopHarness.Shelf()[k]);
        Assert.Equal(new[] { PowerUpKinds.Clock, PowerUpKinds.Stone, PowerUpKinds.Dynamite }, ShopHarness.Cart());
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.NumBoom, 0));
        int spent = 100000 - Score.score;
        Assert.Equal(ShopHarness.Price(PowerUpKinds.Clock) + ShopHarness.Price(PowerUpKinds.Stone) + ShopHarness.Price(PowerUpKinds.Dynamite), spent);

        // A fourth item shows the full-cart notice and changes nothing.
        h.Tap(ShopHarness.Shelf()[PowerUpKinds.Clover]);
        Assert.NotNull(GameObject.Find("fullslot(Clone)"));
        Assert.Equal(100000 - spent, Score.score);
        Assert.False(InstanceItem.isClover);
        Assert.Contains(PowerUpKinds.Clover, ShopHarness.Shelf().Keys);

        // Make room, then claim the magnet for a video watched to the end: free, with its video flag.
        h.Tap(ShopHarness.CartCopy(PowerUpKinds.Stone));
        int money = Score.score;
        var offer = EngineObject.FindObjectOfType<ShopRandomItemControl>()!;
        h.Tap(offer.listItemUI[PowerUpKinds.Magnet].gameObject);
        h.Tap(offer.btnVideoAds!.gameObject);
        Assert.True(Services.Overlay.IsShowing);
        Services.Overlay.WatchToEnd();
        h.Host.RunFrames(2);
        Assert.Equal(new[] { PowerUpKinds.Clock, PowerUpKinds.Magnet, PowerUpKinds.Dynamite }, ShopHarness.Cart());
        Assert.True(InstanceItem.isMagnetADS);
        Assert.False(InstanceItem.isMagnet);
        Assert.Equal(money, Score.score);
        Assert.False(offer.listItemUI[PowerUpKinds.Magnet].gameObject.activeSelf);

        // Play on: the target screen, then level 4 with the clock's extra 15 s, the magnet icon and the dynamite.
        h.Tap(GameObject.Find("play")!);
        Assert.Equal("Target", h.Game.Scene);
        Assert.True(h.Host.RunUntil(() => h.Game.Scene == "Levels", 4f));
        Assert.Equal(4, Score.currentLevel);
        Assert.Equal(money, Score.score);
        h.Host.RunFrames(2);
        Assert.Equal(75, TimeScript.Instance!.getTime());
        Assert.NotNull(GameObject.Find("MagnetItemActive(Clone)"));
        Assert.NotNull(GameObject.Find("BoomItemActive(Clone)"));

        // The level ends and takes the one-level power-ups with it; the dynamite stock stays.
        h.Game.EndLevel(win: true);
        h.Host.LoadScene("Target");
        Assert.False(anyFlag());
        Assert.True(h.Host.RunUntil(() => h.Game.Scene == "Levels", 4f));
        h.Host.RunFrames(2);
        Assert.Equal(60, TimeScript.Instance!.getTime());
        Assert.Null(GameObject.Find("MagnetItemActive(Clone)"));
        Assert.NotNull(GameObject.Find("BoomItemActive(Clone)"));
        Assert.Equal(1, ItemManager.num);
    }
}
