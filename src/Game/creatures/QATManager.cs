namespace ClawBlocks.Game;

/// <summary>
/// Sends the thief devils of a level: one from the left, or one from each side, at the level's start and
/// again whenever the last one is gone and 15 seconds have passed since the previous wave.
/// </summary>
public sealed class QATManager : Behaviour
{
    /// <summary>Levels with one thief from the left.</summary>
    public static readonly IReadOnlySet<int> OneThief = new HashSet<int> { 4, 5, 9, 14, 21, 27, 32, 37, 44 };

    /// <summary>Levels with a thief from each side.</summary>
    public static readonly IReadOnlySet<int> TwoThieves = new HashSet<int> { 40, 42, 45, 46, 50, 53, 55, 57, 58, 59, 60 };

    /// <summary>Seconds between waves at the least.</summary>
    public const float WaveEvery = 15f;

    public float delay;
    public Prefab? quyantrom;
    public bool isQuy;
    public bool is2Quy;
    public float y;

    /// <summary>Which sides send thieves on a level; above 60 both, when the level holds a heart.</summary>
    public static (bool left, bool right) ThievesFor(int level, bool heartInLevel)
    {
        if (OneThief.Contains(level)) return (true, false);
        if (TwoThieves.Contains(level)) return (true, true);
        if (level > 60 && heartInLevel) return (true, true);
        return (false, false);
    }

    protected override void Start()
    {
        int level = Score.currentLevel;
        (isQuy, is2Quy) = ThievesFor(level, level > 60 && GameObject.Find(HeartAngel.ObjectName) != null);
        quyantrom = Resources.TryLoad<Prefab>(QuyAnTrom.ObjectName);
        // A wave's thieves and their theft numbers come from the pool; the first wave makes them.
        if (is2Quy) Pool.Prewarm(MoneyPopup.Theft, 2);
        else if (isQuy) Pool.Prewarm(MoneyPopup.Theft, 1);
        Instance();
    }

    protected override void Update()
    {
        if (TimeScript.paused || (!isQuy && !is2Quy)) return;
        delay += Time.deltaTime;
        if (delay >= WaveEvery && !Alive(GameObject.Find(QuyAnTrom.ObjectName)))
        {
            Instance();
            delay = 0f;
        }
    }

    /// <summary>Sends this level's thieves: from the left flying right, and from the right flying left.</summary>
    public void Instance()
    {
        y = Score.currentLevel <= 30 ? 1.45f : 1.65f;
        if (quyantrom == null) return;
        if (isQuy) send(new Vector3(-4.3f, y, 0f), true);
        if (is2Quy) send(new Vector3(4.3f, y, 0f), false);
    }

    void send(Vector3 at, bool fromLeft)
    {
        var thief = Pool.Spawn(quyantrom, at, fromLeft ? CreatureMotion.Turned : CreatureMotion.Unturned);
        if (thief == null) return;
        thief.name = QuyAnTrom.ObjectName;
        var q = thief.GetComponent<QuyAnTrom>();
        if (q != null) q.moveRight = fromLeft;
    }
}
