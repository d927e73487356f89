using SkiaSharp;

namespace ClawBlocks.AssetGen;

/// <summary>Finds sprites whose art runs into the edge of their box: cut off there, it shows in the game
/// as a flat edge (a jaw tip sliced off, a glow ending in a rectangle). Ordinary sprites keep their
/// outermost pixel rows and columns (nearly) clear; only the pictures listed in <see cref="FullBleed"/>
/// may fill the named sides.</summary>
public static class EdgeCheck
{
    /// <summary>Highest alpha (0–255) allowed on the outer ring of pixels: a quarter opacity, which lets the
    /// faint tail of a soft drop shadow through but not a drawn outline or a half-opaque glow.</summary>
    public const byte MaxEdgeAlpha = 64;

    /// <summary>Pictures meant to reach their edges: path (or path prefix ending in '/' or '_') → the sides
    /// (T, B, L, R) they may fill, and why.</summary>
    public static readonly (string Path, string Sides, string Why)[] FullBleed =
    {
        ("mine/surface_", "TBLR", "sky and ground strip across the screen"),
        ("mine/earth_", "TBLR", "earth cross-section across the screen"),
        ("mine/rope", "TB", "tiles vertically along the rope"),
        ("effects/super_claw_light", "TB", "tiles along the aim line"),
        ("mine/man/", "B", "the winch stands on the ground, the walker's feet are on the bottom edge"),
        ("menu/miner_carry_", "B", "feet on the bottom edge"),
        ("ui/target_board", "B", "the posts go into the ground"),
        ("shop/board", "T", "hangs on ropes from above the screen"),
        ("shop/bg", "TBLR", "full-screen background"),
        ("ui/pause_board", "T", "hangs on ropes from above the screen"),
        ("ui/dark_bg", "TBLR", "full-screen cover"),
        ("puzzle/overlay", "TBLR", "full-screen cover"),
        ("puzzle/board_bg", "TBLR", "full-screen background"),
        ("puzzle/list_bg", "TBLR", "full-screen background"),
        ("puzzle/top_bar", "TLR", "bar across the top of the screen"),
        ("menu/bg", "TBLR", "full-screen background"),
        ("menu/splash", "TBLR", "full-screen picture"),
        ("hub/bg", "TBLR", "full-screen background"),
        ("hub/cover", "TBLR", "full-screen picture"),
        ("Chap/", "TBLR", "full-screen chapter pictures"),
        ("opengame/", "TBLR", "walk-in layers drifting across the screen"),
    };

    /// <summary>The highest alpha (0–255) on each outer pixel row and column: top, bottom, left, right.</summary>
    public static (int Top, int Bottom, int Left, int Right) Measure(SKImage image)
    {
        using var bmp = SKBitmap.FromImage(image);
        int w = bmp.Width, h = bmp.Height, t = 0, b = 0, l = 0, r = 0;
        for (int x = 0; x < w; x++) { t = Math.Max(t, bmp.GetPixel(x, 0).Alpha); b = Math.Max(b, bmp.GetPixel(x, h - 1).Alpha); }
        for (int y = 0; y < h; y++) { l = Math.Max(l, bmp.GetPixel(0, y).Alpha); r = Math.Max(r, bmp.GetPixel(w - 1, y).Alpha); }
        return (t, b, l, r);
    }

    /// <summary>The sides a sprite may fill ("" for an ordinary sprite).</summary>
    public static string AllowedSides(string path)
    {
        foreach (var (p, sides, _) in FullBleed)
            if (path == p || (p.EndsWith('/') || p.EndsWith('_')) && path.StartsWith(p, StringComparison.Ordinal))
                return sides;
        return "";
    }

    /// <summary>Null when the sprite keeps clear of the edges it must, else a line naming the sides it runs into.</summary>
    public static string? Problem(SpriteDef def, SKImage image)
    {
        var (t, b, l, r) = Measure(image);
        string allowed = AllowedSides(def.Path);
        var bad = new List<string>();
        foreach (var (side, alpha) in new[] { ('T', t), ('B', b), ('L', l), ('R', r) })
            if (alpha > MaxEdgeAlpha && !allowed.Contains(side))
                bad.Add($"{side} {alpha}");
        return bad.Count == 0 ? null : $"{def.Path}: art reaches the edge ({string.Join(", ", bad)} of 255 alpha)";
    }
}
