using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The text font at a few pixel sizes (each drawn size uses the smallest size that is at least as
/// large, scaled down with mipmaps), or the window library's built-in font when no font file was
/// found or none of its sizes loads. <see cref="StartPreparing"/> finds the font and rasterises its
/// sizes on worker threads while the window opens; a size goes to the graphics card when text first
/// needs it. The largest size (an atlas of 10 MiB with its mipmaps, for titles above the next size)
/// is rasterised only when text first asks for it, and the next smaller size stands in until it is ready.
/// </summary>
public sealed unsafe class RaylibFonts : IDisposable
{
    /// <summary>Pixel sizes the font is rasterised at.</summary>
    static readonly int[] atlas_sizes = { 20, 36, 64, 112 };

    /// <summary>Sizes from this index on are rasterised on first use rather than ahead.</summary>
    const int first_on_demand = 3;

    /// <summary>Pixels around each glyph in an atlas (the window library's own choice).</summary>
    const int glyph_padding = 4;

    /// <summary>The largest font file read, in bytes (fonts with every script of the world stay below it).</summary>
    const int max_font_bytes = 64 << 20;

    /// <summary>One size rasterised on a worker thread: the glyphs, their places and the atlas with its mipmaps.</summary>
    readonly record struct Rasterised(nint glyphs, nint recs, int count, Image atlas);

    static Task<string?>? preparedFile;
    /// <summary>Each size's rasterising task, or null for a size on demand not asked for yet.</summary>
    static Task<Rasterised?>?[]? preparedSizes;
    static bool[]? taken;

    /// <summary>Characters the game's texts use beyond <see cref="Codepoints"/>' own, set before the sizes are rasterised.</summary>
    static int[] alsoNeeded = Array.Empty<int>();

    /// <summary>
    /// Finds the font and rasterises its sizes in the background (an open window is not needed for it),
    /// with the characters <paramref name="textsUse"/> gives besides the usual ones (asked for on the
    /// worker too: going through every text takes a while).
    /// </summary>
    public static void StartPreparing(Func<IEnumerable<int>>? textsUse = null)
    {
        if (preparedFile != null) return;
        FontLocator.StartFinding();
        // Whoever reads the characters does so after this task (its result), so it sees them.
        preparedFile = Task.Run(() =>
        {
            if (textsUse != null) alsoNeeded = textsUse().ToArray();
            return FontLocator.Find();
        });
        preparedSizes = new Task<Rasterised?>[atlas_sizes.Length];
        taken = new bool[atlas_sizes.Length];
        // One size after the other on one worker, smallest first: the window opens at the same time.
        Task previous = preparedFile;
        for (int i = 0; i < first_on_demand; i++)
        {
            int size = atlas_sizes[i];
            var next = previous.ContinueWith(_ => preparedFile.Result is string file ? rasterise(file, size) : null, TaskScheduler.Default);
            preparedSizes[i] = next;
            previous = next;
        }
    }

    static Rasterised? rasterise(string file, int size)
    {
        byte[] data;
        try { data = RegularFile.ReadBytes(file, max_font_bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = RL.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, glyph_padding, 0);
        if (!RL.IsImageValid(atlas))
        {
            RL.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        RL.ImageMipmaps(&atlas);
        return new Rasterised((nint)glyphs, (nint)recs, codepoints.Length, atlas);
    }


    enum AtlasState : byte { NotLoaded, Loaded, Failed }

    readonly Font[] fonts = new Font[atlas_sizes.Length];
    readonly AtlasState[] states = new AtlasState[atlas_sizes.Length];
    int[]? codepoints;
    bool warned;

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? File { get; private set; }

    /// <summary>True when the built-in pixel font is used.</summary>
    public bool IsBuiltIn => File == null;

    RaylibFonts(string? file) => File = file;

    /// <summary>The font of <paramref name="file"/> (null: search the machine); its sizes load when first drawn, in an open window.</summary>
    public static RaylibFonts Load(string? file = null)
    {
        file ??= preparedFile != null ? preparedFile.Result : FontLocator.Find();
        if (file == null) Debug.Log("font: no font file found; using the built-in font");
        else Debug.Log("font: " + file);
        return new RaylibFonts(file);
    }

    /// <summary>
    /// The characters the atlases hold: printable ASCII, Latin-1, every Vietnamese letter (the
    /// Latin Extended-A and -B letters it uses and the whole Latin Extended Additional block of
    /// letters with two marks), common punctuation, and whatever the game's texts asked for.
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x0102, 0x0103, 0x0110, 0x0111, 0x0128, 0x0129, 0x0168, 0x0169, 0x01A0, 0x01A1, 0x01AF, 0x01B0 });
        for (int c = 0x1EA0; c <= 0x1EF9; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x00D7 });
        list.AddRange(alsoNeeded);
        return list.Distinct().ToArray();
    }

    /// <summary>The font to draw text of <paramref name="size"/> canvas pixels with.</summary>
    public Font Pick(float size)
    {
        if (IsBuiltIn) return RL.GetFontDefault();
        int first = atlas_sizes.Length - 1;
        for (int i = 0; i < atlas_sizes.Length; i++)
            if (atlas_sizes[i] >= size)
            {
                first = i;
                break;
            }
        // The wanted size, else the next larger, else the largest smaller one that loads.
        for (int i = first; i < atlas_sizes.Length; i++)
            if (ready(i)) return fonts[i];
        for (int i = first - 1; i >= 0; i--)
            if (ready(i)) return fonts[i];
        if (!warned)
        {
            warned = true;
            Debug.LogWarning("font: cannot load " + File + "; using the built-in font");
        }
        File = null;
        return RL.GetFontDefault();
    }

    /// <summary>
    /// Sends the smallest size rasterised in the background and not yet on the graphics card up
    /// now, ahead of the text that needs it, so that a later screen with text of that size does not
    /// wait for it; false when there is none ready to go.
    /// </summary>
    public bool LoadAhead()
    {
        // Only sizes made in the background: rasterising one here would cost the frame far more.
        if (IsBuiltIn || preparedSizes == null || !preparedFile!.IsCompleted || preparedFile.Result != File) return false;
        for (int i = 0; i < atlas_sizes.Length; i++)
        {
            // A size on demand goes up once text has asked for it and its rasterising is done.
            if (states[i] != AtlasState.NotLoaded || taken![i] || preparedSizes[i] is not { } task) continue;
            if (!task.IsCompleted) return false;
            ready(i);
            return true;
        }
        return false;
    }

    bool ready(int i)
    {
        if (states[i] == AtlasState.NotLoaded && !stillRasterising(i)) states[i] = load(i) ? AtlasState.Loaded : AtlasState.Failed;
        return states[i] == AtlasState.Loaded;
    }

    /// <summary>True while a size on demand of the prepared font is being rasterised (started by the first ask).</summary>
    bool stillRasterising(int i)
    {
        if (i < first_on_demand || preparedSizes == null || taken![i] || !preparedFile!.IsCompleted || preparedFile.Result != File) return false;
        var task = preparedSizes[i];
        if (task == null)
        {
            string file = File!;
            int size = atlas_sizes[i];
            preparedSizes[i] = task = Task.Run(() => rasterise(file, size));
        }
        return !task.IsCompleted;
    }

    bool load(int i)
    {
        // A size rasterised in the background goes to the graphics card once (it is then this font's).
        if (preparedSizes != null && !taken![i] && preparedFile!.Result == File && preparedSizes[i]?.Result is Rasterised r)
        {
            taken[i] = true;
            var prepared = new Font
            {
                BaseSize = atlas_sizes[i],
                GlyphCount = r.count,
                GlyphPadding = glyph_padding,
                Texture = RL.LoadTextureFromImage(r.atlas),
                Recs = (Rectangle*)r.recs,
                Glyphs = (GlyphInfo*)r.glyphs,
            };
            RL.UnloadImage(r.atlas);
            if (prepared.Texture.Id == 0) return false;
            RL.SetTextureFilter(prepared.Texture, TextureFilter.Trilinear);
            fonts[i] = prepared;
            return true;
        }
        // The texts' characters are known once the background search has run.
        preparedFile?.Wait();
        codepoints ??= Codepoints();
        try { RegularFile.Check(File!, max_font_bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        var f = RL.LoadFontEx(File!, atlas_sizes[i], codepoints, codepoints.Length);
        if (!RL.IsFontValid(f) || f.GlyphCount == 0 || f.Texture.Id == RL.GetFontDefault().Texture.Id) return false;
        RL.GenTextureMipmaps(ref f.Texture);
        RL.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        fonts[i] = f;
        return true;
    }

    /// <summary>Extra space between letters in pixels: the pixel font needs some, a TrueType font none.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10f : 0f;

    public void Dispose()
    {
        for (int i = 0; i < fonts.Length; i++)
            if (states[i] == AtlasState.Loaded) RL.UnloadFont(fonts[i]);
        Array.Clear(states);
    }
}
