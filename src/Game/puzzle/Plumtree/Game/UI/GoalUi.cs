using ClawBlocks.Game;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.UI;

/// <summary>One collect goal on screen: its icon, what is still to collect, and a tick once done (a cross in a lost level's summary).</summary>
public sealed class GoalUiElement : Behaviour
{
    public Goal? currentGoal;
    public int targetAmount, currentAmount;
    public Image? icon, tickImage, crossImage;
    public Text? amountText;
    public bool isCompleted;

    /// <summary>The icon of a collect goal's type.</summary>
    public static string IconOf(Goal goal) => goal switch
    {
        CollectBlockGoal g => GamePools.SpriteOf(g.blockType),
        CollectBlockerGoal => "puzzle/ice",
        _ => "",
    };

    public void Fill(Goal goal)
    {
        currentGoal = goal;
        targetAmount = goal switch { CollectBlockGoal g => g.amount, CollectBlockerGoal g => g.amount, _ => 0 };
        currentAmount = 0;
        isCompleted = false;
        if (icon != null) icon.sprite = Resources.TryLoad<Sprite>(IconOf(goal));
        tickImage?.gameObject.SetActive(false);
        crossImage?.gameObject.SetActive(false);
        showAmount();
    }

    /// <summary>Reads the collected count; true when this call completed the goal.</summary>
    public bool UpdateGoal(GameState state)
    {
        if (isCompleted || currentGoal == null) return false;
        int collected = currentGoal switch
        {
            CollectBlockGoal g => state.collectedBlocks.GetValueOrDefault(g.blockType),
            CollectBlockerGoal g => state.collectedBlockers.GetValueOrDefault(g.blockerType),
            _ => 0,
        };
        if (collected == currentAmount) return false;
        currentAmount = Math.Min(collected, targetAmount);
        showAmount();
        if (currentAmount < targetAmount) return false;
        isCompleted = true;
        tickImage?.gameObject.SetActive(true);
        GetComponent<Plumtree.Core.UiAnimator>()?.SetTrigger("GoalAchieved");
        return true;
    }

    /// <summary>For a popup's summary: the tick when done, else the cross.</summary>
    public void ShowResult(bool done)
    {
        tickImage?.gameObject.SetActive(done);
        crossImage?.gameObject.SetActive(!done);
    }

    void showAmount()
    {
        if (amountText != null) amountText.text = NumberTexts.Plain(Math.Max(0, targetAmount - currentAmount));
    }

    /// <summary>A goal element <paramref name="size"/> wide, centred at <paramref name="centre"/> of <paramref name="parent"/>.</summary>
    public static GoalUiElement Make(Component parent, Vector2 centre, float size, Color ink)
    {
        var go = UiBuild.Element("Goal", parent, centre, new Vector2(size, size + 22f));
        var e = go.AddComponent<GoalUiElement>();
        var root = go.GetComponent<UIRect>()!;
        e.icon = UiBuild.Picture("Icon", root, "", new Vector2(size / 2f, size / 2f), new Vector2(size, size));
        e.amountText = UiBuild.Label("Amount", root, "0", new Vector2(size / 2f, size + 10f), new Vector2(size + 20f, 24f), 20, ink);
        e.tickImage = UiBuild.Picture("Tick", root, "puzzle/goal_tick", new Vector2(size * 0.8f, size * 0.8f), new Vector2(size * 0.55f, size * 0.55f));
        e.crossImage = UiBuild.Picture("Cross", root, "puzzle/goal_cross", new Vector2(size * 0.8f, size * 0.8f), new Vector2(size * 0.55f, size * 0.55f));
        e.tickImage.gameObject.SetActive(false);
        e.crossImage.gameObject.SetActive(false);
        var anim = go.AddComponent<Plumtree.Core.UiAnimator>();
        anim.AddState("GoalAchieved", new Plumtree.Core.UiAnimator.Motion(0.4f, t => 1f + 0.25f * MathF.Sin(MathF.PI * t), _ => 1f));
        return e;
    }
}

/// <summary>The goal panel of the game screen: the score goal's headline, or a row of collect goals under "Goals".</summary>
public sealed class GoalUi : Behaviour
{
    public Text? goalHeadline, scoreGoalHeadline, scoreGoalAmountText;
    public UIRect? goalRow;
    public readonly List<GoalUiElement> elements = new();

    /// <summary>Lays the goals out afresh.</summary>
    public void Build(IReadOnlyList<Goal> goals)
    {
        foreach (var e in elements) Destroy(e.gameObject);
        elements.Clear();
        var score = goals.OfType<ReachScoreGoal>().FirstOrDefault();
        scoreGoalHeadline?.gameObject.SetActive(score != null);
        scoreGoalAmountText?.gameObject.SetActive(score != null);
        goalHeadline?.gameObject.SetActive(score == null);
        if (score != null && scoreGoalAmountText != null) scoreGoalAmountText.text = MPHelper.FormatGameMoney(score.score) + " points";
        if (goalRow == null) return;
        var collect = goals.Where(g => g is not ReachScoreGoal).ToList();
        float size = collect.Count > 2 ? 34f : 42f, step = collect.Count > 2 ? 50f : 64f;
        float first = goalRow.sizeDelta.X / 2f - step * (collect.Count - 1) / 2f;
        for (int i = 0; i < collect.Count; i++)
        {
            var e = GoalUiElement.Make(goalRow, new Vector2(first + step * i, goalRow.sizeDelta.Y / 2f), size, Color.white);
            e.Fill(collect[i]);
            elements.Add(e);
        }
    }

    /// <summary>Every element reads its count; true when one was completed by this move.</summary>
    public bool UpdateGoals(GameState state)
    {
        bool reached = false;
        foreach (var e in elements) reached |= e.UpdateGoal(state);
        return reached;
    }
}
