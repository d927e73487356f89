namespace ClawBlocks.Game;

/// <summary>The claw's shared state: the class of the current catch, the combo and the reaction.</summary>
public partial class Hook
{
    /// <summary>The claw of the running level.</summary>
    public static Hook? Instance;

    /// <summary>Miner pose: 0 idle, 1 pulling something light, 2 pulling something heavy.</summary>
    public static int checkDrag;

    // Class of the current catch; at most one is set. They choose the reel speed and the payout reaction.
    /// <summary>Big gold.</summary>
    public static bool is500;
    /// <summary>Normal gold.</summary>
    public static bool is250;
    /// <summary>Small gold.</summary>
    public static bool is100;
    /// <summary>Mystery bag.</summary>
    public static bool isBag;
    /// <summary>A cheap catch worth 2 (bone, skull, bat).</summary>
    public static bool is2;
    public static bool isBigStone;
    public static bool isSmallStone;
    /// <summary>A diamond or gem.</summary>
    public static bool isDiamond;

    /// <summary>Good catches in a row.</summary>
    public static int countCombo;

    /// <summary>Miner reaction after the catch: 0 none, 1 happy, 2 sad.</summary>
    public static int state;

    /// <summary>Outcome of the last mystery bag: 4 money, 5 strength potion, 6 dynamite.</summary>
    public static int indexBag;

    /// <summary>The claw is held by the magnet devil.</summary>
    public static bool isQuyNC;

    /// <summary>The magnet devil that holds the claw.</summary>
    public static GameObject? quync;

    /// <summary>The super claw's aiming light may be shown.</summary>
    public static bool openLight = true;

    /// <summary>Back to app start: no claw, nothing caught or in the bag, no combo, the light on.</summary>
    public static void ResetStatics()
    {
        Instance = null;
        clear();
        checkDrag = countCombo = state = indexBag = 0;
        isQuyNC = false;
        quync = null;
        openLight = true;
    }

    /// <summary>Clears the eight catch-class flags.</summary>
    public static void clear()
    {
        is500 = is250 = is100 = isBag = is2 = isBigStone = isSmallStone = isDiamond = false;
    }
}
