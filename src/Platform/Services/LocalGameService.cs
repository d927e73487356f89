using System.Globalization;

namespace ClawBlocks.Platform.Services;

/// <summary>
/// The game service on the desktop. Sign-in is local and succeeds on the next frame, unless the
/// device is offline (then it fails, as the real service would). A board keeps the local user's
/// best score in the settings store under "lb_" + board id; its rows are that score ("You") among
/// the board's fixed local rivals from <see cref="ServiceIds.Boards"/>.
/// </summary>
public sealed class LocalGameService : IGameService
{
    /// <summary>Prefix of the settings keys that hold the best score of each board.</summary>
    public const string KeyPrefix = "lb_";

    /// <summary>The local user's name on the boards.</summary>
    public const string LocalName = "You";

    readonly ServiceDispatcher dispatcher;

    internal LocalGameService(ServiceDispatcher dispatcher) => this.dispatcher = dispatcher;

    public bool IsSignedIn { get; private set; }

    public string LocalUserName => LocalName;

    public void SignIn(Action<bool>? done)
    {
        dispatcher.Next(() =>
        {
            bool ok = Services.Connectivity.IsReachable;
            if (ok) IsSignedIn = true;
            Debug.Log(ok ? "game service: signed in" : "game service: sign-in failed (offline)");
            done?.Invoke(ok);
        });
    }

    public void ReportScore(long score, string boardId, Action<bool>? done)
    {
        bool ok = IsSignedIn && Services.Connectivity.IsReachable && !string.IsNullOrEmpty(boardId);
        if (ok && score > BestScore(boardId))
        {
            PlayerPrefs.SetString(KeyPrefix + boardId, score.ToString(CultureInfo.InvariantCulture));
            PlayerPrefs.Save();
        }
        dispatcher.Next(() => done?.Invoke(ok));
    }

    /// <summary>The best score posted to a board on this machine (0 when none).</summary>
    public long BestScore(string boardId)
        => long.TryParse(PlayerPrefs.GetString(KeyPrefix + boardId, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;

    public void LoadScores(string boardId, Action<IReadOnlyList<LeaderboardEntry>> done)
    {
        var rows = Rows(boardId);
        dispatcher.Next(() => done(rows));
    }

    public void ShowLeaderboard(string? boardId = null)
    {
        if (!IsSignedIn)
        {
            Debug.LogWarning("game service: the leaderboard needs a signed-in user");
            return;
        }
        string title;
        var lines = new List<string>();
        if (boardId == null)
        {
            title = "Leaderboards";
            foreach (var b in Services.Ids.Boards)
                lines.Add(b.Title + "   " + BestScore(b.Id).ToString("#,0", CultureInfo.InvariantCulture));
        }
        else
        {
            title = Services.Ids.Board(boardId)?.Title is { Length: > 0 } t ? t : boardId;
            foreach (var r in Rows(boardId))
                lines.Add(r.Rank + ". " + r.Name + "   " + r.Score.ToString("#,0", CultureInfo.InvariantCulture));
        }
        Services.Leaderboard.TryShow(title, lines);
    }

    /// <summary>The rows of a board, best first; the local user is listed once a score is posted.</summary>
    public IReadOnlyList<LeaderboardEntry> Rows(string boardId)
    {
        var all = new List<(string name, long score, bool you)>();
        foreach (var r in Services.Ids.Board(boardId)?.Rivals ?? new List<LeaderboardRival>())
            all.Add((r.Name, r.Score, false));
        long best = BestScore(boardId);
        if (best > 0) all.Add((LocalName, best, true));
        // Ties rank the local user first: the rival has not beaten the score.
        var sorted = all.OrderByDescending(e => e.score).ThenByDescending(e => e.you).ToList();
        var rows = new List<LeaderboardEntry>(sorted.Count);
        for (int i = 0; i < sorted.Count; i++) rows.Add(new LeaderboardEntry(i + 1, sorted[i].name, sorted[i].score, sorted[i].you));
        return rows;
    }
}
