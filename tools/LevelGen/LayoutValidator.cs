using System.Globalization;
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Checks a layout: every name known and made from its template, every object inside the mine and within
/// the claw's reach all along its path (circling gold included), and no two objects overlapping at any
/// moment. <see cref="CheckTags"/> builds the layout in the game and checks each object's category tag.
/// </summary>
public static class LayoutValidator
{
    /// <summary>Circling objects are checked at this step around their circle, degrees.</summary>
    const float orbit_step = 5f;

    /// <summary>Problems of one layout, each a readable line; empty when it is sound.</summary>
    public static List<string> Check(ClawLayout layout, int number)
    {
        var problems = new List<string>();
        string where = "lv" + number.ToString(CultureInfo.InvariantCulture);
        // What the game's loader itself refuses (template, name, number, positions, scale).
        problems.AddRange(ClawLayouts.Check(layout, number).Select(p => where + ": " + p));
        var balls = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var e in layout.objects)
            if (e.ObjectName is LayoutTemplates.BallRight or LayoutTemplates.BallLeft) balls[e.ObjectName] = new Vector2(e.x, e.y);

        var placed = new List<Placed>();
        for (int i = 0; i < layout.objects.Count; i++)
        {
            var e = layout.objects[i];
            string name = e.ObjectName;
            string label = $"{where}: #{i} {name} at ({F(e.x)}, {F(e.y)})";
            if (LayoutCatalog.RadiusOf(name) is not float radius)
            {
                problems.Add(label + ": no layout may hold this name");
                continue;
            }
            if (e.template != LayoutCatalog.TemplateOf(name)) problems.Add($"{label}: made from {e.template}, expected {LayoutCatalog.TemplateOf(name)}");
            radius *= e.scale ?? 1f;
            Vector2? centre = null;
            if (e.orbit != LayoutOrbit.None)
            {
                string ball = e.orbit == LayoutOrbit.Left && balls.ContainsKey(LayoutTemplates.BallLeft) ? LayoutTemplates.BallLeft : LayoutTemplates.BallRight;
                if (!balls.TryGetValue(ball, out var c))
                {
                    problems.Add(label + ": circles " + ball + ", which the layout does not hold");
                    continue;
                }
                centre = c;
            }
            var p = new Placed(i, name, new Vector2(e.x, e.y), radius, centre);
            foreach (var at in p.Path())
            {
                if (!ClawGeometry.InsideMine(number, at, radius)) { problems.Add($"{label}: outside the mine or in the claw's swing at ({F(at.X)}, {F(at.Y)})"); break; }
                if (!ClawGeometry.WithinReach(number, at)) { problems.Add($"{label}: out of the claw's reach at ({F(at.X)}, {F(at.Y)})"); break; }
            }
            placed.Add(p);
        }
        for (int a = 0; a < placed.Count; a++)
            for (int b = a + 1; b < placed.Count; b++)
                if (placed[a].Overlaps(placed[b]))
                    problems.Add($"{where}: #{placed[a].index} {placed[a].name} and #{placed[b].index} {placed[b].name} overlap");
        return problems;
    }

    /// <summary>
    /// Builds layout <paramref name="number"/> through the game's loader (in the running engine) and checks
    /// that each catchable carries its category tag and nothing else carries one; returns the problems.
    /// </summary>
    public static List<string> CheckTags(int number)
    {
        var problems = new List<string>();
        string where = "lv" + number.ToString(CultureInfo.InvariantCulture);
        var template = Resources.TryLoad<Prefab>(ClawLayouts.PathOf(number));
        if (template == null) return new List<string> { where + ": the game cannot load it" };
        var root = EngineObject.Instantiate(template)!;
        foreach (var child in root.transform.Children)
        {
            var go = child.gameObject;
            if (LayoutCatalog.RequiredTags.TryGetValue(go.name, out var tag))
            {
                if (go.tag != tag) problems.Add($"{where}: {go.name} carries the tag \"{go.tag}\", expected \"{tag}\"");
            }
            else if (ControllerApplication.CatchTags.Contains(go.tag))
            {
                problems.Add($"{where}: {go.name} carries the catch tag \"{go.tag}\"");
            }
        }
        EngineObject.Destroy(root);
        return problems;
    }

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>An object's footprint; circling ones turn about their ball.</summary>
    readonly record struct Placed(int index, string name, Vector2 at, float radius, Vector2? centre)
    {
        float orbitRadius => centre is Vector2 c ? Vector2.Distance(at, c) : 0f;

        public IEnumerable<Vector2> Path()
        {
            if (centre is not Vector2 c) { yield return at; yield break; }
            for (float deg = 0f; deg < 360f; deg += orbit_step) yield return turned(c, deg);
        }

        Vector2 turned(Vector2 c, float deg)
        {
            float r = deg * MathF.PI / 180f;
            var d = at - c;
            return c + new Vector2(d.X * MathF.Cos(r) + d.Y * MathF.Sin(r), -d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
        }

        public bool Overlaps(Placed other)
        {
            float gap = radius + other.radius;
            if (centre is null && other.centre is null) return Vector2.Distance(at, other.at) < gap;
            if (centre is Vector2 c && other.centre is null) return MathF.Abs(Vector2.Distance(other.at, c) - orbitRadius) < gap;
            if (centre is null) return other.Overlaps(this);
            // Both circle, at the same angular speed: their relative places repeat each turn.
            for (float deg = 0f; deg < 360f; deg += orbit_step)
                if (Vector2.Distance(turned(centre!.Value, deg), other.turned(other.centre!.Value, deg)) < gap) return true;
            return false;
        }
    }
}
