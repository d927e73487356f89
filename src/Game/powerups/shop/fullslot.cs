namespace ClawBlocks.Game;

/// <summary>
/// A notice that fades away by itself: the shop's start notice "matgia" slowly (10 s), the cart-full
/// notice "fullslot" quickly (about 3.3 s), which also clears a start notice still on screen.
/// </summary>
public class fullslot : Behaviour
{
    /// <summary>Name a spawned start notice carries.</summary>
    public const string StartNotice = "matgia(Clone)";

    /// <summary>The notice's picture.</summary>
    public SpriteRenderer? ren;

    /// <summary>The notice's words, fading with it.</summary>
    public TextMesh? words;

    /// <summary>Alpha lost per second.</summary>
    public float t;

    protected override void Awake()
    {
        ren ??= GetComponentInChildren<SpriteRenderer>();
        words ??= GetComponentInChildren<TextMesh>();
        if (name == StartNotice)
        {
            t = 0.1f;
            return;
        }
        t = 0.3f;
        var start = GameObject.Find(StartNotice);
        if (start != null) Destroy(start);
    }

    protected override void Update()
    {
        if (ren == null)
        {
            Destroy(gameObject);
            return;
        }
        float a = ren.color.a - t * Time.deltaTime;
        ren.color = ren.color.WithAlpha(MathF.Max(0f, a));
        if (words != null) words.color = words.color.WithAlpha(MathF.Max(0f, a));
        if (a <= 0f) Destroy(gameObject);
    }
}
