/*
 * Runs the screens that ScreenWalk opens headless through LayoutOverlaps and fails on any overlap
 * that no entry here excuses. The theory data pairs each key of ScreenWalk.Screens with both
 * languages, and each case calls that screen's delegate to get a ScreenLayout. Two further tests
 * guard the check itself: one looks for words that prove a walk reached its screen, the other
 * feeds the finder a hand-made layout with a single real overlap.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.UI;

/// <summary>Every screen and popup of both games, laid out headless: no text or button lies over another element but its own background.</summary>
public sealed class ScreenLayoutTests
{
    /// <summary>Overlaps that are meant, each with its reason.</summary>
    static readonly LayoutOverlaps.Allowed[] allowed =
    [
        new("hub", "", "snowParticle1/flake", "snow falls over the hub's own buttons (never over a popup)"),
        new("level list", "", "snowParticle1/flake", "snow falls over the level list's own cells (never over a popup)"),
        new("puzzle level", "", "snowParticle1/flake", "snow falls over the board screen's own buttons (never over a popup)"),
        new("level list", "/Number", "/Lock", "a locked cell's lock sits on the cell's corner, clear of the number's glyphs"),
        new("claw menu", "bat", "HomeListGameControl/puzzle", "the menu's bat flies through the tunnels, behind the buttons"),
        new("claw menu", "addCoinButton", "MenuController", "two round buttons whose square boxes meet only at a corner"),
        new("*", "clound", "", "the claw menu's clouds drift across the sky, behind whatever stands there"),
        new("lucky spin", "Frame/Wheel", "Frame/btnClose", "the wheel is round: the corner of its box under the close button is empty"),
    ];

    /// <summary>Overlaps still to be mended, by screen; an entry goes when its screen is mended.</summary>
    static readonly LayoutOverlaps.Allowed[] toMend =
    [
    ];

    /// <summary>Every walked screen in each language.</summary>
    public static TheoryData<string, bool> ScreensInBothLanguages()
    {
        var data = new TheoryData<string, bool>();
        // The keys come from the walk's own table, so a screen added there is checked here without
        // an edit. Each gives two rows: true for English, false for Vietnamese.
        foreach (var screen in ScreenWalk.Screens.Keys)
            foreach (bool english in new[] { true, false })
                data.Add(screen, english);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensInBothLanguages))]
    public void No_text_or_button_overlaps_another_element(string screen, bool english)
    {
        var layout = ScreenWalk.Screens[screen](english);
        // A walk that drew no text or button would have nothing to overlap and pass unnoticed, so
        // an empty layout fails first.
        Assert.NotEmpty(layout.Texts.Concat(layout.Buttons));
        // Both lists excuse an overlap alike; they are kept apart only to tell the meant ones from
        // those awaiting work.
        var overlaps = LayoutOverlaps.Find(layout, allowed.Concat(toMend));
        Assert.True(overlaps.Count == 0, (english ? "in English, " : "in Vietnamese, ") + string.Join("\n", overlaps));
    }

    /// <summary>Words each walked screen shows: the walk reached the screen it names.</summary>
    [Theory]
    [InlineData("shop, not enough money", "Not enough money")]
    [InlineData("puzzle exit popup", "You will lose a life.")]
    public void The_walk_reaches_the_screen_it_names(string screen, string words)
    {
        // Walked in English, because the expected words are English.
        var layout = ScreenWalk.Screens[screen](true);
        Assert.True(layout.Texts.Any(t => t.label.Contains(words, StringComparison.Ordinal)),
            screen + " shows no \"" + words + "\": " + string.Join(" | ", layout.Texts.Select(t => t.label)));
    }

    [Fact]
    public void An_overlap_names_both_elements_and_a_background_or_a_label_is_no_overlap()
    {
        _ = new HeadlessHost();
        var panel = new GameObject("Panel");
        var button = new GameObject("Play");
        button.transform.SetParent(panel.transform);
        var label = new GameObject("Label");
        label.transform.SetParent(button.transform);
        var heart = new GameObject("Heart");
        heart.transform.SetParent(panel.transform);
        var text = new GameObject("Text");
        text.transform.SetParent(panel.transform);
        // Text spans x 150–350, y 150–170 and Heart x 140–180, y 140–180, so they share 30×20
        // pixels though neither is the other's parent. Label lies inside Play, its parent, and
        // everything lies inside Panel, the root.
        var layout = new ScreenLayout("fixture",
        [
            new Element(ElementKind.Picture, "panel", new Rect(100, 100, 400, 300), 0, panel, 1),
            new Element(ElementKind.Button, "", new Rect(200, 300, 120, 50), 0, button, 2),
            new Element(ElementKind.Text, "Play", new Rect(230, 310, 60, 30), 60, label, 3),
            new Element(ElementKind.Text, "You will lose a life.", new Rect(150, 150, 200, 20), 200, text, 4),
            new Element(ElementKind.Picture, "heart", new Rect(140, 140, 40, 40), 0, heart, 5),
        ]);

        var overlaps = LayoutOverlaps.Find(layout);

        var o = Assert.Single(overlaps);
        Assert.Contains("\"You will lose a life.\" (Panel/Text)", o.ToString());
        Assert.Contains("picture heart (Panel/Heart)", o.ToString());
        // An entry for this screen naming both owner paths removes the one overlap found above.
        Assert.Empty(LayoutOverlaps.Find(layout, [new LayoutOverlaps.Allowed("fixture", "Panel/Text", "Panel/Heart", "meant")]));
    }
}
