/*
 * Finds the level files by walking up from the program's folder, reduces them to their distinct
 * board sizes, and turns a size string back into numbers. MoveBenchmark uses Sizes as its
 * parameter source and passes the chosen string to Parse during setup, so both methods must keep
 * to the same "WxH" form.
 */
using System.Text.Json;

namespace ClawBlocks.PuzzleBench;

/// <summary>The board sizes of the puzzle levels the game ships, read from the level files each run
/// (assets/Levels/N.json, found by walking up from the program), smallest first, as "WxH".</summary>
public static class ShippedBoards
{
    public static IEnumerable<string> Sizes()
    {
        // Tuples compare by cell count, then width, so 9x10 comes before 10x9 (90 cells each), and
        // levels sharing a size collapse into one entry.
        var sizes = new SortedSet<(int cells, int width, int height)>();
        foreach (var file in Directory.EnumerateFiles(levelsFolder(), "*.json"))
        {
            if (!int.TryParse(Path.GetFileNameWithoutExtension(file), out _)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            int width = doc.RootElement.GetProperty("width").GetInt32(), height = doc.RootElement.GetProperty("height").GetInt32();
            sizes.Add((width * height, width, height));
        }
        if (sizes.Count == 0) throw new InvalidOperationException("no puzzle level files in " + levelsFolder());
        return sizes.Select(s => s.width + "x" + s.height).ToArray();
    }

    public static (int width, int height) Parse(string size)
    {
        int x = size.IndexOf('x');
        return (int.Parse(size[..x]), int.Parse(size[(x + 1)..]));
    }

    static string levelsFolder()
    {
        // Stops at the nearest ancestor whose assets/Levels holds 1.json; Parent is null above the
        // root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var levels = Path.Combine(dir.FullName, "assets", "Levels");
            if (File.Exists(Path.Combine(levels, "1.json"))) return levels;
        }
        throw new InvalidOperationException("no assets/Levels folder above " + AppContext.BaseDirectory);
    }
}
