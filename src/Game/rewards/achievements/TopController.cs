using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The top-players tab.</summary>
public sealed class TopController : AchievementTab
{
    public static TopController? Instance;

    /// <summary>The top-players list, "ScrollViewTop".</summary>
    public GameObject? ScrollViewTop;

    protected override GameObject? Content => ScrollViewTop;

    protected override (string name, int order)[] OrdersWhenChosen => new[] { ("giftMain", 8), ("gift", 11), ("achi", 11) };

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
