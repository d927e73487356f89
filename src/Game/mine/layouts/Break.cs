namespace ClawBlocks.Game;

/// <summary>
/// A breakable rock: the claw that enters it breaks it and comes back empty, and a gem worth 800 is left
/// where the rock stood, to be caught on a later drop. The rock's circle is pass-through, so it notices
/// the claw by trigger whether the claw is solid or not.
/// </summary>
public sealed class Break : Behaviour
{
    /// <summary>Animator states: the shattering, and the dust it ends on.</summary>
    public const string BreakState = "break", DustState = "breakIdle";

    /// <summary>Seconds the broken rock stays at least.</summary>
    public const float RemoveDelay = 0.2f;

    /// <summary>The gems a rock may hold, each as likely, by template and name.</summary>
    public static readonly (string template, string name)[] Gems = { ("prefabs/gem2", "gem2"), ("prefabs/gem_love", "gem_love") };

    /// <summary>The rock's animator.</summary>
    public SpriteAnimator? animation;

    /// <summary>Seconds left before a broken rock may go.</summary>
    public float delay;

    /// <summary>The rock has been broken.</summary>
    public bool isBreak;

    protected override void Awake() => animation ??= GetComponent<SpriteAnimator>();

    protected override void Start() => isBreak = false;

    protected override void Update()
    {
        if (!isBreak) return;
        delay -= Time.deltaTime;
        if (delay > 0f) return;
        if (animation == null || animation.GetCurrentAnimatorStateInfo(0).IsName(DustState)) Destroy(gameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only the dropped claw breaks it; the swinging claw passing through a shallow rock does not.
        if (isBreak || other.gameObject.name != "hook" || !wagonController.isDragDown) return;
        SoundsEffect.Instance?.MakeGapHuSound();
        animation?.Play(BreakState);
        wagonController.isDragUp = true;
        wagonController.isDragDown = false;
        Hook.setIsTrigger(true);
        isBreak = true;
        delay = RemoveDelay;
        releaseGem();
    }

    void releaseGem()
    {
        var (template, name) = Gems[Rand.Range(0, Gems.Length - 1)];
        var gem = Instantiate(Resources.Load(template), transform.position, Quaternion.Identity);
        if (gem == null) return;
        gem.name = name;
        // The gem is a new catchable lying in the mine: without this the count would reach 0 (and end
        // the level with its bonus) while one object is still there.
        ControllerApplication.numberObject += 1;
    }
}
