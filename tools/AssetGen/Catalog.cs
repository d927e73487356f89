using ClawBlocks.AssetGen.Art;

namespace ClawBlocks.AssetGen;

/// <summary>Collects the sprites of every art module into one set, in catalogue order.</summary>
public static class Catalog
{
    /// <summary>Builds the full sprite set.</summary>
    public static SpriteSet Build()
    {
        var set = new SpriteSet();
        MineScenery.Register(set);
        MineObjects.Register(set);
        Miner.Register(set);
        Creatures.Register(set);
        Effects.Register(set);
        Numbers.Register(set);
        PowerUps.Register(set);
        ClawUi.Register(set);
        Puzzle.Register(set);
        Hub.Register(set);
        return set;
    }

    /// <summary>Deletes PNGs left over from earlier runs inside the top-level folders this set writes,
    /// so the output holds exactly the current catalogue. Other folders (sounds, music, levels) are untouched.</summary>
    public static void RemoveStale(SpriteSet set, string outDir)
    {
        var wanted = new HashSet<string>(set.Sprites.Select(s => Path.GetFullPath(Path.Combine(outDir, s.Path + ".png"))));
        var roots = set.Sprites.Select(s => s.Path.Split('/')[0]).Distinct();
        foreach (var root in roots)
        {
            string dir = Path.Combine(outDir, root);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.GetFiles(dir, "*.png", SearchOption.AllDirectories))
                if (!wanted.Contains(Path.GetFullPath(file)))
                    File.Delete(file);
        }
    }
}
