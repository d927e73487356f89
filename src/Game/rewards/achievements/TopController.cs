/*
 * Registers the top-players tab in a static reference, through which the achievements tab switches
 * it off as the panel opens.
 */
namespace ClawBlocks.Game;

/// <summary>The top-players tab.</summary>
public sealed class TopController : AchievementTab
{
    public static TopController? Instance;

    /// <summary>The top-players list, "ScrollViewTop".</summary>
    public GameObject? ScrollViewTop;

    protected override GameObject? Content => ScrollViewTop;

    protected override (string name, int order)[] OrdersWhenChosen => new[] { ("giftMain", DrawOrders.AchievementsGift), ("gift", DrawOrders.AchievementsTab), ("achi", DrawOrders.AchievementsTab) };

    /// <summary>
    /// Set in Awake because achievementsController.Start reads it and silently skips a null.
    /// </summary>
    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer tab may already have replaced this one; its reference must stay.
        if (Instance == this) Instance = null;
    }

    /// <summary>Back to app start: no top-players tab.</summary>
    public static void ResetStatics() => Instance = null;
}
