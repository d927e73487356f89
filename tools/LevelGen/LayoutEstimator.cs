using ClawBlocks.Game;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Plays a layout on paper with the bot's judgement: the swing, drops and reels are timed by the game's
/// speeds, payouts and combos by its tables, a bag counts what it brings on average (see
/// <see cref="LayoutCatalog.ExpectedMoney"/>), a cleared mine the average end-of-mine bonus. The designer uses it
/// to fill a layout until it is worth what the level asks, before the real bot plays it.
/// </summary>
public static class LayoutEstimator
{
    /// <summary>The end-of-mine bonus on average (500 to 1200).</summary>
    const int mine_bonus = 850;

    /// <summary>Writes each paper drop to the error output.</summary>
    public static bool Trace;

    /// <summary>Money a layout is expected to bring in one level's time.</summary>
    public static int Estimate(ClawLayout layout, int number)
    {
        var planner = new ClawPlanner(ClawGeometry.Pivot(number));
        var things = new List<PlanThing>();
        var balls = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var e in layout.objects)
            if (e.ObjectName is LayoutTemplates.BallRight or LayoutTemplates.BallLeft) balls[e.ObjectName] = new Vector2(e.x, e.y);
        int id = 0;
        foreach (var e in layout.objects)
        {
            string name = e.ObjectName;
            // Only what the game builds today counts; creatures are left out until they exist.
            if (!LayoutCatalog.RequiredTags.ContainsKey(name) && name != LayoutCatalog.Rock) continue;
            if (LayoutCatalog.IsOther(name)) continue;
            Vector2? centre = e.orbit == LayoutOrbit.None ? null
                : balls.GetValueOrDefault(e.orbit == LayoutOrbit.Left && balls.ContainsKey(LayoutTemplates.BallLeft) ? LayoutTemplates.BallLeft : LayoutTemplates.BallRight);
            things.Add(new PlanThing(id++, name, new Vector2(e.x, e.y), LayoutCatalog.RadiusOf(name)!.Value * (e.scale ?? 1f), LayoutCatalog.ExpectedMoney(name), centre));
        }

        float clock = 0f, angle = 0f;
        int direction = -1, combo = 0, money = 0;
        while (things.Count > 0)
        {
            float left = TimeScript.LevelSeconds - clock;
            float speed = wagonController.SwingSpeedFor((int)MathF.Ceiling(left));
            var drop = planner.Best(advanced(things, clock), angle, direction, speed, combo, left, false, speed / 60f);
            if (drop is not ClawPlanner.Drop d) break;
            (_, direction) = ClawPlanner.WaitFor(angle, direction, d.angle, speed);
            angle = d.angle;
            clock += d.seconds;
            int index = things.FindIndex(t => t.id == d.thingId);
            var thing = things[index];
            things.RemoveAt(index);
            if (Trace) Console.Error.WriteLine($"  {clock,6:0.0}s {thing.name,-14} at {d.angle,6:0.0}° wait {d.wait:0.0} travel {d.travel:0.00} combo {combo}");
            if (thing.name == LayoutCatalog.Rock)
            {
                things.Add(new PlanThing(id++, "gem2", thing.At(clock), LayoutCatalog.RadiusOf("gem2")!.Value, Hook.RockGemPay));
                continue;
            }
            money += thing.money;
            if (ClawPlanner.IsGood(thing.name))
            {
                combo++;
                if (combo >= 3) money += combo * 100 - 200;
            }
            else if (thing.name != "mystery-bag") combo = 0;
        }
        if (things.Count == 0) money += mine_bonus;
        return money;
    }

    /// <summary>The things where they stand <paramref name="clock"/> seconds into the level.</summary>
    static List<PlanThing> advanced(List<PlanThing> things, float clock)
        => things.Select(t => t with { at = t.At(clock) }).ToList();
}
