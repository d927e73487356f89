using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>Posts the claw run to the game service's boards and shows them.</summary>
public static class ClawLeaderboard
{
    /// <summary>The highest level and the highest score, then the board screen.</summary>
    public static void PostRun()
    {
        if (!Services.IsConfigured)
        {
            Debug.Log("leaderboard: the game service is not set up");
            return;
        }
        var service = Services.GameService;
        void post()
        {
            var ids = Services.Ids;
            service.ReportScore(Score.currentLevel, ids.BoardClawHighestLevel, null);
            service.ReportScore(PlayerPrefs.GetInt(ClawKeys.ScoreHighest, 0), ids.BoardClawHighestGold, ok =>
            {
                if (ok) service.ShowLeaderboard(ids.BoardClawHighestGold);
            });
        }
        if (service.IsSignedIn) post();
        else service.SignIn(ok => { if (ok) post(); });
    }
}
