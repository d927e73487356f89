using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The scenes of the app by name, and where the entries go while a scene is not in the game yet.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string HomeScene = "HomeScene";
    public const string Menu = "Menu";
    public const string Target = "Target";
    public const string DailyPuzzleScene = "DailyPuzzleScene";
    public const string ChallengeScene = "ChallengeScene";
    public const string LevelSelect = "LevelSelect";
    public const string GameScene = "GameScene";

    /// <summary>
    /// Opens the claw game: its menu; while the game has no menu, the run as its play button would
    /// go on — the shop of a run that can be continued, else the target screen of a new run's or
    /// the saved run's next level.
    /// </summary>
    public static void OpenClawGame()
    {
        if (Exists(Menu))
        {
            SceneManager.LoadScene(Menu);
            return;
        }
        bool resume = PlayerPrefs.GetInt(ClawKeys.Resume, 0) != 0;
        if (Score.currentLevel > 0 && resume && Exists(Shop))
        {
            SceneManager.LoadScene(Shop);
            return;
        }
        if (!resume) ClawRun.NewRun();
        SceneManager.LoadScene(Target);
    }

    public const string Shop = "Shop";

    /// <summary>True when the scene is part of the game.</summary>
    public static bool Exists(string name) => Engine.Current.Scenes.Exists(name);
}
