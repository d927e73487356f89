/*
 * Runs in two phases, told apart by moveLeft. Start sets the man walking left and the scenery
 * drifting right, and gathers the drifting bodies in layers. Update waits until the man reaches
 * stop_x, then halts him and the layers and lets this object's own body fall. Once down at
 * floor_y, that body rises slowly for wait_after seconds before the level scene is loaded.
 */
namespace ClawBlocks.Game;

/// <summary>
/// The walk-in before level 1: the miner walks in while the background drifts, then the controller's
/// lamp drops, bobs up and the level opens.
/// </summary>
public sealed class OpenGameController : Behaviour
{
    const float stop_x = 7.64f, floor_y = -1.71f, rise_speed = 0.1f, wait_after = 1f;

    /// <summary>The walking man.</summary>
    public GameObject? manWalk;

    /// <summary>The ground.</summary>
    public GameObject? dat;

    public float speed = 2f;
    public bool moveLeft = true;

    readonly List<Rigidbody2D> layers = new();
    Rigidbody2D? body;
    float timer;
    bool loading, landed;

    protected override void Awake()
    {
        var sounds = Resources.Load("prefabs/SoundsEffect");
        if (sounds != null) Instantiate(sounds);
        speed = 2f;
    }

    protected override void Start()
    {
        AnalyticsScreenLog.LogScreen("Trailer Screen");
        body = GetComponent<Rigidbody2D>();
        if (body != null) body.gravityScale = 0f;
        setVelocity(manWalk, new Vector2(-1, 0) * speed);
        drift("layer1", -0.7f);
        drift("layer2", -0.2f);
        drift("layer3", -0.4f);
        var ground = dat?.GetComponent<Rigidbody2D>();
        if (ground != null)
        {
            ground.velocity = new Vector2(-1, 0) * -0.6f;
            layers.Add(ground);
        }
    }

    protected override void Update()
    {
        if (moveLeft)
        {
            if (manWalk == null || manWalk.transform.position.X > stop_x) return;
            setVelocity(manWalk, Vector2.Zero);
            var a = manWalk.GetComponentInChildren<SpriteAnimator>();
            if (a != null) a.enabled = false;
            foreach (var l in layers) l.velocity = Vector2.Zero;
            moveLeft = false;
            speed = 5f;
            if (body != null)
            {
                body.gravityScale = 0.5f;
                // With no gravity until now the body may have gone to sleep, and a sleeping body
                // would not start to fall.
                body.WakeUp();
            }
            return;
        }
        if (body == null) return;
        if (!landed)
        {
            if (transform.position.Y > floor_y) return;
            landed = true;
            // With gravity off the upward speed holds: 0.1 units a second over the 1 second wait
            // lifts it about 0.1 units.
            body.gravityScale = 0f;
            body.velocity = new Vector2(0, rise_speed);
        }
        timer += Time.deltaTime;
        // The timer stays past the wait, so the flag keeps later frames from asking for the scene
        // again.
        if (timer >= wait_after && !loading)
        {
            loading = true;
            SceneManager.LoadScene(SceneNames.Levels);
        }
    }

    /// <summary>
    /// The base direction is left, so a negative factor moves a layer right: -0.7 gives an x
    /// velocity of 0.7. Tagged objects without a body are skipped.
    /// </summary>
    void drift(string tag, float factor)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(tag))
        {
            var b = go.GetComponent<Rigidbody2D>();
            if (b == null) continue;
            b.velocity = new Vector2(-1, 0) * factor;
            layers.Add(b);
        }
    }

    static void setVelocity(GameObject? go, Vector2 v)
    {
        var b = go?.GetComponent<Rigidbody2D>();
        if (b != null) b.velocity = v;
    }
}
