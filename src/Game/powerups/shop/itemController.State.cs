namespace ClawBlocks.Game;

/// <summary>A shop item: the state the level shares with the shop.</summary>
public partial class itemController
{
    /// <summary>The cart's three places; true = taken. A level start frees them all.</summary>
    public static readonly bool[] indexCart = new bool[3];

    /// <summary>Back to app start: every cart place free.</summary>
    public static void ResetStatics() => Array.Clear(indexCart);
}
