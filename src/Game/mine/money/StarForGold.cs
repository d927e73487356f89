namespace ClawBlocks.Game;

/// <summary>A gold object's value and its occasional sparkles (reused copies: play spawns them all level long).</summary>
public sealed class StarForGold : Behaviour
{
    /// <summary>The gold's value in money.</summary>
    public int money;

    /// <summary>Seconds to the next sparkle.</summary>
    public float delay;

    /// <summary>Sparkle templates "prefabs/star1" and "prefabs/star2".</summary>
    public Prefab? star1, star2;

    /// <summary>Where the next sparkle goes.</summary>
    public Vector3 position;

    /// <summary>The value a gold of this name is worth (other names keep theirs).</summary>
    public static int? ValueFor(string name) => name switch
    {
        "big-gold" => 500,
        "small-gold" or "small-gold_DW" => 100,
        "normal-gold" => 250,
        _ => null,
    };

    protected override void Awake()
    {
        if (ValueFor(name) is int v) money = v;
        star1 ??= Resources.Load("prefabs/star1");
        star2 ??= Resources.Load("prefabs/star2");
        delay = Rand.Range(3, 4);
        // A spinning sparkle stays for the gold's life, a growing one goes back to the pool: about
        // one in two of a level's sparkles stays, so enough are made ahead, over the next frames,
        // up to what the richest level uses.
        int ahead = Pool.Waiting(star2!) + Pool.Queued(star2!);
        if (ahead < star2_most_ahead) Pool.Prewarm(star2, Math.Min(star2_made_ahead, star2_most_ahead - ahead));
        transform.ReserveChildren(transform.childCount + star2_made_ahead + 2);
        if (Pool.Waiting(star1!) == 0) Pool.Prewarm(star1, 1);
    }

    /// <summary>Spinning sparkles made ahead per gold: a gold sparkles about ten times in a long level.</summary>
    const int star2_made_ahead = 6;

    /// <summary>Spinning sparkles waiting or to be made, at most: a level has up to about 25 golds.</summary>
    const int star2_most_ahead = 150;

    protected override void Update()
    {
        if (TimeScript.paused) return;
        delay -= Time.deltaTime;
        if (delay > 0f) return;
        delay = Rand.Range(6, 9);
        sparkle();
    }

    public int getMoney() => money;

    public void setMoney(int t) => money = t;

    void sparkle()
    {
        var offset = name switch
        {
            "normal-gold" => new Vector3(-0.03f, 0.235f, 0f),
            "big-gold" => new Vector3(-0.03f, 0.31f, 0f),
            "small-gold" => new Vector3(-0.01f, 0.08f, 0f),
            _ => Vector3.Zero,
        };
        position = transform.position + offset;
        var template = Rand.Range(0, 1) == 0 ? star1 : star2;
        Pool.Spawn(template, position, Rotation.Euler(0, 0, Rand.Range(0, 90)), transform);
    }
}
