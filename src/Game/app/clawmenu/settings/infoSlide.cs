namespace ClawBlocks.Game;

/// <summary>The info panel's rolling text: up by 1/500 unit a frame, back to the bottom once past the top. Lines outside the window are hidden.</summary>
public sealed class infoSlide : Behaviour
{
    public const float StepPerFrame = 1f / 500f, TopY = 2f;
    public static readonly Vector3 StartAt = new(0f, -1.7f, 0f);

    /// <summary>Local heights of the panel's text window: lines outside it are not drawn.</summary>
    public float windowBottom = -1.05f, windowTop = 0.75f;

    protected override void Update()
    {
        var p = transform.localPosition;
        p.Y += StepPerFrame;
        transform.localPosition = p.Y > TopY ? StartAt : p;
        foreach (var line in GetComponentsInChildren<TextMesh>())
        {
            float y = line.transform.localPosition.Y + transform.localPosition.Y;
            line.enabled = y >= windowBottom && y <= windowTop;
        }
    }
}
