namespace Plumtree.Game.Common;

/// <summary>The boosters. The numbers key the saved booster counters ("num_boosters_" + number).</summary>
public enum BoosterType
{
    HorizontalBomb = 0,
    VerticalBomb = 1,
    Dynamite = 2,
    ColorBomb = 3,
}
