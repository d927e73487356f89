namespace ClawBlocks.Platform;

/// <summary>Four edge distances (padding, 9-slice borders); canvas pixels unless a member says otherwise.</summary>
public sealed class RectOffset
{
    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>Left edge distance.</summary>
    public int left { get; set; }
    /// <summary>Right edge distance.</summary>
    public int right { get; set; }
    /// <summary>Top edge distance.</summary>
    public int top { get; set; }
    /// <summary>Bottom edge distance.</summary>
    public int bottom { get; set; }

    /// <summary>left + right.</summary>
    public int horizontal => left + right;

    /// <summary>top + bottom.</summary>
    public int vertical => top + bottom;

    /// <summary>The rectangle grown by the offsets.</summary>
    public Rect Add(Rect r) => new(r.x - left, r.y - top, r.width + horizontal, r.height + vertical);

    /// <summary>The rectangle shrunk by the offsets (never below zero size).</summary>
    public Rect Remove(Rect r) => new(r.x + left, r.y + top, MathF.Max(0f, r.width - horizontal), MathF.Max(0f, r.height - vertical));

    public RectOffset Clone() => new(left, right, top, bottom);

    public override string ToString() => $"RectOffset(l {left}, r {right}, t {top}, b {bottom})";
}
