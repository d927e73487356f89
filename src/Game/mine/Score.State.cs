namespace ClawBlocks.Game;

/// <summary>The run's money and level, shared by every claw scene for the life of the process.</summary>
public partial class Score
{
    /// <summary>Committed money of the run: what the score display shows.</summary>
    public static int score = 1;

    /// <summary>Running money including what is still flying to the display; every payout adds here first.</summary>
    public static int scoreNew = 1;

    /// <summary>The level being played; between levels, the last level won in the run.</summary>
    public static int currentLevel;

    /// <summary>Cumulative target per level (index = level number).</summary>
    public static readonly int[] listTarget = ClawRules.Targets;

    /// <summary>Target money of the current level.</summary>
    public static int scoreTargetEndless = 900;

    /// <summary>Raised by a flying money number when it reaches the display; consumed on the next frame.</summary>
    public static bool isIncrease;

    /// <summary>Back to app start: money 1, no level played, the first level's target.</summary>
    public static void ResetStatics()
    {
        score = scoreNew = 1;
        currentLevel = 0;
        scoreTargetEndless = ClawRules.Targets[0];
        isIncrease = false;
    }
}
