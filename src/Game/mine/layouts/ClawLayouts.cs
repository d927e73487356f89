using System.Globalization;
using ClawBlocks.Platform.Json;

namespace ClawBlocks.Game;

/// <summary>
/// Turns the layout files assets/Levels/lvN.json into the templates "Levels/lv" + N (N = 1 to 60). A layout
/// names each object's template; an object whose template is not built (yet) is skipped with a log line,
/// so a layout may already hold creatures that arrive later. A file is read strictly: besides its JSON
/// shape, its number must be its own, it must hold something to catch, every template must be a catchable,
/// the rock or one of <see cref="LayoutTemplates.Creatures"/>, a name (if any) the template's own, every
/// position inside the mine with a finite turn and a positive scale, at most <see cref="MaxObjects"/> objects
/// and no two on one place. A missing or malformed file is one
/// logged error and yields no template, which makes the level fall back to the practice layout.
/// </summary>
public static class ClawLayouts
{
    /// <summary>The asset path of a layout without its number.</summary>
    public const string PathPrefix = "Levels/lv";

    /// <summary>The mine's walls and floor, world units: the camera's view below the surface.</summary>
    public const float MineLeft = -4f, MineRight = 4f, MineFloor = -2.4f;

    /// <summary>The highest an object may lie, world units: the surface the miner stands on.</summary>
    public const float MineTop = wagonController.SurfaceY;

    /// <summary>
    /// The most objects a layout may place. The busiest shipped layout has under 50; a mine of 8 × 4 units
    /// cannot show more than this side by side, and a file asking for thousands would stall the level.
    /// </summary>
    public const int MaxObjects = 120;

    /// <summary>Two objects whose centres are closer than this, world units, lie on one place: a stack, refused.</summary>
    public const float MinSpacing = 0.1f;

    static bool registered;

    /// <summary>Registers the layout resolver and the templates only layouts place (rock, lightning balls).</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        LayoutTemplates.Register();
        Resources.AddResolver(resolve);
    }

    /// <summary>The asset path of layout <paramref name="number"/>.</summary>
    public static string PathOf(int number) => PathPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a small layout of every kind of field and checks it, touching no asset, scene or log: the
    /// first real read then finds the JSON reader ready. Safe on any thread.
    /// </summary>
    public static void Rehearse()
    {
        const string sample = "{\"layout\":1,\"objects\":[{\"template\":\"mine/objects/small-gold\",\"name\":\"small-gold\",\"x\":0,\"y\":0,\"rotation\":10,\"scale\":1.5,\"orbit\":\"Right\"},"
            + "{\"template\":\"mine/objects/big-gold\",\"x\":1,\"y\":-1}]}";
        var layout = GameJson.Deserialize<ClawLayout>(sample, "warm-up");
        var problems = Check(layout, layout.layout);
        if (problems.Count > 0) throw new InvalidOperationException("the warm-up layout is refused: " + problems[0]);
    }

    /// <summary>Reads layout <paramref name="number"/>; null (with an error in the log) when it is missing or malformed.</summary>
    public static ClawLayout? Read(int number)
    {
        string path = PathOf(number);
        var text = Resources.TryLoad<TextAsset>(path);
        if (text == null)
        {
            Debug.LogError("layout " + path + ": assets/" + path + ".json not found");
            return null;
        }
        string file = "assets/" + path + ".json";
        ClawLayout layout;
        try
        {
            layout = GameJson.Deserialize<ClawLayout>(text.text, file);
        }
        catch (GameJsonException e)
        {
            Debug.LogError("layout " + path + ": " + e.Message);
            return null;
        }
        var problems = Check(layout, number);
        if (problems.Count == 0) return layout;
        string more = problems.Count > 1 ? " (and " + problems.Count.ToString(CultureInfo.InvariantCulture) + " more problems)" : "";
        Debug.LogError("layout " + path + ": " + file + ": " + problems[0] + more);
        return null;
    }

    /// <summary>
    /// What is wrong with the content of layout file <paramref name="number"/>, each a readable line with the
    /// JSON path of the field ("$.objects[2].x: ..."); empty when the layout may be placed.
    /// </summary>
    public static List<string> Check(ClawLayout layout, int number)
    {
        var problems = new List<string>();
        if (layout.layout != number)
            problems.Add("$.layout: the file of layout " + number.ToString(CultureInfo.InvariantCulture) + " says layout " + layout.layout.ToString(CultureInfo.InvariantCulture));
        if (layout.objects.Count == 0)
        {
            problems.Add("$.objects: the layout holds no objects");
            return problems;
        }
        if (layout.objects.Count > MaxObjects)
        {
            // Checking each of thousands of objects would only repeat this one fault.
            problems.Add("$.objects: the layout holds " + layout.objects.Count.ToString(CultureInfo.InvariantCulture) + " objects, more than a mine holds (at most " + MaxObjects.ToString(CultureInfo.InvariantCulture) + ")");
            return problems;
        }
        bool catchable = false;
        for (int i = 0; i < layout.objects.Count; i++)
        {
            var e = layout.objects[i];
            string at = "$.objects[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            string? own = LayoutTemplates.ObjectNameOf(e.template);
            if (own == null)
            {
                problems.Add(at + ".template: \"" + e.template + "\" is not a catchable, the rock or a creature a layout may place");
                continue;
            }
            if (e.template != LayoutTemplates.BreakRock && ClawObjects.Kinds.ContainsKey(own)) catchable = true;
            if (e.name != null && e.name != own)
                problems.Add(at + ".name: \"" + e.name + "\" is not the name " + e.template + " makes (\"" + own + "\"; leave the name out)");
            if (!float.IsFinite(e.x) || e.x < MineLeft || e.x > MineRight)
                problems.Add(at + ".x: " + show(e.x) + " is outside the mine (" + show(MineLeft) + " to " + show(MineRight) + ")");
            if (!float.IsFinite(e.y) || e.y < MineFloor || e.y > MineTop)
                problems.Add(at + ".y: " + show(e.y) + " is outside the mine (" + show(MineFloor) + " to " + show(MineTop) + ")");
            if (!float.IsFinite(e.rotation))
                problems.Add(at + ".rotation: " + show(e.rotation) + " is not a finite number of degrees");
            if (e.scale is float s && (!float.IsFinite(s) || s <= 0f))
                problems.Add(at + ".scale: " + show(s) + " is not a finite number above 0");
        }
        addStacks(layout.objects, problems);
        if (!catchable && problems.Count == 0) problems.Add("$.objects: the layout holds nothing to catch");
        return problems;
    }

    /// <summary>Names every object lying on the place of an earlier one (centres closer than <see cref="MinSpacing"/>).</summary>
    static void addStacks(List<ClawLayoutEntry> objects, List<string> problems)
    {
        for (int i = 1; i < objects.Count; i++)
        {
            var e = objects[i];
            if (!float.IsFinite(e.x) || !float.IsFinite(e.y)) continue;
            for (int j = 0; j < i; j++)
            {
                var other = objects[j];
                float dx = e.x - other.x, dy = e.y - other.y;
                if (dx * dx + dy * dy >= MinSpacing * MinSpacing) continue;
                problems.Add("$.objects[" + i.ToString(CultureInfo.InvariantCulture) + "]: lies on the place of $.objects[" + j.ToString(CultureInfo.InvariantCulture) + "] (" + show(e.x) + ", " + show(e.y) + "); objects may not be stacked");
                break;
            }
        }
    }

    static string show(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Places the objects of a layout as children of <paramref name="root"/>; returns how many were placed.</summary>
    public static int Place(ClawLayout layout, Transform root)
    {
        int placed = 0;
        foreach (var entry in layout.objects)
        {
            var template = Resources.TryLoad<Prefab>(entry.template);
            if (template == null)
            {
                Debug.Log("layout lv" + layout.layout + ": " + entry.ObjectName + " skipped, template " + entry.template + " is not built");
                continue;
            }
            var at = new Vector3(entry.x, entry.y, 0f);
            var go = spawn(entry, template, at, root);
            if (go == null) continue;
            if (entry.rotation != 0f) go.transform.rotation = Rotation.Euler(0, 0, entry.rotation);
            if (entry.scale is float s) go.transform.localScale = new Vector3(s, s, 1f);
            if (entry.orbit == LayoutOrbit.Right) go.AddComponent<gold>();
            else if (entry.orbit == LayoutOrbit.Left) go.AddComponent<gold_left>();
            placed++;
        }
        return placed;
    }

    /// <summary>
    /// Makes one object under its layout name. A catchable is made by name, as a gold's value comes from
    /// its name when it is created; any other template is spawned and then named.
    /// </summary>
    static GameObject? spawn(ClawLayoutEntry entry, Prefab template, Vector3 at, Transform root)
    {
        string name = entry.ObjectName;
        if (template.path == ClawObjects.TemplatePrefix + name && ClawObjects.Place(name, at) is GameObject made)
        {
            made.transform.SetParent(root, true);
            return made;
        }
        var go = EngineObject.Instantiate(template, at, Quaternion.Identity, root);
        if (go != null) go.name = name;
        return go;
    }

    static Prefab? resolve(string path)
    {
        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal)) return null;
        if (!int.TryParse(path.AsSpan(PathPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return null;
        if (number < 1 || number > ClawRules.LayoutCount) return null;
        var layout = Read(number);
        if (layout == null) return null;
        return new Prefab(path, () =>
        {
            var root = new GameObject("lv" + number.ToString(CultureInfo.InvariantCulture));
            Place(layout, root.transform);
            return root;
        });
    }

    /// <summary>Forgets that the templates were registered, so the next Register puts them in again (over any stand-in).</summary>
    public static void ResetStatics() => registered = false;
}
