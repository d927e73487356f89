/*
 * Drives the app-wide lucky wheel through a headless host and compares where it rests with what it
 * pays into PlayerPrefs. Spins start in two ways: the full path taps btnSpin and watches a
 * rewarded video, while the short path sets _curSpinItem and calls startWheel with the same number
 * to force a segment. Either way runUntilRest then steps the engine until wheel.isWheel turns
 * false, and only then are the prize and the angle checked. The wheel belongs to MainController's
 * popup, so the fixture must exist first and open() must show the popup before a spin.
 */
using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Tests.Game.Ads;
using ClawBlocks.Tests.Game.App;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Rewards;

/// <summary>The lucky wheel in its app-wide popup: odds, where it stops, what it pays, and videos that come while it turns.</summary>
public sealed class LuckySpinWheelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is up before
    /// MainController is asked for. xUnit builds a new instance of the class for each test case.
    /// </summary>
    readonly HubFixture fx = new();
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly MainController main;
    readonly LuckySpinWheel wheel;

    public LuckySpinWheelTests()
    {
        // Fixes the digit grouping, so that 5000 coins read "+5,000" on a machine of any locale.
        // Dispose gives the thread its former culture back.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        main = MainController.GetInstance();
        fx.Host.Frame();
        // Passing true includes inactive objects, so the wheel is found while its popup is still
        // closed.
        wheel = main.popupLuckySpin!.GetComponentInChildren<LuckySpinWheel>(true)!;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        fx.Dispose();
    }

    void open()
    {
        main.ShowPopupLuckySpin();
        fx.Host.RunSeconds(0.5f);
    }

    /// <summary>Steps the engine with the given frame times until the wheel has stopped; returns the seconds it turned.</summary>
    float runUntilRest(Func<int, float>? frameTime = null, Action? eachFrame = null)
    {
        float seconds = 0f;
        // isWheel is read before each step, so a wheel that already stands gives 0 seconds and no
        // step. Otherwise eachFrame runs after every step, including the one on which the wheel
        // stops.
        for (int frame = 0; wheel.isWheel; frame++)
        {
            // Turns a wheel that never stops into a failed test instead of an endless loop.
            Assert.True(seconds < 30f, "the wheel stops");
            float dt = frameTime?.Invoke(frame) ?? HeadlessHostFrame;
            fx.Host.Engine.Step(dt);
            seconds += dt;
            eachFrame?.Invoke();
        }
        return seconds;
    }

    const float HeadlessHostFrame = 1f / 60f;

    static int coins => PlayerPrefs.GetInt(ClawKeys.Diamond, 0);

    static int boosters(BoosterType t) => PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(t), 0);

    /// <summary>
    /// The upper bound of a share belongs to its segment: 0.15 still draws segment 0, while 0.1501
    /// draws segment 1. The last segment, 11, takes what lies above 0.97 up to and including 1, a
    /// share of 0.03.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.15f, 0)]
    [InlineData(0.1501f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.30f, 2)]
    [InlineData(0.3001f, 3)]
    [InlineData(0.45f, 4)]
    [InlineData(0.55f, 5)]
    [InlineData(0.65f, 6)]
    [InlineData(0.70f, 7)]
    [InlineData(0.80f, 8)]
    [InlineData(0.90f, 9)]
    [InlineData(0.97f, 10)]
    [InlineData(0.9701f, 11)]
    [InlineData(1f, 11)]
    public void A_value_draws_the_segment_whose_share_holds_it(float v, int segment)
        => Assert.Equal(segment, LuckySpinWheel.DrawSegment(v));

    [Fact]
    public void Many_draws_follow_the_odds_and_a_miss_comes_a_fifth_of_the_time()
    {
        // A fixed seed gives the same draws on each run, so the tolerances below cannot fail by
        // chance now and then.
        Rand.Seed(2026);
        const int draws = 60000;
        var counts = new int[WheelSpin.SegmentCount];
        for (int i = 0; i < draws; i++) counts[LuckySpinWheel.DrawSegment(Rand.value)]++;
        // For a share of 0.15 the standard deviation over 60000 draws is about 0.0015, so a
        // tolerance of 0.006 leaves room for about four of them.
        for (int s = 0; s < counts.Length; s++)
            Assert.InRange(counts[s] / (double)draws, LuckySpinWheel.luckySpinPecent[s] - 0.006, LuckySpinWheel.luckySpinPecent[s] + 0.006);
        // Adds up the counts of each segment whose prize is Miss, since the player's chance of
        // winning nothing is their sum.
        double miss = Enumerable.Range(0, 12).Where(s => LuckySpinWheel.segments[s].prize == WheelPrize.Miss).Sum(s => counts[s]) / (double)draws;
        Assert.InRange(miss, 0.21, 0.23);
        Assert.InRange(counts[11] / (double)draws, 0.027, 0.033);
    }

    /// <summary>
    /// The angles include a negative one, one beyond a full turn, and two on borders: segment
    /// centres lie 30 degrees apart, so 15 is halfway between segments 0 and 1, and 345 is halfway
    /// between 11 and 0.
    /// </summary>
    public static TheoryData<float, int, float> Starts => new()
    {
        // start rotation, drawn segment, frame time (0 = uneven frames)
        { 0f, 0, 1f / 60f },
        { 0f, 11, 1f / 60f },
        { 0f, 6, 1f / 30f },
        { 17.5f, 1, 1f / 60f },
        { 90f, 11, 0f },
        { 179.9f, 5, 1f / 144f },
        { -135f, 9, 1f / 60f },
        { 200f, 2, 0f },
        { 359.9f, 10, 1f / 30f },
        { 1234f, 4, 0f },
        { 345f, 7, 1f / 60f },
        { 15f, 8, 0.05f },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void From_any_angle_and_at_any_frame_rate_the_wheel_comes_to_rest_on_the_drawn_segment_after_a_real_spin(float start, int segment, float frameTime)
    {
        open();
        var body = wheel._rigbody!;
        body.rotation = start;
        fx.Host.Frame();
        // The six times are used in turn and range from 1/120 to 0.09 of a second, so a stop that
        // depended on an even frame rate would miss its segment.
        var uneven = new[] { 1f / 60f, 1f / 45f, 1f / 120f, 0.04f, 1f / 60f, 0.09f };
        Func<int, float> dt = frameTime > 0f ? _ => frameTime : f => uneven[f % uneven.Length];

        // A wheel that already rests at the start angle: no jump when the spin starts.
        wheel.SpinWithForce(0f);
        // Lets the spin without force run out, so that the angle read next is a settled one.
        runUntilRest(dt);
        double before = wheel.wheelRotation;

        // The drawn segment is set by hand here, because no video and no random draw comes before
        // startWheel on this path.
        wheel._curSpinItem = segment;
        wheel.startWheel(segment);
        float topSpeed = 0f, lastSpeed = 0f;
        double lastAngle = 0, lastStep = 0;
        int frames = 0;
        float seconds = runUntilRest(dt, () =>
        {
            frames++;
            // On the stopping frame only the size of the last step is taken. lastAngle and
            // lastSpeed keep their values from the frame before, which is what that step must be
            // measured against.
            if (!wheel.isWheel)
            {
                lastStep = Math.Abs(wheel.wheelRotation - lastAngle);
                return;
            }
            lastAngle = wheel.wheelRotation;
            lastSpeed = Math.Abs(body.angularVelocity);
            topSpeed = Math.Max(topSpeed, lastSpeed);
        });
        // runUntilRest numbers its frames from 0, so the stopping frame has the number frames - 1,
        // and this is the time it lasted.
        float lastFrame = dt(frames - 1);

        Assert.Equal(segment, WheelSpin.SegmentAt((float)wheel.wheelRotation));
        Assert.Equal(segment, WheelSpin.SegmentAt(body.rotation));
        // The signed distance from the segment's centre, whatever the number of turns: for segment
        // 0, an angle of 725 gives 5 and 355 gives -5.
        double offset = Math.IEEERemainder(wheel.wheelRotation - segment * 30.0, 360.0);
        Assert.InRange(offset, -WheelSpin.MaxRestOffset - 0.01, WheelSpin.MaxRestOffset + 0.01);
        // The picture shows the body.
        Assert.Equal(0.0, Math.IEEERemainder(wheel.wheelImage!.angle - body.rotation, 360.0), 2);
        // A real spin: turned clockwise several times, slowed by the physics and came to rest without a jump.
        double turns = (Mathf.Repeat((float)before, 360f) - wheel.wheelRotation) / 360.0;
        // Turning clockwise lowers the angle. A wheel that stood at 90 and rests at -1470 has
        // turned 1560 degrees, about 4.3 turns, and stands on 330, the centre of segment 11. The
        // start is wrapped into 0 to 360 first, so the turns already held in a start such as 1234
        // are not counted.
        Assert.InRange(turns, 3.0, 5.5);
        Assert.InRange(seconds, 2.5f, 9f);
        Assert.InRange(topSpeed, 1000f, 2000f);
        // The limit grows with the frame time: 2.5 degrees a second at 1/60 of a second, 7.5 at
        // 0.05.
        Assert.True(lastSpeed < 150f * lastFrame, "it crept to its stop at " + lastSpeed + " degrees a second");
        // The final step may be no longer than the last speed covers in that frame, plus 0.05
        // degrees. Snapping to the segment's centre from further away would break this.
        Assert.True(lastStep <= lastSpeed * lastFrame + 0.05, "its last step of " + lastStep + " degrees is no jump");
        Assert.Equal(0f, body.angularVelocity);
    }

    [Fact]
    public void Spins_paid_by_videos_pay_the_segment_the_wheel_rests_on()
    {
        PlayerPrefs.SetInt(ClawKeys.Diamond, 0);
        fx.Ads.StartCoordinator();
        open();
        // The seed makes the draws repeatable, which the count of different segments at the end
        // relies on.
        Rand.Seed(7);
        var seen = new HashSet<int>();
        for (int spin = 0; spin < 14; spin++)
        {
            int coinsBefore = coins;
            // The stock of every booster type is noted before the spin, so the loop below also
            // catches a prize paid into the wrong type.
            var stock = Enum.GetValues<BoosterType>().ToDictionary(t => t, boosters);
            fx.Tap("btnSpin");
            fx.Ads.WatchToEnd();
            Assert.True(wheel.isWheel);
            runUntilRest();

            int rests = WheelSpin.SegmentAt((float)wheel.wheelRotation);
            // Ties the three together: the drawn segment, the one under the resting wheel and,
            // below, the prize paid.
            Assert.Equal(wheel._curSpinItem, rests);
            seen.Add(rests);
            var prize = LuckySpinWheel.segments[rests];
            Assert.Equal(prize.prize == WheelPrize.Coins ? coinsBefore + prize.amount : coinsBefore, coins);
            foreach (var t in Enum.GetValues<BoosterType>())
                Assert.Equal(stock[t] + (prize.prize == WheelPrize.Boosters && prize.booster == t ? prize.amount : 0), boosters(t));
            // Waits until the result time is over, because btnSpin cannot be pressed before then
            // and the next round's tap would start no video.
            fx.Host.RunSeconds(LuckySpinWheel.ResultSeconds + 0.6f);
        }
        Assert.True(seen.Count >= 5, "fourteen spins land on several segments");
        Assert.Equal(14, AdsFixture.AnalyticsEvents.Count(e => e == AnalyticsEvents.AdsRewardedLuckySpin));
    }

    [Fact]
    public void The_wheel_stands_while_the_advert_is_up_and_spins_once_it_has_closed()
    {
        fx.Ads.StartCoordinator();
        open();
        fx.Tap("btnSpin");
        Assert.True(fx.Ads.Overlay.IsShowing);

        // The countdown has run out and the reward is earned, but the advert still covers the wheel.
        fx.Host.RunSeconds(AdsFixture.Countdown + AdOverlay.RewardedAutoCloseSeconds / 2f);
        Assert.True(fx.Ads.Overlay.IsShowing);
        Assert.False(wheel.isWheel);
        // The reward is already earned here, so the angle is noted to show below that the wheel
        // moves only after the advert has gone.
        double before = wheel.wheelRotation;

        // It closes by itself: the player sees the wheel start, turn and stop.
        fx.Host.RunSeconds(AdOverlay.RewardedAutoCloseSeconds);
        Assert.False(fx.Ads.Overlay.IsShowing);
        Assert.True(wheel.isWheel);
        fx.Host.RunSeconds(0.5f);
        Assert.NotEqual(before, wheel.wheelRotation);
        Assert.Equal(LuckySpinWheel.SpinningText, wheel.lblInfo!.text);
    }

    [Fact]
    public void A_video_for_another_screen_while_the_wheel_turns_spins_nothing_more()
    {
        fx.Ads.StartCoordinator();
        open();
        fx.Tap("btnSpin");
        fx.Ads.WatchToEnd();
        Assert.True(wheel.isWheel);
        // Noted before the second video, to prove that the video neither draws a new segment nor
        // changes where the wheel stops.
        int first = wheel._curSpinItem;
        fx.Host.RunSeconds(0.5f);

        // The wheel's buttons are off while it turns: no second video, no closing.
        Assert.False(wheel.btnSpin!.interactable);
        Assert.False(wheel.btnClose!.interactable);
        // Calls the action directly, past the disabled button, so the wheel's own refusal to start
        // another video is tested too.
        wheel.SpinAction();
        Assert.False(fx.Ads.Overlay.IsShowing);

        // Another screen's video completes meanwhile: it pays that screen, never this wheel.
        CountingListener.AskAsAnotherScreen();
        fx.Ads.WatchToEnd();
        // No spin may be kept for later either, or the wheel would start again once it had
        // stopped.
        Assert.Equal(0, wheel.heldSpins);
        Assert.Equal(first, wheel._curSpinItem);
        runUntilRest();
        Assert.Equal(first, WheelSpin.SegmentAt((float)wheel.wheelRotation));

        fx.Host.RunSeconds(LuckySpinWheel.ResultSeconds + 0.1f);
        Assert.False(wheel.isWheel);
        Assert.True(wheel.btnSpin.interactable);
        Assert.True(wheel.btnClose.interactable);
        // Two videos were watched to the end, but only the one asked for by the wheel counts as a
        // lucky spin reward.
        Assert.Equal(1, AdsFixture.AnalyticsEvents.Count(e => e == AnalyticsEvents.AdsRewardedLuckySpin));
    }

    [Fact]
    public void No_spin_without_a_finished_video_or_a_network()
    {
        fx.Ads.StartCoordinator();
        open();
        fx.Tap("btnSpin");
        fx.Ads.CloseEarly();
        Assert.False(wheel.isWheel);

        AdsFixture.Offline = true;
        fx.Tap("btnSpin");
        Assert.False(fx.Ads.Overlay.IsShowing);
        Assert.False(wheel.isWheel);
        Assert.Equal(HomeScene.OfflineVideoText, wheel.lblInfo!.text);

        // A closed wheel does not spin for a video another screen asked for.
        AdsFixture.Offline = false;
        fx.Tap("btnClose");
        // Gives the popup time to close; the next video must end while the wheel is inactive.
        fx.Host.RunSeconds(0.6f);
        Assert.False(main.popupLuckySpin!.activeSelf);
        CountingListener.AskAsAnotherScreen();
        fx.Ads.WatchToEnd();
        Assert.False(wheel.isWheel);
        Assert.Equal(0, wheel.heldSpins);
    }

    /// <summary>
    /// Each row gives the forced segment, the caption, the index of the picture in listImgItem, the
    /// booster and the number won. The Miss row names ColorBomb with 0 added, so it checks that
    /// this stock stays at 2.
    /// </summary>
    [Theory]
    [InlineData(9, "X5", 1, BoosterType.ColorBomb, 5)]
    [InlineData(8, "X1", 4, BoosterType.Dynamite, 1)]
    [InlineData(5, "X1", 2, BoosterType.VerticalBomb, 1)]
    [InlineData(6, "X1", 3, BoosterType.HorizontalBomb, 1)]
    [InlineData(10, "Miss", 0, BoosterType.ColorBomb, 0)]
    public void A_booster_or_a_miss_shows_the_result_popup_for_two_seconds_and_the_stock_follows(int segment, string caption, int picture, BoosterType booster, int added)
    {
        // Starting from 2 tells adding from overwriting: winning five must leave 7, both in the
        // saved stock and on the booster's button.
        PlayerPrefs.SetInt(PuzzleKeys.NumBoosters(booster), 2);
        open();
        wheel._curSpinItem = segment;
        wheel.startWheel(segment);
        runUntilRest();

        Assert.Equal(2 + added, boosters(booster));
        var result = wheel.popupResult!;
        Assert.True(result.activeSelf);
        Assert.Equal(caption, wheel.lblMoneyResult!.text);
        Assert.Same(wheel.listImgItem[picture], wheel.imgItems!.sprite);
        // The comparison above would also pass if both pictures were null, so the picture must be
        // shown to exist.
        Assert.NotNull(wheel.listImgItem[picture]);
        Assert.Equal((2 + added).ToString(), wheel._listItemGame!.buttons[(int)booster]!.amountText!.text);
        Assert.False(main.showMoneyPopup!.activeSelf);
        // Looks 0.1 seconds before the end of the result time, and again 0.7 seconds after it.
        fx.Host.RunSeconds(LuckySpinWheel.ResultSeconds - 0.1f);
        Assert.True(result.activeSelf);
        fx.Host.RunSeconds(0.8f);
        Assert.False(result.activeSelf);
    }

    [Fact]
    public void Five_colour_bombs_won_over_an_open_puzzle_level_show_on_its_button_at_once()
    {
        GameScene.levelOverride = null;
        PuzzleMatchManager.EnsureExists().lastSelectedLevel = 3;
        fx.Host.LoadScene(PuzzleScenes.GameSceneName);
        fx.Host.RunSeconds(0.5f);
        var scene = EngineObject.FindObjectOfType<GameScene>()!;
        var colourBomb = scene.boosterITems.Single(b => b.boosterType == BoosterType.ColorBomb);
        // The amount is hidden before the win, so the check at the end shows that the prize itself
        // made it visible.
        Assert.False(colourBomb.amountGroup!.activeSelf);

        open();
        wheel._curSpinItem = 9;
        wheel.startWheel(9);
        runUntilRest();
        Assert.Equal(5, boosters(BoosterType.ColorBomb));
        // Read right after the wheel stops, without loading the scene again: the open level's
        // button must have been told of the new stock.
        Assert.Equal("5", colourBomb.amountText!.text);
        Assert.True(colourBomb.amountGroup.activeSelf);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(11, 5000)]
    public void Coins_come_through_the_money_notice_without_the_result_popup(int segment, int amount)
    {
        // A balance that is not zero shows that the prize is added: 40 becomes 140 or 5040.
        PlayerPrefs.SetInt(ClawKeys.Diamond, 40);
        open();
        wheel._curSpinItem = segment;
        wheel.startWheel(segment);
        runUntilRest();
        Assert.Equal(40 + amount, coins);
        Assert.True(main.showMoneyPopup!.activeSelf);
        // The notice names the amount won, not the new balance: "+5,000" while the balance is
        // 5040.
        Assert.Equal("+" + amount.ToString("#,0", CultureInfo.CurrentCulture), main.showMoneyPopup.GetComponent<ShowMoneyController>()!.lblMoney!.text);
        Assert.False(wheel.popupResult!.activeSelf);
    }

    [Fact]
    public void Over_the_hub_the_back_key_closes_the_wheel_only_while_it_stands_and_a_spin_cut_short_is_still_paid()
    {
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        open();
        // Segment 3 pays one colour bomb, which the test looks for after cutting the spin short.
        wheel._curSpinItem = 3;
        wheel.startWheel(3);
        fx.Host.RunSeconds(0.5f);
        fx.Host.Input.Key(KeyCode.Escape);
        fx.Host.RunSeconds(PopupController.HideDelaySeconds + 0.1f);
        Assert.True(main.popupLuckySpin!.activeSelf);
        Assert.True(wheel.isWheel);
        // The key press must not reach the hub under the wheel either, where it could open a
        // popup.
        Assert.Empty(fx.Hub.currentPopups);

        // Hiding the popup in the middle of a spin must settle it at once: no frame is stepped
        // before the prize and the resting segment are checked.
        main.popupLuckySpin.SetActive(false);
        Assert.False(wheel.isWheel);
        Assert.Equal(1, boosters(BoosterType.ColorBomb));
        Assert.Equal(3, WheelSpin.SegmentAt((float)wheel.wheelRotation));

        // The same key now closes the popup, because the wheel stands after being opened again.
        open();
        fx.Host.Input.Key(KeyCode.Escape);
        fx.Host.RunSeconds(0.6f);
        Assert.False(main.popupLuckySpin.activeSelf);
    }

    [Fact]
    public void The_wheel_button_opens_the_popup_from_any_screen()
    {
        var canvas = UiBuild.Canvas("AnyScreen", 10);
        ButtonLukySpin.Create(canvas, new Vector2(100f, 100f));
        fx.Host.Frame();
        fx.Tap("btnLuckySpin");
        Assert.True(main.popupLuckySpin!.activeSelf);
        Assert.True(main.popupLuckySpin.GetComponent<PopupController>()!.isShown);
    }
}
