/*
 * Turns a sprite set into Markdown text: one table per section, in the order of the section keys,
 * then one table for all animations.
 */
using System.Globalization;
using System.Text;

namespace ClawBlocks.AssetGen;

/// <summary>Builds the Markdown catalogue of every sprite for the README.</summary>
public static class CatalogueTable
{
    /// <summary>One table per section: path, size in world units, pivot, what it shows; then the animations.</summary>
    public static string Markdown(SpriteSet set)
    {
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        var starts = set.Sections.Keys.ToList();
        for (int k = 0; k < starts.Count; k++)
        {
            // Each key is the index of its section's first sprite, so keys must ascend; with keys
            // 0 and 12 and 30 sprites, the sections cover 0–11 and 12–29.
            int end = k + 1 < starts.Count ? starts[k + 1] : set.Sprites.Count;
            sb.Append("\n### ").Append(set.Sections[starts[k]]).Append("\n\n| Path | Size (units) | Pivot | Shows |\n|---|---|---|---|\n");
            for (int i = starts[k]; i < end; i++)
            {
                var d = set.Sprites[i];
                string pivot = d.Pivot is { } p ? string.Create(inv, $"({p.X:0.##}, {p.Y:0.##})") : "centre";
                // An unescaped | in a description would split the table cell; the invariant
                // culture keeps the decimal point the same on every machine.
                sb.Append(inv, $"| `{d.Path}` | {d.Width:0.###} × {d.Height:0.###} | {pivot} | {d.Description.Replace("|", "\\|")} |\n");
            }
        }
        sb.Append("\n### Animations (animations.json)\n\n| Base | Frames | FPS | Loop |\n|---|---|---|---|\n");
        foreach (var a in set.Animations)
            sb.Append(inv, $"| `{a.Base}` | {a.Frames} | {a.Fps:0.##} | {(a.Loop ? "yes" : "no")} |\n");
        return sb.ToString();
    }
}
