/*
 * Runs the lives and coin services on a headless engine over a preferences store in a temporary
 * folder. startApp closes the store and opens the same folder again, so a second call in a test
 * plays the next launch and sees only what was saved. The time read by LivesSystem comes from the
 * field now: moving it between two starts stands for time spent closed, while calls to Tick stand
 * for seconds passing in a running game.
 */
using System.Globalization;
using ClawBlocks.Platform;
using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>Lives that come back on a clock, also while the game is closed, and the coin balance.</summary>
public sealed class LivesAndCoinsTests : IDisposable
{
    static readonly DateTime t0 = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Seconds for one life; 600 is ten minutes, so the first tick shows 09:59.
    /// </summary>
    const int period = 600;

    readonly string dir = Path.Combine(Path.GetTempPath(), "puzzle-lives-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock that was in
    /// place before the test's own replaces it.
    /// </summary>
    readonly Func<DateTime> savedClock = LivesSystem.Clock;
    DateTime now = t0;
    PlayerPrefsStore? store;
    HeadlessHost? host;

    public LivesAndCoinsTests() => LivesSystem.Clock = () => now;

    /// <summary>
    /// The clock, the manager instance and the store are static and would leak into later tests.
    /// The store is closed before its folder is deleted, and a folder that can't be deleted doesn't
    /// fail the test.
    /// </summary>
    public void Dispose()
    {
        LivesSystem.Clock = savedClock;
        PuzzleMatchManager.instance = null;
        store?.Close();
        PlayerPrefs.Store = null;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static GameConfiguration config(int maxLives = 5) => new()
    {
        maxLives = maxLives, timeToNextLife = period, livesRefillCost = 300, initialCoins = 500, defaultTileScore = 10,
    };

    /// <summary>Starts the app afresh on the store in <see cref="dir"/>: a new store and engine, and the
    /// lives and coin services as the manager's object carries them, on the test's configuration.</summary>
    (LivesSystem livesSystem, CoinsSystem coinsSystem) startApp()
    {
        // The old store must be closed before another opens the same folder. First-run keys are
        // written before Initialize, and they leave saved values alone, so a restart keeps its
        // lives and coins.
        store?.Close();
        store = new PlayerPrefsStore(dir);
        PlayerPrefs.Store = store;
        PuzzleMatchManager.instance = null;
        host = new HeadlessHost();
        PuzzleMatchManager.WriteFirstRunKeys(config());
        var go = new GameObject("services");
        var coins = go.AddComponent<CoinsSystem>();
        var lives = go.AddComponent<LivesSystem>();
        lives.Initialize(config());
        return (lives, coins);
    }

    [Fact]
    public void The_first_run_writes_lives_coins_and_switches_only_when_missing()
    {
        startApp();
        // A saved 0 counts as present: Music stays off although its first-run value would be
        // written if the key were missing.
        PlayerPrefs.SetInt("Music", 0);
        PlayerPrefs.SetInt("Diamond", 42);
        PuzzleMatchManager.WriteFirstRunKeys(config());
        Assert.Equal((5, 42, 1, 0, 1), (PlayerPrefs.GetInt("num_lives"), PlayerPrefs.GetInt("Diamond"), PlayerPrefs.GetInt("Sound"), PlayerPrefs.GetInt("Music"), PlayerPrefs.GetInt("notifications_enabled")));
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        startApp();
        var first = PuzzleMatchManager.EnsureExists();
        var second = new GameObject("again").AddComponent<PuzzleMatchManager>();
        // The duplicate is checked after a frame has run, by which time it must be gone while the
        // first instance stays.
        host!.Frame();
        Assert.Same(first, PuzzleMatchManager.instance);
        Assert.False(EngineObject.Alive(second));
    }

    /// <summary>
    /// With 1 life and 1201 seconds closed, lives return at 600 and 1200, giving 3, and one second
    /// of the next period is used, leaving 599.
    /// </summary>
    [Theory]
    // lives when quitting, seconds the game stays closed, lives at the next start, seconds then left on the countdown (0: none)
    [InlineData(3, 100, 3, 500)]         // the moment is still ahead: resume
    [InlineData(3, 600, 4, 600)]         // exactly at the moment: one life, a full new countdown
    [InlineData(3, 650, 4, 550)]
    [InlineData(2, 600 + 2 * 600 + 30, 5, 0)]  // three periods passed: capped at 5
    [InlineData(1, 600 + 600 + 1, 3, 599)]
    [InlineData(4, 100000, 5, 0)]
    public void Lives_come_back_across_a_restart_with_the_clock_moved(int livesAtQuit, int secondsClosed, int livesAtStart, int secondsLeft)
    {
        var manager = startApp();
        // One life more than wanted is saved because RemoveLife takes it off again and starts the
        // countdown, which puts the next life at t0 + 600.
        PlayerPrefs.SetInt("num_lives", livesAtQuit + 1);
        manager.livesSystem.RemoveLife();
        Assert.Equal(period, manager.livesSystem.secondsLeft);

        now = t0.AddSeconds(secondsClosed);
        manager = startApp();

        Assert.Equal(livesAtStart, PlayerPrefs.GetInt("num_lives"));
        Assert.Equal(secondsLeft > 0, manager.livesSystem.countdownRunning);
        // At full lives no countdown runs, so there are no seconds to compare.
        if (secondsLeft > 0) Assert.Equal(secondsLeft, manager.livesSystem.secondsLeft);
    }

    [Fact]
    public void The_next_life_moment_is_a_packed_date_and_a_clock_set_back_waits_at_most_one_period()
    {
        var manager = startApp();
        manager.livesSystem.RemoveLife();
        var packed = long.Parse(PlayerPrefs.GetString("next_life_time"), CultureInfo.InvariantCulture);
        Assert.Equal(t0.AddSeconds(period), DateTime.FromBinary(packed));

        // The saved moment now lies three days and 600 seconds ahead; the wait is cut to 600 and
        // no life is added.
        now = t0.AddDays(-3);
        manager = startApp();
        Assert.Equal(4, manager.livesSystem.Lives);
        Assert.Equal(period, manager.livesSystem.secondsLeft);
    }

    [Fact]
    public void A_damaged_moment_starts_a_fresh_countdown()
    {
        // This first start only opens the store so that the damaged value can be saved. The log is
        // cleared before the second start, so the message found comes from that one.
        startApp();
        PlayerPrefs.SetInt("num_lives", 2);
        PlayerPrefs.SetString("next_life_time", "soon");
        Debug.Clear();
        var manager = startApp();
        Assert.Equal((2, true, period), (manager.livesSystem.Lives, manager.livesSystem.countdownRunning, manager.livesSystem.secondsLeft));
        Assert.True(Debug.Contains("next_life_time"));
    }

    [Fact]
    public void The_countdown_ticks_each_second_and_adds_a_life_at_zero()
    {
        var manager = startApp();
        var seen = new List<(string, int)>();
        manager.livesSystem.Subscribe((left, lives) => seen.Add((LivesSystem.FormatTimeLeft(left), lives)));
        // Two lives go, 5 to 3, and now never moves, so only Tick drives the countdown. The first
        // 600 ticks give life 4 and a new countdown; the next 600 give life 5 and stop it.
        manager.livesSystem.RemoveLife();
        manager.livesSystem.RemoveLife();
        for (int i = 0; i < period; i++) manager.livesSystem.Tick();

        Assert.Equal(4, manager.livesSystem.Lives);
        Assert.True(manager.livesSystem.countdownRunning);
        Assert.Contains(("09:59", 3), seen);
        Assert.Contains(("00:01", 3), seen);
        for (int i = 0; i < period; i++) manager.livesSystem.Tick();
        Assert.Equal((5, false), (manager.livesSystem.Lives, manager.livesSystem.countdownRunning));
    }

    [Fact]
    public void Lives_never_go_below_zero_and_a_refill_costs_coins()
    {
        var manager = startApp();
        PlayerPrefs.SetInt("num_lives", 0);
        manager.livesSystem.RemoveLife();
        Assert.Equal(0, manager.livesSystem.Lives);

        // The refill takes 300 of the 1000 coins and, with lives full, ends the countdown.
        PlayerPrefs.SetInt("Diamond", 1000);
        manager.livesSystem.RefillLives();
        Assert.Equal((5, 700, false), (manager.livesSystem.Lives, PlayerPrefs.GetInt("Diamond"), manager.livesSystem.countdownRunning));
    }

    [Fact]
    public void Coins_are_saved_told_to_subscribers_and_never_below_zero()
    {
        var manager = startApp();
        var seen = new List<int>();
        void onChange(int balance) => seen.Add(balance);
        manager.coinsSystem.Subscribe(onChange);
        // Writing the key directly tells no subscriber, so the list starts at 100 + 50 = 150;
        // spending 500 then stops at 0. The last coin comes after unsubscribing, so it is missing
        // from the list but still saved.
        PlayerPrefs.SetInt("Diamond", 100);
        manager.coinsSystem.BuyCoins(50);
        manager.coinsSystem.SpendCoins(500);
        manager.coinsSystem.Unsubscribe(onChange);
        manager.coinsSystem.BuyCoins(1);

        Assert.Equal(new[] { 150, 0 }, seen);
        startApp();
        Assert.Equal(1, PlayerPrefs.GetInt("Diamond"));
    }
}
