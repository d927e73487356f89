using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Gold kept circling the left-hand dark wizard's ball (or the right one's when there is no left ball).</summary>
public sealed class gold_left : Behaviour
{
    public static int count;

    public Vector3 point;

    public bool isDrag;

    protected override void Start()
        => point = (GameObject.Find("lightningBallBaseLeft") ?? GameObject.Find("lightningBallBase"))?.transform.position ?? transform.position;

    protected override void Update()
    {
        if (TimeScript.paused || isDrag) return;
        transform.RotateAround(point, new Vector3(0, 0, -1), gold.Speed * Time.deltaTime);
    }
}
