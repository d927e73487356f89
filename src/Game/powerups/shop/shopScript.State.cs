namespace ClawBlocks.Game;

/// <summary>The shop between levels: the state the handbook shares with it.</summary>
public partial class shopScript
{
    /// <summary>The item handbook is open over the shop (its taps and money box wait meanwhile).</summary>
    public static bool handbook;

    /// <summary>Back to app start: no shop, nothing chosen, neither the handbook nor play pressed.</summary>
    public static void ResetStatics()
    {
        handbook = play = false;
        NumItemChoose = 0;
        Instance = null;
    }
}
