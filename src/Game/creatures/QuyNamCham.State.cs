namespace ClawBlocks.Game;

/// <summary>The magnet devil that holds the claw.</summary>
public partial class QuyNamCham : ClawBlocks.Platform.Behaviour
{
    /// <summary>The devil drifts while set; cleared while it holds the claw.</summary>
    public bool move = true;
}
