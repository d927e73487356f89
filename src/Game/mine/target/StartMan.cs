namespace ClawBlocks.Game;

/// <summary>
/// A self-contained miner for scenes outside a level: he drifts to his place, walks where the surface is
/// tapped, and swings his own claw "Hook_main" until the first drop tap (nothing brings it back).
/// </summary>
public sealed class StartMan : Behaviour
{
    /// <summary>Where the miner drifts to while above it.</summary>
    public static readonly Vector3 Home = new(1.5f, 1.94f, 0f);

    const float swing_speed = 45f, swing_limit = 0.5f, pivot_drop = 0.1f;

    public static bool isMove, isDragDown, isDragup;

    /// <summary>Back to app start: the walk-in miner standing still.</summary>
    public static void ResetStatics() => isMove = isDragDown = isDragup = false;

    /// <summary>Walk speed factor (set in the scene data).</summary>
    public int speed = 2;

    GameObject? claw;
    Vector3 drift;
    float target, walkDirection;
    bool turningLeft = true;

    protected override void Awake()
    {
        claw = GameObject.Find("Hook_main");
        var d = Home - transform.position;
        drift = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    protected override void Update()
    {
        var p = transform.position;
        if (p.Y >= Home.Y) transform.position = p + drift * Time.deltaTime;

        if (Input.GetMouseButtonDown(0))
        {
            var pointer = Input.pointerWorld;
            if (pointer.Y >= wagonController.SurfaceY && !isDragDown && !isDragup)
            {
                target = pointer.X;
                isMove = true;
            }
            else if (!isDragDown && !isDragup)
            {
                isDragDown = true;
                isMove = false;
                var a = GetComponentInChildren<SpriteAnimator>();
                a?.SetBool("isIdle", false);
                a?.SetBool("isDragGold", true);
            }
            walkDirection = Mathf.Sign(target - transform.position.X);
        }

        p = transform.position;
        if (isMove && MathF.Abs(target - p.X) > 0.1f)
            transform.position = Vector3.Lerp(p, p + new Vector3(walkDirection * speed, 0, 0), Time.deltaTime);
        else isMove = false;

        if (isDragDown || isDragup) return;
        claw ??= GameObject.Find("Hook_main");
        if (claw == null) return;
        var c = claw.transform;
        var pivot = transform.localPosition - new Vector3(0, pivot_drop, 0);
        c.RotateAround(pivot, turningLeft ? new Vector3(0, 0, -1) : new Vector3(0, 0, 1), swing_speed * Time.deltaTime);
        if (turningLeft)
        {
            if (c.rotation.Z <= -swing_limit) turningLeft = false;
        }
        else if (c.rotation.Z >= swing_limit && c.localRotation.W > 0f)
        {
            turningLeft = true;
        }
    }
}
