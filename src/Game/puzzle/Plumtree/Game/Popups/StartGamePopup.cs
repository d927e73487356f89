using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>
/// The level-start popup of the level lists: the level's title, its best stars, its goals and its
/// limit, and the play button that opens the game scene on it behind the cover.
/// </summary>
public sealed class StartGamePopup : Popup
{
    /// <summary>The template's asset path.</summary>
    public const string Path = "Popups/StartGamePopup";

    /// <summary>The goal text of a level whose file cannot be read.</summary>
    public const string UnreadableText = "This level cannot be loaded.";

    /// <summary>The level file to play.</summary>
    public int numLevel;

    /// <summary>The level as its file describes it, or null when the file cannot be read.</summary>
    public Level? level;

    public Text? lblTitle, goalText, scoreGoalTitle, scoreGoalAmount, lblLimit;
    public Image?[] stars = new Image?[3];
    public Sprite? starWon, starMissing;

    /// <summary>The row the collect goals are laid out in.</summary>
    public UIRect? goalGroup;

    /// <summary>The collect goals shown, in the level's order.</summary>
    public readonly List<GoalUiElement> goalElements = new();

    /// <summary>The play button; its <see cref="SceneTransition"/> names the game scene.</summary>
    public AnimatedButton? playButton;
    public SceneTransition? sceneTransition;

    static readonly Color ink = UiBuild.Ink;

    /// <summary>Fills the popup for level file <paramref name="number"/>.</summary>
    public void LoadLevelData(int number)
    {
        numLevel = number;
        bool challenge = MainController.HasInstance && MainController.instance!.isChallenge;
        if (lblTitle != null) lblTitle.text = challenge ? "Challenge  " + (number - PuzzleKeys.ChallengeBase) : "Level " + number;
        int won = PlayerPrefs.GetInt(challenge ? PuzzleKeys.LevelChallengeStars(number - PuzzleKeys.ChallengeBase) : PuzzleKeys.LevelStars(number), 0);
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.sprite = i < won ? starWon : starMissing;

        foreach (var e in goalElements) Destroy(e.gameObject);
        goalElements.Clear();
        level = FileUtils.TryLoadJsonFile<Level>(PuzzleKeys.LevelPath(number), out var loaded) ? loaded : null;
        if (level == null)
        {
            showScoreGoal(null);
            if (goalText != null) goalText.text = UnreadableText;
            if (lblLimit != null) lblLimit.text = "";
            playButton?.gameObject.SetActive(false);
            return;
        }
        var score = level.goals.OfType<ReachScoreGoal>().FirstOrDefault();
        showScoreGoal(score);
        addCollectGoals(level.goals.Where(g => g is CollectBlockGoal or CollectBlockerGoal).ToList(), score != null);
        if (lblLimit != null) lblLimit.text = LimitText(level);
    }

    /// <summary>The play button: the game scene on this level.</summary>
    public void OnPlayButtonPressed()
    {
        if (level == null) return;
        PuzzleMatchManager.EnsureExists().lastSelectedLevel = numLevel;
        if (playButton != null) playButton.interactable = false;
        if (sceneTransition != null) sceneTransition.OnClick();
        else MainController.GetInstance().goToScecen(PuzzleScenes.GameSceneName);
    }

    /// <summary>"In 20 moves" or "In 60 seconds".</summary>
    public static string LimitText(Level level) =>
        "In " + level.limit.ToString(CultureInfo.InvariantCulture) + (level.limitType == LimitType.Moves ? level.limit == 1 ? " move" : " moves" : " seconds");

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
        const float size = 44f, step = 78f;
        float y = underScore ? goalGroup.sizeDelta.Y - 30f : goalGroup.sizeDelta.Y / 2f;
        float first = goalGroup.sizeDelta.X / 2f - step * (goals.Count - 1) / 2f;
        for (int i = 0; i < goals.Count; i++)
        {
            var e = GoalUiElement.Make(goalGroup, new Vector2(first + step * i, y), size, ink);
            e.Fill(goals[i]);
            goalElements.Add(e);
        }
    }

    // Pixels from the panel's top left (y down), centres.
    static readonly Vector2 title_at = new(260f, 28f), title_size = new(340f, 34f), star_size = new(62f, 62f), close_at = new(492f, 40f), close_size = new(56f, 56f);

    /// <summary>The goals: "Collect" or the score to reach over the row of goals, the limit under them, then Play.</summary>
    static readonly Vector2 goal_text_at = new(260f, 152f), goal_text_size = new(400f, 30f), score_goal_title_at = new(260f, 148f), score_goal_title_size = new(400f, 28f),
        score_goal_amount_at = new(260f, 178f), score_goal_amount_size = new(400f, 34f), goal_group_at = new(260f, 215f), goal_group_size = new(440f, 90f),
        limit_at = new(260f, 282f), limit_size = new(400f, 28f), play_at = new(260f, 330f);

    /// <summary>The three stars under the title, the middle one higher.</summary>
    const float first_star_x = 190f, star_step_x = 70f, middle_star_y = 88f, side_star_y = 98f;

    /// <summary>Registers the template.</summary>
    public static void RegisterTemplate() => Resources.Register(Path, () =>
    {
        var popup = PopupParts.Framed<StartGamePopup>("StartGamePopup", "puzzle/popup_start", out var panel);
        var go = popup.gameObject;
        popup.lblTitle = UiBuild.Label("Title", panel, "", title_at, title_size, 26, Color.white);
        popup.lblTitle.fontStyle = FontStyle.Bold;
        popup.starWon = Resources.TryLoad<Sprite>("puzzle/star_big_on");
        popup.starMissing = Resources.TryLoad<Sprite>("puzzle/star_big_off");
        for (int i = 0; i < 3; i++)
        {
            float x = first_star_x + star_step_x * i, y = i == 1 ? middle_star_y : side_star_y;
            popup.stars[i] = UiBuild.Picture("Star" + (i + 1), panel, "puzzle/star_big_off", new Vector2(x, y), star_size);
            popup.stars[i]!.raycastTarget = false;
        }
        popup.goalText = UiBuild.Label("GoalText", panel, "Collect", goal_text_at, goal_text_size, 22, ink);
        popup.scoreGoalTitle = UiBuild.Label("ScoreGoalTitle", panel, "Reach a score of", score_goal_title_at, score_goal_title_size, 20, ink);
        popup.scoreGoalAmount = UiBuild.Label("ScoreGoalAmount", panel, "", score_goal_amount_at, score_goal_amount_size, 28, new Color(0.85f, 0.35f, 0.05f));
        popup.scoreGoalAmount.fontStyle = FontStyle.Bold;
        popup.goalGroup = UIRect.Of(UiBuild.Element("GoalGroup", panel, goal_group_at, goal_group_size));
        popup.lblLimit = UiBuild.Label("Limit", panel, "", limit_at, limit_size, 20, ink);
        popup.playButton = UiBuild.CaptionButton("btnPlay", panel, "puzzle/button_wide_green", "Play", play_at, popup.OnPlayButtonPressed, 26);
        // on the popup, not the button: the button runs OnPlayButtonPressed, which sets the level first
        popup.sceneTransition = go.AddComponent<SceneTransition>();
        popup.sceneTransition.scene = PuzzleScenes.GameSceneName;
        UiBuild.Button("btnClose", panel, "puzzle/button_close", close_at, popup.Close, close_size);
        return go;
    });
}
