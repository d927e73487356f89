using System.Globalization;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// The achievements panel "Achievements/Achievements": three tabs over a board; the achievements tab lists
/// the seven ranks in two columns, the top-players tab the claw board's best, the daily gift its picture.
/// World units from the panel's centre; the rank rows are the entry picture at half size.
/// </summary>
public static class AchievementsTemplates
{
    const int dim_order = 5, gift_order = 8, board_order = 9, content_order = 10, tab_order = 11;
    const float entry_scale = 0.52f, tabs_y = 1.82f;

    // A deep amber: the light gold it was read faintly at its size, and not at all under the lock overlay's grey.
    static readonly Color reward_ink = new(0.62f, 0.3f, 0.0f);

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Resources.Register("Achievements/Achievements", panel);
        NewRankNotice.RegisterTemplate();
    }

    static GameObject panel()
    {
        var root = new GameObject("Achievements");
        root.AddComponent<AchievementsPanel>();
        DialogArt.Dim(root, dim_order);
        var board = MineArt.Sprite("board", "ui/achievements/panel", DialogArt.Layer, board_order);
        board.transform.SetParent(root.transform, false);
        DialogArt.Blocker(board, new Vector2(6.4f, 4.2f));

        var gift = MineArt.Sprite("giftMain", "puzzle/gift_closed", DialogArt.Layer, gift_order);
        gift.transform.SetParent(root.transform, false);
        gift.transform.localPosition = new Vector3(0f, -0.1f, 0f);
        gift.transform.localScale = new Vector3(1.6f, 1.6f, 1f);

        var ranks = new GameObject("ScrollViewAchievements");
        ranks.transform.SetParent(root.transform, false);
        for (int i = 0; i < ClawRanks.All.Length; i++)
        {
            int column = i < 4 ? 0 : 1, row = i < 4 ? i : i - 4;
            entry(ranks, ClawRanks.All[i], new Vector3(column == 0 ? -1.52f : 1.52f, 1.08f - row * 0.68f, 0f));
        }
        var top = new GameObject("ScrollViewTop");
        top.transform.SetParent(root.transform, false);
        top.AddComponent<TopPlayersList>();

        var achi = tab<achievementsController>(root, "achi", "ui/achievements/tab_achi_on", "ui/achievements/tab_achi_off", -1.75f, tab_order + 1);
        achi.ScrollViewAchi = ranks;
        var topTab = tab<TopController>(root, "top", "ui/achievements/tab_top_on", "ui/achievements/tab_top_off", 0f, tab_order + 1);
        topTab.ScrollViewTop = top;
        tab<DailyGiftController>(root, "gift", "ui/achievements/tab_gift_on", "ui/achievements/tab_gift_off", 1.75f, tab_order);

        var close = MineArt.Sprite("close", "ui/achievements/close_normal", DialogArt.Layer, AchievementTab.ChosenOrder + 1);
        close.transform.SetParent(root.transform, false);
        close.transform.localPosition = new Vector3(3.05f, 1.95f, 0f);
        DialogArt.Blocker(close, new Vector2(0.6f, 0.6f));
        close.AddComponent<CloseAchievement>();
        return root;
    }

    static T tab<T>(GameObject root, string name, string on, string off, float x, int order) where T : AchievementTab, new()
    {
        var go = MineArt.Sprite(name, off, DialogArt.Layer, order);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(x, tabs_y, 0f);
        DialogArt.Blocker(go, new Vector2(1.6f, 0.56f));
        var t = go.AddComponent<T>();
        t.spriteActive = Resources.TryLoad<Sprite>(on);
        t.spriteDeactive = Resources.TryLoad<Sprite>(off);
        return t;
    }

    static void entry(GameObject list, ClawRanks.Rank rank, Vector3 at)
    {
        var e = new GameObject(rank.Name);
        e.transform.SetParent(list.transform, false);
        e.transform.localPosition = at;
        var bg = MineArt.Sprite("bg", "ui/achievements/entry", DialogArt.Layer, content_order);
        bg.transform.SetParent(e.transform, false);
        bg.transform.localScale = new Vector3(entry_scale, entry_scale, 1f);

        var badge = MineArt.Sprite("badge", "ranks/rank_" + rank.Index, DialogArt.Layer, content_order + 1);
        badge.transform.SetParent(e.transform, false);
        badge.transform.localPosition = new Vector3(-1.18f, 0f, 0f);
        badge.transform.localScale = new Vector3(0.44f, 0.44f, 1f);

        DialogArt.Text(e, "title", rank.Name.ToUpperInvariant(), new Vector3(-0.5f, 0.08f, 0f), 12, ClawStyles.Brown, content_order + 1);
        DialogArt.Text(e, "reward", "+{0} diamonds", new Vector3(-0.5f, -0.12f, 0f), 13, reward_ink, content_order + 1, value: rank.Reward.ToString(CultureInfo.InvariantCulture));
        var progress = DialogArt.Text(e, "progress", "0/" + rank.Level.ToString(CultureInfo.InvariantCulture), new Vector3(0.14f, 0f, 0f), 13, ClawStyles.Brown, content_order + 1, localized: false);
        progress.gameObject.AddComponent<PassLevelRate>();
        DialogArt.Text(e, "claimed", "CLAIMED", new Vector3(0.74f, 0f, 0f), 12, new Color(0.2f, 0.6f, 0.15f), content_order + 1);

        var locked = MineArt.Sprite("bgDisable", "ui/achievements/lock_overlay", DialogArt.Layer, content_order + 3);
        locked.transform.SetParent(e.transform, false);
        locked.transform.localScale = new Vector3(entry_scale, entry_scale, 1f);

        var claim = MineArt.Sprite("claim", "ui/achievements/claim", DialogArt.Layer, content_order + 2);
        claim.transform.SetParent(e.transform, false);
        // Left of the lock overlay's padlock, so a locked claim still reads as one.
        claim.transform.localPosition = new Vector3(0.74f, 0f, 0f);
        claim.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        DialogArt.Blocker(claim, new Vector2(1.3f, 0.56f));
        claim.AddComponent<RewardController>().bgDisable = locked;
    }
}
