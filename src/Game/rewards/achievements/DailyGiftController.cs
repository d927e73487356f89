namespace ClawBlocks.Game;

/// <summary>The daily-gift tab: its artwork comes to the front when chosen.</summary>
public sealed class DailyGiftController : AchievementTab
{
    public static DailyGiftController? Instance;

    /// <summary>Back to app start: no daily-gift tab.</summary>
    public static void ResetStatics() => Instance = null;

    protected override (string name, int order)[] OrdersWhenChosen => new[] { ("giftMain", DrawOrders.AchievementsContent), ("achi", DrawOrders.AchievementsTab + 1), ("top", DrawOrders.AchievementsTab) };

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
