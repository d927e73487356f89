namespace Plumtree.Game.Common;

/// <summary>Which list a play belongs to: the ordinary levels, the challenges or the daily puzzle.</summary>
public enum PlayMode
{
    Ordinary,
    Challenge,
    Daily,
}

/// <summary>What the end check decided.</summary>
public enum EndCheck
{
    /// <summary>Play goes on.</summary>
    Playing,

    /// <summary>Every goal is complete.</summary>
    Won,

    /// <summary>The limit ran out with goals left: the paid continue is offered.</summary>
    OutOfLimit,
}

/// <summary>The rules of a level's limit and end, with no engine in them.</summary>
public static class LevelEnd
{
    /// <summary>Seconds from the end of play to its popup.</summary>
    public const float endGamePopupDelay = 0.75f;

    /// <summary>True when every goal is complete (a level without goals is complete at once).</summary>
    public static bool GoalsComplete(Level level, GameState state)
    {
        // A plain loop: checked every second of a time level and after every move, it makes nothing.
        foreach (var goal in level.goals)
            if (!goal.IsComplete(state)) return false;
        return true;
    }

    /// <summary>
    /// The end check after a fall or a countdown step: a limit at 0 finishes the game; complete
    /// goals win it (even on the last move); a finished game with goals left is out of its limit.
    /// </summary>
    public static EndCheck Check(bool complete, int currentLimit, ref bool gameFinished)
    {
        if (currentLimit <= 0) gameFinished = true;
        if (complete)
        {
            gameFinished = true;
            return EndCheck.Won;
        }
        return gameFinished ? EndCheck.OutOfLimit : EndCheck.Playing;
    }

    /// <summary>Stars of a final score: 3, 2 or 1 once it reaches <c>score3</c>, <c>score2</c> or <c>score1</c>, else 0.</summary>
    public static int Stars(int score, Level level) =>
        score >= level.score3 ? 3 : score >= level.score2 ? 2 : score >= level.score1 ? 1 : 0;

    /// <summary>
    /// Where the penalty's count-down stops: the limit less the penalty, one higher on a time level
    /// (its restarted clock takes the next second at once).
    /// </summary>
    public static int PenaltyEnd(int currentLimit, int penalty, LimitType limitType) =>
        currentLimit - penalty + (limitType == LimitType.Time ? 1 : 0);

    /// <summary>The mode of a level number: 800 … 823 are challenges, 1000 the daily puzzle.</summary>
    public static PlayMode ModeOf(int id, bool daily, bool challenge) => daily ? PlayMode.Daily : challenge ? PlayMode.Challenge : PlayMode.Ordinary;
}
