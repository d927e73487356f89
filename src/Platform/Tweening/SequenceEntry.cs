namespace ClawBlocks.Platform;

/// <summary>A tween or a callback placed at a time in a sequence.</summary>
internal sealed class SequenceEntry
{
    /// <summary>Seconds from the start of the sequence (the tween's own delay included).</summary>
    public double at;
    public Tweener? tween;
    public int serial;
    public Action? callback;

    /// <summary>The callback ran, or the tween reached its end, in this forward pass of the sequence.</summary>
    public bool done;

    public Tweener? live => tween != null && tween.serial == serial && !tween.dead ? tween : null;
}
