using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Spawns the layout of the current level ("Levels/lv" + layout number).</summary>
public partial class ManagerLevels : Behaviour
{
    protected override void Awake()
    {
        int layout = ClawRules.LayoutNumber(Score.currentLevel);
        var template = Resources.TryLoad<Prefab>("Levels/lv" + layout);
        if (template != null) Instantiate(template);
        else
        {
            Debug.Log("layout Levels/lv" + layout + " not found; using the practice layout");
            PracticeLayout.Spawn();
        }
    }

    protected override void Start()
    {
        ClawAdverts.HideBanner();
        AnalyticsScreenLog.LogScreen("Level " + Score.currentLevel + " Screen");
    }
}
