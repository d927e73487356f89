using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The text font at a few pixel sizes (each drawn size uses the smallest loaded size that is at least
/// as large, scaled down with mipmaps), or the window library's built-in font when no font file was found.
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    /// <summary>Pixel sizes the font is rasterised at.</summary>
    static readonly int[] atlas_sizes = { 20, 36, 64, 112 };

    readonly Font[] fonts;
    readonly int[] sizes;

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? File { get; }

    /// <summary>True when the built-in pixel font is used.</summary>
    public bool IsBuiltIn => File == null;

    RaylibFonts(string? file, Font[] fonts, int[] sizes)
    {
        File = file;
        this.fonts = fonts;
        this.sizes = sizes;
    }

    /// <summary>Loads <paramref name="file"/> (null: search the machine); needs an open window.</summary>
    public static RaylibFonts Load(string? file = null)
    {
        file ??= FontLocator.Find();
        if (file != null)
        {
            var codepoints = Codepoints();
            var loaded = new List<Font>();
            var loadedSizes = new List<int>();
            foreach (int size in atlas_sizes)
            {
                var f = RL.LoadFontEx(file, size, codepoints, codepoints.Length);
                if (!RL.IsFontValid(f) || f.GlyphCount == 0 || f.Texture.Id == RL.GetFontDefault().Texture.Id) continue;
                RL.GenTextureMipmaps(ref f.Texture);
                RL.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                loaded.Add(f);
                loadedSizes.Add(size);
            }
            if (loaded.Count > 0)
            {
                Debug.Log("font: " + file);
                return new RaylibFonts(file, loaded.ToArray(), loadedSizes.ToArray());
            }
            Debug.LogWarning("font: cannot load " + file + "; using the built-in font");
        }
        else Debug.Log("font: no font file found; using the built-in font");
        return new RaylibFonts(null, new[] { RL.GetFontDefault() }, new[] { 10 });
    }

    /// <summary>The characters the atlases hold: printable ASCII, Latin-1 and common punctuation.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x00D7 });
        // Vietnamese: the letters with breve, stroke, tilde and horn, and the tone marks of Latin Extended Additional.
        list.AddRange(new[] { 0x0102, 0x0103, 0x0110, 0x0111, 0x0128, 0x0129, 0x0168, 0x0169, 0x01A0, 0x01A1, 0x01AF, 0x01B0 });
        for (int c = 0x1EA0; c <= 0x1EF9; c++) list.Add(c);
        return list.Distinct().ToArray();
    }

    /// <summary>The font to draw text of <paramref name="size"/> canvas pixels with.</summary>
    public Font Pick(float size)
    {
        for (int i = 0; i < sizes.Length; i++)
            if (sizes[i] >= size) return fonts[i];
        return fonts[^1];
    }

    /// <summary>Extra space between letters in pixels: the pixel font needs some, a TrueType font none.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10f : 0f;

    public void Dispose()
    {
        if (IsBuiltIn) return;
        foreach (var f in fonts) RL.UnloadFont(f);
    }
}
