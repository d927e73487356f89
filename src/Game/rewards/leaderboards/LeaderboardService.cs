using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// The claw game's side of the game service: it posts the highest level and gold of a run and shows the
/// service's leaderboard screen. Posting needs a signed-in player; the claw game never signs in here.
/// </summary>
public sealed class LeaderboardService
{
    static LeaderboardService? instance;

    /// <summary>Back to app start: no service object (the next use makes a fresh one).</summary>
    public static void ResetStatics() => instance = null;

    public int mLevel;
    public int mHighestPostedScore, mHighestPostedSwish, mHighestPostedRim;
    public bool mAuthenticating;

    /// <summary>The last screen picture taken by <see cref="CaptureScreenshot"/> (its description).</summary>
    public string? mScreenImage;

    public static LeaderboardService Instance => instance ??= new LeaderboardService();

    /// <summary>The local player is signed in to the game service.</summary>
    public bool Authenticated => Services.GameService.IsSignedIn;

    /// <summary>Shows the service's leaderboard screen (the claw gold board) when signed in.</summary>
    public void ShowLeaderboardUI()
    {
        if (Authenticated) Services.GameService.ShowLeaderboard(Services.Ids.BoardClawHighestGold);
        else Authenticate();
    }

    public void Authenticate() => ignoreRepeat();

    public void AutoAuthenticate() => ignoreRepeat();

    /// <summary>Posts a level to the claw highest-level board (only above 0 and when signed in).</summary>
    public void PostHeightLevel(int score) => post(score, Services.Ids.BoardClawHighestLevel);

    /// <summary>Posts gold to the claw highest-gold board (only above 0 and when signed in).</summary>
    public void PostHeightGold(int score) => post(score, Services.Ids.BoardClawHighestGold);

    public void CaptureScreenshot()
    {
        mScreenImage = "screen " + Screen.width + " x " + Screen.height;
        Debug.Log("Captured screen: " + mScreenImage);
    }

    public void SignOut() { }

    /// <summary>
    /// The level-end screen's leaderboard button: the run's level and best gold are posted and, once the
    /// gold is accepted, the board is shown; a player not signed in is signed in first.
    /// </summary>
    public static void PostRunAndShow()
    {
        var service = Services.GameService;
        if (service.IsSignedIn)
        {
            postAndShow();
            return;
        }
        Instance.AutoAuthenticate();
        service.SignIn(ok => { if (ok) postAndShow(); });
    }

    static void postAndShow()
    {
        var service = Services.GameService;
        var board = Services.Ids.BoardClawHighestGold;
        Instance.PostHeightLevel(Score.currentLevel);
        service.ReportScore(PlayerPrefs.GetInt(ClawKeys.ScoreHighest, 0), board, ok =>
        {
            if (ok) service.ShowLeaderboard(board);
        });
    }

    void post(int score, string board)
    {
        if (score <= 0 || !Authenticated) return;
        Services.GameService.ReportScore(score, board, null);
    }

    void ignoreRepeat()
    {
        if (Authenticated || mAuthenticating) Debug.LogWarning("Ignoring repeated call to Authenticate().");
    }
}
