namespace ClawBlocks.Platform;

/// <summary>
/// Breaks text into lines and places them in a rectangle for the GUI pass and the retained UI.
/// Lines are one font size apart; word wrap breaks at spaces (a word longer than the width keeps
/// its own line) and at "\n". Wrapped layouts are kept, so a label drawn every frame with the same
/// text, size and width measures and allocates nothing after its first frame. Texts are measured and
/// drawn as <see cref="DrawnText"/> gives them (in the player's language), and a text wider than its
/// box, or wrapped taller than it, is drawn smaller so that it fits (down to
/// <see cref="DrawnText.SmallestShrink"/> of its size).
/// </summary>
internal sealed class TextLayouter
{
    /// <summary>
    /// Reaching this count drops the whole cache, not just the oldest entry.
    /// </summary>
    const int max_kept_layouts = 512;

    /// <summary>
    /// The two lists run in parallel: widths[i] belongs to text[i]. Instances stay in the cache and
    /// are handed out again, so they must not change once layout has stored them.
    /// </summary>
    internal sealed class Lines
    {
        public readonly List<string> text = new();
        public readonly List<float> widths = new();
        public float maxWidth;
    }

    /// <summary>
    /// Line spacing and alignment are left out because they only affect placement, not where lines
    /// break.
    /// </summary>
    readonly record struct Key(string text, float size, float wrapWidth);

    readonly Dictionary<Key, Lines> kept = new();
    IRenderBackend? measuredWith;

    /// <summary>Size of the text block in canvas pixels; <paramref name="wrapWidth"/> ≤ 0 does not wrap.</summary>
    public Vector2 Measure(IRenderBackend backend, string text, float size, float wrapWidth, float lineSpacing = 1f)
    {
        if (text.Length == 0) return Vector2.Zero;
        return measureShown(backend, DrawnText.Of(text), size, wrapWidth, lineSpacing);
    }

    Vector2 measureShown(IRenderBackend backend, string text, float size, float wrapWidth, float lineSpacing)
    {
        if (isSingleLine(backend, text, size, wrapWidth, out float width)) return new Vector2(width, size);
        var lines = layout(backend, text, size, wrapWidth);
        return new Vector2(lines.maxWidth, size + (lines.text.Count - 1) * size * lineSpacing);
    }

    /// <summary>Draws the text inside <paramref name="area"/>; lines wholly outside <paramref name="cull"/> are skipped.</summary>
    public void Draw(IRenderBackend backend, string text, Rect area, float size, TextAnchor alignment, bool wrap, Color color, Rect? cull, float lineSpacing = 1f)
    {
        if (text.Length == 0 || size <= 0f || color.a <= 0f) return;
        text = DrawnText.Of(text);
        float wrapWidth = wrap ? MathF.Max(1f, area.width) : 0f;
        float asked = size;
        size = fitted(backend, text, area, size, wrapWidth, lineSpacing);
        if (DrawnText.LaidOut is { } report) report(text, area, asked, size, measureShown(backend, text, size, wrapWidth, lineSpacing));
        if (isSingleLine(backend, text, size, wrapWidth, out float width))
        {
            float y = blockTop(area, size, alignment);
            drawLine(backend, text, width, area, y, size, alignment, color, cull);
            return;
        }
        var lines = layout(backend, text, size, wrapWidth);
        float step = size * lineSpacing;
        float top = blockTop(area, size + (lines.text.Count - 1) * step, alignment);
        for (int i = 0; i < lines.text.Count; i++)
            drawLine(backend, lines.text[i], lines.widths[i], area, top + i * step, size, alignment, color, cull);
    }

    /// <summary>The lines the text breaks into (for tests of layout and for best-fit sizing).</summary>
    internal IReadOnlyList<string> LinesOf(IRenderBackend backend, string text, float size, float wrapWidth)
    {
        text = DrawnText.Of(text);
        if (isSingleLine(backend, text, size, wrapWidth, out _)) return new[] { text };
        return layout(backend, text, size, wrapWidth).text;
    }

    /// <summary>The size at which the text fits its box: the asked size when it does, else smaller, down to the smallest shrink.</summary>
    float fitted(IRenderBackend backend, string text, Rect area, float size, float wrapWidth, float lineSpacing)
    {
        if (area.width <= 0f) return size;
        float smallest = size * DrawnText.SmallestShrink;
        if (isSingleLine(backend, text, size, wrapWidth, out float width))
        {
            if (width <= area.width + 0.5f) return size;
            // One line that is too wide (no wrap): letters scale with the size, so one step finds it.
            return MathF.Max(smallest, size * area.width / width);
        }
        // A box with no height (0) lets wrapped lines run down as far as they need.
        for (float s = size; ; s = MathF.Max(smallest, s * 0.92f))
        {
            var lines = layout(backend, text, s, wrapWidth);
            float height = s + (lines.text.Count - 1) * s * lineSpacing;
            bool fits = lines.maxWidth <= area.width + 0.5f && (lines.text.Count == 1 || area.height <= 0f || height <= area.height + 0.5f);
            if (fits || s <= smallest) return s;
        }
    }

    /// <summary>
    /// When the text holds a line break, width stays 0 without being measured, so callers use it
    /// only on a true result.
    /// </summary>
    static bool isSingleLine(IRenderBackend backend, string text, float size, float wrapWidth, out float width)
    {
        width = 0f;
        if (text.Contains('\n')) return false;
        width = backend.MeasureText(text, size).X;
        return wrapWidth <= 0f || width <= wrapWidth;
    }

    static float blockTop(Rect area, float blockHeight, TextAnchor alignment)
    {
        // Relies on the declaration order of TextAnchor: MiddleRight is 5, so 5 / 3 gives row 1
        // and 5 % 3 gives column 2 in drawLine.
        switch ((int)alignment / 3)
        {
            case 0: return area.y;
            // A block taller than the area starts above it: height 20 and block 60 give an offset
            // of -20.
            case 1: return area.y + (area.height - blockHeight) / 2f;
            default: return area.yMax - blockHeight;
        }
    }

    static void drawLine(IRenderBackend backend, string line, float width, Rect area, float y, float size, TextAnchor alignment, Color color, Rect? cull)
    {
        if (line.Length == 0) return;
        float x = ((int)alignment % 3) switch
        {
            0 => area.x,
            1 => area.x + (area.width - width) / 2f,
            _ => area.xMax - width,
        };
        if (cull is Rect c && !c.Overlaps(new Rect(x, y, width, size))) return;
        backend.DrawText(line, new Vector2(x, y), size, color);
    }

    Lines layout(IRenderBackend backend, string text, float size, float wrapWidth)
    {
        if (!ReferenceEquals(measuredWith, backend))
        {
            kept.Clear();
            measuredWith = backend;
        }
        var key = new Key(text, size, wrapWidth);
        if (kept.TryGetValue(key, out var found)) return found;
        if (kept.Count >= max_kept_layouts) kept.Clear();

        var lines = new Lines();
        int start = 0;
        while (true)
        {
            // A trailing line break yields one more, empty line: "a\n" becomes "a" and "".
            int end = text.IndexOf('\n', start);
            var paragraph = end < 0 ? text[start..] : text[start..end];
            if (paragraph.EndsWith('\r')) paragraph = paragraph[..^1];
            if (wrapWidth > 0f) wrapParagraph(backend, paragraph, size, wrapWidth, lines);
            else add(backend, lines, paragraph, size);
            if (end < 0) break;
            start = end + 1;
        }
        kept[key] = lines;
        return lines;
    }

    static void wrapParagraph(IRenderBackend backend, string p, float size, float width, Lines lines)
    {
        // lineEnd is -1 until the first word is taken, so that word is accepted unmeasured however
        // wide it is.
        int lineStart = 0, lineEnd = -1, pos = 0;
        while (pos < p.Length)
        {
            int wordStart = pos;
            while (wordStart < p.Length && p[wordStart] == ' ') wordStart++;
            if (wordStart >= p.Length) break;
            int wordEnd = wordStart;
            while (wordEnd < p.Length && p[wordEnd] != ' ') wordEnd++;
            // Measures from the line's start, inner spaces included. If five equal-width
            // characters fit, "aa bb cc" takes "aa bb", fails with "cc" added, and breaks there.
            if (lineEnd < 0 || backend.MeasureText(p[lineStart..wordEnd], size).X <= width)
                lineEnd = wordEnd;
            else
            {
                add(backend, lines, p[lineStart..lineEnd], size);
                // Starting at the word drops the spaces at the break, while leading spaces of the
                // paragraph stay on its first line.
                lineStart = wordStart;
                lineEnd = wordEnd;
            }
            pos = wordEnd;
        }
        // An empty or all-space paragraph still adds an empty line, which keeps its height in the
        // block.
        add(backend, lines, lineEnd < 0 ? "" : p[lineStart..lineEnd], size);
    }

    static void add(IRenderBackend backend, Lines lines, string line, float size)
    {
        float w = line.Length == 0 ? 0f : backend.MeasureText(line, size).X;
        lines.text.Add(line);
        lines.widths.Add(w);
        lines.maxWidth = MathF.Max(lines.maxWidth, w);
    }
}
