namespace ClawBlocks.Game;

/// <summary>The scenes of the app by name: every scene is registered and loaded through these.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string HomeScene = "HomeScene";

    /// <summary>The claw game: its menu, the chapter picture, the target screen, the walk-in before level 1, the mine, the shop and the handbook on its own.</summary>
    public const string Menu = "Menu";
    public const string Chap = "Chap";
    public const string Target = "Target";
    public const string OpenGame = "openGame";
    public const string Levels = "Levels";
    public const string Shop = "Shop";
    public const string Handbook = "Handbook";

    /// <summary>The puzzle: the two level lists and the game scene, alone or in daily-puzzle mode.</summary>
    public const string LevelSelect = "LevelSelect";
    public const string ChallengeScene = "ChallengeScene";
    public const string GameScene = "GameScene";
    public const string DailyPuzzleScene = "DailyPuzzleScene";

    /// <summary>Opens the claw game at its menu.</summary>
    public static void OpenClawGame() => SceneManager.LoadScene(Menu);
}
