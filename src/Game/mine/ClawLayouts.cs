using System.Globalization;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Json;

namespace ClawBlocks.Game;

/// <summary>
/// Turns the layout files assets/Levels/lvN.json into the templates "Levels/lv" + N (N = 1 to 60). A layout
/// names each object's template; an object whose template is not built (yet) is skipped with a log line,
/// so a layout may already hold creatures that arrive later. A missing or malformed file is logged as an
/// error and yields no template, which makes the level fall back to the practice layout.
/// </summary>
public static class ClawLayouts
{
    /// <summary>The asset path of a layout without its number.</summary>
    public const string PathPrefix = "Levels/lv";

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
        try
        {
            return GameJson.Deserialize<ClawLayout>(text.text, "assets/" + path + ".json");
        }
        catch (GameJsonException e)
        {
            Debug.LogError("layout " + path + ": " + e.Message);
            return null;
        }
    }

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
}
