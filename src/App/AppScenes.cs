using ClawBlocks.App.Demo;
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.App;

/// <summary>The scenes the app can open: the game's, then the engine demo (the window tests open it by name).</summary>
public static class AppScenes
{
    /// <summary>Registers every scene and returns the name of the one the app opens first.</summary>
    public static string Register(SceneManager scenes)
    {
        string first = GameSetup.RegisterScenes(scenes);
        EngineDemoScene.Register(scenes);
        SpriteBenchScene.Register(scenes);
        return first;
    }
}
