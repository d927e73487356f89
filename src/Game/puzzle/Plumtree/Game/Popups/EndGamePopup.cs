using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Platform.UI;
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

    protected void fill(GameScene scene)
    {
        gameScene = scene;
        if (levelText != null) levelText.text = GameScene.LevelName(scene.level.id, scene.dailyPuzzle, scene.challengeMode);
        if (scoreText != null) scoreText.text = "Score: " + MPHelper.FormatGameMoney(scene.gameState.score);
        if (goalGroup == null) return;
        var goals = scene.level.goals;
        float step = 58f, first = goalGroup.sizeDelta.X / 2f - step * (goals.Count - 1) / 2f;
        for (int i = 0; i < goals.Count; i++)
        {
            var at = new Vector2(first + step * i, goalGroup.sizeDelta.Y / 2f);
            bool done = goals[i].IsComplete(scene.gameState);
            if (goals[i] is ReachScoreGoal score)
            {
                var box = UiBuild.Element("ScoreGoal", goalGroup, at, new Vector2(54f, 54f));
                UiBuild.Picture("Star", box.GetComponent<UIRect>()!, "puzzle/star_marker_on", new Vector2(27f, 20f), new Vector2(34f, 34f));
                UiBuild.Label("Amount", box.GetComponent<UIRect>()!, MPHelper.FormatNumber(score.score), new Vector2(27f, 50f), new Vector2(70f, 22f), 16, UiBuild.Ink);
                var mark = UiBuild.Picture(done ? "Tick" : "Cross", box.GetComponent<UIRect>()!, done ? "puzzle/goal_tick" : "puzzle/goal_cross", new Vector2(44f, 30f), new Vector2(22f, 22f));
                _ = mark;
                continue;
            }
            var e = GoalUiElement.Make(goalGroup, at, 34f, UiBuild.Ink);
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
        p.levelText = UiBuild.Label("levelText", panel, "", new Vector2(260f, 78f), new Vector2(300f, 34f), 26, UiBuild.Ink);
        return p;
    }
}
