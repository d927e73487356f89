/*
 * Drives the daily reset in two ways: through whole boots of the boot scene, with the fixture's
 * clock moved in between, and by direct calls to SplashController.DailyReset on a hand-written
 * saved day. Both ways set and read the outcome through two PlayerPrefs entries, the login date
 * and the today-puzzle flag. The fixture's day is 2026-12-23, and the literal dates are chosen
 * around it.
 */
using System.Globalization;
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.App;

/// <summary>The daily puzzle's reset at boot across a day change, and "loginDate" read whatever the machine's date format.</summary>
public sealed class DailyResetTests : IDisposable
{
    readonly HubFixture fx = new();
    /// <summary>
    /// Taken when the test object is built, which xUnit does for each case, so Dispose can undo a
    /// culture set by a case.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        fx.Dispose();
    }

    [Fact]
    public void A_completed_daily_puzzle_stays_done_all_day_and_is_cleared_by_the_first_boot_of_the_next()
    {
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);

        fx.Now = HubFixture.Day.AddHours(13);
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, 0));

        // Midnight has passed, yet the previous boot was at most about eleven hours ago, so it is
        // the calendar day that counts and not the time elapsed.
        fx.Now = HubFixture.Day.Date.AddDays(1).AddMinutes(5);
        fx.Host.LoadScene(SceneNames.Boot);
        fx.Host.Frame();
        // The default of -1 tells a stored 0 from a missing entry.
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
    [InlineData("en-US", "2026-12-22", true)]
    [InlineData("en-US", "12/22/2026", true)]
    [InlineData("de-DE", "22.12.2026", true)]
    [InlineData("fr-FR", "22/12/2026", true)]
    [InlineData("en-US", "2026-12-23", false)]
    [InlineData("en-US", "23.12.2026", false)]
    public void A_saved_day_is_read_in_the_app_format_or_the_machine_short_date(string cultureName, string saved, bool cleared)
    {
        // Set before the reset runs, because the short-date reading depends on it: "12/22/2026" is
        // yesterday under en-US. "23.12.2026" has no month 23 there, and read day first it would
        // be today, so the flag stays either way.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        PlayerPrefs.SetString(AppKeys.LoginDate, saved);
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);
        SplashController.DailyReset();
        Assert.Equal(cleared ? 0 : 1, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, -1));
        // Whatever form the saved day had, it ends up in the app's own format.
        Assert.Equal("2026-12-23", PlayerPrefs.GetString(AppKeys.LoginDate, ""));
    }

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
        Assert.Equal(1, PlayerPrefs.GetInt(AppKeys.TodayPuzzle, -1));
        Assert.True(Debug.Contains("is not a date; it is rewritten as today"));
    }
}
