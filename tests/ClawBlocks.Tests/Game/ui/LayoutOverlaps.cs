using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.UI;

/// <summary>
/// Finds texts and buttons drawn over, or under, something that is not their own background.
/// An element's own background is drawn before it and either holds it whole or is one of its
/// object's parents (a close button on its panel's corner); the element's own parts (a button's
/// label, a text's shadow) are never counted. A layer that covers the whole canvas (a screen's
/// backdrop, a popup's darkening) hides what lies under it, so only elements above the last such
/// layer are compared with each other.
/// </summary>
public static class LayoutOverlaps
{
    /// <summary>Pixels two boxes may share along each axis before they count as overlapping (anti-aliased edges, glow).</summary>
    public const float Slack = 3f;

    /// <summary>Share of the canvas a layer covers to hide what is under it.</summary>
    public const float CoveringShare = 0.9f;

    const float canvasArea = 800f * 480f;

    /// <summary>One overlap: <paramref name="upper"/> is drawn over <paramref name="lower"/>.</summary>
    public sealed record Overlap(string screen, Element lower, Element upper)
    {
        public override string ToString() => screen + ": " + upper + " is drawn over " + lower;
    }

    /// <summary>Every overlap on the screen that no entry of <paramref name="allowed"/> accepts.</summary>
    public static List<Overlap> Find(ScreenLayout layout, IEnumerable<Allowed>? allowed = null)
    {
        var rules = allowed?.ToList() ?? new List<Allowed>();
        var visible = aboveLastCover(layout.elements);
        var found = new List<Overlap>();
        for (int i = 0; i < visible.Count; i++)
        {
            var lower = visible[i];
            for (int j = i + 1; j < visible.Count; j++)
            {
                var upper = visible[j];
                if (!isFocus(lower) && !isFocus(upper)) continue;
                if (!overlap(lower.box, upper.box) || related(lower, upper)) continue;
                // Drawn under a text or a button and holding it whole: its background.
                if (contains(lower.box, upper.box) && isFocus(upper) && !isFocus(lower)) continue;
                if (contains(lower.box, upper.box) && lower.kind == ElementKind.Button && upper.kind == ElementKind.Text) continue;
                if (hiddenBetween(visible, i, j)) continue;
                var o = new Overlap(layout.screen, lower, upper);
                if (rules.Any(r => r.Accepts(o))) continue;
                if (found.Any(f => f.lower.owner == lower.owner && f.upper.owner == upper.owner)) continue;
                found.Add(o);
            }
        }
        return found;
    }

    /// <summary>True when a picture drawn between the two covers where they meet (the upper one's panel hides the lower one there).</summary>
    static bool hiddenBetween(List<Element> visible, int lower, int upper)
    {
        var a = visible[lower].box;
        var b = visible[upper].box;
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y);
        var meet = new Rect(x0, y0, MathF.Min(a.xMax, b.xMax) - x0, MathF.Min(a.yMax, b.yMax) - y0);
        for (int k = lower + 1; k < upper; k++)
            if (visible[k].kind == ElementKind.Picture && contains(visible[k].box, meet) && !related(visible[k], visible[lower])) return true;
        return false;
    }

    static bool isFocus(Element e) => e.kind is ElementKind.Text or ElementKind.Button;

    static List<Element> aboveLastCover(IReadOnlyList<Element> elements)
    {
        int start = 0;
        for (int i = 0; i < elements.Count; i++)
            if (elements[i].kind != ElementKind.Text && elements[i].box.width * elements[i].box.height >= CoveringShare * canvasArea
                && coversCanvas(elements[i].box))
                start = i;
        return elements.Skip(start).ToList();
    }

    static bool coversCanvas(Rect r) => r.x <= 40f && r.y <= 24f && r.xMax >= 760f && r.yMax >= 456f;

    /// <summary>Same object, or one drawn by a parent of the other (its background by build, or its own part).</summary>
    static bool related(Element a, Element b)
    {
        if (a.owner == null || b.owner == null) return false;
        return ScreenWalk.IsWithin(a.owner, b.owner) || ScreenWalk.IsWithin(b.owner, a.owner);
    }

    static bool overlap(Rect a, Rect b)
        => MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x) > Slack && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y) > Slack;

    static bool contains(Rect outer, Rect inner)
        => inner.x >= outer.x - Slack && inner.y >= outer.y - Slack && inner.xMax <= outer.xMax + Slack && inner.yMax <= outer.yMax + Slack;

    /// <summary>An overlap that is meant: on a screen ("*" for all), by a piece of each owner's path, and why.</summary>
    public sealed record Allowed(string screen, string lowerOwner, string upperOwner, string reason)
    {
        public bool Accepts(Overlap o)
            => (screen == "*" || screen == o.screen)
               && o.lower.ownerPath.Contains(lowerOwner, StringComparison.Ordinal)
               && o.upper.ownerPath.Contains(upperOwner, StringComparison.Ordinal);
    }
}
