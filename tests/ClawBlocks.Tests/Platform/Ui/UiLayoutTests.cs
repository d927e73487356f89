/*
 * Checks where UI elements end up on the canvas and what is drawn for them. The tests build a
 * small tree with the `UiFixture` helpers, run a frame on a `HeadlessHost`, and then read the draw
 * calls in `Backend.LastFrame` or the element's `canvasRect`. Layout and drawing happen inside
 * `host.Frame()`, so a change to an element is followed by another frame before its effect is
 * asserted. Coordinates are canvas pixels with y growing downwards.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using static ClawBlocks.Tests.Platform.UiFixture;

namespace ClawBlocks.Tests.Platform;

public class UiLayoutTests
{
    /// <summary>
    /// `FilledRect` finds its draw call by exact colour and fails unless there is exactly one
    /// match, so a test must give this colour to a single image.
    /// </summary>
    static readonly Color marker = new(0.2f, 0.4f, 0.6f);

    // The parent panel covers (100, 40, 400, 200) on the canvas.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, 110f, 60f, 50f, 30f)]          // top-left anchor and pivot
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 80f, 40f, 260f, 120f, 80f, 40f)] // centred
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 40f, 20f, 450f, 210f, 40f, 20f)]        // bottom-right corner, inset
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 110f, 60f, 380f, 160f)]     // stretched with a 10 / 20 px inset
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 100f, 210f, 400f, 30f)]          // a strip along the bottom edge
    public void An_image_lands_at_its_anchored_place(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var panel = Element("panel", canvas, new Rect(100, 40, 400, 200));
        var image = new GameObject("image");
        image.transform.SetParent(panel.transform);
        // The anchors pick a span of the parent, `sizeDelta` is added to that span, and the pivot
        // is the point that `anchoredPosition` moves. In the stretched row the span is 400 × 200,
        // so the size is 380 × 160; the pivot sits at the parent's centre (300, 140), which puts
        // the corner at (300 - 190, 140 - 80) = (110, 60).
        var r = UIRect.Of(image);
        r.anchorMin = new Vector2(minX, minY);
        r.anchorMax = new Vector2(maxX, maxY);
        r.pivot = new Vector2(pivotX, pivotY);
        r.anchoredPosition = new Vector2(posX, posY);
        r.sizeDelta = new Vector2(sizeX, sizeY);
        image.AddComponent<Image>().color = marker;
        host.Frame();
        var drawn = FilledRect(host, marker);
        // A plain rectangle is reported by its top-left corner, whereas the sprite tests below
        // expect a centre.
        Assert.Equal(new Vector2(x, y), drawn.position);
        Assert.Equal(new Vector2(w, h), drawn.size);
        Assert.Equal(new Rect(x, y, w, h), r.canvasRect);
    }

    [Fact]
    public void A_stretched_panel_follows_its_parent_and_a_text_is_aligned_inside_it()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var parent = Element("parent", canvas, new Rect(0, 0, 300, 100));
        var label = new GameObject("label");
        label.transform.SetParent(parent.transform);
        var text = label.AddComponent<Text>();
        // The four insets of 10 leave 280 × 80 of the 300 × 100 parent, and the label keeps them
        // when the parent is resized.
        text.uiRect.Stretch(10, 10, 10, 10);
        text.text = "Level 12";
        text.fontSize = 20;
        text.alignment = TextAnchor.MiddleCenter;
        host.Frame();
        // "Level 12" at 20 px is 88 px wide; the text area is (10, 10, 280, 80).
        var call = host.Backend.LastFrame.Single(c => c.kind == DrawKind.Text);
        // Half of the free space goes before the text on each axis: (280 - 88) / 2 = 96 across and
        // (80 - 20) / 2 = 30 down, taking the line as 20 px high.
        Assert.Equal(new Vector2(10 + (280 - 88) / 2f, 10 + 30), call.position);

        // Only the parent is widened. The label's area must grow to 480 px through its anchors,
        // which moves the text start from 106 to 206.
        UIRect.Of(parent).sizeDelta = new Vector2(500, 100);
        host.Frame();
        call = host.Backend.LastFrame.Single(c => c.kind == DrawKind.Text);
        Assert.Equal(10 + (480 - 88) / 2f, call.position.X, 3);
    }

    [Fact]
    public void Local_scale_shrinks_an_element_and_its_children_about_its_pivot()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var popup = Element("popup", canvas, new Rect(200, 100, 400, 200));
        // `Element` places by the top-left corner, so after the pivot moves to the middle the
        // position has to be given again as the centre, or the popup would no longer cover (200,
        // 100, 400, 200).
        UIRect.Of(popup).pivot = new Vector2(0.5f, 0.5f);
        UIRect.Of(popup).anchoredPosition = new Vector2(400, 200);   // the centre stays at (400, 200)
        popup.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // The place is in the popup's own unscaled units. At half scale the popup starts at (300,
        // 150), so the child's x is 300 + 360 × 0.5 = 480 and its 40 px sides become 20.
        var close = Add<Image>("close", popup.GetComponent<UIRect>()!, new Rect(360, 0, 40, 40));
        close.color = marker;
        host.Frame();
        // Halving 400 × 200 about the centre (400, 200) leaves 100 px on either side and 50 px
        // above and below.
        Assert.Equal(new Rect(300, 150, 200, 100), UIRect.Of(popup).canvasRect);
        var drawn = FilledRect(host, marker);
        Assert.Equal(new Vector2(480, 150), drawn.position);
        Assert.Equal(new Vector2(20, 20), drawn.size);
    }

    [Fact]
    public void Children_draw_over_parents_and_higher_canvases_over_lower_ones()
    {
        var host = new HeadlessHost();
        // The higher canvas is created first on purpose: if creation order decided, red would be
        // drawn before green and the test would fail.
        var top = Canvas("top", order: 5);
        var bottom = Canvas("bottom", order: 0);
        Add<Image>("popup", top, new Rect(0, 0, 10, 10)).color = Color.red;
        var back = Add<Image>("back", bottom, new Rect(0, 0, 10, 10));
        back.color = Color.green;
        Add<Image>("front", back, new Rect(0, 0, 5, 5)).color = Color.blue;
        host.Frame();
        // The list is in drawing order, so a later entry covers an earlier one.
        var order = host.Backend.LastFrame.Where(c => c.kind == DrawKind.Rect).Select(c => c.color).ToArray();
        Assert.Equal(new[] { Color.green, Color.blue, Color.red }, order);
    }

    [Fact]
    public void Inactive_elements_and_transparent_groups_are_not_drawn()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var hidden = Add<Image>("hidden", canvas, new Rect(0, 0, 10, 10));
        hidden.color = Color.red;
        hidden.gameObject.SetActive(false);
        // The group's element has no graphic of its own, so the one draw call expected below can
        // only be the green child.
        var faded = Element("faded", canvas, new Rect(0, 0, 10, 10));
        faded.AddComponent<CanvasGroup>().alpha = 0.5f;
        Add<Image>("inner", faded.GetComponent<UIRect>()!, new Rect(0, 0, 10, 10)).color = Color.green;
        host.Frame();
        var drawn = Assert.Single(host.Backend.LastFrame);
        // The child's own alpha of 1 is multiplied by the group's 0.5.
        Assert.Equal(0.5f, drawn.color.a);
        faded.GetComponent<CanvasGroup>()!.alpha = 0f;
        host.Frame();
        // At zero alpha the child must produce no draw call, not merely an invisible one.
        Assert.Empty(host.Backend.LastFrame);
    }

    [Fact]
    public void A_sprite_image_is_stretched_and_a_filled_image_shows_its_fill_from_the_left()
    {
        var host = new HeadlessHost();
        // The texture is 5:1 and the bar 10:1, so a sprite that kept its proportions would not
        // give the expected size.
        var texture = new Texture("ui/bar", null, 200, 40);
        var sprite = Sprite.FromTexture(texture);
        var canvas = Canvas();
        var bar = Add<Image>("bar", canvas, new Rect(100, 100, 200, 20));
        bar.sprite = sprite;
        bar.type = ImageType.Filled;
        bar.fillAmount = 0.25f;
        host.Frame();
        var call = Assert.Single(host.Backend.LastFrame);
        // A quarter of the bar: 50 × 20 from the left edge, centred at (125, 110).
        Assert.Equal(new Vector2(125, 110), call.position);
        // The fill shortens the width only, 200 × 0.25 = 50, and the height stays at 20.
        Assert.Equal(new Vector2(50, 20), call.size);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var host = new HeadlessHost();
        var sprite = Sprite.FromTexture(new Texture("ui/icon", null, 100, 100));
        var canvas = Canvas();
        var icon = Add<Image>("icon", canvas, new Rect(0, 0, 200, 100));
        icon.sprite = sprite;
        icon.preserveAspect = true;
        host.Frame();
        var call = Assert.Single(host.Backend.LastFrame);
        // The square sprite is limited by the height of 100, so it is drawn 100 × 100 and centred
        // in the 200 px width, at (100, 50).
        Assert.Equal(new Vector2(100, 50), call.position);
        Assert.Equal(new Vector2(100, 100), call.size);
    }

    [Fact]
    public void A_label_can_be_placed_over_a_world_point()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        // The overlay is offset by (50, 50) so that the label's parent coordinates differ from
        // canvas coordinates; using the canvas point directly as a local position would land 50 px
        // off.
        var overlay = Element("overlay", canvas, new Rect(50, 50, 700, 380));
        var score = Add<Text>("score", overlay.GetComponent<UIRect>()!, new Rect(0, 0, 60, 20));
        score.uiRect.pivot = new Vector2(0.5f, 0.5f);
        host.Frame();
        // World (1, 1) is canvas (500, 140) with the default camera.
        score.uiRect.MovePivotTo(new Vector2(500, 140));
        score.text = "+40";
        host.Frame();
        // The pivot is the centre of the 60 × 20 label, so its corner lies 30 px left of and 10 px
        // above the point.
        Assert.Equal(new Rect(470, 130, 60, 20), score.uiRect.canvasRect);
    }

    [Fact]
    public void A_clipping_element_hides_what_lies_outside_it()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var window = Element("window", canvas, new Rect(100, 100, 100, 100));
        UIRect.Of(window).clipChildren = true;
        var inside = window.GetComponent<UIRect>()!;
        // On the canvas this image covers 150 to 250 on both axes and the window ends at 200, so a
        // 50 × 50 piece remains.
        Add<Image>("half", inside, new Rect(50, 50, 100, 100)).color = Color.red;
        // This one starts at x = 300, past the window's right edge, and must not reach the draw
        // list at all.
        Add<Image>("out", inside, new Rect(200, 0, 50, 50)).color = Color.green;
        host.Frame();
        var call = Assert.Single(host.Backend.LastFrame);
        Assert.Equal((new Vector2(150, 150), new Vector2(50, 50)), (call.position, call.size));
    }
}
