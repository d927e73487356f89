using ClawBlocks.Platform;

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

    public static void RegisterTemplate()
        => Resources.Register(Template, () =>
        {
            const int order = 40;
            var d = DialogArt.Panel(Template, "ui/achievements/new_rank", order);
            d.AddComponent<NewRankNotice>();
            var badge = MineArt.Sprite("rank", "ranks/rank_1", DialogArt.Layer, order + 2);
            badge.transform.SetParent(d.transform, false);
            badge.transform.localPosition = new Vector3(-0.95f, -0.1f, 0f);
            badge.AddComponent<newAchieItem>();
            DialogArt.Text(d, "rankName", "EXPLORER", new Vector3(0.45f, 0.38f, 0f), 18, ClawStyles.Brown, order + 2);
            DialogArt.Text(d, "reward", "+{0} diamonds", new Vector3(0.45f, 0.1f, 0f), 15, new Color(0.85f, 0.55f, 0.05f), order + 2, value: "3");
            DialogArt.Button<Achiement>(d, "achievement", "ui/button/achievement_normal", new Vector3(0.45f, -0.42f, 0f), order + 2);
            DialogArt.Button<Achiement>(d, "close", "ui/button/close_normal", new Vector3(1.65f, 0.9f, 0f), order + 2);
            return d;
        });
}
