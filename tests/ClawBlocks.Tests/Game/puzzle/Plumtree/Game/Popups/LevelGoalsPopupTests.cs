/*
 * Checks the popup that lists a level's goals before play. Each test puts a hand-made level in
 * `GameScene.levelOverride`, opens a scene through `PuzzleSceneHarness` and reads the popup's
 * labels while `gameStarted` is still false. The first test goes on to step the engine frame by
 * frame until play starts, which measures how long the popup stays and shows when the limit begins
 * to run. The override has to be set before the scene is opened, because the scene takes its level
 * from there.
 */
using BaseGame;
using ClawBlocks.Platform;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>The level-goals popup over a new board: what it shows, how long, and that play and its limit wait for it.</summary>
public sealed class LevelGoalsPopupTests
{
    const float frame = 1f / 60f;

    /// <summary>
    /// Both limit types share the number 30, so only `limitType` decides whether the popup speaks
    /// of seconds or moves and whether the limit runs down by itself.
    /// </summary>
    static Level timeLevel(int id, LimitType limitType)
    {
        var level = PuzzleSceneHarness.Level("1 1 2|3 4 5|2 3 4", id, limit: 30, new CollectBlockGoal { blockType = BlockType.Block1, amount = 2 });
        level.limitType = limitType;
        return level;
    }

    [Theory]
    // how the board opens, its limit
    [InlineData("from the list, behind the cover", LimitType.Time)]
    [InlineData("from the list, behind the cover", LimitType.Moves)]
    [InlineData("next", LimitType.Time)]
    [InlineData("replay", LimitType.Time)]
    public void The_goals_show_before_play_and_the_limit_starts_only_when_they_close(string opening, LimitType limitType)
    {
        var h = new PuzzleSceneHarness();
        GameScene s;
        switch (opening)
        {
            case "from the list, behind the cover":
                PuzzleMatchManager.EnsureExists().lastSelectedLevel = 5;
                GameScene.levelOverride = timeLevel(5, limitType);
                MainController.GetInstance().goToScecen(PuzzleScenes.GameSceneName);
                h.RunUntil(() => EngineObject.FindObjectOfType<GameScene>() is { level: not null }, 5f);
                s = h.Scene;
                break;
            case "next":
                var first = h.Open(timeLevel(4, limitType));
                GameScene.levelOverride = timeLevel(5, limitType);
                first.OnNextButton();
                // The old scene can still be found for a while after the button is pressed, so the
                // wait also asks for a different object than `first`.
                h.RunUntil(() => EngineObject.FindObjectOfType<GameScene>() is { level: not null } next && next != first, 2f);
                s = h.Scene;
                break;
            default:
                s = h.Open(timeLevel(5, limitType));
                // Three seconds of play use up part of a time limit, so the full limit checked
                // below shows that the restart reset it.
                h.Host.RunSeconds(3f);
                s.RestartGame();
                break;
        }

        var popup = EngineObject.FindObjectOfType<LevelGoalsPopup>();
        Assert.NotNull(popup);
        Assert.Equal(5, s.level.id);
        Assert.Equal("Level 5", popup!.lblTitle!.text);
        Assert.Single(popup.goalLines!.goalElements);
        Assert.Equal(limitType == LimitType.Time ? "In 30 seconds" : "In 30 moves", popup.goalLines.lblLimit!.text);
        Assert.False(s.gameStarted);

        // the goals' time starts when the player can see them, and play waits for them
        Assert.True(h.Host.RunUntil(() => !MainController.HasInstance || MainController.instance!._LoadSceneCover == null, 5f));
        // Time is counted in engine steps rather than by a real clock, so the result doesn't
        // depend on the speed of the machine. The 5 second bound turns a popup that stays open
        // into a failure instead of an endless loop.
        float shown = 0f;
        while (!s.gameStarted)
        {
            Assert.True(shown < 5f, "the goals popup closes itself");
            h.Host.Engine.Step(frame);
            shown += frame;
        }
        Assert.InRange(shown, LevelGoalsPopup.ShowSeconds - 0.05f, LevelGoalsPopup.ShowSeconds + 0.1f);
        // the clock takes its first second as it starts, not before
        bool time = limitType == LimitType.Time;
        // With a time limit of 30 the clock reads 29 at the start and 28 after another 1.2
        // seconds. With moves it stays at 30, as nothing is tapped.
        Assert.Equal(time ? 29 : 30, s.currentLimit);
        h.Host.RunSeconds(1.2f);
        Assert.Equal(time ? 28 : 30, s.currentLimit);
        Assert.Null(EngineObject.FindObjectOfType<LevelGoalsPopup>());
    }

    [Fact]
    public void The_goals_popup_shows_a_score_goal_and_the_daily_puzzle_by_name()
    {
        var h = new PuzzleSceneHarness();
        var level = PuzzleSceneHarness.Level("1 1 2|3 4 5", PuzzleKeys.DailyLevel, limit: 12, new ReachScoreGoal { score = 1500 });
        GameScene.levelOverride = level;
        // Stops while the goals are still up, which the check of `gameStarted` at the end relies
        // on.
        var s = h.OpenToGoals(PuzzleKeys.DailyLevel, PuzzleScenes.DailySceneName);
        var popup = EngineObject.FindObjectOfType<LevelGoalsPopup>()!;
        Assert.Equal("Daily Puzzle", popup.lblTitle!.text);
        Assert.Equal("1,500 points", popup.goalLines!.scoreGoalAmount!.text);
        Assert.False(popup.goalLines.goalText!.gameObject.activeSelf);
        Assert.Equal("In 12 moves", popup.goalLines.lblLimit!.text);
        Assert.False(s.gameStarted);
    }
}
