using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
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

    /// <summary>The lives beside the stars: their count and the countdown to the next one (empty at the cap).</summary>
    public Text? lblLives, lblNextLife;

    /// <summary>With no life left it stands in Play's place: a refill of the lives for their coins.</summary>
    public GameObject? refillButton;
    public Text? refillCost;

    int livesShown = int.MinValue, secondsShown = int.MinValue;
    bool levelReadable;

    protected override void Update()
    {
        base.Update();
        showLives();
    }

    /// <summary>The lives, the countdown, and Play or the refill, as the lives service has them now.</summary>
    void showLives()
    {
        var manager = PuzzleMatchManager.EnsureExists();
        var lives = manager.livesSystem;
        int count = lives.Lives;
        int seconds = lives.countdownRunning ? lives.secondsLeft : -1;
        if (count == livesShown && seconds == secondsShown) return;
        livesShown = count;
        secondsShown = seconds;
        if (lblLives != null) lblLives.text = count.ToString(CultureInfo.InvariantCulture);
        if (lblNextLife != null) lblNextLife.text = seconds >= 0 ? LivesSystem.FormatTimeLeft(TimeSpan.FromSeconds(seconds)) : "";
        bool canPlay = count > 0;
        playButton?.gameObject.SetActive(levelReadable && canPlay);
        refillButton?.SetActive(levelReadable && !canPlay);
        if (refillCost != null) refillCost.text = manager.gameConfig.livesRefillCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The refill: the lives fill up for their coins; short of coins the coin shop opens.</summary>
    public void OnRefillButtonPressed()
    {
        var manager = PuzzleMatchManager.EnsureExists();
        if (manager.gameConfig.livesRefillCost > CoinsSystem.Balance)
        {
            MainController.GetInstance().ShowPopupShop();
            return;
        }
        manager.livesSystem.RefillLives();
        GameDataManager.GetInstance().playerData.GetPlayerData();
        showLives();
    }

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
        levelReadable = level != null;
        livesShown = int.MinValue;
        showLives();
    }

    /// <summary>The play button: the game scene on this level.</summary>
    public void OnPlayButtonPressed()
    {
        if (level == null || PuzzleMatchManager.EnsureExists().livesSystem.Lives <= 0) return;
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
        close_at = new(492f, 40f), close_size = new(56f, 56f),
        heart_at = new(72f, 92f), heart_size = new(60f, 57f), lives_at = new(72f, 94f), lives_size = new(44f, 30f),
        next_life_at = new(72f, 136f), next_life_size = new(100f, 26f);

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
        // The lives left of the stars: a heart with the count on it, the countdown to the next life under it.
        UiBuild.Picture("Heart", panel, "puzzle/heart", heart_at, heart_size).raycastTarget = false;
        popup.lblLives = UiBuild.Label("lblLives", panel, "", lives_at, lives_size, 24, Color.white);
        popup.lblLives.fontStyle = FontStyle.Bold;
        popup.lblNextLife = UiBuild.Label("lblNextLife", panel, "", next_life_at, next_life_size, 18, UiBuild.Ink);
        popup.refillCost = PopupParts.PriceButton("btnRefill", panel, play_at, popup.OnRefillButtonPressed);
        popup.refillButton = popup.refillCost.transform.parent!.gameObject;
        popup.refillButton.SetActive(false);
        return go;
    });
}
