/*
 * Drives the running shop through a harness: a test typically opens it after a given level with a
 * given balance, taps shelf items, cart copies or buttons, and reads the result back from money,
 * cart flags, saved preferences and the objects in the scene. Money and cart state are static
 * members of the game's classes, so each test works through a harness of its own, disposed when
 * the test ends. The last theory needs no shop scene and checks how a saved position text is
 * parsed.
 */
using System.Globalization;
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Shop;

/// <summary>The shelf the level offers, buying and returning, the cart's limits, the checkpoint and the shop's modal moments.</summary>
public sealed class ShopShelfTests : IDisposable
{
    readonly ShopHarness h = new();

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(1, 4, 4)]
    [InlineData(10, 4, 4)]
    [InlineData(11, 5, 5)]
    [InlineData(14, 5, 5)]
    [InlineData(15, 6, 6)]
    [InlineData(17, 6, 6)]
    [InlineData(18, 7, 6)]
    [InlineData(25, 7, 6)]
    [InlineData(26, 8, 6)]
    [InlineData(29, 8, 6)]
    [InlineData(30, 9, 6)]
    [InlineData(90, 9, 6)]
    public void The_level_just_won_decides_which_kinds_the_shelf_offers_each_priced_from_its_table(int level, int candidates, int shown)
    {
        h.OpenShopAfter(level, 1000);
        var shelf = ShopHarness.Shelf();
        Assert.Equal(shown, shelf.Count);
        Assert.Equal(shown, InstanceItem.currentNumberItem);
        Assert.All(shelf.Keys, k => Assert.InRange(k, 0, candidates - 1));
        // Level 15 has six candidates for six places, so the shelf must be exactly kinds 0 to 5.
        // Level 18 has seven for six, and as the one left out is not pinned down, only the range 0
        // to 6 is checked.
        if (candidates == shown) Assert.Equal(Enumerable.Range(0, shown), shelf.Keys.OrderBy(k => k));

        // Kinds stand in kind order, upper row first, on the board, each over a tag that shows its saved price.
        var board = GameObject.Find("shop(Clone)")!;
        var order = shelf.Keys.OrderBy(k => k).ToArray();
        for (int place = 0; place < order.Length; place++)
        {
            var item = shelf[order[place]];
            // The shared array is indexed by place, not by kind: with kinds 0, 1, 3, 4, 5 and 6 on
            // the shelf, place 2 holds kind 3.
            Assert.Same(item, InstanceItem.temp[place]);
            Assert.Same(board.transform, item.transform.parent);
            // Offsets are subtracted from the board's position, so a positive offset puts the item
            // at a lower coordinate than the board.
            var want = board.transform.position - new Vector3(InstanceItem.PlaceOffsets[place].X, InstanceItem.PlaceOffsets[place].Y, 0f);
            Assert.Equal(want.X, item.transform.position.X, 3);
            Assert.Equal(want.Y, item.transform.position.Y, 3);
            int price = ShopHarness.Price(order[place]);
            Assert.Contains(price, ShopPrices.Tables[order[place]]);
            var tag = item.transform.Find("price")!;
            Assert.Equal(price.ToString(CultureInfo.InvariantCulture), tag.GetChild(0).name);
        }
    }

    [Fact]
    public void The_board_drops_in_from_above_swings_on_its_spring_and_is_fixed_after_a_moment()
    {
        h.Host.LoadScene("Shop");
        h.Host.Frame();
        var board = GameObject.Find("shop(Clone)")!;
        Assert.True(board.transform.position.Y > 3f);
        float lowest = float.MaxValue;
        // The condition doubles as a probe: each time it is evaluated it records the lowest height
        // so far, which catches the overshoot that the resting height alone would not show. The
        // run is given three seconds for the board to report ok.
        h.Host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, board.transform.position.Y);
            return board.GetComponent<InstanceItem>()!.ok;
        }, 3f);
        float rest = board.transform.position.Y;
        Assert.True(lowest < rest - 0.1f, "it drops past where it comes to rest and swings back");
        Assert.Null(board.GetComponent<SpringJoint2D>());
        Assert.Null(board.GetComponent<Rigidbody2D>());
        h.Host.RunSeconds(1f);
        // Exact equality works here because the spring and the body are gone, so physics no longer
        // moves the board.
        Assert.Equal(rest, board.transform.position.Y);
        // The whole board and its two rows are on screen.
        Assert.InRange(rest, 0.55f, 1.9f);
    }

    [Fact]
    public void A_return_gives_back_half_the_current_price_rounded_down_and_buying_again_costs_it_whole()
    {
        h.OpenShopAfter(15, 200);
        // The price is overwritten after the shop has opened, so purchase and refund must both
        // read the saved value at the time of the tap: 200 - 75 = 125, then 125 + 37 (half of 75,
        // rounded down) = 162, then 162 - 75 = 87.
        PlayerPrefs.SetInt(PowerUpKinds.All[PowerUpKinds.Magnet].PriceKey, 75);
        h.Tap(ShopHarness.Shelf()[PowerUpKinds.Magnet]);
        Assert.Equal(125, Score.score);
        Assert.True(InstanceItem.isMagnet);
        h.Tap(ShopHarness.CartCopy(PowerUpKinds.Magnet));
        Assert.Equal(162, Score.score);
        Assert.Equal(162, Score.scoreNew);
        Assert.False(InstanceItem.isMagnet);
        h.Tap(ShopHarness.Shelf()[PowerUpKinds.Magnet]);
        Assert.Equal(87, Score.score);
    }

    [Fact]
    public void The_money_check_comes_before_the_cart_check_and_a_full_cart_refuses_any_purchase()
    {
        h.OpenShopAfter(15, 100000);
        var shelf = ShopHarness.Shelf();
        // Three purchases take up the cart's three places, so the fourth item tapped below meets a
        // full cart.
        foreach (int k in new[] { 0, 1, 2 }) h.Tap(shelf[k]);
        Assert.Equal(3, shopScript.NumItemChoose);
        int money = Score.score;

        // Unaffordable with a full cart: the money message, not the cart notice; the start notice, picture
        // and words, steps aside while the message stands in its place and comes back after it.
        Score.score = Score.scoreNew = 1;
        h.Tap(shelf[PowerUpKinds.Clock]);
        Assert.Contains(itemController.NotEnoughText, h.Host.Backend.Texts);
        Assert.Null(GameObject.Find("fullslot(Clone)"));
        var notice = GameObject.Find("matgia(Clone)")!;
        // The notice is hidden by switching its renderers off, so the object can still be found
        // and shown again.
        Assert.All(notice.GetComponentsInChildren<Renderer>(), r => Assert.False(r.enabled));
        h.Host.RunSeconds(itemController.NotEnoughSeconds + 0.1f);
        Assert.All(notice.GetComponentsInChildren<Renderer>(), r => Assert.True(r.enabled));

        // Affordable with a full cart: the cart notice, which also clears the shop's start notice.
        Score.score = Score.scoreNew = money;
        Assert.NotNull(GameObject.Find("matgia(Clone)"));
        h.Tap(shelf[PowerUpKinds.Clock]);
        Assert.NotNull(GameObject.Find("fullslot(Clone)"));
        h.Host.Frame();
        Assert.Null(GameObject.Find("matgia(Clone)"));
        Assert.Equal(money, Score.score);
        Assert.Equal(3, shopScript.NumItemChoose);
        Assert.False(InstanceItem.isClock);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(9, true)]
    [InlineData(13, false)]
    public void Leaving_the_shop_before_every_fifth_level_writes_the_checkpoint(int level, bool written)
    {
        // The level is the one just won: 4 and 9 lead into levels 5 and 10 and write a checkpoint,
        // while 5 and 13 lead into 6 and 14 and write none. The keys end in the level won, such as
        // MocScore4.
        h.OpenShopAfter(level, 5000);
        h.Tap(ShopHarness.Shelf()[PowerUpKinds.Dynamite]);
        int money = Score.score;
        h.Tap(GameObject.Find("play")!);
        Assert.Equal("Target", h.Game.Scene);
        Assert.Equal(written, PlayerPrefs.HasKey("MocScore" + level));
        Assert.Equal(written, PlayerPrefs.HasKey("NumBoom" + level));
        if (!written) return;
        // The default of -1 tells a missing key from a stored zero. The money saved is the balance
        // after the purchase, and the stock saved is the one dynamite bought.
        Assert.Equal(money, PlayerPrefs.GetInt("MocScore" + level, -1));
        Assert.Equal(1, PlayerPrefs.GetInt("NumBoom" + level, -1));
    }

    [Fact]
    public void While_the_handbook_is_open_items_wait_the_money_box_is_hidden_and_the_back_key_is_the_handbook_s()
    {
        h.OpenShopAfter(3, 5000);
        Assert.True(h.Host.Backend.Drew("shop/money_box"));
        h.Tap(GameObject.Find("handbookButton")!);
        Assert.True(shopScript.handbook);
        h.Host.RunSeconds(0.5f);
        Assert.False(h.Host.Backend.Drew("shop/money_box"));
        var stone = ShopHarness.Shelf()[PowerUpKinds.Stone];
        h.Tap(stone);
        Assert.Equal(5000, Score.score);
        Assert.False(stone.IsDestroyed);

        h.Host.Back();
        h.Host.Frame();
        Assert.False(TimeScript.questionGoMenu);
        Assert.Null(GameObject.Find("QuestionBackMenu(Clone)"));
    }

    [Fact]
    public void The_back_key_asks_whether_to_leave_for_the_menu_and_a_second_press_stays()
    {
        h.OpenShopAfter(3, 5000);
        h.Host.Back();
        Assert.True(TimeScript.questionGoMenu);
        Assert.NotNull(GameObject.Find("QuestionBackMenu(Clone)"));
        // No purchase while the question is up.
        h.Tap(ShopHarness.Shelf()[PowerUpKinds.Stone]);
        Assert.Equal(5000, Score.score);
        h.Host.Back();
        h.Host.Frame();
        Assert.False(TimeScript.questionGoMenu);
        Assert.Null(GameObject.Find("QuestionBackMenu(Clone)"));
        Assert.Equal("Shop", h.Game.Scene);
    }

    [Theory]
    [InlineData("1.5;2.25", "", 1.5f, 2.25f)]
    [InlineData("-1.006958;-0.15", "", -1.006958f, -0.15f)]
    [InlineData("1,5;2,25", "de-DE", 1.5f, 2.25f)]
    [InlineData("", "", float.NaN, 0f)]
    [InlineData("1.5", "", float.NaN, 0f)]
    [InlineData("1;2;3", "", float.NaN, 0f)]
    [InlineData("a;b", "", float.NaN, 0f)]
    [InlineData("NaN;1", "", float.NaN, 0f)]
    public void A_saved_shelf_position_is_read_in_the_invariant_form_and_in_the_machine_s_own(string text, string culture, float x, float y)
    {
        var was = CultureInfo.CurrentCulture;
        try
        {
            // Only the de-DE row switches the culture; its decimal sign is a comma, so 1,5;2,25
            // reads as 1.5 and 2.25. The finally block puts the old culture back even when an
            // assertion fails, so it cannot leak into other tests.
            if (culture.Length > 0) CultureInfo.CurrentCulture = new CultureInfo(culture);
            var p = itemController.ReadPosition(text);
            // NaN as the expected x marks a text that must be refused with null: the wrong number
            // of parts, parts that are no numbers, or a part that spells NaN itself.
            if (float.IsNaN(x)) Assert.Null(p);
            else Assert.Equal(new Vector2(x, y), p);
        }
        finally
        {
            CultureInfo.CurrentCulture = was;
        }
    }
}
