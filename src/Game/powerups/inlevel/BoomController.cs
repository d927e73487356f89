using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// The dynamite icon on the power-up row. Tapped while the claw reels a load in, the miner throws it:
/// after a wind-up the stick flies from his hand at the load and blows it up, so the claw comes back
/// empty and fast; each stick that explodes uses one of the stock. Its label shows the stock as "x3".
/// </summary>
public class BoomController : Behaviour
{
    /// <summary>Seconds of the miner's throwing swing before the stick leaves his hand.</summary>
    public const float WindUp = 0.7f;

    /// <summary>Flight speed of the stick, units per second.</summary>
    public const float StickSpeed = 10f;

    /// <summary>Where the stick leaves the miner's hand, relative to the miner.</summary>
    public static readonly Vector3 Hand = new(-0.129f, 0.1f, 0f);

    /// <summary>Style of the stock label.</summary>
    public GUIStyle font = new();

    /// <summary>The label's dark shadow, drawn a pixel down and right so it reads on the sky.</summary>
    GUIStyle shadow = new();

    /// <summary>Where the stock label is drawn, canvas pixels.</summary>
    static readonly Rect label_rect = new(530, 28, 100, 25);

    /// <summary>This icon has been thrown.</summary>
    public bool isClick;

    /// <summary>Not used.</summary>
    public GameObject? man;

    /// <summary>Unit flight direction of the stick.</summary>
    public Vector3 direction;

    /// <summary>A stick is on its way, or its blast is still showing.</summary>
    public static bool isNem;

    /// <summary>Back to app start: no dynamite thrown.</summary>
    public static void ResetStatics() => isNem = false;

    /// <summary>The stick has not yet been put in the miner's hand.</summary>
    public bool start;

    /// <summary>Seconds since the tap.</summary>
    public float delay;

    /// <summary>The icon's resting place, to go back to when a throw is cancelled.</summary>
    public Vector3 current;

    /// <summary>This stick has already exploded.</summary>
    public bool isbum;

    protected override void Awake()
    {
        font = ClawStyles.Text(21, new Color(1f, 0.92f, 0.45f), TextAnchor.LowerRight);
        shadow = ClawStyles.Text(21, new Color(0.35f, 0.12f, 0.03f), TextAnchor.LowerRight);
    }

    protected override void Start() => isClick = false;

    protected override void Update()
    {
        if (TimeScript.paused || !isClick || !isNem || isbum) return;
        if (!wagonController.isDragUp)
        {
            cancel();
            return;
        }
        delay += Time.deltaTime;
        if (delay > WindUp)
        {
            if (start)
            {
                var miner = wagonController.Instance;
                if (miner != null)
                {
                    transform.SetParent(miner.transform, false);
                    transform.localPosition = Hand;
                }
                start = false;
            }
            transform.position += direction * (StickSpeed * Time.deltaTime);
        }
        var load = Hook.Instance?.goldDraged;
        if (Alive(load) && transform.position.Y <= load!.transform.position.Y) explode();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isClick || !isNem || isbum) return;
        if (other.gameObject.name == "MagnetItemActive(Clone)") return;
        var load = Hook.Instance?.goldDraged;
        if (!Alive(load)) return;
        if (other.gameObject.name == load!.name) explode();
    }

    protected override void OnPointerDown()
    {
        if (TimeScript.paused || isNem || !wagonController.isDragUp) return;
        var load = Hook.Instance?.goldDraged;
        var miner = wagonController.Instance;
        if (!Alive(load) || miner == null) return;
        miner.animator?.Play("NemMin");
        isClick = true;
        isNem = true;
        start = true;
        isbum = false;
        delay = 0f;
        current = transform.position;
        var d = load!.transform.position - miner.transform.position;
        d.Z = 0f;
        direction = d.LengthSquared() > 0f ? Vector3.Normalize(d) : new Vector3(0, -1, 0);
    }

    int shownCount = -1;
    string shownText = "";

    /// <summary>"x" and the dynamite count, made again only when the count changes (the label is drawn every frame).</summary>
    string countText()
    {
        if (ItemManager.num != shownCount)
        {
            shownCount = ItemManager.num;
            shownText = "x" + shownCount.ToString(CultureInfo.InvariantCulture);
        }
        return shownText;
    }

    protected override void OnGUI()
    {
        if (ItemManager.num <= 0) return;
        string text = countText();
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 2; dy++)
                if (dx != 0 || dy != 0) GUI.Label(new Rect(label_rect.x + dx, label_rect.y + dy, label_rect.width, label_rect.height), text, shadow);
        GUI.Label(label_rect, text, font);
    }

    protected override void OnDestroy()
    {
        // A stick that was thrown and never reached its blast (the level ended) must not block the next level.
        if (isClick && !isbum) isNem = false;
    }

    /// <summary>The claw arrived before the stick: back to the row, no dynamite used.</summary>
    void cancel()
    {
        isClick = false;
        isNem = false;
        transform.SetParent(null, false);
        transform.position = current;
        delay = 0f;
    }

    void explode()
    {
        if (isbum) return;
        isbum = true;
        // Without a blast there is nothing whose end would clear the flag.
        if (bumScript.Spawn(transform.position) == null) isNem = false;
        wagonController.isDragDown = false;
        wagonController.isDragUp = true;
        wagonController.DelayDraged = false;
        Hook.clear();
        var claw = Hook.Instance;
        if (claw != null)
        {
            claw.setSprite(false);
            if (Alive(claw.goldDraged)) Destroy(claw.goldDraged);
            claw.goldDraged = null;
        }
        Hook.setIsTrigger(false);
        ItemManager.AddBombs(-1);
        if (ItemManager.num > 0) ItemManager.MakeBomb();
        Destroy(gameObject);
    }
}
