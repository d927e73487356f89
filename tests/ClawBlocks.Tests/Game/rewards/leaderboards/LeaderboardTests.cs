/*
 * Runs sign-in, score posting and the board display through the static Services, starting from the
 * menu's top button, a LeaderboardController and the level-end board button. Each test builds a
 * ClawMenuHarness, acts on it, steps some frames and then reads the outcome from Services,
 * Debug.Lines or the local service's best score. The last test opens two harnesses on one folder
 * in turn, to show that posted scores are kept on disk.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>Sign-in, posting and showing the boards through the desktop game service.</summary>
public class LeaderboardTests
{
    /// <summary>
    /// Reads the score back from the service itself, not from the shown lines. The cast throws if
    /// Services holds anything but the desktop LocalGameService.
    /// </summary>
    static long best(string board) => ((LocalGameService)Services.GameService).BestScore(board);

    [Fact]
    public void Signed_out_the_menu_top_button_shows_nothing_and_starts_no_sign_in()
    {
        using var h = new ClawMenuHarness(offline: true);
        h.OpenMenu();
        h.TapOn(MenuController.TopRect);
        h.Host.RunFrames(5);
        Assert.False(Services.Leaderboard.IsShowing);
        Assert.False(Services.GameService.IsSignedIn);
        // Neither a success nor a failure line may appear: either would mean that a sign-in had
        // been tried.
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("signed in") || l.Contains("sign-in failed"));
    }

    [Fact]
    public void The_menu_signs_in_at_start_and_its_top_button_shows_the_claw_board()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        h.Host.RunFrames(3);
        Assert.True(Services.GameService.IsSignedIn);
        h.TapOn(MenuController.TopRect);
        Assert.True(Services.Leaderboard.IsShowing);
        Assert.Equal("Mine: most gold", Services.Leaderboard.Title);
        Assert.Contains(Services.Leaderboard.Lines, l => l.Contains("Digger Dan"));

        // The back key closes the board only; the menu does not ask to quit on the same press.
        h.Host.Back();
        h.Host.Frame();
        Assert.False(Services.Leaderboard.IsShowing);
        Assert.Null(GameObject.Find("QuestionExitGame(Clone)"));
    }

    [Fact]
    public void A_star_update_while_signed_out_signs_in_and_the_next_posts_the_whole_total()
    {
        using var h = new ClawMenuHarness();
        var controller = new GameObject("LeaderboardController").AddComponent<LeaderboardController>();
        h.Host.Frame();
        var board = Services.Ids.BoardPuzzleTopStar;
        PlayerPrefs.SetInt("Stars", 17);
        controller.PostHighStar();
        h.Host.RunFrames(3);
        Assert.True(Services.GameService.IsSignedIn);
        // The first call only signed in: the 17 stars were not posted, so the board still reads 0.
        Assert.Equal(0, best(board));
        Assert.Contains("Login Sucess===>True", Debug.Lines);

        PlayerPrefs.SetInt("Stars", 42);
        controller.PostHighStar();
        h.Host.RunFrames(3);
        // The whole total of 42 is posted, not the 25 stars gained since the first call.
        Assert.Equal(42, best(board));
        Assert.Contains("Update Score Success", Debug.Lines);
    }

    [Fact]
    public void The_level_end_board_button_signs_in_posts_and_shows_in_one_go_and_the_scores_survive_a_restart()
    {
        // A new folder name for each run keeps scores of an earlier run out of the boards.
        string store = Path.Combine(Path.GetTempPath(), "clawblocks-boards-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var h = new ClawMenuHarness(store))
            {
                PlayerPrefs.SetInt(ClawKeys.ScoreHighest, 5000);
                h.OpenLevel(4);
                Assert.False(Services.GameService.IsSignedIn);
                h.EndLevel(win: true);
                h.TapOn(ClawMenuHarness.WinBoard);
                h.Host.RunFrames(5);
                Assert.True(Services.Leaderboard.IsShowing);
                Assert.Contains(Services.Leaderboard.Lines, l => l.Contains("You") && l.Contains(Target.MoneyFomat(ClawRules.Targets[4])));
                Assert.Equal(4, best(Services.Ids.BoardClawHighestLevel));
                // The store is closed before a second harness opens the same folder, so the scores
                // read below come from what was written there.
                h.Store.Close();
            }
            using var again = new ClawMenuHarness(store);
            Assert.Equal(4, best(Services.Ids.BoardClawHighestLevel));
            Assert.Equal(ClawRules.Targets[4], best(Services.Ids.BoardClawHighestGold));
            again.Store.Close();
        }
        finally
        {
            // A folder that cannot be deleted must not fail the test or hide a failed assertion
            // from the try block.
            try { Directory.Delete(store, recursive: true); }
            catch (IOException) { }
        }
    }
}
