using Plumtree.Game.Common;

namespace ClawBlocks.Game;

/// <summary>
/// One segment of the lucky wheel: what it pays and the picture of the result popup
/// (<see cref="LuckySpinWheel.listImgItem"/>: 0 nothing, 1 colour bomb, 2 vertical bomb,
/// 3 horizontal bomb, 4 dynamite).
/// </summary>
public readonly record struct WheelSegment(WheelPrize prize, int amount, BoosterType booster, int picture)
{
    public static WheelSegment Miss => new(WheelPrize.Miss, 0, default, 0);

    public static WheelSegment Coins(int amount) => new(WheelPrize.Coins, amount, default, 0);

    public static WheelSegment Boosters(BoosterType booster, int amount) => new(WheelPrize.Boosters, amount, booster, booster switch
    {
        BoosterType.ColorBomb => 1,
        BoosterType.VerticalBomb => 2,
        BoosterType.HorizontalBomb => 3,
        _ => 4,
    });

    /// <summary>The result popup's caption: "X1", "X5" or "Miss".</summary>
    public string caption => prize == WheelPrize.Boosters ? "X" + amount : "Miss";
}
