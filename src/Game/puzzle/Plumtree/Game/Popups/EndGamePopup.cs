using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>What the win and lose popups share: the level's name, the score and a summary of the goals.</summary>
public abstract class EndGamePopup : Popup
{
    public Text? levelText, scoreText;
    public UIRect? goalGroup;
    protected GameScene? gameScene;

    public override bool closesOnBack => false;

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 score_goal_size = new(54f, 54f),
        star_at = new(27f, 20f), star_size = new(34f, 34f),
        amount_at = new(27f, 50f), amount_size = new(70f, 22f),
        level_text_at = new(260f, 78f), level_text_size = new(300f, 34f), mark_at = new(44f, 30f), mark_size = new(22f, 22f);

    /// <summary>The goals' row: this far apart, a goal's icon this size.</summary>
    const float goal_step_x = 58f, goal_icon = 34f;

    protected void fill(GameScene scene)
    {
        gameScene = scene;
        if (levelText != null) levelText.text = GameScene.LevelName(scene.level.id, scene.dailyPuzzle, scene.challengeMode);
        if (scoreText != null) scoreText.text = "Score: " + MPHelper.FormatGameMoney(scene.gameState.score);
        if (goalGroup == null) return;
        var goals = scene.level.goals;
        float step = goal_step_x, first = goalGroup.sizeDelta.X / 2f - step * (goals.Count - 1) / 2f;
        for (int i = 0; i < goals.Count; i++)
        {
            var at = new Vector2(first + step * i, goalGroup.sizeDelta.Y / 2f);
            bool done = goals[i].IsComplete(scene.gameState);
            if (goals[i] is ReachScoreGoal score)
            {
                var box = UiBuild.Element("ScoreGoal", goalGroup, at, score_goal_size);
                UiBuild.Picture("Star", box.GetComponent<UIRect>()!, "puzzle/star_marker_on", star_at, star_size);
                UiBuild.Label("Amount", box.GetComponent<UIRect>()!, MPHelper.FormatNumber(score.score), amount_at, amount_size, 16, UiBuild.Ink);
                var mark = UiBuild.Picture(done ? "Tick" : "Cross", box.GetComponent<UIRect>()!, done ? "puzzle/goal_tick" : "puzzle/goal_cross", mark_at, mark_size);
                _ = mark;
                continue;
            }
            var e = GoalUiElement.Make(goalGroup, at, goal_icon, UiBuild.Ink);
            e.Fill(goals[i]);
            e.UpdateGoal(scene.gameState);
            e.ShowResult(done);
        }
    }

    public void OnNext() => gameScene?.OnNextButton();
    public void OnReplay() => gameScene?.OnReplayButton(this);
    public void OnBack() => gameScene?.OnBackButton();

    /// <summary>The panel of an end popup: the art, the level name, the score and the goal row.</summary>
    protected static T build<T>(string name, string art, out UIRect panel) where T : EndGamePopup, new()
    {
        var p = PopupParts.Framed<T>(name, art, out panel);
        p.levelText = UiBuild.Label("levelText", panel, "", level_text_at, level_text_size, 26, UiBuild.Ink);
        return p;
    }
}
