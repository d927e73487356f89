/*
 * Checks the desktop services through the static entry point: remote settings, analytics, the URL
 * opener, the game service with its leaderboard, the social SDK and the service ids. Each test
 * starts from a configured fixture, and one that needs a prepared file or offline mode replaces it
 * first. Several answers arrive only when the headless host runs frames, so tests act, advance the
 * host, then assert. Log lines are read from the shared debug log, which the fixture clears when
 * it is built.
 */
using System.Text.Json;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Platform;

public sealed class ServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each one starts with its
    /// own fixture. The field is not readonly because some tests swap it.
    /// </summary>
    ServicesFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Rebuilds the services around a file that exists before they are configured. The old fixture
    /// goes first: disposing it after the new one was built would reset the static services and
    /// preferences the new one had just set.
    /// </summary>
    void withDataFile(string name, string text, bool offline = false)
    {
        fx.Dispose();
        fx = new ServicesFixture(offline: offline, prepareDataDir: dir => File.WriteAllText(Path.Combine(dir, name), text));
    }

    /// <summary>
    /// Settings arrive between 0.8 and 1.2 seconds of loop time; until then callers get their own
    /// defaults, here 5 for NumbAdsNetA. Three more seconds bring no second update.
    /// </summary>
    [Fact]
    public void RemoteSettingsArriveOnceThroughUpdatedOnTheLoop()
    {
        withDataFile(DesktopRemoteConfig.FileName, """{"NumbAdsNetA": 7, "LuckySpinADSUser": 1.5, "NumbLuckySpinByZone": "9#8", "AdsSwitch": "0", "nested": {"x": 1}}""");
        var remote = Services.RemoteConfig;
        var updates = new List<(bool fromServer, bool changed)>();
        remote.Updated += (fromServer, changed, _) => updates.Add((fromServer, changed));

        fx.Host.RunSeconds(0.8f);
        Assert.Empty(updates);
        Assert.Equal(5, remote.GetInt("NumbAdsNetA", 5));
        fx.Host.RunSeconds(0.4f);

        Assert.Equal(new[] { (true, true) }, updates);
        Assert.Equal(7, remote.GetInt("NumbAdsNetA", 5));
        Assert.Equal(1.5f, remote.GetFloat("LuckySpinADSUser", 1f));
        Assert.Equal("9#8", remote.GetString("NumbLuckySpinByZone", "20#15"));
        // The file holds the string "0", yet it reads as the number 0, not as the default 1.
        Assert.Equal(0, remote.GetInt("AdsSwitch", 1));
        Assert.Equal(3, remote.GetInt("missing", 3));
        Assert.False(remote.HasKey("nested"));
        // Five properties are in the file, but the nested object is dropped, which leaves four
        // keys.
        Assert.Equal(4, remote.GetKeys().Count);

        fx.Host.RunSeconds(3f);
        Assert.Single(updates);
    }

    /// <summary>
    /// The three texts fail in different ways: cut-off JSON, valid JSON that is an array and not an
    /// object, and nothing at all. Each must end in a logged error with no update raised, so that
    /// defaults stay in force.
    /// </summary>
    [Theory]
    [InlineData("{\"NumbAdsNetA\": 7")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void AMalformedRemoteFileIsLoggedAndDeliversNothing(string text)
    {
        withDataFile(DesktopRemoteConfig.FileName, text);
        int updates = 0;
        Services.RemoteConfig.Updated += (_, _, _) => updates++;

        fx.Host.RunSeconds(2f);

        Assert.Equal(0, updates);
        Assert.Contains(Debug.Lines, l => l.StartsWith("error: remote settings:"));
        Assert.Equal(5, Services.RemoteConfig.GetInt("NumbAdsNetA", 5));
    }

    [Fact]
    public void OfflineRemoteSettingsDoNotArrive()
    {
        withDataFile(DesktopRemoteConfig.FileName, """{"NumbAdsNetA": 7}""", offline: true);
        int updates = 0;
        Services.RemoteConfig.Updated += (_, _, _) => updates++;

        fx.Host.RunSeconds(2f);

        Assert.Equal(0, updates);
    }

    [Fact]
    public void AnalyticsAppendsOneJsonLinePerEvent()
    {
        var analytics = Services.Analytics;
        analytics.LogEvent("HomeScene");
        // The extra value named "event" collides with the field that holds the event's name. The
        // name must win, which the check for "PlayGame_Level_3" below proves.
        analytics.LogEvent("PlayGame_Level_3", new Dictionary<string, object?> { ["level"] = 3, ["mode"] = "daily", ["event"] = "clash" });
        analytics.LogScreen("Menu Screen");

        var lines = File.ReadAllLines(Path.Combine(fx.DataDir, DesktopAnalytics.FileName));

        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal("HomeScene", docs[0].GetProperty("event").GetString());
        Assert.Equal("PlayGame_Level_3", docs[1].GetProperty("event").GetString());
        Assert.Equal(3, docs[1].GetProperty("level").GetInt32());
        Assert.Equal("daily", docs[1].GetProperty("mode").GetString());
        Assert.Equal("Menu Screen", docs[2].GetProperty("screen").GetString());
        Assert.All(docs, d => Assert.True(DateTimeOffset.TryParse(d.GetProperty("t").GetString(), out _)));
        Assert.Equal(3, ((DesktopAnalytics)analytics).Events.Count);
    }

    [Fact]
    public void AnalyticsThatCannotWriteLogsOnceAndKeepsGoing()
    {
        // A plain file takes the place of the data folder, so nothing can be written beneath it.
        // Both events still reach the list in memory, but the failure is logged once and not once
        // per event.
        var blocked = Path.Combine(fx.DataDir, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var analytics = new DesktopAnalytics(blocked);

        analytics.LogEvent("HomeScene");
        analytics.LogEvent("HomeScene");

        Assert.Equal(2, analytics.Events.Count);
        Assert.Single(Debug.Lines, l => l.Contains("analytics: cannot write"));
    }

    [Fact]
    public void WithoutADataFolderAnalyticsWritesNothing()
    {
        var analytics = new DesktopAnalytics(null);
        analytics.LogEvent("HomeScene");
        Assert.Null(analytics.FilePath);
        Assert.Single(analytics.Events);
    }

    /// <summary>
    /// The refused inputs cover other schemes, whitespace and a line break inside a web address, a
    /// relative path, text that a command would read as an option, and an empty string. Refusal
    /// means false, a log line and no launch.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nrm")]
    [InlineData("/relative/page")]
    [InlineData("--help")]
    [InlineData("")]
    public void TheUrlOpenerRefusesAnythingButWebAddresses(string url)
    {
        Assert.False(UrlOpener.Open(url));
        Assert.Empty(fx.Launched);
        Assert.Contains(Debug.Lines, l => l.Contains("open URL refused"));
    }

    /// <summary>
    /// The second address holds characters a shell would act on. They must reach the launcher
    /// unchanged as a single ArgumentList entry, with Arguments left empty and no shell in between.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/clawblocks/store-page", "https://example.com/clawblocks/store-page")]
    [InlineData("http://example.com/$(reboot);x&y", "http://example.com/$(reboot);x&y")]
    public void AWebAddressGoesToTheOpenerAsOneArgumentWithoutAShell(string url, string argument)
    {
        Assert.True(UrlOpener.Open(url));

        var info = Assert.Single(fx.Launched);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { argument }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
    }

    [Fact]
    public void AFailingOpenerIsLoggedNotThrown()
    {
        // Process.Start throws Win32Exception when it cannot start a program; the launcher
        // delegate throws it here so the test needs no missing executable.
        var opener = new DesktopUrlOpener(_ => throw new System.ComponentModel.Win32Exception("no opener"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.True(Debug.Contains("open URL: cannot start"));
    }

    [Fact]
    public void ScoresPostOnlyWhenSignedInAndTheBoardKeepsTheBest()
    {
        var game = Services.GameService;
        string board = Services.Ids.BoardClawHighestLevel;
        var results = new List<bool>();

        // The results come in this order: false for a score sent before sign-in, true for the
        // sign-in, then true for 30 and for 20. The 20 is accepted as a post but does not lower
        // the stored 30.
        game.ReportScore(10, board, results.Add);
        game.SignIn(results.Add);
        Assert.False(game.IsSignedIn); // the answer comes on the loop
        fx.Host.Frame();
        game.ReportScore(30, board, results.Add);
        game.ReportScore(20, board, results.Add);
        fx.Host.Frame();

        Assert.Equal(new[] { false, true, true, true }, results);
        Assert.Equal("30", PlayerPrefs.GetString("lb_" + board));
        var rows = ((LocalGameService)game).Rows(board);
        // The local user's 30 beats the three built-in players on this board, so the row comes
        // first with rank 1.
        Assert.Equal(new[] { "You", "Digger Dan", "Ruby Rae", "Old Pete" }, rows.Select(r => r.Name));
        Assert.Equal(1, rows.Single(r => r.IsLocalUser).Rank);
    }

    [Fact]
    public void OfflineSignInFails()
    {
        fx.Dispose();
        // The replacement is built by hand because no data file is needed, only the offline flag.
        fx = new ServicesFixture(offline: true);
        bool? result = null;

        Services.GameService.SignIn(ok => result = ok);
        fx.Host.Frame();

        Assert.False(result);
        Assert.False(Services.GameService.IsSignedIn);
    }

    [Fact]
    public void TheLeaderboardScreenListsTheBoardAndClosesWithTheBackKey()
    {
        var game = Services.GameService;
        string board = Services.Ids.BoardPuzzleTopStar;
        game.ShowLeaderboard(board);
        Assert.False(Services.Leaderboard.IsShowing); // needs a signed-in user

        game.SignIn(null);
        fx.Host.Frame();
        game.ReportScore(100, board, null);
        game.ShowLeaderboard(board);
        // The frame draws the screen, and the backend records the texts drawn. The user's 100
        // ranks below Tess's 240, hence second place.
        fx.Host.Frame();

        Assert.True(AdOverlay.BlocksInput);
        var texts = fx.Host.Backend.Texts.ToList();
        Assert.Contains("Blocks: most stars", texts);
        Assert.Contains("1. Tess   240", texts);
        Assert.Contains("2. You   100", texts);

        fx.Host.Back();
        Assert.False(Services.Leaderboard.IsShowing);
    }

    [Fact]
    public void TheSocialSdkInitialisesOnTheNextFrameAndLogsActivation()
    {
        var social = Services.Social;
        int completed = 0;

        // The completion callback itself calls ActivateApp, so the SDK must already accept that
        // call while it is reporting that it is ready.
        social.Init(() => { completed++; social.ActivateApp(); }, null);
        Assert.False(social.IsInitialized);
        fx.Host.Frame();

        Assert.True(social.IsInitialized);
        Assert.Equal(1, completed);
        Assert.True(Debug.Contains("social SDK: app activated"));
    }

    [Fact]
    public void ShippedIdsAreAllFilledAndADataFolderFileReplacesThem()
    {
        var shipped = Services.Ids;
        // Reflection walks the string properties, so an id added later is checked here without a
        // change to the test.
        foreach (var p in typeof(ServiceIds).GetProperties().Where(p => p.PropertyType == typeof(string)))
            Assert.False(string.IsNullOrEmpty((string?)p.GetValue(shipped)), p.Name + " is empty");
        Assert.All(new[] { shipped.BoardClawHighestLevel, shipped.BoardClawHighestGold, shipped.BoardPuzzleTopStar, shipped.BoardPuzzleTopLevel },
            id => Assert.NotNull(shipped.Board(id)));

        // The ids taken above stay in a local variable, because withDataFile reconfigures the
        // services and Services.Ids then gives the ids with the file applied.
        withDataFile(ServiceIds.FileName, """{"AdsBGameId": "my-own-game"}""");
        Assert.Equal("my-own-game", Services.Ids.AdsBGameId);

        // A number where a string belongs makes the file unfit, so the shipped id comes back and
        // the log names the file.
        withDataFile(ServiceIds.FileName, """{"AdsBGameId": 5}""");
        Assert.Equal(shipped.AdsBGameId, Services.Ids.AdsBGameId); // a file that does not fit is skipped
        Assert.Contains(Debug.Lines, l => l.Contains(ServiceIds.FileName));
    }
}
