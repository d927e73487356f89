namespace ClawBlocks.Game;

/// <summary>
/// The new-rank notice "newAchievement": the claw menu shows it at start while the run stands at a
/// level that opens a rank the player has reached and not yet claimed; its button leads to the
/// achievements panel. While it is up the level screens and the menu draw no buttons of their own.
/// </summary>
public sealed class NewRankNotice : Behaviour
{
    public const string Template = "newAchievement";

    protected override void Awake() => TimeScript.newAchie = true;

    protected override void Start()
    {
        if (Due() is not ClawRanks.Rank rank) return;
        var name = transform.Find("rankName")?.GetComponent<LocalizedText>();
        if (name != null)
        {
            name.english = rank.Name.ToUpperInvariant();
            name.Refresh();
        }
        var reward = transform.Find("reward")?.GetComponent<LocalizedText>();
        if (reward != null)
        {
            reward.value = rank.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
            reward.Refresh();
        }
    }

    protected override void OnDestroy() => TimeScript.newAchie = false;

    /// <summary>The rank the current level opens, when it is reached and unclaimed; null otherwise.</summary>
    public static ClawRanks.Rank? Due()
    {
        int picture = ClawRanks.PictureForLevel(Score.currentLevel);
        if (picture == 0) return null;
        var rank = ClawRanks.All[picture - 1];
        return ClawRanks.Reached(rank) && !ClawRanks.Claimed(rank) ? rank : null;
    }

    /// <summary>Shows the notice when a rank is due.</summary>
    public static void ShowIfDue()
    {
        if (Due() != null) ClawDialogs.Spawn(Template);
    }

    // World units from the panel's centre: the rank's badge on the left; its name, the reward and the button that opens the panel on the right.
    static readonly Vector3 badge_at = new(-0.95f, -0.1f, 0f), name_at = new(0.45f, 0.38f, 0f), reward_at = new(0.45f, 0.1f, 0f),
        open_at = new(0.45f, -0.42f, 0f), close_at = new(1.65f, 0.9f, 0f);
    const int name_font = 18, reward_font = 15;

    public static void RegisterTemplate()
        => Resources.Register(Template, () =>
        {
            const int order = DrawOrders.ClawNewRank;
            var d = DialogArt.Panel(Template, "ui/achievements/new_rank", order);
            d.AddComponent<NewRankNotice>();
            var badge = MineArt.Sprite("rank", "ranks/rank_1", DialogArt.Layer, order + 2);
            badge.transform.SetParent(d.transform, false);
            badge.transform.localPosition = badge_at;
            badge.AddComponent<newAchieItem>();
            DialogArt.Text(d, "rankName", "EXPLORER", name_at, name_font, ClawStyles.Brown, order + 2);
            DialogArt.Text(d, "reward", "+{0} diamonds", reward_at, reward_font, new Color(0.85f, 0.55f, 0.05f), order + 2, value: "3");
            DialogArt.Button<Achiement>(d, "achievement", "ui/button/achievement_normal", open_at, order + 2);
            DialogArt.Button<Achiement>(d, "close", "ui/button/close_normal", close_at, order + 2);
            return d;
        });
}
