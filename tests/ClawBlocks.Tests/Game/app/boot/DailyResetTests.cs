/*
 * Checks when the daily puzzle's done flag is cleared, by moving the fixture's clock and running
 * SplashController.DailyReset directly or through the boot scene. The flag and the last login day
 * live in PlayerPrefs, and the fixture's clock starts on 2026-12-23. A reset compares days and
 * then stores today's date, so tests that need a particular saved day write it before the reset.
 * The hub test follows the same rule through the daily button, which opens either the puzzle or an
 * alert.
 */
using System.Globalization;
using ClawBlocks.Game;
using BaseGame;
using ClawBlocks.Platform;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.App;

/// <summary>The daily puzzle's reset at boot across a day change, and "loginDate" read whatever the machine's date format.</summary>
public sealed class DailyResetTests : IDisposable
{
    readonly HubFixture fx = new();
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        // One test switches the culture, so it is put back here, even after a failure, to keep
        // date formats in later tests unchanged.
        CultureInfo.CurrentCulture = culture;
        fx.Dispose();
    }

    [Fact]
    public void A_completed_daily_puzzle_stays_done_all_day_and_is_cleared_by_the_first_boot_of_the_next()
    {
        fx.Host.LoadScene(SceneNames.Boot);
        // This first boot stores the login day. The flag is set after it, so that the boot itself
        // cannot clear it.
        fx.Host.Frame();
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);

        fx.Now = HubFixture.Day.AddHours(13);
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, 0));

        // Five minutes past midnight: the calendar day decides, not a full 24 hours since the last
        // boot.
        fx.Now = HubFixture.Day.Date.AddDays(1).AddMinutes(5);
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        // The default of -1 tells a stored 0 from a missing key, so the reset must really have
        // written the value.
        Assert.Equal(0, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, -1));
        Assert.Equal("2026-12-24", PlayerPrefs.GetString(AppKeys.LoginDate, ""));

        // Won again on the new day: a later boot that day keeps it done.
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);
        fx.Now = fx.Now.AddHours(3);
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, 0));
    }

    [Theory]
    // hours after midnight of the first day: the boot, the daily won, the next boot → done at that boot
    [InlineData(-0.2, 0.2, 8, true)]      // a session across midnight, won after it: done for that day
    [InlineData(-0.2, 0.2, 24.1, false)]  // … until the next day
    [InlineData(-0.2, -0.1, 0.1, false)]  // won before midnight: the new day has its own daily
    [InlineData(10, 11, 23.9, true)]
    public void A_daily_puzzle_is_done_for_the_calendar_day_it_was_won_on(double bootAt, double wonAt, double nextBootAt, bool done)
    {
        // The start of 2026-12-24; the offsets count from here. In the first row the boot is at
        // 23:48 on the 23rd, the win at 00:12 and the next boot at 08:00 on the 24th. Comparing
        // boot days alone would clear that win, so the day of the win has to count.
        var midnight = HubFixture.Day.Date.AddDays(1);
        fx.Now = midnight.AddHours(bootAt);
        SplashController.DailyReset();
        var daily = new Level { id = PuzzleKeys.DailyLevel, score1 = 100, score2 = 200, score3 = 300 };

        fx.Now = midnight.AddHours(wonAt);
        // Records the win without playing a level; the clock is moved first because the win
        // belongs to the day on which it is applied.
        WinRecord.For(daily, PlayMode.Daily, 300).Apply();
        fx.Now = midnight.AddHours(nextBootAt);
        SplashController.DailyReset();

        Assert.Equal(done ? 1 : 0, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, -1));
    }

    [Fact]
    public void The_hub_opens_the_daily_puzzle_until_it_is_won_and_then_shows_the_alert_until_the_next_day()
    {
        PlayerPrefs.SetInt(AppKeys.LastGamePlay, 1);
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 10);
        PlayerPrefs.SetInt(AppKeys.HasRate, 1);
        // Read from the level file so the check below can show that daily play adds 5 to the
        // file's limit.
        int fileLimit = FileUtils.LoadJsonFile<Level>(PuzzleKeys.LevelPath(PuzzleKeys.DailyLevel)).limit;
        fx.Boot();

        fx.Tap("btnDaily");
        fx.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.DailyPuzzleScene, fx.Scene);
        var game = EngineObject.FindObjectOfType<GameScene>()!;
        Assert.True(game.dailyPuzzle);
        Assert.Equal(PuzzleKeys.DailyLevel, game.level.id);
        Assert.Equal(fileLimit + 5, game.level.limit);
        WinRecord.For(game.level, PlayMode.Daily, game.level.score3).Apply();

        // Taps the daily button and returns true if the puzzle opened, false if the alert came. It
        // must be called with the hub on screen. The alert is read right after the tap, and three
        // seconds then leave time for a scene change. NotEqual demands exactly one of the two
        // outcomes, so both or neither fails.
        bool dailyOpens()
        {
            fx.Tap("btnDaily");
            bool alert = HubFixture.Shown(fx.Hub.popupDailyAlert);
            fx.Host.RunSeconds(3f);
            Assert.NotEqual(alert, fx.Scene == SceneNames.DailyPuzzleScene);
            return !alert;
        }

        MainController.GetInstance().goToScecen(SceneNames.HomeScene);
        fx.Host.RunSeconds(3f);
        Assert.False(dailyOpens(), "won today: the alert");

        fx.Now = HubFixture.Day.Date.AddHours(23.9);
        fx.Boot();
        Assert.False(dailyOpens(), "a restart the same day keeps it won");

        // One minute past midnight, only seven minutes after the previous start at 23:54, is
        // already a new day.
        fx.Now = HubFixture.Day.Date.AddDays(1).AddMinutes(1);
        fx.Boot();
        Assert.True(dailyOpens(), "the first start of the next day opens it again");
    }

    /// <summary>
    /// Today is the 23rd, so each spelling of the 22nd clears the flag. "23.12.2026" is no en-US
    /// short date, so the flag stays, as it does for text that cannot be read.
    /// </summary>
    [Theory]
    [InlineData("en-US", "2026-12-22", true)]
    [InlineData("en-US", "12/22/2026", true)]
    [InlineData("de-DE", "22.12.2026", true)]
    [InlineData("fr-FR", "22/12/2026", true)]
    [InlineData("en-US", "2026-12-23", false)]
    [InlineData("en-US", "23.12.2026", false)]
    public void A_saved_day_is_read_in_the_app_format_or_the_machine_short_date(string cultureName, string saved, bool cleared)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        PlayerPrefs.SetString(AppKeys.LoginDate, saved);
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);
        SplashController.DailyReset();
        Assert.Equal(cleared ? 0 : 1, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, -1));
        // Whatever format was read, today is written back in the app's own format, so the next
        // boot does not depend on the machine's culture.
        Assert.Equal("2026-12-23", PlayerPrefs.GetString(AppKeys.LoginDate, ""));
    }

    /// <summary>
    /// "31/31/2026" has the shape of a date but no valid month in either order, so shape alone is
    /// not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("31/31/2026")]
    public void A_day_that_cannot_be_read_is_logged_and_rewritten_as_today_and_the_puzzle_stays(string saved)
    {
        PlayerPrefs.SetString(AppKeys.LoginDate, saved);
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);
        SplashController.DailyReset();
        Assert.Equal("2026-12-23", PlayerPrefs.GetString(AppKeys.LoginDate, ""));
        // Without a readable day there is nothing to compare with today, so the flag keeps its 1
        // while the stored date is replaced.
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, -1));
        Assert.True(Debug.Contains("is not a date; it is rewritten as today"));
    }
}
