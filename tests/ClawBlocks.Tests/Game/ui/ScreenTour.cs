using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.App;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Ui;

/// <summary>
/// Opens each screen and popup of both games headless, in one language, and keeps every text drawn
/// on the way: as the screen holds it, as it was drawn, and the box it was laid out in.
/// </summary>
public sealed class ScreenTour : IDisposable
{
    /// <summary>One text laid out in a box: the drawn text, the box, the asked and drawn sizes and the drawn block (canvas pixels).</summary>
    public readonly record struct LaidOutText(string text, Rect box, float asked, float drawn, Vector2 block);

    readonly HubFixture fx = new();
    readonly bool english;
    readonly Func<string, string> installed;

    public ScreenTour(bool english)
    {
        this.english = english;
        Language.language = english;
        PlayerPrefs.SetInt(ClawKeys.Language, english ? 1 : 0);
        installed = DrawnText.Translate;
        DrawnText.Translate = s =>
        {
            var shown = GameTexts.Shown(s);
            Drawn.Add((s, shown));
            return shown;
        };
        DrawnText.LaidOut = (text, box, asked, drawn, block) => LaidOut.Add(new LaidOutText(text, box, asked, drawn, block));
    }

    /// <summary>Every text drawn or measured: as the screen holds it and as the player reads it.</summary>
    public HashSet<(string held, string shown)> Drawn { get; } = new();

    /// <summary>Every text laid out in a box.</summary>
    public HashSet<LaidOutText> LaidOut { get; } = new();

    public HeadlessHost Host => fx.Host;

    /// <summary>The screens and popups, each opened from a fresh start by its step.</summary>
    public static readonly IReadOnlyDictionary<string, Action<ScreenTour>> Screens = new Dictionary<string, Action<ScreenTour>>
    {
        ["boot"] = t => t.Open(SceneNames.Boot, 0.6f),
        ["hub"] = t => t.Open(SceneNames.HomeScene),
        ["hub settings"] = t => t.InHub(h => h.OnSettings()),
        ["hub reset question"] = t => t.InHub(h =>
        {
            ResetProgressPopup.RegisterTemplate();
            h.OpenPopup<ResetProgressPopup>(ResetProgressPopup.Path);
        }),
        ["hub daily lock"] = t => t.InHub(h => h.OnDailyPuzzle()),
        ["hub challenge lock"] = t => t.InHub(h => h.OnChallenge()),
        ["hub notice"] = t => t.InHub(h => h.ShowNotice(HomeScene.NoVideoText)),
        ["hub rating"] = t => t.InHub(h => h.popupRatingGame?.GetComponent<PopupController>()?.ShowPopup()),
        ["lucky spin"] = t => t.InHub(_ => MainController.GetInstance().ShowPopupLuckySpin()),
        ["coin shop"] = t => t.InHub(_ => MainController.GetInstance().ShowPopupShop()),
        ["money notice"] = t => t.InHub(_ => MainController.GetInstance().ShowMoneyPopup(1500, true)),
        ["claw menu"] = t => t.Open(SceneNames.Menu),
        ["claw settings"] = t => t.InMenu("Setting"),
        ["claw help"] = t => t.InMenu("Help"),
        ["claw info"] = t => t.InMenu("Info"),
        ["claw diamonds"] = t => t.InMenu("coin"),
        ["claw exit question"] = t => t.InMenu("QuestionExitGame"),
        ["target"] = t => t.Open("Target", 1f),
        ["claw level"] = t => t.Open("Levels", 2f),
        ["pause board"] = t => t.InLevel("prefabs/boadMenu"),
        ["back to menu question"] = t => t.InLevel("QuestionBackMenu"),
        ["restart question"] = t => t.InLevel("QuestionRestart"),
        ["try again question"] = t => t.InLevel("QuestionTryAgain"),
        ["try again"] = t => t.InLevel("TryAgain"),
        ["shop"] = t => t.Open("Shop", 2f),
        ["handbook"] = t => t.Open(HandbookScene.Name, 1f),
        ["level list"] = t => t.Open(SceneNames.LevelSelect),
        ["challenge list"] = t => t.Open(SceneNames.ChallengeScene),
        ["level start"] = t => t.InList(l => l.OpenPopup<StartGamePopup>(StartGamePopup.Path, p => p.LoadLevelData(1))),
        ["puzzle level"] = t => t.Open(PuzzleScenes.GameSceneName, 2f),
        ["level goals"] = t => t.Open(PuzzleScenes.GameSceneName, LevelGoalsPopup.ShowSeconds),
        ["time puzzle level"] = t => t.OpenPuzzle(103, _ => { }),
        ["daily puzzle"] = t => t.Open(PuzzleScenes.DailySceneName, 2f),
        ["win popup"] = t => t.InPuzzle(s => s.OpenWinPopup()),
        ["lose popup"] = t => t.InPuzzle(s => s.OpenLosePopup()),
        ["out of moves"] = t => t.InPuzzle(s => s.StartCoroutine(s.OpenNoMovesOrTimePopupAsync())),
        ["puzzle settings"] = t => t.InPuzzle(s => s.OnSettingsButton()),
        ["leave level"] = t => t.InPuzzle(s => s.OpenPopup<ExitGamePopup>(ExitGamePopup.Path)),
        ["buy booster"] = t => t.InPuzzle(s => s.OnBoosterButtonPressed(EngineObject.FindObjectOfType<Plumtree.Game.UI.BuyBoosterButton>()!)),
        ["booster award"] = t => t.InPuzzle(s => s.OpenPopup<BoosterAwardPopup>(BoosterAwardPopup.Path)),
        ["shuffle notice"] = t => t.InPuzzle(s => s.OpenPopup<RegenLevelPopup>(RegenLevelPopup.Path)),
        ["gift"] = t => t.InPuzzle(s => s.StartCoroutine(s.ShowPopupGift())),
    };

    /// <summary>Loads a scene and keeps its texts for <paramref name="seconds"/>.</summary>
    public void Open(string scene, float seconds = 1.5f)
    {
        Host.LoadScene(scene);
        Watch(seconds);
    }

    void InHub(Action<HomeScene> open)
    {
        Open(SceneNames.HomeScene, 0.5f);
        open(fx.Hub);
        Watch(1.5f);
    }

    void InMenu(string template)
    {
        Open(SceneNames.Menu, 0.5f);
        ClawDialogs.Spawn(template);
        Watch(1.5f);
    }

    void InLevel(string template)
    {
        Open("Levels", 0.5f);
        ClawDialogs.Spawn(template, template == "prefabs/boadMenu" ? new Vector3(0f, 5f, 0f) : null);
        Watch(1.5f);
    }

    void InList(Action<BaseScene> open)
    {
        Open(SceneNames.LevelSelect, 0.5f);
        open(EngineObject.FindObjectOfType<BaseScene>()!);
        Watch(1.5f);
    }

    void OpenPuzzle(int level, Action<GameScene> then)
    {
        PuzzleMatchManager.EnsureExists().lastSelectedLevel = level;
        Open(PuzzleScenes.GameSceneName, 1f);
        // play starts when the level's goals popup has closed itself; a popup asked for before is refused
        var scene = EngineObject.FindObjectOfType<GameScene>()!;
        Host.RunUntil(() => scene.gameStarted && EngineObject.FindObjectOfType<Plumtree.Game.Popups.LevelGoalsPopup>() == null, 5f);
        then(scene);
        Watch(1.5f);
    }

    void InPuzzle(Action<GameScene> open) => OpenPuzzle(1, open);

    /// <summary>Runs the frames of <paramref name="seconds"/>, every one drawn and its texts kept.</summary>
    public void Watch(float seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        DrawnText.Translate = installed;
        DrawnText.LaidOut = null;
        Language.language = true;
        PuzzleMatchManager.instance = null;
        fx.Dispose();
    }
}
