using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.PowerUps;

/// <summary>A claw level entered with power-ups granted as the shop would, with helpers to catch and tap icons.</summary>
public sealed class PowerUpLevel
{
    public readonly ClawLevelHarness H = new();

    /// <summary>Grants the listed kinds ("stone,clock"; empty for none) as purchases, then opens the mine of <paramref name="level"/>.</summary>
    public PowerUpLevel Open(string items, int level = 1)
    {
        foreach (var k in PowerUpKinds.ParseList(items)) PowerUpKinds.Grant(k, video: false);
        H.OpenLevel(level);
        return this;
    }

    /// <summary>
    /// Leaves only these objects in the mine, plus a stone out of the claw's reach so that a catch does not
    /// end the mine (and bring its bonus), and runs past the start delay.
    /// </summary>
    public PowerUpLevel With(params (string name, float x, float y)[] objects)
    {
        H.ReplaceLayout(objects.Append(("small-stone", 3.6f, -2.2f)).ToArray());
        H.SkipStartDelay();
        return this;
    }

    /// <summary>Drops the claw at (x, y) and waits until it carries something up.</summary>
    public void Catch(float x, float y)
    {
        Assert.True(H.AimAndDrop(x, y));
        Assert.True(H.Host.RunUntil(() => wagonController.isDragUp && EngineObject.Alive(H.Claw.goldDraged), 5f));
    }

    /// <summary>Taps the object at its place on the canvas.</summary>
    public void TapOn(GameObject go)
    {
        var canvas = Camera.main!.WorldToScreenPoint(go.transform.position);
        H.Host.Tap(canvas.X, canvas.Y);
    }

    public static GameObject[] Named(string name) => EngineObject.FindObjectsOfType<Transform>().Select(t => t.gameObject).Where(g => g.name == name && !g.IsDestroyPending).ToArray();

    /// <summary>A seed whose first draw from 4 to 6 is <paramref name="outcome"/>, so the next mystery bag opens to it.</summary>
    public static int SeedForBag(int outcome)
    {
        for (int s = 0; ; s++)
        {
            Rand.Seed(s);
            if (Rand.Range(4, 6) == outcome) return s;
        }
    }
}
