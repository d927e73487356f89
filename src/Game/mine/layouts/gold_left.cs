namespace ClawBlocks.Game;

/// <summary>Gold kept circling the left-hand dark wizard's ball (or the right one's when there is no left ball).</summary>
public sealed class gold_left : Behaviour
{
    /// <summary>How many circling golds the left-hand wizard still has (set by the wizard, lowered by each catch).</summary>
    public static int count;

    /// <summary>Back to app start: no gold counted on the left.</summary>
    public static void ResetStatics() => count = 0;

    /// <summary>Centre of the circle, world units: the ball's position when the gold starts.</summary>
    public Vector3 point;

    /// <summary>Set once the claw has taken this gold; it then stops circling.</summary>
    public bool isDrag;

    protected override void Start()
        => point = (GameObject.Find("lightningBallBaseLeft") ?? GameObject.Find("lightningBallBase"))?.transform.position ?? transform.position;

    protected override void Update()
    {
        if (TimeScript.paused || isDrag) return;
        transform.RotateAround(point, new Vector3(0, 0, -1), gold.Speed * Time.deltaTime);
    }
}
