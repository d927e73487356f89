
namespace ClawBlocks.Game;

/// <summary>A small fixed mine used when a level's layout file is missing or malformed.</summary>
public static class PracticeLayout
{
    /// <summary>Object name and position (world units).</summary>
    public static readonly (string name, float x, float y)[] Objects =
    {
        ("small-gold", -1.6f, 0.1f), ("small-gold", 1.4f, 0.2f), ("normal-gold", -0.5f, -0.5f), ("normal-gold", 2.3f, -0.9f),
        ("big-gold", 0.6f, -1.6f), ("big-gold", -2.6f, -1.5f), ("small-stone", 0.4f, -0.2f), ("big-stone", -1.3f, -1.2f),
        ("mystery-bag", 1.7f, -1.7f), ("pink-gem", -2.9f, -0.4f), ("bone", 2.9f, 0.0f), ("skull-dinosaurs", -0.2f, -2.05f),
    };

    /// <summary>Places the practice objects in the running scene.</summary>
    public static void Spawn()
    {
        foreach (var (name, x, y) in Objects) ClawObjects.Place(name, new Vector3(x, y, 0));
    }
}
