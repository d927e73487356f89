namespace ClawBlocks.Game;

/// <summary>
/// The Lonely Magnet icon on the power-up row. While the magnet devil holds the claw, a tap makes the
/// miner throw the magnet at the devil; the hit frees the claw, which comes up empty, and the magnet
/// flies back to the row, ready for the next devil. Speeds are units per second.
/// </summary>
public class MagnetController : Behaviour
{
    /// <summary>Seconds of the miner's throwing swing before the magnet leaves his hand.</summary>
    public const float WindUp = 0.7f;

    /// <summary>Seconds the magnet stays at the devil before it flies home.</summary>
    public const float ReturnDelay = 0.8f;

    public const float ThrowSpeed = 5f, ReturnSpeed = 4f;

    /// <summary>The returning magnet is home once it reaches this height or this x.</summary>
    public const float HomeY = 2.0f, HomeX = 1.9f;

    /// <summary>Seconds since the return was ordered.</summary>
    public float delayMoveBack;

    /// <summary>Unit flight direction.</summary>
    public Vector3 direction;

    /// <summary>A magnet is in flight toward the magnet devil.</summary>
    public static bool isNem;

    /// <summary>Back to app start: no magnet thrown.</summary>
    public static void ResetStatics() => isNem = false;

    /// <summary>The magnet is returning home.</summary>
    public bool moveBack;

    /// <summary>The flight has not yet been put in the miner's hand.</summary>
    public bool start;

    /// <summary>Seconds since the throw.</summary>
    public float delay;

    /// <summary>The home point on the icon row.</summary>
    public Vector3 t;

    protected override void Awake()
    {
        t = ItemManager.MagnetHome();
        isNem = false;
        moveBack = false;
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        if (isNem) fly();
        else goHome();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isNem) return;
        var devil = Hook.quync;
        if (!Alive(devil) || other.gameObject != devil) return;
        wagonController.isDragDown = false;
        wagonController.isDragUp = true;
        wagonController.DelayDraged = false;
        Hook.clear();
        Hook.Instance?.setSprite(false);
        transform.position = devil!.transform.position;
        direction = unitToward(transform.position, t);
        delayMoveBack = 0f;
        moveBack = true;
        isNem = false;
    }

    protected override void OnPointerDown()
    {
        if (isNem || !Hook.isQuyNC || TimeScript.paused) return;
        var miner = wagonController.Instance;
        var devil = Hook.quync;
        if (miner == null || !Alive(devil)) return;
        miner.animator?.Play("NemNC");
        isNem = true;
        start = true;
        delay = 0f;
        direction = unitToward(miner.transform.position, devil!.transform.position);
    }

    void fly()
    {
        delay += Time.deltaTime;
        if (delay > WindUp)
        {
            if (start)
            {
                var miner = wagonController.Instance;
                if (miner != null)
                {
                    transform.SetParent(miner.transform, false);
                    transform.localPosition = BoomController.Hand;
                }
                start = false;
            }
            transform.position += direction * (ThrowSpeed * Time.deltaTime);
        }
        if (wagonController.isDragUp)
        {
            // The devil let go by itself before the magnet arrived: turn back at once.
            isNem = false;
            direction = unitToward(transform.position, t);
            moveBack = true;
            delayMoveBack = ReturnDelay;
        }
    }

    void goHome()
    {
        delayMoveBack += Time.deltaTime;
        if (delayMoveBack <= ReturnDelay || !moveBack) return;
        transform.SetParent(null, true);
        SoundsEffect.Instance?.MakeQNCSound(false);
        var devil = Hook.quync;
        if (Alive(devil))
        {
            var c = devil!.GetComponent<Collider2D>();
            if (c != null) c.isTrigger = false;
            var q = devil.GetComponent<QuyNamCham>();
            if (q != null) q.move = true;
        }
        Hook.isQuyNC = false;
        wagonController.Instance?.setDelayQNC(-1f);
        transform.position += direction * (ReturnSpeed * Time.deltaTime);
        var p = transform.position;
        if (p.Y >= HomeY || p.X >= HomeX)
        {
            var icon = Resources.Load("items/MagnetItemActive");
            if (icon != null) Instantiate(icon, t, Quaternion.Identity);
            Destroy(gameObject);
        }
    }

    static Vector3 unitToward(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Z = 0f;
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }
}
