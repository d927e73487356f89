using ClawBlocks.Game;
using Plumtree.Game.Common;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>
/// A level's goals and limit as the puzzle's 520 × 380 popups show them: "Reach a score of" and the
/// score, or "Collect" over a row of the collect goals' pictures and amounts, and "In 20 moves" below.
/// Positions are canvas pixels on the popup's panel.
/// </summary>
public sealed class LevelGoalLines : Behaviour
{
    /// <summary>Size of a collect goal's picture and the step between two, in pixels.</summary>
    const float goal_size = 44f, goal_step = 78f;

    /// <summary>
    /// Heights (px from the panel's top) of the goal's lines and of the limit under them, by what the
    /// level asks: a score alone sits lower, so no row stands empty between the goal and the limit.
    /// </summary>
    const float score_title_y = 148f, score_amount_y = 178f, score_alone_drop = 17f,
        limit_after_score = 240f, limit_after_goals = 262f, limit_after_both = 274f;

    public Text? goalText, scoreGoalTitle, scoreGoalAmount, lblLimit;

    /// <summary>The row the collect goals are laid out in.</summary>
    public UIRect? goalGroup;

    /// <summary>The collect goals shown, in the level's order.</summary>
    public readonly List<GoalUiElement> goalElements = new();

    /// <summary>Shows <paramref name="level"/>'s goals and limit; null shows <paramref name="unreadable"/> instead.</summary>
    public void Show(Level? level, string unreadable = "")
    {
        foreach (var e in goalElements) Destroy(e.gameObject);
        goalElements.Clear();
        if (level == null)
        {
            showScoreGoal(null);
            if (goalText != null) goalText.text = unreadable;
            if (lblLimit != null) lblLimit.text = "";
            return;
        }
        var score = level.goals.OfType<ReachScoreGoal>().FirstOrDefault();
        showScoreGoal(score);
        var collect = level.goals.Where(g => g is CollectBlockGoal or CollectBlockerGoal).ToList();
        addCollectGoals(collect, score != null);
        placeLines(score != null, collect.Count > 0);
        if (lblLimit != null) lblLimit.text = StartGamePopup.LimitText(level);
    }

    void placeLines(bool score, bool collect)
    {
        float drop = score && !collect ? score_alone_drop : 0f;
        setY(scoreGoalTitle, score_title_y + drop);
        setY(scoreGoalAmount, score_amount_y + drop);
        setY(lblLimit, score && collect ? limit_after_both : score ? limit_after_score : limit_after_goals);
    }

    static void setY(Text? t, float y)
    {
        if (t == null) return;
        var r = UIRect.Of(t.gameObject);
        r.anchoredPosition = new Vector2(r.anchoredPosition.X, y);
    }

    void showScoreGoal(ReachScoreGoal? score)
    {
        goalText?.gameObject.SetActive(score == null);
        if (goalText != null) goalText.text = "Collect";
        scoreGoalTitle?.gameObject.SetActive(score != null);
        scoreGoalAmount?.gameObject.SetActive(score != null);
        if (score != null && scoreGoalAmount != null) scoreGoalAmount.text = MPHelper.FormatGameMoney(score.score) + " points";
    }

    /// <summary>A goal element of the game screen per collect goal, centred in the goal row (lower under a score goal).</summary>
    void addCollectGoals(List<Goal> goals, bool underScore)
    {
        if (goalGroup == null || goals.Count == 0) return;
        float y = underScore ? goalGroup.sizeDelta.Y - 30f : goalGroup.sizeDelta.Y / 2f;
        float first = goalGroup.sizeDelta.X / 2f - goal_step * (goals.Count - 1) / 2f;
        for (int i = 0; i < goals.Count; i++)
        {
            var e = GoalUiElement.Make(goalGroup, new Vector2(first + goal_step * i, y), goal_size, UiBuild.Ink);
            e.Fill(goals[i]);
            goalElements.Add(e);
        }
    }

    /// <summary>Builds the lines on a 520 × 380 popup <paramref name="panel"/>, from the goal's headline at y 148 to the limit at y 240 to 274 (it follows the goals).</summary>
    public static LevelGoalLines Build(UIRect panel)
    {
        var ink = UiBuild.Ink;
        var lines = panel.gameObject.AddComponent<LevelGoalLines>();
        lines.goalText = UiBuild.Label("GoalText", panel, "Collect", new Vector2(260f, 152f), new Vector2(400f, 30f), 22, ink);
        lines.scoreGoalTitle = UiBuild.Label("ScoreGoalTitle", panel, "Reach a score of", new Vector2(260f, score_title_y), new Vector2(400f, 28f), 20, ink);
        lines.scoreGoalAmount = UiBuild.Label("ScoreGoalAmount", panel, "", new Vector2(260f, score_amount_y), new Vector2(400f, 34f), 28, new Color(0.85f, 0.35f, 0.05f));
        lines.scoreGoalAmount.fontStyle = FontStyle.Bold;
        lines.goalGroup = UIRect.Of(UiBuild.Element("GoalGroup", panel, new Vector2(260f, 215f), new Vector2(440f, 90f)));
        lines.lblLimit = UiBuild.Label("Limit", panel, "", new Vector2(260f, 282f), new Vector2(400f, 28f), 20, ink);
        return lines;
    }
}
