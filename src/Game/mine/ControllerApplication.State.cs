namespace ClawBlocks.Game;

/// <summary>Per-level bookkeeping shared by the level's objects.</summary>
public partial class ControllerApplication
{
    /// <summary>Catchable objects still lying in the mine; the level ends early at 0 or less.</summary>
    public static int numberObject;

    /// <summary>Start delay in seconds; while above 0 neither the claw nor the timer runs.</summary>
    public static float delay = 1f;

    /// <summary>Whether the two help arrows beside the miner are drawn.</summary>
    public static bool showLeft = true;

    public static bool showRight = true;

    /// <summary>Back to app start: no objects counted, the first delay, both sides' creatures shown.</summary>
    public static void ResetStatics()
    {
        numberObject = 0;
        delay = StartDelay;
        showLeft = showRight = true;
    }
}
