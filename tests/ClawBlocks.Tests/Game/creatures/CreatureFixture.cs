using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.Creatures;

/// <summary>Helpers for creature tests: a level whose first-time tips were all seen, and creatures placed by template.</summary>
public static class CreatureFixture
{
    /// <summary>A headless claw level of <paramref name="level"/> with every creature tip already seen.</summary>
    public static ClawLevelHarness Level(int level)
    {
        var h = new ClawLevelHarness();
        h.SeenCreatureTips();
        h.OpenLevel(level);
        return h;
    }

    /// <summary>Spawns a template at a point under its own name.</summary>
    public static GameObject Spawn(string template, float x, float y)
    {
        var go = EngineObject.Instantiate(Resources.Load(template), new Vector3(x, y, 0f), Quaternion.Identity)!;
        go.name = template;
        return go;
    }

    /// <summary>Where a stone keeps an emptied mine open (a mine with nothing left to catch ends its level).</summary>
    public static readonly Vector3 KeeperAt = new(-3.6f, -2.2f, 0f);

    /// <summary>Removes every object of the layout (catchables, creatures, barrels), leaving one stone far in the corner.</summary>
    public static void EmptyMine(ClawLevelHarness h)
    {
        var layout = EngineObject.FindObjectOfType<ManagerLevels>()?.layout;
        if (layout != null) EngineObject.Destroy(layout);
        h.ReplaceLayout(("big-stone", KeeperAt.X, KeeperAt.Y));
    }

    public static void Recount() => ControllerApplication.numberObject = ControllerApplication.CountCatchables();

    public static int MoneyOf(GameObject? go) => go?.GetComponent<StarForGold>()?.money ?? -1;
}
