using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// The hub's, menu's and puzzle's side of the game service: the sign-in at the claw menu's start and the
/// puzzle's star and level boards. Every call returns at once while the device is offline.
/// </summary>
public sealed class LeaderboardController : Behaviour
{
    static LeaderboardController? instance;
    static Engine? instanceEngine;

    public string leaderboard_top_star = "topstar", leaderboard_top_level = "toplevel", leaderboard_top_challenge = "topchallenge";
    public bool mAuthenticating;

    /// <summary>The controller, once its object has started (null before).</summary>
    public static LeaderboardController? Instance
        => instance != null && Alive(instance) && ReferenceEquals(instanceEngine, Engine.Current) ? instance : null;

    protected override void Start()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        instanceEngine = Engine.Current;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Signs the local player in (the only automatic sign-in).</summary>
    public void DoAuthenticate()
    {
        if (!MPHelper.checkInternetAvail()) return;
        fillIds();
        if (Services.GameService.IsSignedIn || mAuthenticating)
        {
            Debug.LogWarning("Ignoring repeated call to Authenticate().");
            return;
        }
        signIn();
    }

    /// <summary>Posts the saved star total, or signs in (posting nothing) when signed out.</summary>
    public void PostHighStar() => postOrSignIn(PlayerPrefs.GetInt("Stars", 0), () => leaderboard_top_star);

    /// <summary>Posts the saved next puzzle level, or signs in (posting nothing) when signed out.</summary>
    public void PostHighLevel() => postOrSignIn(PlayerPrefs.GetInt("next_level", 0), () => leaderboard_top_level);

    public void ActivateGameService() => MPHelper.checkInternetAvail();

    public void ShowLeaderboardUI() => MPHelper.checkInternetAvail();

    public void PostHighChallengeScore() { }

    public void OnLogOut() { }

    public void ShowLeaderBoard() { }

    public void GetTopStarRank() { }

    public void GetTopLevelRank() { }

    void postOrSignIn(int value, Func<string> board)
    {
        if (!MPHelper.checkInternetAvail()) return;
        fillIds();
        var service = Services.GameService;
        if (!service.IsSignedIn)
        {
            signIn();
            return;
        }
        service.ReportScore(value, board(), ok => Debug.Log(ok ? "Update Score Success" : "Update Score Fail"));
    }

    void signIn()
    {
        mAuthenticating = true;
        Services.GameService.SignIn(ok =>
        {
            mAuthenticating = false;
            if (!ok) Debug.Log("Login failed");
            else Debug.Log("Login Sucess===>" + (Services.GameService.IsSignedIn ? "True" : "False"));
        });
    }

    void fillIds()
    {
        var ids = Services.Ids;
        leaderboard_top_star = ids.BoardPuzzleTopStar;
        leaderboard_top_level = ids.BoardPuzzleTopLevel;
        leaderboard_top_challenge = ids.BoardPuzzleTopChallenge;
    }

    /// <summary>Back to app start: no controller.</summary>
    public static void ResetStatics()
    {
        instance = null;
        instanceEngine = null;
    }
}
