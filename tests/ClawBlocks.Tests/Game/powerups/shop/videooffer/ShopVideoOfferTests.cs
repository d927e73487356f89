/*
 * Exercises the shop's offer of a free item in exchange for a rewarded video. A test opens the
 * shop, waits for the video service to start, picks a tile or keeps the preselected one, presses
 * the video button and then ends the overlay by watching or closing it. The outcome is read from
 * the cart, where -1 is an empty place, and from the flags, stock and money that the shop shares
 * through static members.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Shop;

/// <summary>The shop's free item for a video: what is offered, what a watched, skipped or impossible video gives.</summary>
public sealed class ShopVideoOfferTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the offline test swaps in a harness of its own.
    /// </summary>
    ShopHarness h = new();

    public void Dispose() => h.Dispose();

    ShopRandomItemControl offer => EngineObject.FindObjectOfType<ShopRandomItemControl>()!;

    /// <summary>Opens the shop after level 3 and waits for the video networks to start.</summary>
    void open(int money = 5000)
    {
        h.OpenShopAfter(3, money);
        h.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds + 1f);
    }

    void tapVideo() => h.Tap(offer.btnVideoAds!.gameObject);

    void watch()
    {
        Assert.True(Services.Overlay.IsShowing, "a video is on screen");
        Services.Overlay.WatchToEnd();
        // Two frames let the game act on the finished video before a test reads the cart.
        h.Host.RunFrames(2);
    }

    [Fact]
    public void The_offer_shows_the_first_eight_kinds_with_the_stone_preselected_and_each_tile_is_claimed_once()
    {
        open();
        Assert.Equal(Enumerable.Range(0, 8), offer.listItemRandom);
        for (int i = 0; i < 8; i++)
            Assert.Same(Resources.TryLoad<Sprite>(PowerUpKinds.All[i].Template), offer.listItemUI[i].imgItem!.sprite);

        // Straight after opening, the video gives the stone.
        tapVideo();
        watch();
        Assert.Equal(new[] { PowerUpKinds.Stone, -1, -1 }, ShopHarness.Cart());
        // A kind gained by video sets a flag of its own, apart from the bought one, so the same
        // kind can be held free and paid for at once.
        Assert.True(InstanceItem.isStoneAds);
        Assert.False(InstanceItem.isStone);
        Assert.Equal(5000, Score.score);
        Assert.False(offer.listItemUI[0].gameObject.activeSelf);

        // Until another tile is chosen the button asks for nothing.
        tapVideo();
        Assert.False(Services.Overlay.IsShowing);
        h.Tap(offer.listItemUI[PowerUpKinds.Clock].gameObject);
        tapVideo();
        watch();
        Assert.Equal(new[] { PowerUpKinds.Stone, PowerUpKinds.Clock, -1 }, ShopHarness.Cart());
        Assert.True(InstanceItem.isClockADs);
    }

    [Fact]
    public void A_skipped_video_gives_nothing()
    {
        open();
        h.Tap(offer.listItemUI[PowerUpKinds.Snow].gameObject);
        tapVideo();
        Assert.True(Services.Overlay.IsShowing);
        Services.Overlay.CloseNow();
        h.Host.RunFrames(3);
        Assert.Equal(new[] { -1, -1, -1 }, ShopHarness.Cart());
        Assert.False(InstanceItem.isSnowADS);
        // The tile stays visible and selected, so the same kind can be asked for again without
        // another choice.
        Assert.True(offer.listItemUI[PowerUpKinds.Snow].gameObject.activeSelf);
        Assert.Equal(PowerUpKinds.Snow, offer.itemUISelect);
    }

    [Fact]
    public void A_video_dynamite_raises_the_stock_without_money_and_leaves_the_cart_without_a_refund()
    {
        open();
        h.Tap(offer.listItemUI[PowerUpKinds.Dynamite].gameObject);
        tapVideo();
        watch();
        Assert.Equal(1, ItemManager.num);
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.NumBoom, 0));
        Assert.True(InstanceItem.isBoomAds);
        Assert.Equal(5000, Score.score);

        // The same kind bought from the shelf sits beside it; taking the video copy out gives no money and no shelf copy.
        var shelfDynamite = ShopHarness.Shelf()[PowerUpKinds.Dynamite];
        h.Tap(shelfDynamite);
        Assert.Equal(new[] { PowerUpKinds.Dynamite, PowerUpKinds.Dynamite, -1 }, ShopHarness.Cart());
        Assert.Equal(2, ItemManager.num);
        int money = Score.score;
        // Both cart copies are of the same kind, so the one to take out is found by its position:
        // the video copy went in first and sits at place 0.
        h.Tap(EngineObject.FindObjectsOfType<itemController>().First(c => itemController.CartPlaceAt(c.transform.position) == 0).gameObject);
        Assert.Equal(money, Score.score);
        Assert.False(InstanceItem.isBoomAds);
        Assert.True(InstanceItem.isBoom);
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.NumBoom, 0));
        // The cart does not close up: place 0 becomes empty and the bought copy keeps place 1,
        // while the stock has gone from 2 to 1.
        Assert.Equal(new[] { -1, PowerUpKinds.Dynamite, -1 }, ShopHarness.Cart());
        Assert.DoesNotContain(PowerUpKinds.Dynamite, ShopHarness.Shelf().Keys);
        Assert.False(offer.listItemUI[PowerUpKinds.Dynamite].gameObject.activeSelf);
    }

    [Fact]
    public void With_a_full_cart_the_button_shows_the_cart_notice_and_asks_for_no_video()
    {
        open(100000);
        // The shelf is read again for each tap, since a purchase takes the item off it.
        foreach (int k in new[] { 0, 1, 2 }) h.Tap(ShopHarness.Shelf()[k]);
        tapVideo();
        Assert.False(Services.Overlay.IsShowing);
        Assert.NotNull(GameObject.Find("fullslot(Clone)"));
    }

    [Fact]
    public void Offline_the_offer_warns_and_its_button_does_nothing()
    {
        // The field initialiser has already built an online harness, so that one is disposed
        // before the offline one replaces it; the class's Dispose then ends the replacement.
        h.Dispose();
        h = new ShopHarness(offline: true);
        open();
        h.Host.Frame();
        Assert.Contains(ShopRandomItemControl.OfflineWarning, h.Host.Backend.Texts);
        Assert.False(offer.btnVideoAds!.interactable);
        tapVideo();
        Assert.False(Services.Overlay.IsShowing);
        Assert.Equal(new[] { -1, -1, -1 }, ShopHarness.Cart());
    }
}
