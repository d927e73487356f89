namespace ClawBlocks.Platform.UI;

/// <summary>The pointer as the UI reports it to widgets; canvas pixels, y down. One instance is reused.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Real seconds since the press began.</summary>
    public float pressDuration { get; internal set; }

    /// <summary>True once the pointer moved far enough from the press to count as a drag.</summary>
    public bool dragging { get; internal set; }

    /// <summary>The object the raycast hit under the pointer (null over nothing).</summary>
    public GameObject? hit { get; internal set; }
}
