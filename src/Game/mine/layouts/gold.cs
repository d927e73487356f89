namespace ClawBlocks.Game;

/// <summary>Gold kept circling the right-hand dark wizard's lightning ball.</summary>
public sealed class gold : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public const float Speed = 80f;

    /// <summary>How many such golds the wizard still has.</summary>
    public static int count;

    /// <summary>Centre of the circle.</summary>
    public Vector3 point;

    /// <summary>Set when the claw has taken it; it stops circling.</summary>
    public bool isDrag;

    protected override void Start() => point = GameObject.Find("lightningBallBase")?.transform.position ?? transform.position;

    protected override void Update()
    {
        if (TimeScript.paused || isDrag) return;
        transform.RotateAround(point, new Vector3(0, 0, -1), Speed * Time.deltaTime);
    }

    /// <summary>Back to app start: no gold counted on the right.</summary>
    public static void ResetStatics() => count = 0;
}
