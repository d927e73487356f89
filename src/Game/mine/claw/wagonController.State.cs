namespace ClawBlocks.Game;

/// <summary>The miner's claw cycle flags.</summary>
public partial class wagonController
{
    /// <summary>The claw is going down.</summary>
    public static bool isDragDown;

    /// <summary>The claw is being reeled up.</summary>
    public static bool isDragUp;

    /// <summary>The claw may not be dropped (an angel catch or a power-up holds it).</summary>
    public static bool DelayDraged;

    /// <summary>The miner is walking along the top; the claw neither swings nor drops.</summary>
    public static bool isMove;

    /// <summary>The miner of the running level.</summary>
    public static wagonController? Instance;

    /// <summary>Back to app start: no wagon, no drag, not moving.</summary>
    public static void ResetStatics()
    {
        isDragDown = isDragUp = DelayDraged = isMove = false;
        Instance = null;
    }
}
