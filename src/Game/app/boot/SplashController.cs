using System.Collections;
using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// The boot scene's "Loading" label with its cycling dots, the start of the social SDK and the
/// music, and the daily-puzzle reset: a completed daily puzzle is cleared on the first start of a
/// later calendar day.
/// </summary>
public sealed class SplashController : Behaviour
{
    /// <summary>Seconds between two steps of the dots.</summary>
    public const float DotSeconds = 0.2f;

    /// <summary>How "loginDate" is written: the same text on every machine, whatever its date format.</summary>
    public const string DateFormat = AppKeys.LoginDateFormat;

    /// <summary>The label "Loading" and its dots.</summary>
    public Text? lblLoading;

    /// <summary>Seconds since the dots last moved.</summary>
    public float counter;

    /// <summary>Steps of the dots so far.</summary>
    public int numbCount;

    protected override void Awake() => BaseGame.MainController.initSocial();

    protected override void Start()
    {
        Screen.sleepTimeout = Screen.NeverSleep;
        StartCoroutine(bootSequence());
        DailyReset();
        showDots();
    }

    protected override void Update()
    {
        counter += Time.deltaTime;
        if (counter < DotSeconds) return;
        counter = 0f;
        numbCount++;
        showDots();
    }

    void showDots()
    {
        if (lblLoading != null) lblLoading.text = "Loading" + new string('.', numbCount % 4 + 1);
    }

    IEnumerator bootSequence()
    {
        yield return new WaitForSeconds(0.5f);
        LeaderboardController.Instance?.ActivateGameService();
        yield return new WaitForSeconds(2f);
        BaseGame.SoundManager.GetInstance().PlayBgMusic();
    }

    /// <summary>
    /// Clears a completed daily puzzle ("TodayPuzzle" = 1) when the day it belongs to ("loginDate")
    /// is before today, and records today as that day. A first start writes today and 0. A date
    /// that cannot be read is logged and rewritten as today, leaving the puzzle as it is.
    /// </summary>
    public static void DailyReset()
    {
        var today = AppClock.Now().Date;
        string todayText = today.ToString(DateFormat, CultureInfo.InvariantCulture);
        if (!PlayerPrefs.HasKey(AppKeys.LoginDate))
        {
            PlayerPrefs.SetString(AppKeys.LoginDate, todayText);
            PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 0);
            PlayerPrefs.Save();
            return;
        }
        string saved = PlayerPrefs.GetString(AppKeys.LoginDate, "");
        if (ParseLoginDate(saved) is not DateTime day)
        {
            Debug.LogWarning("loginDate '" + saved + "' is not a date; it is rewritten as today");
            PlayerPrefs.SetString(AppKeys.LoginDate, todayText);
            PlayerPrefs.Save();
            return;
        }
        if (PlayerPrefs.GetInt(AppKeys.TodayPuzzle, 0) == 1 && (today - day.Date).Days > 0)
            PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 0);
        // The day moves on with every start, so a puzzle completed today stays completed until tomorrow.
        if (saved != todayText) PlayerPrefs.SetString(AppKeys.LoginDate, todayText);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Reads a saved "loginDate": the app's own yyyy-MM-dd, else a short date of this machine's
    /// culture or of the invariant one (saves written as the device's short date text). Null when
    /// none fits.
    /// </summary>
    public static DateTime? ParseLoginDate(string text)
    {
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) return d;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out d)) return d;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out d)) return d;
        return null;
    }
}
