namespace ClawBlocks.Game;

/// <summary>Draws the rope: from its anchor at the miner (the line's own object) to the object carrying this script.</summary>
public sealed class LineScript : Behaviour
{
    /// <summary>The rope's line, on the anchor object.</summary>
    public LineRenderer? line;

    protected override void Awake()
    {
        if (line == null) return;
        line.positionCount = 2;
        var anchor = line.transform.position;
        line.SetPosition(0, anchor);
        line.SetPosition(1, anchor);
        line.sortingLayerName = "man";
        line.sortingOrder = 2;
    }

    protected override void Update()
    {
        if (line == null) return;
        line.SetPosition(0, line.transform.position);
        line.SetPosition(1, transform.position);
    }
}
