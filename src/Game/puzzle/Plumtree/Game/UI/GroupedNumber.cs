using System.Globalization;
using ClawBlocks.Game;

namespace Plumtree.Game.UI;

/// <summary>
/// A whole number shown with its thousands grouped as the player's culture groups them ("12,345"),
/// centred on one line in its box and drawn smaller when it is too wide, as a text label would draw
/// it. The number is drawn in pieces taken from prepared texts (its leading group, then a separator
/// and three digits for each group after it), so a score that changes every move makes no new text.
/// A culture that does not group by threes gets the number formatted whole.
/// </summary>
public sealed class GroupedNumber : Graphic
{
    const int most_pieces = 4;

    readonly string[] pieces = new string[most_pieces];
    int pieceCount = 1;
    int shown;

    public GroupedNumber()
    {
        raycastTarget = false;
        pieces[0] = "0";
    }

    /// <summary>Text height in canvas pixels.</summary>
    public int fontSize { get; set; } = GUIStyle.DefaultFontSize;

    /// <summary>The number shown.</summary>
    public int value
    {
        get => shown;
        set
        {
            shown = value;
            split(value);
        }
    }

    /// <summary>The number as the player reads it (made when asked).</summary>
    public string text => string.Concat(pieces.AsSpan(0, pieceCount));

    void split(int number)
    {
        if (number < 0 || NumberTexts.GroupTail(0) == null)
        {
            pieces[0] = MPHelper.FormatGameMoney(number);
            pieceCount = 1;
            return;
        }
        int groups = 1;
        for (int rest = number / 1000; rest > 0; rest /= 1000) groups++;
        pieceCount = groups;
        for (int i = groups - 1; i > 0; i--)
        {
            pieces[i] = NumberTexts.GroupTail(number % 1000)!;
            number /= 1000;
        }
        pieces[0] = NumberTexts.Plain(number);
    }

    protected override void Draw(UiDrawContext ctx)
    {
        var backend = ctx.backend;
        var area = ctx.canvasRect;
        float asked = fontSize * ctx.scale.Y, size = asked, smallest = asked * DrawnText.SmallestShrink;
        float width = widthAt(backend, size);
        // too wide for its box: smaller in the steps a wrapped label takes, down to the smallest shrink
        while (area.width > 0f && width > area.width + 0.5f && size > smallest)
        {
            size = MathF.Max(smallest, size * 0.92f);
            width = widthAt(backend, size);
        }
        float x = area.x + (area.width - width) / 2f, y = area.y + (area.height - size) / 2f;
        if (ctx.clip is Rect c && !c.Overlaps(new Rect(x, y, width, size))) return;
        float gap = gapAt(backend, size);
        for (int i = 0; i < pieceCount; i++)
        {
            backend.DrawText(pieces[i], new Vector2(x, y), size, ctx.tint);
            x += backend.MeasureText(pieces[i], size).X + gap;
        }
    }

    float widthAt(IRenderBackend backend, float size)
    {
        float width = gapAt(backend, size) * (pieceCount - 1);
        for (int i = 0; i < pieceCount; i++) width += backend.MeasureText(pieces[i], size).X;
        return width;
    }

    /// <summary>The space the font puts between two letters at this size (a line measures its letters and the gaps between them).</summary>
    static float gapAt(IRenderBackend backend, float size)
        => backend.MeasureText(NumberTexts.Plain(11), size).X - 2f * backend.MeasureText(NumberTexts.Plain(1), size).X;
}
