namespace ClawBlocks.Game;

/// <summary>The achievements tab: the rank entries. It is the tab that is on when the panel opens.</summary>
public sealed class achievementsController : AchievementTab
{
    public static achievementsController? Instance;

    /// <summary>The rank entries, "ScrollViewAchievements".</summary>
    public GameObject? ScrollViewAchi;

    protected override GameObject? Content => ScrollViewAchi;

    protected override (string name, int order)[] OrdersWhenChosen => new[] { ("giftMain", DrawOrders.AchievementsGift), ("gift", DrawOrders.AchievementsTab), ("top", DrawOrders.AchievementsTab + 1) };

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Switch(true);
        TopController.Instance?.Switch(false);
        DailyGiftController.Instance?.Switch(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Back to app start: no achievements tab.</summary>
    public static void ResetStatics() => Instance = null;
}
