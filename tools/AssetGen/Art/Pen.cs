using SkiaSharp;

namespace ClawBlocks.AssetGen.Art;

/// <summary>A short-hand path builder: chain M/L/Q/C/Z and shape calls, then take the path with <see cref="Done"/>.</summary>
public sealed class Pen : IDisposable
{
    private readonly SKPathBuilder builder = new();

    /// <summary>Move to (x, y).</summary>
    public Pen M(float x, float y) { builder.MoveTo(x, y); return this; }

    /// <summary>Line to (x, y).</summary>
    public Pen L(float x, float y) { builder.LineTo(x, y); return this; }

    /// <summary>Quadratic curve through control (cx, cy) to (x, y).</summary>
    public Pen Q(float cx, float cy, float x, float y) { builder.QuadTo(cx, cy, x, y); return this; }

    /// <summary>Cubic curve to (x, y).</summary>
    public Pen C(float c1x, float c1y, float c2x, float c2y, float x, float y) { builder.CubicTo(c1x, c1y, c2x, c2y, x, y); return this; }

    /// <summary>Close the current contour.</summary>
    public Pen Z() { builder.Close(); return this; }

    /// <summary>Add a circle.</summary>
    public Pen Circle(float cx, float cy, float r) { builder.AddCircle(cx, cy, r, SKPathDirection.Clockwise); return this; }

    /// <summary>Add an ellipse inside a rectangle.</summary>
    public Pen Oval(SKRect r) { builder.AddOval(r, SKPathDirection.Clockwise); return this; }

    /// <summary>Add a rectangle.</summary>
    public Pen Rect(SKRect r) { builder.AddRect(r, SKPathDirection.Clockwise); return this; }

    /// <summary>Add a rounded rectangle.</summary>
    public Pen RoundRect(SKRect r, float radius) { builder.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise); return this; }

    /// <summary>Add an arc (open) inside an oval.</summary>
    public Pen Arc(SKRect oval, float startDeg, float sweepDeg) { builder.AddArc(oval, startDeg, sweepDeg); return this; }

    /// <summary>Add another path, transformed.</summary>
    public Pen Add(SKPath p, SKMatrix m) { builder.AddPath(p, in m, SKPathAddMode.Append); return this; }

    /// <summary>Add another path as it is.</summary>
    public Pen Add(SKPath p) { builder.AddPath(p, SKPathAddMode.Append); return this; }

    /// <summary>The finished path; the pen is empty afterwards.</summary>
    public SKPath Done() => builder.Detach();

    /// <inheritdoc />
    public void Dispose() => builder.Dispose();
}
