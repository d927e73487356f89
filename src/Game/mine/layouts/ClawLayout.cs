namespace ClawBlocks.Game;

/// <summary>A claw level layout as its data file "Levels/lv" + number holds it.</summary>
public sealed class ClawLayout
{
    /// <summary>The layout number, 1 to 60.</summary>
    public int layout;

    /// <summary>The objects, in the order they are placed.</summary>
    public List<ClawLayoutEntry> objects = new();
}
