using SkiaSharp;

namespace ClawBlocks.AssetGen;

/// <summary>The whole catalogue of sprites and animations, filled by the art modules.</summary>
public sealed class SpriteSet
{
    private readonly Dictionary<string, SpriteDef> byPath = new(StringComparer.Ordinal);

    /// <summary>Sprites in the order they were added (the contact sheet and catalogue follow it).</summary>
    public List<SpriteDef> Sprites { get; } = new();

    /// <summary>Animations in the order they were added.</summary>
    public List<AnimationDef> Animations { get; } = new();

    /// <summary>Section headings for the catalogue: index of the first sprite → title.</summary>
    public SortedDictionary<int, string> Sections { get; } = new();

    /// <summary>Starts a new catalogue section.</summary>
    public void Section(string title) => Sections[Sprites.Count] = title;

    /// <summary>Adds one sprite of w × h world units.</summary>
    public void Add(string path, float w, float h, string description, Action<SKCanvas, float, float> draw, SKPoint? pivot = null, bool onSheet = true)
    {
        if (byPath.ContainsKey(path))
            throw new InvalidOperationException($"sprite path defined twice: {path}");
        var def = new SpriteDef { Path = path, Width = w, Height = h, Description = description, Draw = draw, Pivot = pivot, OnSheet = onSheet };
        byPath.Add(path, def);
        Sprites.Add(def);
    }

    /// <summary>Adds an animation of <paramref name="frames"/> sprites named base_0 … base_(n−1).</summary>
    public void Anim(string basePath, int frames, float fps, bool loop, float w, float h, string description,
        Action<SKCanvas, float, float, int> draw, SKPoint? pivot = null)
    {
        for (int i = 0; i < frames; i++)
        {
            int frame = i;
            Add($"{basePath}_{i}", w, h, $"{description} (frame {i + 1} of {frames})", (c, pw, ph) => draw(c, pw, ph, frame), pivot);
        }
        Animations.Add(new AnimationDef(basePath, frames, fps, loop));
    }
}
