using System.Globalization;
using ClawBlocks.Game;

namespace Plumtree.Game.Common;

/// <summary>
/// Lives ("num_lives") and the countdown that brings one back every <see cref="GameConfiguration.timeToNextLife"/>
/// seconds. The moment the next life comes back is kept in "next_life_time", so lives also come back
/// while the game is closed: at start the elapsed time is caught up.
/// </summary>
public sealed class LivesSystem : Behaviour
{
    /// <summary>The wall clock (UTC); tests move it.</summary>
    public static Func<DateTime> Clock = () => DateTime.UtcNow;

    readonly List<Action<TimeSpan, int>> subscribers = new();
    GameConfiguration config = GameConfiguration.Fallback();
    float tickTime;

    /// <summary>True while a life is on its way back.</summary>
    public bool countdownRunning { get; private set; }

    /// <summary>Whole seconds until the next life, while <see cref="countdownRunning"/>.</summary>
    public int secondsLeft { get; private set; }

    /// <summary>Current lives.</summary>
    public int Lives => PlayerPrefs.GetInt(PuzzleKeys.NumLives);

    /// <summary>The countdown as the lives display shows it: minutes and seconds, "{0:D2}:{1:D2}".</summary>
    public static string FormatTimeLeft(TimeSpan left) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)left.TotalMinutes, left.Seconds);

    /// <summary>Takes the configuration and catches up the lives that came back since the game last ran.</summary>
    public void Initialize(GameConfiguration configuration)
    {
        config = configuration;
        catchUp(Clock());
    }

    protected override void Update()
    {
        if (!countdownRunning) return;
        tickTime += Time.unscaledDeltaTime;
        while (countdownRunning && tickTime >= 1f)
        {
            tickTime -= 1f;
            Tick();
        }
    }

    /// <summary>One second of the countdown: stores the moment, tells the subscribers, and at zero adds a life.</summary>
    public void Tick()
    {
        if (!countdownRunning) return;
        secondsLeft = Math.Max(0, secondsLeft - 1);
        storeMoment(Clock());
        notify();
        if (secondsLeft > 0) return;
        countdownRunning = false;
        AddLife();
    }

    /// <summary>One life less (never below 0); starts the countdown when none runs.</summary>
    public void RemoveLife()
    {
        setLives(Math.Max(0, Lives - 1));
        if (Lives < config.maxLives && !countdownRunning) startCountdown(config.timeToNextLife);
        notify();
    }

    /// <summary>One life more; at the cap the countdown stops, below it one starts when none runs.</summary>
    public void AddLife()
    {
        setLives(Lives + 1);
        if (Lives >= config.maxLives) countdownRunning = false;
        else if (!countdownRunning) startCountdown(config.timeToNextLife);
        notify();
    }

    /// <summary>Fills the lives to the cap for <see cref="GameConfiguration.livesRefillCost"/> coins.</summary>
    public void RefillLives()
    {
        setLives(config.maxLives);
        countdownRunning = false;
        var coins = GetComponent<CoinsSystem>() ?? PuzzleMatchManager.instance?.coinsSystem;
        if (coins != null) coins.SpendCoins(config.livesRefillCost);
        else SavedCount.Add(PuzzleKeys.Diamond, -config.livesRefillCost);
        PlayerPrefs.Save();
        notify();
    }

    /// <summary>The callback receives the time left and the lives on every tick and change.</summary>
    public void Subscribe(Action<TimeSpan, int> callback)
    {
        if (!subscribers.Contains(callback)) subscribers.Add(callback);
    }

    public void Unsubscribe(Action<TimeSpan, int> callback) => subscribers.Remove(callback);

    void catchUp(DateTime now)
    {
        countdownRunning = false;
        int lives = Lives;
        if (lives >= config.maxLives) return;
        int period = config.timeToNextLife;
        if (!tryReadMoment(out var next))
        {
            // Below the cap without a stored moment (an old or damaged save): start afresh rather than never refill.
            startCountdown(period);
            return;
        }
        if (next > now)
        {
            // A clock set back would leave a moment far ahead; a life never takes longer than one period.
            startCountdown((int)Math.Min(period, Math.Ceiling((next - now).TotalSeconds)));
            return;
        }
        long elapsed = (long)(now - next).TotalSeconds;
        long gained = 1 + elapsed / period;
        setLives((int)Math.Min(config.maxLives, lives + gained));
        if (Lives < config.maxLives) startCountdown(period - (int)(elapsed % period));
    }

    void startCountdown(int seconds)
    {
        countdownRunning = true;
        secondsLeft = Math.Max(1, seconds);
        tickTime = 0f;
        storeMoment(Clock());
        PlayerPrefs.Save();
    }

    void storeMoment(DateTime now) =>
        PlayerPrefs.SetString(PuzzleKeys.NextLifeTime, now.AddSeconds(secondsLeft).ToBinary().ToString(CultureInfo.InvariantCulture));

    static bool tryReadMoment(out DateTime moment)
    {
        moment = default;
        if (!PlayerPrefs.HasKey(PuzzleKeys.NextLifeTime)) return false;
        var text = PlayerPrefs.GetString(PuzzleKeys.NextLifeTime);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long packed))
        {
            Debug.LogError("next_life_time: not a packed date: \"" + text + "\"; the next life is counted from now");
            return false;
        }
        try
        {
            moment = DateTime.FromBinary(packed);
        }
        catch (ArgumentException)
        {
            Debug.LogError("next_life_time: not a valid date: " + text + "; the next life is counted from now");
            return false;
        }
        if (moment.Kind == DateTimeKind.Local) moment = moment.ToUniversalTime();
        return true;
    }

    static void setLives(int lives)
    {
        PlayerPrefs.SetInt(PuzzleKeys.NumLives, lives);
        PlayerPrefs.Save();
    }

    void notify()
    {
        var left = countdownRunning ? TimeSpan.FromSeconds(secondsLeft) : TimeSpan.Zero;
        int lives = Lives;
        foreach (var s in subscribers.ToArray()) s(left, lives);
    }

    /// <summary>Back to app start: the machine's clock.</summary>
    public static void ResetStatics() => Clock = () => DateTime.UtcNow;
}
