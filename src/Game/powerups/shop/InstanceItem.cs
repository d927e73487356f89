namespace ClawBlocks.Game;

/// <summary>
/// Power-up flags carried from the shop into the next level: a bought flag and a video-granted twin per
/// kind. An effect is on when either is set. The instance side is the shop board that builds the shelf.
/// </summary>
public partial class InstanceItem
{
    public static bool isStone, isStoneAds;
    public static bool isClover, isCloverADs;
    public static bool isBoom, isBoomAds;
    public static bool isClock, isClockADs;
    public static bool isSpinach, isSpinachADS;
    public static bool isMagnet, isMagnetADS;
    public static bool isDiamond, isDiamondADS;
    public static bool isSnow, isSnowADS;
    public static bool isSuperClawItem, isSuperClawItemADS;

    /// <summary>How many items the current shop shelf shows.</summary>
    public static int currentNumberItem;

    /// <summary>Back to app start: no power-up bought or granted, none counted.</summary>
    public static void ResetStatics()
    {
        ClearAll();
        currentNumberItem = 0;
    }

    /// <summary>The shelf's six places.</summary>
    public static readonly ClawBlocks.Platform.GameObject?[] temp = new ClawBlocks.Platform.GameObject?[6];

    public static bool StoneActive => isStone || isStoneAds;
    public static bool CloverActive => isClover || isCloverADs;
    public static bool ClockActive => isClock || isClockADs;
    public static bool SpinachActive => isSpinach || isSpinachADS;
    public static bool MagnetActive => isMagnet || isMagnetADS;
    public static bool DiamondActive => isDiamond || isDiamondADS;
    public static bool SnowActive => isSnow || isSnowADS;
    public static bool SuperClawActive => isSuperClawItem || isSuperClawItemADS;

    /// <summary>Clears all nine bought flags and all nine video flags (the dynamite stock is kept).</summary>
    public static void resetItem() => ClearAll();

    /// <summary>Clears every flag (a power-up acts in one level only).</summary>
    public static void ClearAll()
    {
        isStone = isStoneAds = isClover = isCloverADs = isBoom = isBoomAds = isClock = isClockADs = false;
        isSpinach = isSpinachADS = isMagnet = isMagnetADS = isDiamond = isDiamondADS = false;
        isSnow = isSnowADS = isSuperClawItem = isSuperClawItemADS = false;
    }
}
