
namespace ClawBlocks.Game;

/// <summary>Where the claw run goes next.</summary>
public static class ClawScenes
{
    /// <summary>The scene the run goes to next; every scene of the claw run is part of the game.</summary>
    public static string Next(string scene) => scene;
}
