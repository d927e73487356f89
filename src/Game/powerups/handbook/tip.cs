namespace ClawBlocks.Game;

/// <summary>
/// A first-time tip explaining a creature the first time it is met: it grows from nothing, shows for
/// three seconds and fades out. A tip that paused the level keeps running while it is paused and ends
/// that pause; a tip that did not pause it leaves the pause alone (the pause board may be open).
/// </summary>
public class tip : Behaviour
{
    /// <summary>The saved keys of the five tips (each is also the tip's template name).</summary>
    public static readonly string[] Names =
    {
        ClawKeys.TipPhuThuy, ClawKeys.TipQuyAnTrom, ClawKeys.TipQuyNamCham, ClawKeys.TipThienThan, ClawKeys.TipTraiTim,
    };

    /// <summary>The tip's picture.</summary>
    public SpriteRenderer? ren;

    /// <summary>Alpha lost per second while fading.</summary>
    public float t = 0.7f;

    /// <summary>Seconds of full display.</summary>
    public float delay = 3f;

    /// <summary>Still growing.</summary>
    public bool isTipAnTrom;

    /// <summary>This tip paused the level, so its end lets the level run again.</summary>
    public bool pausedLevel;

    SpriteRenderer[] renderers = Array.Empty<SpriteRenderer>();

    protected override void Awake() => ren ??= GetComponentInChildren<SpriteRenderer>();

    protected override void Start()
    {
        t = 0.7f;
        isTipAnTrom = true;
        renderers = GetComponentsInChildren<SpriteRenderer>();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (isTipAnTrom)
        {
            var s = transform.localScale;
            s = new Vector3(s.X + dt, s.Y + dt, 1f);
            transform.localScale = s;
            if (s.X >= 1f) isTipAnTrom = false;
            return;
        }
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        float alpha = (ren?.color.a ?? 0f) - t * dt;
        // The whole tip fades as one: its picture and whatever is drawn on it.
        foreach (var r in renderers)
            if (Alive(r)) r.color = r.color.WithAlpha(MathF.Max(0f, alpha));
        if (alpha > 0f) return;
        Destroy(gameObject);
        if (pausedLevel) TimeScript.paused = false;
    }

    /// <summary>
    /// Shows the tip <paramref name="name"/> the first time only: when its saved key does not exist yet, the tip is
    /// spawned at <paramref name="at"/> (as a child of <paramref name="parent"/> when given), the key is saved as 1,
    /// and the level is paused when <paramref name="pause"/> is set (the tip ends the pause). Returns the tip, or
    /// null when it was shown before or has no template.
    /// </summary>
    public static GameObject? ShowOnce(string name, Vector3 at, Transform? parent = null, bool pause = false)
    {
        if (PlayerPrefs.HasKey(name)) return null;
        var template = Resources.Load(name);
        if (template == null) return null;
        var go = Instantiate(template, at, Quaternion.Identity, parent);
        if (go == null) return null;
        PlayerPrefs.SetInt(name, 1);
        PlayerPrefs.Save();
        if (pause)
        {
            TimeScript.paused = true;
            if (go.GetComponent<tip>() is tip shown) shown.pausedLevel = true;
        }
        return go;
    }

    /// <summary>Gives every direct child of a tip the golden shimmer at <paramref name="strength"/>.</summary>
    public static void GoldenShimmer(GameObject tipObject, float strength = 4f)
    {
        foreach (var child in tipObject.transform.Children) SpriteEffect.Golden(child.gameObject, strength);
    }

    /// <summary>Gives every direct child of a tip the rainbow shimmer.</summary>
    public static void RainbowShimmer(GameObject tipObject, float speed = 1f, float offset = 2.5f, int colours = 6)
    {
        foreach (var child in tipObject.transform.Children) SpriteEffect.Rainbow(child.gameObject, speed, offset, colours);
    }
}
