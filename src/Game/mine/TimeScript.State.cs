namespace ClawBlocks.Game;

/// <summary>The level timer's shared flags.</summary>
public partial class TimeScript
{
    /// <summary>Global pause of the level: nothing of the level moves or counts while it is set.</summary>
    public static bool paused;

    /// <summary>True while a level is played and after a win; false after a loss.</summary>
    public static bool isWin;

    /// <summary>A question dialog (go to menu, try again, quit) is open.</summary>
    public static bool questionGoMenu;

    /// <summary>The try-again dialog is open.</summary>
    public static bool questionTryAgain;

    /// <summary>A new-rank notice is up; the timer draws nothing while it is set.</summary>
    public static bool newAchie;

    /// <summary>The timer of the running level.</summary>
    public static TimeScript? Instance;

    /// <summary>Back to app start: no level timer, nothing paused, won or asked.</summary>
    public static void ResetStatics()
    {
        paused = isWin = questionGoMenu = questionTryAgain = newAchie = false;
        Instance = null;
    }
}
