namespace ClawBlocks.Game;

/// <summary>
/// Spawns the layout of the current level ("Levels/lv" + layout number) when the level is created, and the
/// angel when it starts: her introduction on level 5, the angel herself on every level from 6 on.
/// </summary>
public partial class ManagerLevels : Behaviour
{
    /// <summary>The angel's introduction, spawned on level 5.</summary>
    public const string AngelIntroTemplate = "angelItemZoom";

    /// <summary>Where the angel's introduction is spawned, world units (just above the surface).</summary>
    public static readonly Vector3 AngelIntroAt = new(0f, 1.5f, 0f);

    /// <summary>The angel, spawned on every level from 6 on.</summary>
    public const string AngelTemplate = "thienthan";

    /// <summary>Where the angel is spawned, world units: she floats above the surface, in front of the mine (z −1).</summary>
    public static readonly Vector3 AngelAt = new(0f, 2f, -1f);

    /// <summary>The first level with the angel's introduction; later levels have the angel herself.</summary>
    public const int AngelIntroLevel = 5;

    /// <summary>The layout spawned for this level (null when the practice layout stood in).</summary>
    public GameObject? layout;

    protected override void Awake()
    {
        int number = ClawRules.LayoutNumber(Score.currentLevel);
        string path = ClawLayouts.PathOf(number);
        var template = Resources.TryLoad<Prefab>(path);
        if (template != null)
        {
            layout = Instantiate(template);
            return;
        }
        Debug.LogError("level " + Score.currentLevel + ": layout " + path + " is not available; the practice layout is used");
        PracticeLayout.Spawn();
    }

    protected override void Start()
    {
        ClawAdverts.HideBanner();
        AnalyticsScreenLog.LogScreen("Level " + Score.currentLevel + " Screen");
        PlaceAngel(Score.currentLevel);
    }

    /// <summary>The angel's template for a level and where it goes; null before level 5.</summary>
    public static (string template, Vector3 at)? AngelFor(int level)
        => level == AngelIntroLevel ? (AngelIntroTemplate, AngelIntroAt)
            : level > AngelIntroLevel ? (AngelTemplate, AngelAt)
            : null;

    /// <summary>Spawns the angel of a level when her template exists; returns the object, or null.</summary>
    public static GameObject? PlaceAngel(int level)
        => AngelFor(level) is var (template, at) ? SpawnAngel(template, at, template == AngelTemplate ? AngelTemplate : null) : null;

    /// <summary>Spawns an angel template at a point (named, when a name is given), or logs that it is not built yet.</summary>
    public static GameObject? SpawnAngel(string template, Vector3 at, string? name)
    {
        var prefab = Resources.TryLoad<Prefab>(template);
        if (prefab == null)
        {
            Debug.Log("level " + Score.currentLevel + ": angel template " + template + " is not built; no angel");
            return null;
        }
        var angel = Instantiate(prefab, at, Quaternion.Identity);
        if (angel != null && name != null) angel.name = name;
        return angel;
    }
}
