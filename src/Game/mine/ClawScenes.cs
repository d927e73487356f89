using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Where the claw run goes next when a scene it names is not part of the game yet.</summary>
public static class ClawScenes
{
    /// <summary>The scene itself when it exists; the shop falls back to the next target screen.</summary>
    public static string Next(string scene)
    {
        var scenes = Engine.Current.Scenes;
        if (scenes.Exists(scene)) return scene;
        if (scene == "Shop" && scenes.Exists("Target"))
        {
            Debug.Log("the shop is not built yet; going on to the next target screen");
            ClawRun.LeaveShop();
            return "Target";
        }
        return scene;
    }
}
