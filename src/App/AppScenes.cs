using ClawBlocks.App.Demo;
using ClawBlocks.Platform;

namespace ClawBlocks.App;

/// <summary>The scenes the app can open, in build order: the first one is where the app starts.</summary>
public static class AppScenes
{
    /// <summary>Registers every scene and returns the name of the first.</summary>
    public static string Register(SceneManager scenes)
    {
        // The game's scenes come first once they exist (its boot scene opens the app); until then the
        // engine demo is the first scene.
        EngineDemoScene.Register(scenes);
        return EngineDemoScene.Name;
    }
}
