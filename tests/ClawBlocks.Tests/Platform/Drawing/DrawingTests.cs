/*
 * Checks what sprites, lines and shimmers send to the backend, by building a small scene, running
 * a frame and reading the draw calls recorded for it. spriteAt names each texture after its
 * object, so a call can be traced back to its sprite, while textures and lines split the frame by
 * kind and keep the drawing order. Expected numbers come from one mapping: world (0, 0) is canvas
 * (400, 240), a unit is 100 pixels, and y points up in the world but down on the canvas. Sorting
 * layers are shared by the whole process, so the test that redefines them puts them back.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class DrawingTests
{
    /// <summary>A 200 × 200 texel picture with a centred pivot: one world unit square at 200 texels per unit.</summary>
    internal static Sprite square(string path = "test/square", int width = 200, int height = 200)
        => new(new Texture(path, null, width, height), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// A null sprite here means the default square, so a test that wants a renderer without a
    /// picture has to clear the sprite afterwards.
    /// </summary>
    static SpriteRenderer spriteAt(string name, Vector3 position, Sprite? sprite = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite ?? square("test/" + name);
        return r;
    }

    static DrawCall[] textures(HeadlessHost host) => host.Backend.LastFrame.Where(c => c.kind == DrawKind.Texture).ToArray();

    static DrawCall[] lines(HeadlessHost host) => host.Backend.LastFrame.Where(c => c.kind == DrawKind.Line).ToArray();

    [Fact]
    public void A_sprite_at_world_one_one_lands_at_canvas_500_140_one_hundred_pixels_wide()
    {
        var host = new HeadlessHost();
        spriteAt("box", new Vector3(1f, 1f, 0f));
        host.Frame();

        var call = Assert.Single(textures(host));
        Assert.Equal("test/box", call.what);
        // 400 + 1 × 100 = 500 across and 240 − 1 × 100 = 140 down; the reported position is the
        // centre of the picture, where the pivot lies.
        Assert.Equal(500f, call.position.X, 3);
        Assert.Equal(140f, call.position.Y, 3);
        Assert.Equal(100f, call.size.X, 3);
        Assert.Equal(100f, call.size.Y, 3);
    }

    [Fact]
    public void A_half_turn_about_y_and_flipX_both_mirror_the_picture_about_its_pivot()
    {
        var host = new HeadlessHost();
        var plain = spriteAt("plain", new Vector3(-1f, 0f, 0f));
        var turned = spriteAt("turned", new Vector3(1f, 0f, 0f));
        turned.transform.rotation = Rotation.Euler(0f, 180f, 0f);
        var flipped = spriteAt("flipped", new Vector3(0f, 1f, 0f));
        flipped.flipX = true;
        host.Frame();

        var byName = textures(host).ToDictionary(c => c.what);
        // M11 is canvas pixels per texel: 100 pixels over 200 texels gives 0.5, and a mirrored
        // picture has the same value with its sign turned.
        Assert.Equal(0.5f, byName["test/plain"].transform.M11, 3);
        Assert.Equal(-0.5f, byName["test/turned"].transform.M11, 3);
        Assert.Equal(-0.5f, byName["test/flipped"].transform.M11, 3);
        // Mirroring keeps the picture centred where it was.
        Assert.Equal(500f, byName["test/turned"].position.X, 3);
        Assert.Equal(400f, byName["test/flipped"].position.X, 3);
        Assert.Equal(140f, byName["test/flipped"].position.Y, 3);
    }

    [Fact]
    public void Sorting_layer_then_order_then_creation_decide_what_is_drawn_on_top()
    {
        // The names are copied before Define replaces them, and the finally block restores them
        // even if an assertion fails, so that other tests see the usual layers.
        var saved = SortingLayers.Names.ToArray();
        try
        {
            SortingLayers.Define("Back", "Default", "Front");
            var host = new HeadlessHost();
            var front = spriteAt("front", Vector3.Zero);
            front.sortingLayerName = "Front";
            // Created before backLow but given the higher order, so this pair shows that the order
            // within a layer outranks creation. The two middle sprites are equal in both and fall
            // back on creation.
            var backHigh = spriteAt("backHigh", Vector3.Zero);
            backHigh.sortingLayerName = "Back";
            backHigh.sortingOrder = 5;
            var backLow = spriteAt("backLow", Vector3.Zero);
            backLow.sortingLayerName = "Back";
            backLow.sortingOrder = 1;
            spriteAt("middleFirst", Vector3.Zero);
            spriteAt("middleSecond", Vector3.Zero);
            host.Frame();

            Assert.Equal(
                new[] { "test/backLow", "test/backHigh", "test/middleFirst", "test/middleSecond", "test/front" },
                textures(host).Select(c => c.what));
        }
        finally
        {
            SortingLayers.Define(saved);
        }
    }

    [Fact]
    public void The_drawing_order_follows_changes_from_frame_to_frame()
    {
        var host = new HeadlessHost();
        var a = spriteAt("a", Vector3.Zero);
        var b = spriteAt("b", Vector3.Zero);
        var c = spriteAt("c", Vector3.Zero);
        host.Frame();
        Assert.Equal(new[] { "test/a", "test/b", "test/c" }, textures(host).Select(d => d.what));

        // A new order, a renderer removed, then one added.
        a.sortingOrder = 3;
        EngineObject.Destroy(b.gameObject);
        // A frame runs between the removal and the addition, so the order has to survive each
        // change by itself and not only the two together.
        host.Frame();
        spriteAt("d", Vector3.Zero).sortingOrder = 1;
        host.Frame();
        // Orders are now c 0, d 1 and a 3, so the oldest sprite ends up on top.
        Assert.Equal(new[] { "test/c", "test/d", "test/a" }, textures(host).Select(d => d.what));

    }

    [Fact]
    public void The_colour_with_its_alpha_reaches_the_backend_and_no_sprite_or_an_inactive_object_draws_nothing()
    {
        var host = new HeadlessHost();
        var seen = spriteAt("seen", Vector3.Zero);
        seen.color = new Color(1f, 0.5f, 0.25f, 0.3f);
        // Three ways to draw nothing: no picture, an inactive object and a disabled renderer. Only
        // "seen" may reach the backend.
        spriteAt("empty", Vector3.Zero).sprite = null;
        spriteAt("hidden", Vector3.Zero).gameObject.SetActive(false);
        var off = spriteAt("off", Vector3.Zero);
        off.enabled = false;
        host.Frame();

        var call = Assert.Single(textures(host));
        Assert.Equal("test/seen", call.what);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.3f), call.color);
    }

    [Fact]
    public void Bounds_cover_the_picture_in_world_units_after_position_and_scale()
    {
        var host = new HeadlessHost();
        var r = spriteAt("big", new Vector3(1f, 1f, 0f), square("test/wide", 400, 200));
        r.transform.localScale = new Vector3(2f, 2f, 1f);

        // 400 × 200 texels at 200 per unit give 2 × 1 units. This size leaves the object's scale
        // out, while the bounds below include it.
        Assert.Equal(new Vector2(2f, 1f), r.size);
        var b = r.bounds;
        // Scaled by two the picture is 4 × 2 units around (1, 1), so it spans −1 to 3 across and 0
        // to 2 upwards. No frame has run, so the bounds do not depend on drawing.
        Assert.Equal(-1f, b.min.X, 4);
        Assert.Equal(0f, b.min.Y, 4);
        Assert.Equal(3f, b.max.X, 4);
        Assert.Equal(2f, b.max.Y, 4);
        Assert.True(b.Contains(new Vector2(2.5f, 1.5f)));
    }

    [Fact]
    public void A_two_point_line_runs_between_its_world_points_with_its_width_in_pixels()
    {
        var host = new HeadlessHost();
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(-1f, 0f, 0f));
        line.SetPosition(1, new Vector3(1f, 2f, 0f));
        line.widthMultiplier = 0.1f;
        line.color = Color.red;
        host.Frame();

        var call = Assert.Single(lines(host));
        Assert.Equal(new Vector2(300f, 240f), call.position);
        // For a line, size holds the signed step from start to end: (300, 240) to (500, 40) is 200
        // right and 200 up, hence the negative y.
        Assert.Equal(new Vector2(200f, -200f), call.size);
        Assert.Equal(Color.red, call.color);
        Assert.Equal(new Vector3(1f, 2f, 0f), line.GetPosition(1));
        // A new line has two points, so 1 is the last valid index and SetPosition does not grow
        // the list.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.Zero));
    }

    [Fact]
    public void Line_points_in_local_space_follow_the_object()
    {
        var host = new HeadlessHost();
        var go = new GameObject("aim");
        go.transform.position = new Vector3(1f, 0f, 0f);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0f, -1f, 0f));
        host.Frame();

        var call = Assert.Single(lines(host));
        // The local points are shifted by the object's position, so the start (0, 0) becomes world
        // (1, 0), and the end becomes (1, −1), which is canvas (500, 340).
        Assert.Equal(new Vector2(500f, 240f), call.position);
        Assert.Equal(new Vector2(500f, 340f), call.position + call.size);
        Assert.Equal(new Vector3(1f, -1f, 0f), line.GetWorldPosition(1));
    }

    [Fact]
    public void A_line_with_a_colour_change_is_drawn_in_pieces_that_go_from_start_to_end_colour()
    {
        var host = new HeadlessHost();
        var line = new GameObject("fade").AddComponent<LineRenderer>();
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(2f, 0f, 0f));
        line.startColor = Color.white;
        line.endColor = Color.white.WithAlpha(0f);
        host.Frame();

        var pieces = lines(host);
        // The number of pieces is left open; what counts is that they start at 400, end at 600 and
        // fade strictly from one to the next.
        Assert.True(pieces.Length > 1);
        Assert.Equal(new Vector2(400f, 240f), pieces[0].position);
        Assert.Equal(600f, pieces[^1].position.X + pieces[^1].size.X, 3);
        Assert.True(pieces[0].color.a > 0.9f);
        Assert.True(pieces[^1].color.a < 0.1f);
        for (int i = 1; i < pieces.Length; i++) Assert.True(pieces[i].color.a < pieces[i - 1].color.a);
    }

    [Fact]
    public void A_line_with_a_sprite_repeats_it_along_the_line_and_crops_the_last_copy()
    {
        var host = new HeadlessHost();
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0f, -1.25f, 0f));
        line.widthMultiplier = 0.1f;
        // 40 × 20 texels drawn 0.1 unit wide: each copy covers 0.2 units of the line.
        line.sprite = square("test/rope", 40, 20);
        host.Frame();

        var copies = textures(host);
        // The line is 125 pixels long and a copy covers 20, so six whole copies fit and a seventh
        // is cropped to the last 5 pixels.
        Assert.Equal(7, copies.Length);
        Assert.All(copies, c => Assert.Equal("test/rope", c.what));
        // Copies run straight down from the anchor, 20 canvas pixels apart.
        Assert.Equal(400f, copies[0].position.X, 3);
        // Positions are centres, so the first copy lies half its length below the anchor: 240 + 10
        // = 250.
        Assert.Equal(250f, copies[0].position.Y, 3);
        Assert.Equal(270f, copies[1].position.Y, 3);
    }

    [Fact]
    public void Golden_shimmer_draws_the_picture_again_in_gold_over_it_without_changing_the_base_draw()
    {
        var host = new HeadlessHost();
        var r = spriteAt("tip", Vector3.Zero);
        var fx = SpriteEffect.Golden(r.gameObject, 4f);
        // Run until the pulse is near its peak so the glow pass is visible.
        host.RunUntil(() => fx.GoldenGlowAlpha(Time.unscaledTime) > 0.8f, 5f);
        host.Frame();

        var calls = textures(host);
        Assert.True(calls.Length >= 2);
        // The first call is the untouched base picture in plain white; the gold comes in the calls
        // after it and so lies on top.
        Assert.Equal(Color.white, calls[0].color);
        Assert.Contains(calls.Skip(1), c => c.color.r > 0.9f && c.color.b < 0.5f && c.color.a > 0.5f);
        Assert.All(calls, c => Assert.Equal("test/tip", c.what));

        fx.mode = SpriteEffectMode.None;
        host.Frame();
        Assert.Single(textures(host));
    }

    [Fact]
    public void Rainbow_shimmer_splits_the_picture_into_one_band_per_colour_with_distinct_hues()
    {
        var host = new HeadlessHost();
        var r = spriteAt("angel", Vector3.Zero);
        var fx = SpriteEffect.Rainbow(r.gameObject, speed: 1f, offset: 2.5f, colorCount: 6);
        host.Frame();

        var calls = textures(host);
        // One base draw comes first, followed by six bands.
        Assert.Equal(7, calls.Length);
        var bands = calls.Skip(1).ToArray();
        Assert.Equal(6, bands.Select(c => (c.color.r, c.color.g, c.color.b)).Distinct().Count());
        // The bands sit side by side across the 100-pixel-wide picture.
        Assert.Equal(new[] { 358.33f, 375f, 391.67f, 408.33f, 425f, 441.67f }, bands.Select(c => MathF.Round(c.position.X, 2)));

        // A whole cycle later the colours are back where they were.
        Assert.Equal(fx.RainbowColor(2, 0.25f), fx.RainbowColor(2, 1.25f));
        Assert.NotEqual(fx.RainbowColor(2, 0.25f), fx.RainbowColor(2, 0.45f));
    }

    [Fact]
    public void A_copied_sprite_keeps_its_own_shimmer()
    {
        var host = new HeadlessHost();
        var r = spriteAt("gem", Vector3.Zero);
        SpriteEffect.Rainbow(r.gameObject, 1f, 0f, 3);
        var copy = EngineObject.Instantiate(r.gameObject);
        // Only the copy is switched off. If both shared one setting, the bands of the first sprite
        // would vanish too and leave two draws.
        copy.GetComponent<SpriteEffect>()!.mode = SpriteEffectMode.None;
        host.Frame();

        // Original: base + 3 bands; copy: base only.
        Assert.Equal(5, textures(host).Length);
    }
}
