using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Game;

/// <summary>Registers the game's scenes and starts a run where the command line asks.</summary>
public static class GameSetup
{
    /// <summary>Registers every scene of the game and returns the one the app opens first.</summary>
    public static string RegisterScenes(SceneManager scenes)
    {
        GameTexts.Install();
        HouseAdverts.Install();
        MineScenes.Register(scenes);
        PowerUpTemplates.Register();
        HandbookScene.Register(scenes);
        ShopScene.Register(scenes);
        ClawLayouts.Register();
        Chap.RegisterScene(scenes);
        MenuScene.Register(scenes);
        BootScene.Register(scenes);
        HubScenes.Register(scenes);
        PuzzleScenes.Register(scenes);
        LevelSelectScenes.Register(scenes);
        return SceneNames.Boot;
    }

    /// <summary>The pictures <paramref name="scene"/> draws in its first frames, where they are known before it is built (else none).</summary>
    public static IReadOnlyList<string> PicturesShownFirst(string scene) => scene == SceneNames.Boot ? BootScene.Pictures : Array.Empty<string>();

    /// <summary>Reads the player's saved choices that the first drawn frame already shows: the language.</summary>
    public static void ReadSavedChoices() => Language.language = PlayerPrefs.GetInt(ClawKeys.Language, 1) == 1;

    /// <summary>
    /// Puts every static of the game back to its value at app start, so that one process can run many
    /// apps in turn (tests, tools): the claw game's run state (<see cref="ClawRun.ResetToAppStart"/>);
    /// the registered flags of the template and JSON registrations, so the next registration puts the
    /// real templates in again over any stand-in; the run-wide singletons of the app, its sounds, the
    /// puzzle, the leaderboards and the ads; the popup animation and sound names as declared; the
    /// save-problem notice; the achievements tabs; the puzzle's level override and number-text tables;
    /// the claw dialogs' back key; the texts' language (English) and their cache; the debug flags; and
    /// the app's and the lives' clocks, back to the machine's. It touches no saved setting and destroys no
    /// object, so call it between runs, not while an engine runs the game (its singletons would be made
    /// again); it leaves the platform's process-wide registries (templates, resolvers, scenes) as they are.
    /// </summary>
    public static void ResetStatics()
    {
        ClawRun.ResetToAppStart();

        MineTemplates.ResetStatics();
        ClawLayouts.ResetStatics();
        CreatureTemplates.ResetStatics();
        PowerUpTemplates.ResetStatics();
        ClawDialogTemplates.ResetStatics();
        AchievementsTemplates.ResetStatics();
        PuzzleJson.ResetStatics();

        BaseGame.MainController.ResetStatics();
        BaseGame.PopupController.ResetStatics();
        BaseGame.SoundManager.ResetStatics();
        GameDataManager.ResetStatics();
        SaveProblemNotice.ResetStatics();
        Plumtree.Game.UI.NumberTexts.ResetStatics();
        Plumtree.Core.SoundManager.ResetStatics();
        PuzzleMatchManager.ResetStatics();
        LivesSystem.ResetStatics();
        GameScene.ResetStatics();
        LeaderboardController.ResetStatics();
        LeaderboardService.ResetStatics();
        achievementsController.ResetStatics();
        TopController.ResetStatics();
        DailyGiftController.ResetStatics();
        AdsManager.ResetStatics();
        RewardedVideoManager.ResetStatics();
        RemoteSettingSaveGame.ResetStatics();
        BannerAds.ResetStatics();
        InterstitialAds.ResetStatics();
        RewardVideoNetworkA.ResetStatics();
        RewardVideoNetworkB.ResetStatics();

        ClawDialogs.ResetStatics();
        GameTexts.ResetStatics();
        MPHelper.ResetStatics();
        AppClock.Reset();
    }

    /// <summary>
    /// Work that may run off the frame's thread at start so that the first level does not pay for it:
    /// reading a layout, or the puzzle's configuration and levels, builds the JSON reader's accessors
    /// for their records on first use. The puzzle's comes first: its first read registers the
    /// puzzle's derived records, which starts the reader afresh.
    /// </summary>
    public static IReadOnlyList<Action> WarmUps { get; } = new Action[] { PuzzleMatchManager.Rehearse, ClawLayouts.Rehearse };

    /// <summary>
    /// Creates the objects that live for the whole run and must be up before any screen asks for them:
    /// the remote settings (so the first delivery of the remote configuration is not missed) and the
    /// ads manager with its network wrappers.
    /// </summary>
    public static void CreateRunObjects()
    {
        RemoteSettingSaveGame.GetInstance();
        _ = AdsManager.Instance;
        SaveProblemNotice.EnsureExists();
    }

    /// <summary>True for a number the puzzle has a level file for: 1–250, 800–823 and 1000.</summary>
    public static bool IsPuzzleLevel(int n) =>
        (n >= 1 && n <= PuzzleKeys.LastLevel) || isChallenge(n) || n == PuzzleKeys.DailyLevel;

    /// <summary>The scene that plays puzzle level <paramref name="n"/>: the daily puzzle's, or the game scene.</summary>
    public static string PuzzleSceneFor(int n) => n == PuzzleKeys.DailyLevel ? PuzzleScenes.DailySceneName : PuzzleScenes.GameSceneName;

    /// <summary>Makes puzzle level <paramref name="n"/> the one the game scene loads, in challenge mode for a challenge.</summary>
    public static void PreparePuzzleRun(int n)
    {
        PuzzleMatchManager.EnsureExists().lastSelectedLevel = n;
        BaseGame.MainController.GetInstance().isChallenge = isChallenge(n);
    }

    static bool isChallenge(int n) => n > PuzzleKeys.ChallengeBase && n <= PuzzleKeys.ChallengeBase + PuzzleKeys.ChallengeCount;

    /// <summary>
    /// Prepares the claw run for the first scene: level <paramref name="level"/> through the target screen as
    /// if the level before had just been won, or, without a level, the saved run where it stands. When
    /// <paramref name="firstScene"/> is a level or its intro, which come after the target screen, the step
    /// that screen makes (the next level and its target) is made here, so that level N is the one played.
    /// </summary>
    public static void PrepareClawRun(int? level, string? firstScene = null)
    {
        prepare(level);
        if (firstScene is SceneNames.Levels or SceneNames.OpenGame) ClawRun.TargetScreenCreated();
    }

    static void prepare(int? level)
    {
        MenuController.getKimCuong = PlayerPrefs.GetInt(ClawKeys.Diamond, MenuController.StartDiamonds);
        if (level is not int n)
        {
            ClawRun.MenuStarts();
            return;
        }
        ItemManager.num = PlayerPrefs.GetInt(ClawKeys.NumBoom, 0);
        int won = Math.Clamp(n - 1, 0, ClawRules.MaxLevel - 1);
        Score.currentLevel = won;
        Score.score = Score.scoreNew = won == 0 ? 0 : won <= ClawRules.LastTabledLevel ? ClawRules.Targets[won] : PlayerPrefs.GetInt(ClawKeys.ScoreEndless, ClawRules.Targets[ClawRules.LastTabledLevel]);
        PlayerPrefs.SetInt(ClawKeys.Level, won);
        PlayerPrefs.SetInt(ClawKeys.Score, Score.score);
        PlayerPrefs.Save();
    }
}
