using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The scenes of the app by name.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string HomeScene = "HomeScene";
    public const string Menu = "Menu";
    public const string DailyPuzzleScene = "DailyPuzzleScene";
    public const string ChallengeScene = "ChallengeScene";
    public const string LevelSelect = "LevelSelect";
    public const string GameScene = "GameScene";

    /// <summary>Opens the claw game at its menu.</summary>
    public static void OpenClawGame() => SceneManager.LoadScene(Menu);
}
