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

    public Text? lblTitle;
    public Image?[] stars = new Image?[3];
    public Sprite? starWon, starMissing;

    /// <summary>The level's goals and limit.</summary>
    public LevelGoalLines? goalLines;

    public Text? goalText => goalLines?.goalText;
    public Text? scoreGoalAmount => goalLines?.scoreGoalAmount;
    public Text? lblLimit => goalLines?.lblLimit;
    public IReadOnlyList<GoalUiElement> goalElements => goalLines?.goalElements ?? (IReadOnlyList<GoalUiElement>)Array.Empty<GoalUiElement>();

    /// <summary>The play button; its <see cref="SceneTransition"/> names the game scene.</summary>
    public AnimatedButton? playButton;
    public SceneTransition? sceneTransition;

    /// <summary>Fills the popup for level file <paramref name="number"/>.</summary>
    public void LoadLevelData(int number)
    {
        numLevel = number;
        bool challenge = MainController.HasInstance && MainController.instance!.isChallenge;
        if (lblTitle != null) lblTitle.text = challenge ? "Challenge  " + (number - PuzzleKeys.ChallengeBase) : "Level " + number;
        int won = PlayerPrefs.GetInt(challenge ? PuzzleKeys.LevelChallengeStars(number - PuzzleKeys.ChallengeBase) : PuzzleKeys.LevelStars(number), 0);
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.sprite = i < won ? starWon : starMissing;

        level = FileUtils.TryLoadJsonFile<Level>(PuzzleKeys.LevelPath(number), out var loaded) ? loaded : null;
        goalLines?.Show(level, UnreadableText);
        if (level == null) playButton?.gameObject.SetActive(false);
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

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 title_at = new(260f, 28f), title_size = new(340f, 34f),
        star_size = new(62f, 62f),
        play_at = new(260f, 318f),
        close_at = new(492f, 40f), close_size = new(56f, 56f);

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
        popup.goalLines = LevelGoalLines.Build(panel);
        popup.playButton = UiBuild.CaptionButton("btnPlay", panel, "puzzle/button_wide_green", "Play", play_at, popup.OnPlayButtonPressed, 26);
        // on the popup, not the button: the button runs OnPlayButtonPressed, which sets the level first
        popup.sceneTransition = go.AddComponent<SceneTransition>();
        popup.sceneTransition.scene = PuzzleScenes.GameSceneName;
        UiBuild.Button("btnClose", panel, "puzzle/button_close", close_at, popup.Close, close_size);
        return go;
    });
}
