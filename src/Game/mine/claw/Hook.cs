namespace ClawBlocks.Game;

/// <summary>
/// The claw: it catches the first thing it touches on the way down (recognised by object name), hangs it
/// underneath, and when back at its rest point hands the catch to the payout.
/// </summary>
public partial class Hook : Behaviour
{
    /// <summary>How one recognised name is caught; <c>carriedName</c> is the name it goes by while carried, where that differs.</summary>
    readonly record struct CatchRow(bool counts, bool rotated, string? glow, float offsetX, float offsetY,
        bool heavySound, Action? flag, int? state, int? checkDrag, string? carriedName = null);

    /// <summary>The catch table: one row per object name a level may hold.</summary>
    static readonly Dictionary<string, CatchRow> catchTable = new(StringComparer.Ordinal)
    {
        ["small-stone"] = new(true, false, null, 0f, 0.303f, true, () => isSmallStone = true, 2, 2),
        ["big-stone"] = new(true, true, null, -0.039f, 0.27f, true, () => isBigStone = true, 2, 2),
        ["small-gold"] = new(true, true, "small", 0f, 0.2f, false, () => is100 = true, 0, null),
        ["normal-gold"] = new(true, true, "normal", 0f, 0.29f, false, () => is250 = true, 0, null),
        ["big-gold"] = new(true, true, "big", 0f, 0.35f, false, () => is500 = true, 1, 2),
        ["small-gold_DW"] = new(true, true, "small", 0f, 0.2f, false, () => is100 = true, 0, null),
        ["gem2"] = new(true, true, "gem", 0f, 0.237f, false, () => isDiamond = true, 1, null),
        ["gem_love"] = new(true, true, "love", 0f, 0.224f, false, () => isDiamond = true, 1, null),
        ["pink-gem"] = new(true, true, "pink", 0.02f, 0.205f, false, () => isDiamond = true, 1, null),
        ["green-gem"] = new(true, true, "green", 0f, 0.192f, false, () => isDiamond = true, 1, null),
        ["mystery-bag"] = new(true, true, null, 0f, 0.2187f, false, () => isBag = true, null, null),
        ["bat_diamond"] = new(true, true, null, 0f, 0.153f, true, () => isDiamond = true, 1, null),
        ["bat"] = new(true, true, null, 0f, 0.153f, true, () => is2 = true, 0, null, carriedName: "bat(Clone)"),
        ["bone"] = new(true, true, null, 0f, 0.205f, true, () => is2 = true, 0, null),
        ["skull-dinosaurs"] = new(true, true, null, 0.073f, 0.354f, true, () => is2 = true, 0, null),
        ["QuyBeo"] = new(false, true, null, 0f, 0.205f, false, null, 0, null),
    };

    /// <summary>Names whose gold circles the right-hand wizard, and those circling either wizard.</summary>
    static readonly HashSet<string> rightWizardGold = new(StringComparer.Ordinal) { "small-gold_DW", "pink-gem", "green-gem" };

    /// <summary>Claw pictures: open (empty) and closed (holding).</summary>
    public Sprite? hookIdle, hookDraged;

    /// <summary>The object touched by the current drop; further contacts are ignored while it exists.</summary>
    public GameObject? goldTemp;

    /// <summary>The catch hanging under the claw; empty when the claw carries nothing.</summary>
    public GameObject? goldDraged;

    public Prefab? effectGoldBig, effectGoldNormal, effectGoldSmall, effectGoldGemLove, effectGoldGemGreen, effectGoldGemPink, effectGoldGem;

    /// <summary>Reaction word templates.</summary>
    public Prefab? bad, great, perfect, combo;

    /// <summary>The claw's own line, used as the super claw's aiming light.</summary>
    public LineRenderer? render;

    /// <summary>Money of the last catch.</summary>
    public int moneyAdded = 1;

    /// <summary>Money of the last mystery bag (100 to 600).</summary>
    public int moneyMysteryBag;

    /// <summary>The bat carried, if any.</summary>
    public Behaviour? bat;

    /// <summary>How far the aiming light reaches beyond the claw.</summary>
    const float light_length = 5f;

    protected override void Awake()
    {
        effectGoldBig = Resources.Load("prefabs/effectGoldBig");
        effectGoldNormal = Resources.Load("prefabs/effectGoldNormal");
        effectGoldSmall = Resources.Load("prefabs/effectGoldSmall");
        effectGoldGemLove = Resources.Load("prefabs/effectGoldGemLove");
        effectGoldGemGreen = Resources.Load("prefabs/effectGoldGemGreen");
        effectGoldGemPink = Resources.Load("prefabs/effectGoldGemPink");
        effectGoldGem = Resources.Load("prefabs/effectGoldGem");
        bad = Resources.Load("bad");
        great = Resources.Load("great");
        perfect = Resources.Load("perfect");
        combo = Resources.Load("combo");
        moneyMysteryBag = Rand.Range(100, 600);
        render ??= GetComponent<LineRenderer>();
        // Room for what hangs under the claw: a catch, or a magnet devil's hold.
        transform.ReserveChildren(8);
        Instance = this;
    }

    protected override void Start()
    {
        if (render != null)
        {
            var miner = minerPosition();
            render.positionCount = 2;
            render.SetPosition(0, miner);
            render.SetPosition(1, miner);
            render.sortingLayerName = "man";
            render.sortingOrder = 2;
        }
        isQuyNC = false;
        Instance = this;
        clear();
        // What a catch and its payout show for the first time is made now rather than in play.
        foreach (var once in new[] { effectGoldSmall, effectGoldNormal, effectGoldBig, effectGoldGem, effectGoldGemLove, effectGoldGemPink, effectGoldGemGreen, bad, great, perfect, combo })
            if (once != null && Pool.Waiting(once) + Pool.Queued(once) == 0) Pool.Prewarm(once, 1);
        CreateMoney.Prepare();
        prepareComboNumbers();
        bumScript.Prewarm();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (InstanceItem.SuperClawActive) ItemLight(openLight);
        if (TimeScript.paused || wagonController.isDragDown || wagonController.isDragUp || !Alive(goldDraged)) return;
        SoundsEffect.Instance?.MakeKeoNgoamSound(false);
        if (goldDraged!.name == "angelItem")
        {
            restartHook();
            return;
        }
        // The claw stays pass-through after the payout: only a drop makes it solid, so the swinging
        // claw cannot take a shallow object by itself.
        addScore();
        reaction();
        // The catch goes, its glow and sparkles back to their pools. A nugget a devil's shrinking made is
        // destroyed too, not pooled: the next shrink makes a fresh one, whose waking draws from the mine's
        // seeded sequence that the level bot's plays rest on.
        ClawObjects.ReleaseEffects(goldDraged!);
        Destroy(goldDraged);
        goldDraged = null;
        setSprite(false);
        clear();
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => touched(collision.gameObject);

    /// <summary>Sets the claw's contact mode: false solid (catches), true pass-through. A missing claw is ignored.</summary>
    public static void setIsTrigger(bool ok)
    {
        var h = Instance;
        if (h == null || !Alive(h)) return;
        var col = h.GetComponent<Collider2D>();
        if (col != null) col.isTrigger = ok;
    }

    /// <summary>Shows the closed claw when holding, the open one otherwise.</summary>
    public void setSprite(bool holding)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = holding ? hookDraged : hookIdle;
    }

    public GameObject? getQuyNC() => quync;

    /// <summary>Ends an angel catch: the heart is released toward the angel and the claw may drop again.</summary>
    public void restartHook()
    {
        if (Alive(goldDraged) && goldDraged!.name == "angelItem")
        {
            // The carried heart itself is let go where it hangs, as a fresh one would be.
            var heart = goldDraged;
            var t = heart.transform;
            var at = t.position;
            var turned = t.rotation;
            t.SetParent(null, false);
            t.position = at;
            t.rotation = turned;
            heart.name = HeartAngel.ReleasedName;
            var angel = GameObject.Find("thienthan");
            if (!CreatureHooks.ReleaseHeart(heart, angel)) Debug.Log("restartHook: the heart has no angel behaviour yet");
        }
        goldDraged = null;
        setSprite(false);
        wagonController.DelayDraged = false;
    }

    /// <summary>The super claw's aiming light: 5 units beyond the claw, away from the miner; off puts it back.</summary>
    public void ItemLight(bool on)
    {
        if (render == null) return;
        var miner = minerPosition();
        render.SetPosition(0, miner);
        if (on)
        {
            var d = transform.position - miner;
            d.Z = 0;
            var unit = d.LengthSquared() > 0f ? Vector3.Normalize(d) : new Vector3(0, -1, 0);
            render.SetPosition(1, transform.position + unit * light_length);
        }
        else render.SetPosition(1, miner);
    }

    void touched(GameObject other)
    {
        // A claw that was not dropped catches nothing.
        if (!wagonController.isDragDown) return;
        string n = other.name;
        if (n == "QuyAnTrom" || n == "gold_an_trom(Clone)") return;
        openLight = false;
        setIsTrigger(true);
        var otherCollider = other.GetComponent<Collider2D>();
        if (otherCollider != null) otherCollider.isTrigger = true;

        if (n == "boom" || n == "bat_bom")
        {
            bumScript.Spawn(other.transform.position);
            Destroy(other);
            turnBack();
            return;
        }
        if (n == "Dark_WizardLeft" || n == "Dark_Wizard")
        {
            turnBack();
            SoundsEffect.Instance?.MakeQuyXoayKeuSound();
            playOn(n, n == "Dark_WizardLeft" ? "DW_Angry_Left" : "DW_Angry");
            return;
        }
        if (n == "quy_nam_cham")
        {
            grabbedByMagnetDevil(other);
            return;
        }
        if (Alive(goldTemp)) return;
        goldTemp = other;
        setSprite(true);
        if (n == "angelItem")
        {
            catchAngel(other);
            return;
        }
        if (!catchTable.TryGetValue(n, out var row))
        {
            // Not a catch: the claw turns back empty and the object stays.
            goldTemp = null;
            setSprite(false);
            turnBack();
            return;
        }
        takeWizardGold(other, n);
        var copy = carry(other, n, row);
        if (row.counts) ControllerApplication.numberObject -= 1;
        if (row.heavySound) SoundsEffect.Instance?.MakeGapTrungDaSound();
        else if (row.flag != null) SoundsEffect.Instance?.MakeThaTrungVatSound();
        row.flag?.Invoke();
        if (row.state is int s) state = s;
        if (row.checkDrag is int c) checkDrag = c;
        if (n == "bat_diamond") Score.scoreNew += 2;
        if (n == "QuyBeo") CreatureHooks.RemoveFatDevilBehaviour(copy);
        commonEnd(copy, n);
    }

    /// <summary>
    /// Hangs the caught object itself under the claw, placed as a fresh one would be: at the claw, turned
    /// with it when its row says so, its glow under it. A devil eating it lets go; a gold waits for its
    /// next sparkle like a new one.
    /// </summary>
    GameObject carry(GameObject other, string n, CatchRow row)
    {
        QuyBeo.LetGo(other);
        var t = other.transform;
        t.SetParent(null, false);
        t.position = transform.position;
        t.rotation = row.rotated ? transform.rotation : Quaternion.Identity;
        if (row.carriedName != null) other.name = row.carriedName;
        var gold = other.GetComponent<StarForGold>();
        if (gold != null) gold.delay = Rand.Range(3, 4);
        var glow = glowFor(row.glow);
        if (glow != null) Pool.Spawn(glow, transform.position, transform.rotation, t);
        t.SetParent(transform, true);
        t.localPosition -= new Vector3(row.offsetX, row.offsetY, 0f);
        goldDraged = other;
        return other;
    }

    void commonEnd(GameObject carried, string n)
    {
        if (isQuyNC) return;
        if (n == "bat" || n == "bat_diamond") bat = CreatureHooks.StopBat(carried);
        turnBack();
        setIsTrigger(true);
    }

    /// <summary>The angel's heart is hung under the claw itself, with a burst where it was taken and a marker on it.</summary>
    void catchAngel(GameObject other)
    {
        var heart = other;
        heart.transform.SetParent(null, false);
        heart.transform.position = transform.position;
        heart.transform.rotation = transform.rotation;
        var at = new Vector3(heart.transform.position.X, heart.transform.position.Y, 10f);
        var burst = Resources.Load("Particles/holyExplosionBase");
        if (burst != null) Instantiate(burst, at, Quaternion.Identity);
        var marker = Resources.Load("Particles/pointOfInterestBase");
        if (marker != null) Instantiate(marker, at, Quaternion.Identity, heart.transform);
        is250 = true;
        heart.transform.SetParent(transform, true);
        heart.transform.localPosition -= new Vector3(0f, 0.205f, 0f);
        goldDraged = heart;
        state = 0;
        turnBack();
        wagonController.DelayDraged = true;
    }

    void grabbedByMagnetDevil(GameObject devil)
    {
        var magnet = devil.GetComponent<QuyNamCham>();
        if (magnet != null) magnet.move = false;
        SoundsEffect.Instance?.MakeQNCSound(true);
        devil.GetComponent<SpriteAnimator>()?.Play("QNC_Hut");
        var r = devil.transform.rotation;
        if (transform.position.X < devil.transform.position.X && MathF.Abs(r.Y) < 1e-4f) devil.transform.rotation = Rotation.Euler(0, 180, 0);
        else if (transform.position.X > devil.transform.position.X && MathF.Abs(MathF.Abs(r.Y) - 1f) < 1e-4f) devil.transform.rotation = Rotation.Euler(0, 0, 0);
        quync = devil;
        isQuyNC = true;
        transform.position = devil.transform.position;
        wagonController.Instance?.setDirAfterQNC();
    }

    void takeWizardGold(GameObject other, string n)
    {
        bool right = rightWizardGold.Contains(n);
        bool both = n == "small-gold_DW";
        var g = right ? other.GetComponent<gold>() : null;
        if (g != null)
        {
            g.isDrag = true;
            gold.count -= 1;
            SoundsEffect.Instance?.MakeQuyXoayKeuSound();
            playOn("Dark_Wizard", "DW_Angry");
        }
        var gl = both ? other.GetComponent<gold_left>() : null;
        if (gl != null)
        {
            gl.isDrag = true;
            gold_left.count -= 1;
            SoundsEffect.Instance?.MakeQuyXoayKeuSound();
            playOn("Dark_WizardLeft", "DW_Angry_Left");
        }
    }

    Prefab? glowFor(string? kind) => kind switch
    {
        "small" => effectGoldSmall,
        "normal" => effectGoldNormal,
        "big" => effectGoldBig,
        "gem" => effectGoldGem,
        "love" => effectGoldGemLove,
        "pink" => effectGoldGemPink,
        "green" => effectGoldGemGreen,
        _ => null,
    };

    static void turnBack()
    {
        wagonController.isDragDown = false;
        wagonController.isDragUp = true;
    }

    static void playOn(string objectName, string state)
        => GameObject.Find(objectName)?.GetComponentInChildren<SpriteAnimator>()?.Play(state);

    static Vector3 minerPosition() => wagonController.Instance?.transform.position ?? Vector3.Zero;
}
