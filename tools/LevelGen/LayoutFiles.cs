using System.Globalization;
using System.Text;
using ClawBlocks.Game;
using ClawBlocks.Platform.Json;

namespace ClawBlocks.LevelGen;

/// <summary>The layout files under assets/Levels: one object a line, so a change reads well in a diff.</summary>
public static class LayoutFiles
{
    /// <summary>The file of layout <paramref name="number"/> under an assets folder.</summary>
    public static string PathOf(string assets, int number)
        => Path.Combine(assets, "Levels", "lv" + number.ToString(CultureInfo.InvariantCulture) + ".json");

    /// <summary>The text of a layout file.</summary>
    public static string Write(ClawLayout layout)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"layout\": ").Append(layout.layout.ToString(CultureInfo.InvariantCulture)).Append(",\n  \"objects\": [\n");
        for (int i = 0; i < layout.objects.Count; i++)
        {
            text.Append("    ").Append(GameJson.Serialize(layout.objects[i], indented: false));
            text.Append(i + 1 < layout.objects.Count ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>Reads a layout file (strictly; the exception names the file and the field).</summary>
    public static ClawLayout Read(string assets, int number) => GameJson.DeserializeFile<ClawLayout>(PathOf(assets, number));

    /// <summary>The assets folder of the checkout: the nearest "assets" folder up from here.</summary>
    public static string FindAssets()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "mine"))) return candidate;
        }
        return ClawBlocks.Platform.Resources.Root;
    }
}
