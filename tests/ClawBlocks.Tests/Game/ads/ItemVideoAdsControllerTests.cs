/*
 * Checks the button that offers coins for a rewarded video: who is paid, when it may ask again,
 * what its labels say and when it becomes clickable. Buttons are built on inactive objects and
 * activated once their fields are set. Payment is read from the diamond count in PlayerPrefs, and
 * isShowAds tells whether a button is still waiting for its answer. The culture is fixed for each
 * test because the labels contain formatted numbers.
 */
using System.Globalization;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace ClawBlocks.Tests.Game.Ads;

public sealed class ItemVideoAdsControllerTests : IDisposable
{
    readonly AdsFixture fx = new();
    /// <summary>
    /// Captured before the constructor body changes the culture, so Dispose can put the earlier one
    /// back.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public ItemVideoAdsControllerTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        fx.Dispose();
    }

    /// <summary>
    /// The object stays inactive until bonusCoin is set, so whatever the component does on
    /// activation sees the final amount.
    /// </summary>
    static ItemVideoAdsController place(string name, int bonusCoin = 50)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var button = go.AddComponent<ItemVideoAdsController>();
        button.bonusCoin = bonusCoin;
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void OnlyTheButtonThatAskedGrantsItsCoinsOnce()
    {
        // A starting balance of 10 makes the payers readable from the sum: 60 means only the
        // asking button paid, while 90 would include the other one and 1060 the hidden one.
        PlayerPrefs.SetInt(ClawKeys.Diamond, 10);
        var asking = place("asking", bonusCoin: 50);
        var other = place("other", bonusCoin: 30);
        var hidden = place("hidden", bonusCoin: 1000);
        hidden.gameObject.SetActive(false);
        fx.StartCoordinator();

        asking.ShowRewardedAd();
        Assert.True(asking.isShowAds);
        fx.WatchToEnd();

        // The other buttons on screen did not ask: they pay nothing.
        Assert.Equal(10 + 50, PlayerPrefs.GetInt(ClawKeys.Diamond, 0));
        Assert.Equal(new[] { AnalyticsEvents.AdsRewardedCoins }, AdsFixture.AnalyticsEvents);
        Assert.False(asking.isShowAds);
        // Being paid also restarts the button's period, so the counter is close to zero again.
        Assert.True(asking.timeCounter < 0.2f);
    }

    [Fact]
    public void TheButtonAsksOnlyOnlineAndOnceUntilAnswered()
    {
        var button = place("button");
        fx.StartCoordinator();

        AdsFixture.Offline = true;
        button.ShowRewardedAd();
        // The offline click must leave no waiting state behind, or the online request below would
        // be ignored.
        Assert.False(button.isShowAds);

        AdsFixture.Offline = false;
        button.ShowRewardedAd();
        Assert.True(button.isShowAds);
        fx.CloseEarly();

        // Closed early: no completion, so the button waits until its waiting popup closes.
        fx.Host.RunSeconds(1f);
        button.ShowRewardedAd();
        Assert.False(fx.Overlay.IsShowing);
        button.ClosePopupWaiting();
        button.ShowRewardedAd();
        Assert.True(fx.Overlay.IsShowing);
    }

    [Fact]
    public void TheLabelsShowTheAmountsAsMoney()
    {
        var go = new GameObject("button");
        go.SetActive(false);
        var button = go.AddComponent<ItemVideoAdsController>();
        button.bonusCoin = 150000;
        button.bonusCash = 1500;
        // The labels are attached before activation. Coins are shortened and get a plus sign
        // (150000 gives "+150K"), while cash is written out with the en-US thousands comma (1500
        // gives "1,500").
        button.lblCoins = new GameObject("coins").AddComponent<Text>();
        button.lblCash = new GameObject("cash").AddComponent<Text>();
        go.SetActive(true);
        fx.Host.Frame();

        Assert.Equal("+150K", button.lblCoins.text);
        Assert.Equal("1,500", button.lblCash.text);
    }

    [Fact]
    public void TheButtonIsMadeClickableAgainAfterItsPeriod()
    {
        var go = new GameObject("button");
        go.SetActive(false);
        var controller = go.AddComponent<ItemVideoAdsController>();
        var button = go.AddComponent<Button>();
        controller.btnVideo = button;
        // With a period of 2 s the button is still off after 1.5 s and on again after 2.1 s. The
        // counter then restarts, leaving about 0.1 s, which is why the last check allows up to
        // 0.2.
        controller.repeatCouterTime = 2f;
        controller.timeCounter = 0f;
        go.SetActive(true);
        button.interactable = false;

        fx.Host.RunSeconds(1.5f);
        Assert.False(button.interactable);
        fx.Host.RunSeconds(0.6f);
        Assert.True(button.interactable);
        Assert.True(controller.timeCounter < 0.2f);
    }
}
