namespace ClawBlocks.Game;

/// <summary>What one segment of the lucky wheel pays.</summary>
public enum WheelPrize
{
    /// <summary>Nothing ("Miss").</summary>
    Miss,

    /// <summary>Coins, through the money notice.</summary>
    Coins,

    /// <summary>Puzzle boosters added to the saved stock.</summary>
    Boosters,
}
