using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Menu;

namespace ClawBlocks.Tests.Game.Shop;

/// <summary>
/// The shop visit in the store: an app closed in the shop, or one that dies right after a purchase or a return,
/// reopens at the same shelf with the same money and cart.
/// </summary>
public sealed class ShopSaveTests : IDisposable
{
    readonly List<string> folders = new();

    string folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "clawblocks-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        folders.Add(dir);
        return dir;
    }

    public void Dispose()
    {
        foreach (var dir in folders)
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>What the player sees of a visit: money, the kind and price on each shelf place, the cart and its flags.</summary>
    sealed record Seen(int Money, string Shelf, string Cart, string Flags, int Bombs);

    static Seen seen()
    {
        var places = InstanceItem.temp.Select(go => go == null || go.IsDestroyed ? "-" : itemController.KindOf(go.name)!.Index + "@" + ShopPrices.Of(itemController.KindOf(go.name)!));
        var flags = PowerUpKinds.All.Where(k => k.Bought || k.Video).Select(k => k.Id + (k.Video ? "(video)" : ""));
        return new Seen(Score.score, string.Join(" ", places), string.Join(",", ShopHarness.Cart()), string.Join(",", flags), ItemManager.num);
    }

    /// <summary>A fresh player in <paramref name="dir"/> wins level 3 and continues into the shop.</summary>
    static ShopHarness intoShop(string dir)
    {
        var h = new ShopHarness(dir);
        foreach (var key in tip.Names) PlayerPrefs.SetInt(key, 1);
        h.Game.OpenMenu();
        h.Game.OpenLevel(3);
        h.Game.EndLevel(win: true);
        h.Game.TapOn(ClawMenuHarness.WinContinue);
        h.Host.Frame();
        Assert.Equal("Shop", h.Game.Scene);
        h.Host.RunSeconds(InstanceItem.FixAfterSeconds + 0.2f);
        return h;
    }

    /// <summary>Starts the app again on <paramref name="dir"/> and continues the run from the claw menu.</summary>
    static ShopHarness reopen(string dir)
    {
        var h = new ShopHarness(dir);
        h.Game.OpenMenu();
        h.Game.TapOn(ClawMenuHarness.Get("play"));
        Assert.Equal("Shop", h.Game.Scene);
        h.Host.RunSeconds(InstanceItem.FixAfterSeconds + 0.2f);
        return h;
    }

    /// <summary>What a crash now would leave: the settings file as the saves so far have written it, in a new folder.</summary>
    string crashCopy(PlayerPrefsStore store)
    {
        Assert.True(store.Flush(TimeSpan.FromSeconds(5)));
        string dir = folder();
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(store.FilePath!)!, PlayerPrefsStore.FileName + "*"))
            File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    [Fact]
    public void Closing_the_app_in_the_shop_and_opening_it_again_resumes_the_same_visit()
    {
        string dir = folder();
        Seen before;
        using (var first = intoShop(dir))
        {
            var shelf = ShopHarness.Shelf();
            int cheapest = shelf.Keys.OrderBy(ShopHarness.Price).First();
            first.Tap(shelf[cheapest]);
            before = seen();
            Assert.Equal(ClawRules.Targets[3] - ShopHarness.Price(cheapest), before.Money);
            first.Game.Store.Close();
        }
        using var next = reopen(dir);
        Assert.Equal(before, seen());

        // Going on from the resumed shop plays level 4 with the money it showed.
        next.Tap(GameObject.Find("play")!);
        Assert.True(next.Host.RunUntil(() => next.Game.Scene == "Levels", 4f));
        Assert.Equal(4, Score.currentLevel);
        Assert.Equal(before.Money, Score.score);
    }

    [Fact]
    public void An_app_that_dies_right_after_buying_or_returning_dynamite_keeps_money_and_stock_together()
    {
        string dir = folder();
        string afterPurchase, afterReturn;
        Seen bought, returned;
        using (var first = intoShop(dir))
        {
            first.Tap(ShopHarness.Shelf()[PowerUpKinds.Dynamite]);
            bought = seen();
            Assert.Equal(1, bought.Bombs);
            afterPurchase = crashCopy(first.Game.Store);

            first.Tap(ShopHarness.CartCopy(PowerUpKinds.Dynamite));
            returned = seen();
            Assert.Equal(0, returned.Bombs);
            afterReturn = crashCopy(first.Game.Store);
        }

        using (var crashed = reopen(afterPurchase))
        {
            Assert.Equal(bought, seen());
            Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.NumBoom, 0));
        }
        using (var crashed = reopen(afterReturn))
        {
            Assert.Equal(returned, seen());
            Assert.Equal(ClawRules.Targets[3] - ShopHarness.Price(PowerUpKinds.Dynamite) + ShopHarness.Price(PowerUpKinds.Dynamite) / 2, Score.score);
        }
    }

    [Fact]
    public void A_visit_ends_with_the_level_it_shopped_for_so_a_retry_after_a_loss_opens_a_fresh_shelf()
    {
        using var h = intoShop(folder());
        int money = Score.score;
        h.Tap(ShopHarness.Shelf()[PowerUpKinds.Stone]);
        h.Tap(GameObject.Find("play")!);
        Assert.True(h.Host.RunUntil(() => h.Game.Scene == "Levels", 4f));
        Assert.True(PlayerPrefs.HasKey(ShopVisit.Key), "the visit is kept while its level is played");
        h.Host.RunUntil(() => ControllerApplication.delay <= 0f, 3f);
        h.Game.EndLevel(win: false);
        Assert.False(PlayerPrefs.HasKey(ShopVisit.Key));

        // The retry gives back the money of the last win and builds a new shelf with nothing in the cart.
        h.Host.LoadScene(ClawRun.RetryAfterLoss());
        h.Host.RunSeconds(InstanceItem.FixAfterSeconds + 0.2f);
        Assert.Equal(money, Score.score);
        Assert.Equal(new[] { -1, -1, -1 }, ShopHarness.Cart());
        Assert.Equal(4, ShopHarness.Shelf().Count);
        Assert.False(InstanceItem.isStone);
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("2|3|100|0,1,2,3,-1,-1|-,-,-|00000000")]
    [InlineData("1|3|lots|0,1,2,3,-1,-1|-,-,-|00000000")]
    [InlineData("1|3|100|0,1,2,3,-1|-,-,-|00000000")]
    [InlineData("1|3|100|0,0,2,3,-1,-1|-,-,-|00000000")]
    [InlineData("1|3|100|0,1,2,9,-1,-1|-,-,-|00000000")]
    [InlineData("1|3|100|0,1,2,3,-1,-1|5B,-,-|00000000")]
    [InlineData("1|3|100|0,1,2,3,-1,-1|1X,-,-|00000000")]
    [InlineData("1|3|100|0,1,2,3,-1,-1|1B,1B,-|00000000")]
    [InlineData("1|3|100|0,1,2,3,-1,-1|-,-,-|0000000")]
    public void A_saved_visit_that_is_not_one_the_game_wrote_is_not_read(string text)
    {
        Assert.Null(ShopVisit.Parse(text));
    }

    [Fact]
    public void A_damaged_saved_visit_is_logged_and_the_shop_builds_a_new_shelf()
    {
        using var h = new ShopHarness();
        PlayerPrefs.SetString(ShopVisit.Key, "1|3|100|0,1,2,3,-1,-1|-,-,-|00000000");
        Assert.NotNull(ShopVisit.Load(3));
        PlayerPrefs.SetString(ShopVisit.Key, "1|3|100|0,1,2,3,-1,-1|7B,-,-|00000000");
        h.OpenShopAfter(3, 500);
        Assert.Contains(Debug.Lines, l => l.Contains("cannot be read"));
        Assert.Equal(500, Score.score);
        Assert.Equal(4, ShopHarness.Shelf().Count);
        Assert.Equal(new[] { -1, -1, -1 }, ShopHarness.Cart());
    }
}
