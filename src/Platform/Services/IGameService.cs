namespace ClawBlocks.Platform.Services;

/// <summary>The platform's game service: the local user's sign-in and leaderboards. Callbacks arrive on the frame loop.</summary>
public interface IGameService
{
    /// <summary>The local user is signed in.</summary>
    bool IsSignedIn { get; }

    string LocalUserName { get; }

    /// <summary>Signs the local user in; <paramref name="done"/> gets whether that worked.</summary>
    void SignIn(Action<bool>? done);

    /// <summary>Posts a score to a board; <paramref name="done"/> gets whether it was accepted.</summary>
    void ReportScore(long score, string boardId, Action<bool>? done);

    /// <summary>Shows the service's leaderboard screen for one board, or for every board when null.</summary>
    void ShowLeaderboard(string? boardId = null);

    /// <summary>The board's rows, best first.</summary>
    void LoadScores(string boardId, Action<IReadOnlyList<LeaderboardEntry>> done);
}
