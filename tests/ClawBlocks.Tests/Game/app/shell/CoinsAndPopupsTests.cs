/*
 * Checks how coins, stars and other counts are saved and shown, and how the popups over the hub
 * open, close and stack. Tests prepare PlayerPrefs, load the hub through HubFixture, tap or call
 * the shared MainController and GameDataManager, and compare the saved values with what the labels
 * and switches show. Short runs between steps let a popup finish opening or closing before the
 * next tap. The last test instead reads the alert panel's picture and measures its contrast with
 * the text. The current culture is changed for each test and put back afterwards.
 */
using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace ClawBlocks.Tests.Game.App;

/// <summary>Coins and stars, the money notice, the coin shop and the hub's settings popup.</summary>
public sealed class CoinsAndPopupsTests : IDisposable
{
    readonly HubFixture fx = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the culture from before
    /// the change and Dispose can restore it.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// The expected texts use a comma for thousands, as in "1,350", which depends on the culture.
    /// </summary>
    public CoinsAndPopupsTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        fx.Dispose();
    }

    /// <summary>
    /// The label reads +300 either way; add decides whether the saved 1000 becomes 1300 or stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(true, 1300)]
    [InlineData(false, 1000)]
    public void The_money_notice_shows_the_amount_adds_it_when_asked_and_closes_after_two_and_a_half_seconds(bool add, int balance)
    {
        PlayerPrefs.SetInt(ClawKeys.Diamond, 1000);
        var main = MainController.GetInstance();
        fx.Host.Frame();
        main.ShowMoneyPopup(300, add);
        var notice = main.showMoneyPopup!;
        Assert.True(notice.activeSelf);
        Assert.Equal("+300", notice.GetComponent<ShowMoneyController>()!.lblMoney!.text);
        Assert.Equal(balance, PlayerPrefs.GetInt(ClawKeys.Diamond, 0));
        // 2.4 s falls just short of the closing time and a further 0.7 s makes 3.1 s, well past
        // it.
        fx.Host.RunSeconds(2.4f);
        Assert.True(notice.activeSelf);
        fx.Host.RunSeconds(0.7f);
        Assert.False(notice.activeSelf);
    }

    [Fact]
    public void A_second_notice_while_one_shows_gets_its_full_time()
    {
        var main = MainController.GetInstance();
        fx.Host.Frame();
        main.ShowMoneyPopup(10, false);
        fx.Host.RunSeconds(2.2f);
        main.ShowMoneyPopup(20, false);
        // Now 4.4 s have passed since the first notice but 2.2 s since the second. If the first
        // one's timer were still running, it would have closed the second.
        fx.Host.RunSeconds(2.2f);
        Assert.True(main.showMoneyPopup!.activeSelf);
        Assert.Equal("+20", main.showMoneyPopup.GetComponent<ShowMoneyController>()!.lblMoney!.text);
    }

    [Fact]
    public void Coins_and_stars_are_saved_at_once_and_the_counter_bar_follows()
    {
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        var bar = fx.Hub.GetComponent<PlayerController>()!;
        // Nothing was saved beforehand, so 100 is the starting balance, and adding 1250 gives the
        // 1350 expected below.
        Assert.Equal("100", bar.lblCoins!.text);
        var data = GameDataManager.GetInstance().playerData;
        data.UpdateCoins(1250);
        Assert.Equal(1350, PlayerPrefs.GetInt(ClawKeys.Diamond, 0));
        Assert.Equal("1,350", bar.lblCoins.text);
        // Taking more than there is ends at 0, not at -3650.
        data.UpdateCoins(-5000);
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Diamond, -1));
        GameDataManager.GetInstance().UpdateStar(3);
        GameDataManager.GetInstance().UpdateStar(2);
        Assert.Equal(5, PlayerPrefs.GetInt(PlayerModel.StarsKey, 0));
    }

    /// <summary>Each way a count grows or shrinks, applied to a saved count near either end.</summary>
    public static TheoryData<string, string, int, Action, int> CountChanges => new()
    {
        { "claw diamonds", ClawKeys.Diamond, int.MaxValue - 20, () => MenuController.setKimCuong(200), int.MaxValue },
        { "coin balance", ClawKeys.Diamond, int.MaxValue - 20, () => GameDataManager.GetInstance().playerData.UpdateCoins(200), int.MaxValue },
        { "coins bought", ClawKeys.Diamond, int.MaxValue - 20, () => new GameObject("coins").AddComponent<Plumtree.Game.Common.CoinsSystem>().BuyCoins(200), int.MaxValue },
        { "a booster won", "num_boosters_3", int.MaxValue - 1, () => SavedCount.Add("num_boosters_3", 5), int.MaxValue },
        { "a wrapped balance paid into", ClawKeys.Diamond, -2_147_483_469, () => MenuController.setKimCuong(50), 0 },
        { "a booster used up", "num_boosters_0", 0, () => SavedCount.Add("num_boosters_0", -1), 0 },
    };

    /// <summary>
    /// Each row saves a count, applies one change and names the expected result. Adding 200 to
    /// int.MaxValue - 20 would go 180 too far and wrap to -2,147,483,469, so the result has to be
    /// int.MaxValue. That same negative number is the start of the wrapped row, where adding 50
    /// still leaves it below zero and the result is 0. The first argument just labels the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(CountChanges))]
    public void Saved_counts_stop_at_the_largest_whole_number_and_at_zero_instead_of_wrapping(string _, string key, int before, Action change, int after)
    {
        PlayerPrefs.SetInt(key, before);

        // The row holds the change as a delegate, so it runs here, after the starting count is
        // saved, and not while the rows are built.
        change();

        Assert.Equal(after, PlayerPrefs.GetInt(key, -1));
    }

    [Fact]
    public void The_coin_shop_opens_from_the_plus_and_its_video_pays_through_the_money_notice()
    {
        PlayerPrefs.SetInt(ClawKeys.Diamond, 40);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Ads.StartCoordinator();
        fx.Tap("btnAddCoins");
        var main = MainController.GetInstance();
        Assert.True(main.popupShop!.activeSelf);
        fx.Host.RunSeconds(0.4f);
        fx.Tap("btnVideo");
        fx.Ads.WatchToEnd();
        // The balance has to be saved already while the money notice is still up.
        Assert.Equal(40 + AppPopups.ShopVideoCoins, PlayerPrefs.GetInt(ClawKeys.Diamond, 0));
        Assert.True(main.showMoneyPopup!.activeSelf);
        // Both counters follow: the hub's bar and the shop's own balance under the button.
        var shopBalance = main.popupShop.GetComponent<PlayerController>()!.lblCoins!;
        // Controllers without a coin label are left out, which leaves the hub's bar and the shop's
        // balance. Both read 90, the 40 saved at the start plus 50 for the video.
        var counters = EngineObject.FindObjectsOfType<PlayerController>().Where(p => p.lblCoins != null).ToArray();
        Assert.Equal(2, counters.Length);
        Assert.All(counters, c => Assert.Equal("90", c.lblCoins!.text));
        fx.Tap("btnClose");
        fx.Host.RunSeconds(0.6f);
        Assert.False(main.popupShop.activeSelf);

        // Coins earned while the shop is closed are there when it opens again.
        GameDataManager.GetInstance().playerData.UpdateCoins(10);
        // 90 plus the 10 just earned makes 100, so opening the shop has to refresh a label that
        // was last seen at 90.
        main.ShowPopupShop();
        fx.Host.Frame();
        Assert.Equal("100", shopBalance.text);
    }

    [Fact]
    public void Settings_hold_their_changes_until_save()
    {
        PlayerPrefs.SetInt(ClawKeys.Sound, 1);
        PlayerPrefs.SetInt(ClawKeys.Music, 1);
        PlayerPrefs.SetInt(AppKeys.AvatarSelected, 1);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        fx.Tap("btnSettings");
        var settings = EngineObject.FindObjectOfType<SettingsPopup>()!;
        Assert.Equal(1, settings.avatarSelected);
        Assert.True(settings.soundSwitch!.isOn);
        Assert.False(settings.notificationsSwitch!.isOn);
        fx.Host.RunSeconds(0.4f);

        // These taps change the open popup alone. The saved avatar and music keep their old values
        // until btnSave writes them.
        fx.Tap("btnGirl");
        fx.Tap("musicSlider");
        fx.Tap("notificationsToggle");
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.AvatarSelected, -1));
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Music, -1));

        fx.Tap("btnSave");
        Assert.Equal(0, PlayerPrefs.GetInt(AppKeys.AvatarSelected, -1));
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Music, -1));
        // The sound switch was not touched, so saving must leave it on.
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Sound, -1));
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.NotificationsEnabled, -1));
        Assert.False(BaseGame.SoundManager.GetInstance().isPlayMusic);
        Assert.False(fx.Hub.musicSwitch!.isOn);
        fx.Host.RunSeconds(0.6f);
        // The settings popup is destroyed when it closes, unlike the coin shop, which is just made
        // inactive and shown again.
        Assert.False(EngineObject.Alive(settings));
        Assert.Empty(fx.Hub.currentPopups);
    }

    [Theory]
    // how the question before the reset is answered → progress reset
    [InlineData("btnYes", true)]
    [InlineData("btnNo", false)]
    [InlineData("btnClose", false)]
    [InlineData("back key", false)]
    public void Reset_progress_asks_first_and_yes_clears_every_level_every_star_and_the_total(string answer, bool reset)
    {
        // The total matches the stars saved below: 40 levels of 3, one for level 250 and one
        // challenge star, 122 in all.
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 3 * 40 + 2);
        for (int level = 1; level <= 40; level++) PlayerPrefs.SetInt(AppKeys.LevelStars(level), 3);
        // Lies far beyond the next level, 41, so a reset that stopped at the player's progress
        // would miss it.
        PlayerPrefs.SetInt(AppKeys.LevelStars(250), 1);
        PlayerPrefs.SetInt(AppKeys.LevelChallengeStars(3), 1);
        PlayerPrefs.SetInt(AppKeys.NextLevel, 41);
        PlayerPrefs.SetInt(AppKeys.NextChallengeLevel, 4);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        Assert.False(fx.Hub.lockChallenge!.activeSelf);
        fx.Tap("btnSettings");
        fx.Host.RunSeconds(0.4f);
        var settings = EngineObject.FindObjectOfType<SettingsPopup>()!;

        fx.Tap("btnReset");
        fx.Host.RunSeconds(0.4f);
        var question = EngineObject.FindObjectOfType<ResetProgressPopup>()!;
        Assert.NotNull(question);
        // Opening the question must not reset anything by itself.
        Assert.Equal(41, PlayerPrefs.GetInt(AppKeys.NextLevel, -1));
        if (answer == "back key") fx.Host.Back();
        else
        {
            // The answer is looked up under the question and not by name across the scene, so a
            // button of the same name in the settings below cannot be tapped instead.
            var r = question.transform.Find(answer)!.gameObject.GetComponent<UIRect>()!.canvasRect;
            fx.Host.Tap(r.x + r.width / 2f, r.y + r.height / 2f);
        }
        fx.Host.RunSeconds(0.6f);

        Assert.Null(EngineObject.FindObjectOfType<ResetProgressPopup>());
        Assert.True(EngineObject.Alive(settings), "the settings stay open under the question");
        // After a reset the button is disabled; any other answer leaves it usable.
        Assert.Equal(!reset, settings.btnReset!.interactable);
        var levels = new[] { 1, 30, 31, 40, 250 };
        Assert.Equal(!reset, levels.All(l => PlayerPrefs.HasKey(AppKeys.LevelStars(l))));
        Assert.Equal(!reset, PlayerPrefs.HasKey(AppKeys.LevelChallengeStars(3)));
        Assert.Equal(reset ? 0 : 122, PlayerPrefs.GetInt(PlayerModel.StarsKey, -1));
        // Reset writes 0 and does not remove the key, since a missing key would give -1.
        Assert.Equal(reset ? 0 : 41, PlayerPrefs.GetInt(AppKeys.NextLevel, -1));
        Assert.Equal(reset ? 0 : 4, PlayerPrefs.GetInt(AppKeys.NextChallengeLevel, -1));
        // The hub agrees at once: the star counter and the locks of the daily puzzle and the challenges.
        Assert.Equal(reset, fx.Hub.lockChallenge.activeSelf);
        // A total of 0 is below the ten stars needed, so the locks return without reloading the
        // hub; 122 keeps them open.
        Assert.Equal(reset, fx.Hub.lockDailyObj!.activeSelf);
    }

    [Fact]
    public void Help_opens_an_alert_over_the_settings_and_the_back_key_closes_them_in_turn()
    {
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        fx.Tap("btnSettings");
        fx.Host.RunSeconds(0.4f);
        fx.Tap("btnHelp");
        var alert = EngineObject.FindObjectOfType<AlertPopup>()!;
        Assert.Equal("Help", alert.lblTitle!.text);
        Assert.Equal("Do you need help?", alert.lblText!.text);
        // The settings and the alert on top of them. Each press of the back key takes one off the
        // list, within a single frame.
        Assert.Equal(2, fx.Hub.currentPopups.Count);
        fx.Host.Input.Key(KeyCode.Escape);
        fx.Host.Frame();
        Assert.Single(fx.Hub.currentPopups);
        fx.Host.Input.Key(KeyCode.Escape);
        fx.Host.Frame();
        Assert.Empty(fx.Hub.currentPopups);
    }

    [Fact]
    public void The_back_key_closes_the_coin_shop_and_the_lucky_spin_before_anything_of_the_scene_under_them()
    {
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        var main = MainController.GetInstance();
        fx.Tap("btnLuckySpin");
        fx.Host.RunSeconds(0.4f);
        fx.Host.Input.Key(KeyCode.Escape);
        fx.Host.RunSeconds(0.6f);
        Assert.False(main.popupLuckySpin!.activeSelf);

        fx.Tap("btnSettings");
        fx.Host.RunSeconds(0.4f);
        // Opened over the settings, so the back key has two popups to choose from. The first press
        // must close the shop and leave the settings in the hub's list; the second closes those.
        main.ShowPopupShop();
        fx.Host.RunSeconds(0.4f);
        fx.Host.Input.Key(KeyCode.Escape);
        fx.Host.RunSeconds(0.6f);
        Assert.False(main.popupShop!.activeSelf);
        Assert.Single(fx.Hub.currentPopups);
        fx.Host.Input.Key(KeyCode.Escape);
        fx.Host.Frame();
        Assert.Empty(fx.Hub.currentPopups);
        Assert.Equal(SceneNames.HomeScene, fx.Scene);
    }

    /// <summary>Relative brightness of a colour (0–1 channels), as contrast ratios use it.</summary>
    static double luminance(double r, double g, double b)
    {
        // Turns an sRGB channel into linear light, with a straight line near black and a power
        // curve above it. The weights below add up to 1, so black gives 0 and white gives 1.
        static double lin(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * lin(r) + 0.7152 * lin(g) + 0.0722 * lin(b);
    }

    [Fact]
    public void The_alerts_title_and_text_stand_on_the_panel_in_readable_ink()
    {
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        fx.Tap("btnSettings");
        fx.Host.RunSeconds(0.4f);
        fx.Tap("btnAbout");
        fx.Host.RunSeconds(0.4f);
        var alert = EngineObject.FindObjectOfType<AlertPopup>()!;
        var panel = alert.GetComponent<Image>()!;
        // The pixels come from the panel's picture file, as the contrast depends on the artwork
        // behind the text and not on a single panel colour.
        var png = WindowPngReader.Read(panel.sprite!.texture.file!);
        var box = UIRect.Of(panel.gameObject).canvasRect;
        foreach (var label in new[] { alert.lblTitle!, alert.lblText! })
        {
            var r = UIRect.Of(label.gameObject).canvasRect;
            double ink = luminance(label.color.r, label.color.g, label.color.b);
            // Every point of the label's box, on a 5 × 5 grid, lies on the panel's picture and contrasts with it.
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 5; j++)
                {
                    // Samples the middle of each grid cell, at 10, 30, 50, 70 and 90 per cent of
                    // the label's width and height, so the outermost edge is not tested.
                    float x = r.x + r.width * (i + 0.5f) / 5f, y = r.y + r.height * (j + 0.5f) / 5f;
                    // Scales the point's place within the panel to the picture: 100 units into a
                    // panel 400 wide is pixel 200 of a picture 800 wide. This assumes the picture
                    // is stretched over the whole panel.
                    int px = (int)((x - box.x) / box.width * png.Width), py = (int)((y - box.y) / box.height * png.Height);
                    Assert.True(px >= 0 && py >= 0 && px < png.Width && py < png.Height, label.name + " leaves the panel");
                    // Alpha runs to 255, so this refuses clear margins and faint soft edges of the
                    // picture.
                    Assert.True(png.Alpha(px, py) > 200, label.name + " stands off the panel's picture at " + (x, y));
                    var (pr, pg, pb) = png[px, py];
                    double under = luminance(pr / 255.0, pg / 255.0, pb / 255.0);
                    // Lighter over darker, so it works for dark ink on a light panel and the
                    // reverse. Black on white gives 1.05 / 0.05 = 21, and equal colours give 1.
                    double contrast = (Math.Max(ink, under) + 0.05) / (Math.Min(ink, under) + 0.05);
                    Assert.True(contrast >= 3, $"{label.name} at {(x, y)}: contrast {contrast:0.0} with the panel");
                }
        }
    }
}
