using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// The achievements panel "Achievements/Achievements": three tabs over a board; the achievements tab lists
/// the seven ranks in two columns, the top-players tab the claw board's best, the daily gift its picture.
/// World units from the panel's centre; the rank rows are the entry picture at half size.
/// </summary>
public static class AchievementsTemplates
{
    const int dim_order = DrawOrders.AchievementsDim, gift_order = DrawOrders.AchievementsGift, board_order = DrawOrders.AchievementsBoard,
        content_order = DrawOrders.AchievementsContent, tab_order = DrawOrders.AchievementsTab;
    const float entry_scale = 0.52f, tabs_y = 1.82f;

    static readonly Vector2 board_tap_size = new(6.4f, 4.2f);

    /// <summary>The daily gift's closed box in the middle of the board, larger than its picture.</summary>
    static readonly Vector3 gift_at = new(0f, -0.1f, 0f);
    const float gift_scale = 1.6f;

    /// <summary>The rank rows: four in the left column, three in the right, the first at the top.</summary>
    const float rank_column_x = 1.52f, first_rank_y = 1.08f, rank_step_y = 0.68f;
    const int ranks_in_first_column = 4;

    /// <summary>The three tabs along the top: achievements, top players, daily gift; each with this tap area.</summary>
    const float achi_tab_x = -1.75f, top_tab_x = 0f, gift_tab_x = 1.75f;
    static readonly Vector2 tab_tap_size = new(1.6f, 0.56f);

    static readonly Vector3 close_at = new(3.05f, 1.95f, 0f);
    static readonly Vector2 close_tap_size = new(0.6f, 0.6f);

    /// <summary>Inside a rank row: the badge on the left, the title over the reward, the progress, the claim button with "CLAIMED" under it.</summary>
    static readonly Vector3 badge_at = new(-1.18f, 0f, 0f), rank_title_at = new(-0.5f, 0.08f, 0f), reward_at = new(-0.5f, -0.12f, 0f),
        progress_at = new(0.14f, 0f, 0f), claim_at = new(0.74f, 0f, 0f);
    const float badge_scale = 0.44f, claim_scale = 0.5f;
    static readonly Vector2 claim_tap_size = new(1.3f, 0.56f);
    const int title_font = 12, reward_font = 13, progress_font = 13, claimed_font = 12;
    static readonly Color claimed_ink = new(0.2f, 0.6f, 0.15f);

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
        DialogArt.Blocker(board, board_tap_size);

        var gift = MineArt.Sprite("giftMain", "puzzle/gift_closed", DialogArt.Layer, gift_order);
        gift.transform.SetParent(root.transform, false);
        gift.transform.localPosition = gift_at;
        gift.transform.localScale = new Vector3(gift_scale, gift_scale, 1f);

        var ranks = new GameObject("ScrollViewAchievements");
        ranks.transform.SetParent(root.transform, false);
        for (int i = 0; i < ClawRanks.All.Length; i++)
        {
            int column = i < ranks_in_first_column ? 0 : 1, row = i < ranks_in_first_column ? i : i - ranks_in_first_column;
            entry(ranks, ClawRanks.All[i], new Vector3(column == 0 ? -rank_column_x : rank_column_x, first_rank_y - row * rank_step_y, 0f));
        }
        var top = new GameObject("ScrollViewTop");
        top.transform.SetParent(root.transform, false);
        top.AddComponent<TopPlayersList>();

        var achi = tab<achievementsController>(root, "achi", "ui/achievements/tab_achi_on", "ui/achievements/tab_achi_off", achi_tab_x, tab_order + 1);
        achi.ScrollViewAchi = ranks;
        var topTab = tab<TopController>(root, "top", "ui/achievements/tab_top_on", "ui/achievements/tab_top_off", top_tab_x, tab_order + 1);
        topTab.ScrollViewTop = top;
        tab<DailyGiftController>(root, "gift", "ui/achievements/tab_gift_on", "ui/achievements/tab_gift_off", gift_tab_x, tab_order);

        var close = MineArt.Sprite("close", "ui/achievements/close_normal", DialogArt.Layer, AchievementTab.ChosenOrder + 1);
        close.transform.SetParent(root.transform, false);
        close.transform.localPosition = close_at;
        DialogArt.Blocker(close, close_tap_size);
        close.AddComponent<CloseAchievement>();
        return root;
    }

    static T tab<T>(GameObject root, string name, string on, string off, float x, int order) where T : AchievementTab, new()
    {
        var go = MineArt.Sprite(name, off, DialogArt.Layer, order);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(x, tabs_y, 0f);
        DialogArt.Blocker(go, tab_tap_size);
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
        badge.transform.localPosition = badge_at;
        badge.transform.localScale = new Vector3(badge_scale, badge_scale, 1f);

        DialogArt.Text(e, "title", rank.Name.ToUpperInvariant(), rank_title_at, title_font, ClawStyles.Brown, content_order + 1);
        DialogArt.Text(e, "reward", "+{0} diamonds", reward_at, reward_font, reward_ink, content_order + 1, value: rank.Reward.ToString(CultureInfo.InvariantCulture));
        var progress = DialogArt.Text(e, "progress", "0/" + rank.Level.ToString(CultureInfo.InvariantCulture), progress_at, progress_font, ClawStyles.Brown, content_order + 1, localized: false);
        progress.gameObject.AddComponent<PassLevelRate>();
        DialogArt.Text(e, "claimed", "CLAIMED", claim_at, claimed_font, claimed_ink, content_order + 1);

        var locked = MineArt.Sprite("bgDisable", "ui/achievements/lock_overlay", DialogArt.Layer, content_order + 3);
        locked.transform.SetParent(e.transform, false);
        locked.transform.localScale = new Vector3(entry_scale, entry_scale, 1f);

        var claim = MineArt.Sprite("claim", "ui/achievements/claim", DialogArt.Layer, content_order + 2);
        Lettering.Panel(claim, "ui/achievements/claim");
        claim.transform.SetParent(e.transform, false);
        // Left of the lock overlay's padlock, so a locked claim still reads as one.
        claim.transform.localPosition = claim_at;
        claim.transform.localScale = new Vector3(claim_scale, claim_scale, 1f);
        DialogArt.Blocker(claim, claim_tap_size);
        claim.AddComponent<RewardController>().bgDisable = locked;
    }

    /// <summary>Forgets that the templates were registered, so the next Register puts them in again (over any stand-in).</summary>
    public static void ResetStatics() => registered = false;
}
