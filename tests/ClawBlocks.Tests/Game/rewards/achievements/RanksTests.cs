/*
 * Drives the achievements panel through taps in a menu harness and checks the rank entries, the
 * diamonds and the stored claims. Each test sets its level keys before the menu opens, then opens
 * the panel and reads objects by name. Outcomes are read both from the scene and from PlayerPrefs,
 * and the claim test opens a second harness on the same store to stand for a restart.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>The achievements panel's rank entries: locks, progress labels and the one-time diamond claims.</summary>
public class RanksTests
{
    /// <summary>
    /// The menu must already be open, since the achievement button is looked up in it.
    /// </summary>
    static void openPanel(ClawMenuHarness h)
    {
        h.TapOn(ClawMenuHarness.Get("achievement"));
        h.Settle();
    }

    static GameObject entry(string rank) => ClawMenuHarness.Get(rank);

    /// <summary>
    /// Null means the entry has no claim button, which is how a claimed rank shows.
    /// </summary>
    static GameObject? claim(string rank) => entry(rank).transform.Find("claim")?.gameObject;

    [Fact]
    public void Ranks_lock_and_label_by_the_highest_level_while_progress_shows_the_current_level()
    {
        using var h = new ClawMenuHarness();
        // The two levels differ so that a mix-up shows: labels must read 12, while locks follow
        // 14, one short of the 15 that bronze claw needs.
        PlayerPrefs.SetInt(ClawKeys.LevelHighest, 14);
        PlayerPrefs.SetInt(ClawKeys.Level, 12);
        h.OpenMenu();
        openPanel(h);

        Assert.False(entry("explorer").transform.Find("bgDisable")!.gameObject.activeSelf);
        Assert.Null(entry("explorer").transform.Find("progress"));
        Assert.True(entry("bronze claw").transform.Find("bgDisable")!.gameObject.activeSelf);
        var expected = new[] { ("bronze claw", "12/15"), ("iron claw", "12/30"), ("silver claw", "12/45"), ("gold claw", "12/60"), ("sapphire claw", "12/80"), ("diamond claw", "12/100") };
        foreach (var (rank, label) in expected)
            Assert.Equal(label, entry(rank).transform.Find("progress")!.GetComponent<TextMesh>()!.text);

        // A locked claim button does nothing.
        h.TapOn(claim("bronze claw")!);
        // The default of -1 makes a missing key fail instead of passing for a balance.
        Assert.Equal(MenuController.StartDiamonds, PlayerPrefs.GetInt(ClawKeys.Diamond, -1));
        Assert.False(PlayerPrefs.HasKey(ClawKeys.RewardClaimed(2)));
        Assert.NotNull(claim("bronze claw"));
    }

    [Fact]
    public void A_reached_rank_is_claimed_once_and_stays_claimed_through_a_new_run_and_a_restart()
    {
        string store = Path.Combine(Path.GetTempPath(), "clawblocks-ranks-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var h = new ClawMenuHarness(store))
            {
                PlayerPrefs.SetInt(ClawKeys.LevelHighest, 60);
                h.OpenMenu();
                openPanel(h);
                h.TapOn(claim("gold claw")!);
                h.Host.Frame();
                Assert.Equal(MenuController.StartDiamonds + 14, PlayerPrefs.GetInt(ClawKeys.Diamond, -1));
                Assert.Equal(MenuController.StartDiamonds + 14, MenuController.getKimCuong);
                // A claim is stored as 0, so the default of -1 is needed to tell it from a key
                // that was never written.
                Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.RewardClaimed(5), -1));
                Assert.Null(claim("gold claw"));
                // Starting a new run before closing shows that the claim is not wiped with the
                // run.
                ClawRun.RestartRun();
                // The store is closed and the harness disposed before a second one opens the same
                // directory.
                h.Store.Close();
            }
            using var again = new ClawMenuHarness(store);
            again.OpenMenu();
            openPanel(again);
            Assert.Null(claim("gold claw"));
            // Level 60 also reaches silver claw, whose button must remain: claiming one rank
            // leaves the others open.
            Assert.NotNull(claim("silver claw"));
            Assert.Equal(MenuController.StartDiamonds + 14, MenuController.getKimCuong);
            again.Store.Close();
        }
        finally
        {
            // A directory that cannot be deleted must not fail the test or hide its real result.
            try { Directory.Delete(store, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void Tabs_switch_their_content_and_the_chosen_one_comes_to_the_front()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        openPanel(h);
        // Kept from before the switch, because the object is inactive when it is checked next.
        var ranks = ClawMenuHarness.Get("ScrollViewAchievements");
        Assert.Null(GameObject.Find("ScrollViewTop"));
        h.TapOn(ClawMenuHarness.Get("top"));
        Assert.False(ranks.activeSelf);
        Assert.NotNull(GameObject.Find("ScrollViewTop"));
        // The chosen tab is drawn at 14, above the 11 and 10 expected of tabs that are not chosen.
        Assert.Equal(14, ClawMenuHarness.Get("top").GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(11, ClawMenuHarness.Get("achi").GetComponent<SpriteRenderer>()!.sortingOrder);
        h.TapOn(ClawMenuHarness.Get("gift"));
        Assert.Null(GameObject.Find("ScrollViewTop"));
        Assert.Equal(10, ClawMenuHarness.Get("giftMain").GetComponent<SpriteRenderer>()!.sortingOrder);
        // While the panel is up the menu's back key closes it instead of asking to quit.
        Assert.True(MenuController.isArchievement);
        h.Host.Back();
        h.Settle();
        Assert.Null(GameObject.Find("QuestionExitGame(Clone)"));
        Assert.False(MenuController.isArchievement);
    }
}
