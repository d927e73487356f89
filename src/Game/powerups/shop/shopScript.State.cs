namespace ClawBlocks.Game;

/// <summary>The shop between levels: the state the handbook shares with it.</summary>
public partial class shopScript
{
    /// <summary>The item handbook is open over the shop (its taps and money box wait meanwhile).</summary>
    public static bool handbook;
}
