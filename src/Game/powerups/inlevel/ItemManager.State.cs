namespace ClawBlocks.Game;

/// <summary>The dynamite stock of the claw game.</summary>
public partial class ItemManager
{
    /// <summary>Dynamite sticks held; mirrors the saved "NumBoom".</summary>
    public static int num;

    /// <summary>Back to app start: no dynamite.</summary>
    public static void ResetStatics() => num = 0;
}
