using System.Text.RegularExpressions;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game;

/// <summary>Every picture and sound path written in the game's code names a file under assets/.</summary>
public class AssetPathsTests
{
    static string repoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ClawBlocks.sln"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    /// <summary>String literals of the game's code that start with a top-level folder of assets/.</summary>
    static IEnumerable<(string file, string path)> assetLiterals()
    {
        var root = repoRoot();
        var assets = Path.Combine(root, "assets");
        var folders = Directory.GetDirectories(assets).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);
        var literal = new Regex("\"([A-Za-z]+/[^\"\\\\]*)\"");
        foreach (var file in Directory.GetFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in literal.Matches(File.ReadAllText(file)))
            {
                var path = m.Groups[1].Value;
                if (folders.Contains(path[..path.IndexOf('/')])) yield return (Path.GetRelativePath(root, file), path);
            }
    }

    /// <summary>
    /// A path names an asset when a file of it exists, its first animation frame does, a template is
    /// registered under it, or, for a prefix that code completes ("money/number_", "Levels/lv",
    /// "mine/objects/"), a numbered file or a template starting with it does.
    /// </summary>
    static bool exists(string path)
    {
        var assets = Path.Combine(repoRoot(), "assets");
        bool file(string p) => new[] { ".png", ".wav", ".json", ".txt" }.Any(e => File.Exists(Path.Combine(assets, p + e)));
        if (file(path) || file(path + "_0") || Resources.HasTemplate(path)) return true;
        return file(path + "0") || file(path + "1") || Resources.TemplatePaths.Any(t => t.StartsWith(path, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_asset_path_in_the_game_code_exists()
    {
        _ = new HeadlessHost();
        ClawBlocks.Game.GameSetup.RegisterScenes(Engine.Current.Scenes);
        var found = assetLiterals().ToList();
        Assert.NotEmpty(found);
        var missing = found.Where(f => !exists(f.path)).Select(f => f.file + ": " + f.path).Distinct().ToList();
        Assert.True(missing.Count == 0, "missing assets:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_numbered_and_per_chapter_pictures_exist_for_every_number()
    {
        var assets = Path.Combine(repoRoot(), "assets");
        var paths = new List<string>();
        for (int d = 0; d <= 9; d++)
        {
            paths.Add("money/number_" + d);
            paths.Add("moneyGold/moneyGold " + d);
            paths.Add("moneyGoldSub/moneyGold " + d);
        }
        paths.AddRange(new[] { "moneyGold/moneyGold", "moneyGold/moneyGold 10", "moneyGoldSub/sub", "moneyGoldSub/moneyGold 10" });
        for (int c = 1; c <= 4; c++)
        {
            paths.Add("mine/earth_" + c);
            paths.Add("mine/surface_" + c);
            paths.Add("mine/surface_" + c + "_high");
            paths.Add("Chap/chap" + c);
        }
        var missing = paths.Where(p => !File.Exists(Path.Combine(assets, p + ".png"))).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_claw_sound_source_has_its_clip()
    {
        Resources.Root = Path.Combine(repoRoot(), "assets");
        Assert.Equal(25, ClawBlocks.Game.SoundsEffect.ClipPaths.Length);
        Assert.All(ClawBlocks.Game.SoundsEffect.ClipPaths, p => Assert.NotNull(Resources.TryLoad<AudioClip>(p)));
    }
}
