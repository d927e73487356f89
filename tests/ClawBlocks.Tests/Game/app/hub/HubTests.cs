/*
 * Walks the app from its boot scene to the hub and on to other scenes, in a headless run that
 * HubFixture sets up. A test writes the saved values it depends on into PlayerPrefs, loads a
 * scene, taps elements by name and runs frames or seconds, then checks the active scene, the
 * popups and what was saved. Saved values go in before the load so that the scene starts from
 * them. MainController carries the visit count from one scene to the next. xUnit builds a new
 * instance for each test, so each gets its own fixture and disposes it.
 */
using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Platform.UI;
using ClawBlocks.Tests.Game.Ads;

namespace ClawBlocks.Tests.Game.App;

/// <summary>The boot scene, the daily reset, the hub's buttons, locks and rating prompt, walked as a player would.</summary>
public sealed class HubTests : IDisposable
{
    readonly HubFixture fx = new(SceneNames.DailyPuzzleScene, SceneNames.ChallengeScene, SceneNames.LevelSelect);

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_first_start_writes_the_day_fills_the_bar_in_200_frames_and_opens_the_claw_side_once()
    {
        var loads = new List<string>();
        // Subscribed before the load, so the boot scene itself is the first entry in the list.
        fx.Host.Engine.Scenes.sceneLoaded += s => loads.Add(s.name);
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        Assert.Equal("2026-12-23", PlayerPrefs.GetString(AppKeys.LoginDate, ""));
        // The default of -1 tells a saved 0 from a key that was not written.
        Assert.Equal(0, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, -1));

        var bar = EngineObject.FindObjectOfType<loadingGame>()!;
        Assert.Equal(loadingGame.Step, bar.score);
        fx.Host.RunFrames(198);
        // One frame and then 198 make 199, and 597 / 199 is 3 points a frame, so the bar is one
        // step short of full. The next frame is the 200th and fills it.
        Assert.Equal(597, bar.score);
        Assert.False(bar.isLoading);
        fx.Host.Frame();
        Assert.Equal(loadingGame.FullScore, bar.score);
        Assert.True(bar.isLoading);
        // The extra frames leave room for a second load, which would show up as a third entry in
        // the list.
        fx.Host.RunFrames(30);
        Assert.Equal(new[] { SceneNames.Boot, SceneNames.Menu }, loads);
    }

    [Fact]
    public void The_boot_scene_draws_exactly_the_pictures_the_app_reads_before_its_window_opens()
    {
        // The app reads these while the window opens; one the scene drew without them being listed
        // would be read only when first drawn, keeping the window black a few frames longer.
        fx.Host.LoadScene(SceneNames.Boot);
        // A set, because a picture is drawn again frame after frame; the comparison is about which
        // pictures appear, not how often or in what order.
        var drawn = new SortedSet<string>(StringComparer.Ordinal);
        // Stops one frame short of the 200 that fill the bar, so the frames looked at all belong
        // to the boot scene; the scene check after the loop confirms it.
        for (int i = 0; i < 199; i++)
        {
            fx.Host.Frame();
            foreach (var call in fx.Host.Backend.LastFrame)
            {
                if (call.kind != DrawKind.Texture) continue;
                drawn.Add(call.what);
                // They are read at half size, which is all the canvas shows of a picture drawn so.
                Assert.Equal(call.sourceSize.X / 2f, Math.Abs(call.size.X), 2);
                // The absolute value lets a picture drawn with a negative size pass, and sizes are
                // compared to two decimal places.
                Assert.Equal(call.sourceSize.Y / 2f, Math.Abs(call.size.Y), 2);
            }
        }
        Assert.Equal(SceneNames.Boot, fx.Scene);
        Assert.Equal(new SortedSet<string>(GameSetup.PicturesShownFirst(SceneNames.Boot), StringComparer.Ordinal), drawn);
        Assert.All(BootScene.Pictures, path => Assert.NotNull(Resources.TryLoad<Texture>(path)));
        Assert.Empty(GameSetup.PicturesShownFirst(SceneNames.HomeScene));
    }

    [Fact]
    public void The_loading_label_cycles_its_dots_every_fifth_of_a_second()
    {
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        var splash = EngineObject.FindObjectOfType<SplashController>()!;
        var seen = new List<string>();
        // Four texts make a full cycle, so the fifth sample has to be back at one dot.
        for (int i = 0; i < 5; i++)
        {
            seen.Add(splash.lblLoading!.text);
            fx.Host.RunSeconds(SplashController.DotSeconds);
        }
        Assert.Equal(new[] { "Loading.", "Loading..", "Loading...", "Loading....", "Loading." }, seen);
    }

    [Fact]
    public void Boot_to_hub_behind_the_cover_to_another_scene_and_back_with_the_rating_prompt_on_the_third_visit_only()
    {
        // With this value saved, boot hands over to the hub; the first-start test leaves it unset
        // and ends in the claw menu. Twelve stars are past the ten that unlock the challenges, so
        // the button below works.
        PlayerPrefs.SetInt(AppKeys.LastGamePlay, 1);
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 12);
        PlayerPrefs.SetInt(ClawKeys.Music, 1);
        fx.Boot();
        Assert.Equal(SceneNames.HomeScene, fx.Scene);
        var main = MainController.GetInstance();
        Assert.Equal(1, main.numbHomeCount);
        Assert.True(main.snowParticle1!.activeSelf);
        Assert.True(BaseGame.SoundManager.GetInstance().isPlayMusic);
        Assert.Contains(AnalyticsEvents.HomeScene, AdsFixture.AnalyticsEvents);
        Assert.False(HubFixture.Shown(fx.Hub.popupRatingGame));

        var rating = new List<bool>();
        // Booting counted as visit 1, so these rounds return to the hub for visits 2, 3 and 4.
        for (int visit = 2; visit <= 4; visit++)
        {
            fx.Tap("btnChallenge");
            Assert.True(main.isChallenge);
            Assert.True(main.coverScenePopup!.activeSelf, "the cover comes up at once");
            Assert.Equal(SceneNames.HomeScene, fx.Scene);
            // Tap has already run 0.15 s, which puts this check about 1.6 s after the tap: the new
            // scene is in, but the cover is still up. The next 1.5 s outlast the cover.
            fx.Host.RunSeconds(1.45f);
            Assert.Equal(SceneNames.ChallengeScene, fx.Scene);
            Assert.True(main.coverScenePopup.activeSelf, "the new scene stays under the cover for a second");
            fx.Host.RunSeconds(1.5f);
            Assert.False(main.coverScenePopup.activeSelf);

            main.goToScecen(SceneNames.HomeScene);
            fx.Host.RunSeconds(3f);
            Assert.Equal(SceneNames.HomeScene, fx.Scene);
            Assert.False(main.isChallenge);
            Assert.Equal(visit, main.numbHomeCount);
            rating.Add(HubFixture.Shown(fx.Hub.popupRatingGame));
            // An open prompt has to be closed before the next round can tap btnChallenge. The
            // waits give it time to open and then to close.
            if (rating[^1])
            {
                fx.Host.RunSeconds(0.4f);
                fx.Tap("btnLater");
                fx.Host.RunSeconds(0.6f);
            }
        }
        Assert.Equal(new[] { false, true, false }, rating);
        Assert.Equal(new[] { SceneNames.ChallengeScene, SceneNames.ChallengeScene, SceneNames.ChallengeScene }, fx.Arrived);
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.LastGamePlay, 0));
    }

    [Fact]
    public void The_rating_prompt_stays_away_once_answered_with_rate_or_no()
    {
        PlayerPrefs.SetInt(AppKeys.HasRate, 1);
        var main = MainController.GetInstance();
        // Set to 2 so that the next load counts as the third visit, the one that would otherwise
        // bring up the prompt.
        main.numbHomeCount = 2;
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        Assert.Equal(3, main.numbHomeCount);
        Assert.False(HubFixture.Shown(fx.Hub.popupRatingGame));
    }

    /// <summary>
    /// Rate and No save the same key and differ in whether the store page opens; Later saves a key
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData("btnRate", AppKeys.HasRate, true)]
    [InlineData("btnLater", AppKeys.RateLater, false)]
    [InlineData("btnNo", AppKeys.HasRate, false)]
    public void Each_rating_answer_saves_its_choice_and_closes_the_prompt(string button, string key, bool opensStore)
    {
        MainController.GetInstance().numbHomeCount = 2;
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        var prompt = fx.Hub.popupRatingGame;
        Assert.True(HubFixture.Shown(prompt));
        fx.Host.RunSeconds(0.4f);
        fx.Tap(button);
        Assert.Equal(1, PlayerPrefs.GetInt(key, 0));
        fx.Host.RunSeconds(0.6f);
        Assert.False(prompt!.activeSelf);
        Assert.Equal(opensStore ? new[] { Services.Ids.RateUrl } : Array.Empty<string>(), fx.Opened);
    }

    /// <summary>
    /// Tests both sides of the limit: at 9 stars a tap brings up the button's lock notice and the
    /// hub stays, at 10 it leads to the button's scene. A null scene stands for staying in the hub.
    /// </summary>
    [Theory]
    [InlineData(9, "btnDaily", "popupDailyLock", null)]
    [InlineData(9, "btnChallenge", "popupChallengeLock", null)]
    [InlineData(10, "btnDaily", null, SceneNames.DailyPuzzleScene)]
    [InlineData(10, "btnChallenge", null, SceneNames.ChallengeScene)]
    public void Nine_stars_keep_the_daily_puzzle_and_the_challenges_locked_and_ten_open_them(int stars, string button, string? notice, string? scene)
    {
        PlayerPrefs.SetInt(PlayerModel.StarsKey, stars);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        var hub = fx.Hub;
        Assert.Equal(stars < 10, hub.lockDailyObj!.activeSelf);
        Assert.Equal(stars < 10, hub.lockChallenge!.activeSelf);
        fx.Tap(button);
        if (notice != null) Assert.True(HubFixture.Shown(GameObject.Find(notice)), notice + " shows");
        // Long enough for the cover and the scene change, so a locked button gets the same time to
        // leave the hub as an open one.
        fx.Host.RunSeconds(3f);
        Assert.Equal(scene ?? SceneNames.HomeScene, fx.Scene);
    }

    [Fact]
    public void A_daily_puzzle_done_today_shows_the_alert_and_only_a_video_asked_for_there_opens_it_again()
    {
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 10);
        // Marks today's puzzle as done. The ten stars rule out the lock notice, so the alert is
        // what the tap brings up.
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Ads.StartCoordinator();
        var hub = fx.Hub;

        // A video for another screen completes: the hub has not asked, so it stays.
        CountingListener.AskAsAnotherScreen();
        fx.Ads.WatchToEnd();
        fx.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.HomeScene, fx.Scene);

        fx.Tap("btnDaily");
        Assert.True(HubFixture.Shown(hub.popupDailyAlert));
        fx.Host.RunSeconds(0.4f);
        fx.Tap("btnWatchvideo");
        // This flag is the hub's own request: it is up before the video ends, and the finished
        // video then opens the puzzle. The video watched earlier found no such request.
        Assert.True(hub.isShowDaily);
        fx.Ads.WatchToEnd();
        fx.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.DailyPuzzleScene, fx.Scene);
    }

    [Fact]
    public void The_claw_button_opens_the_claw_side_and_hides_the_snow()
    {
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        // No cover is waited out here: the 0.15 s inside Tap and one more frame are enough to
        // reach the claw side.
        fx.Tap("btnClaw");
        fx.Host.Frame();
        Assert.Equal(SceneNames.Menu, fx.Scene);
        Assert.False(MainController.GetInstance().snowParticle1!.activeSelf);
    }

    [Fact]
    public void The_sound_and_music_buttons_flip_the_saved_switches_and_the_music_follows()
    {
        PlayerPrefs.SetInt(ClawKeys.Sound, 1);
        PlayerPrefs.SetInt(ClawKeys.Music, 1);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        var sound = BaseGame.SoundManager.GetInstance();
        Assert.True(sound.isMusicPlaying);

        fx.Tap("btnMusic");
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Music, -1));
        // The switch is saved at once, while the music is given a second to fall silent.
        fx.Host.RunSeconds(1f);
        Assert.False(sound.isMusicPlaying);
        Assert.False(fx.Hub.musicSwitch!.isOn);
        fx.Tap("btnSound");
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Sound, -1));
        Assert.False(sound.isPlaySound);
        fx.Tap("btnMusic");
        fx.Host.Frame();
        Assert.True(sound.isMusicPlaying);
    }

    [Fact]
    public void Offline_the_top_users_and_the_daily_video_say_why_nothing_opens()
    {
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 10);
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        var hub = fx.Hub;
        AdsFixture.Offline = true;
        fx.Tap("btnTopUsers");
        Assert.True(HubFixture.Shown(hub.popupNotice));
        Assert.Equal(HomeScene.OfflineBoardsText, hub.lblNotice!.text);
        // The notice is closed and given time to go, so that finding it up again below can be put
        // down to the video button.
        hub.popupNotice!.GetComponent<PopupController>()!.ClosePopup();
        fx.Host.RunSeconds(0.6f);

        fx.Tap("btnDaily");
        fx.Host.RunSeconds(0.4f);
        fx.Tap("btnWatchvideo");
        // A refused video leaves no request behind that a later video could answer.
        Assert.False(hub.isShowDaily);
        Assert.Equal(HomeScene.OfflineVideoText, hub.lblNotice.text);
        Assert.True(HubFixture.Shown(hub.popupNotice));
    }

    [Fact]
    public void Taps_while_the_cover_is_up_reach_nothing_under_it()
    {
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 10);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        fx.Tap("btnChallenge");
        var settings = UIRect.Of(GameObject.Find("btnSettings")!).canvasRect.center;
        var claw = UIRect.Of(GameObject.Find("btnClaw")!).canvasRect.center;
        fx.Host.RunSeconds(0.1f);
        // Host.Tap is used here because fx.Tap would run another 0.15 s after each tap, and both
        // taps have to land while the cover is up.
        fx.Host.Tap(settings.X, settings.Y);
        fx.Host.Tap(claw.X, claw.Y);
        fx.Host.RunSeconds(0.12f);
        Assert.Equal(SceneNames.HomeScene, fx.Scene);
        // An empty list means the settings did not open; a claw tap that got through would have
        // changed the scene to the menu.
        Assert.Empty(fx.Hub.currentPopups);
        fx.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.ChallengeScene, fx.Scene);
        Assert.Equal(new[] { SceneNames.ChallengeScene }, fx.Arrived);
    }
}
