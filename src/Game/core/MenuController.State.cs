namespace ClawBlocks.Game;

/// <summary>The claw menu's shared flags.</summary>
public partial class MenuController
{
    /// <summary>The get-diamonds popup is open.</summary>
    public static bool isCoin;

    /// <summary>The diamond balance, mirror of the saved "Diamond".</summary>
    public static int getKimCuong;
}
