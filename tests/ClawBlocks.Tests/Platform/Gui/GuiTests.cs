/*
 * Checks the immediate-mode GUI by running test code inside a behaviour's GUI pass and reading
 * what reaches the backend, or what the controls return. painter() hooks a lambda into the frame,
 * so it runs again in each pass, and input set on the host between frames is seen by the next one.
 * Most layout tests read the host's recorded calls, while the nested-group and loading-bar tests
 * swap in ClipProbe to see the clip rectangle itself. Text is measured as 0.55 of the font size
 * per character, which the expected positions rely on. Button tests run a frame before they press,
 * so that the button has been laid out once.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace ClawBlocks.Tests.Platform;

public class GuiTests
{
    /// <summary>A behaviour whose GUI pass is the test's own code.</summary>
    sealed class Painter : Behaviour
    {
        /// <summary>
        /// Both hooks may stay null, in which case that part of the frame does nothing. update runs
        /// in the game's Update, so a test can compare what game code and GUI code see in one
        /// frame.
        /// </summary>
        public Action? gui;
        public Action? update;
        protected override void Update() => update?.Invoke();
        protected override void OnGUI() => gui?.Invoke();
    }

    /// <summary>Records each draw with the clip rectangle in force when it was made.</summary>
    sealed class ClipProbe : IRenderBackend
    {
        /// <summary>
        /// The top entry is already cut by those under it, so it alone is the clip in force.
        /// </summary>
        readonly Stack<Rect> clips = new();
        public readonly List<(DrawKind kind, string what, Rect area, Rect? clip)> draws = new();

        public void BeginFrame(Color clear)
        {
            // Only the latest frame is kept, and no clip may carry over from the one before.
            draws.Clear();
            clips.Clear();
        }

        public void DrawTexture(Texture texture, Rect source, in Matrix3x2 toCanvas, Color tint)
        {
            // Maps two opposite corners of the source picture onto the canvas and takes the
            // rectangle between them. That describes the drawn area as long as the matrix does not
            // rotate; the area is not cut by the clip, which is stored next to it.
            var a = Vector2.Transform(Vector2.Zero, toCanvas);
            var b = Vector2.Transform(new Vector2(source.width, source.height), toCanvas);
            draws.Add((DrawKind.Texture, texture.path, new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y), top));
        }

        public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
        public void FillRect(Rect rect, Color color) => draws.Add((DrawKind.Rect, "rect", rect, top));
        /// <summary>
        /// The area carries the top left corner and the height only; its width is left at zero.
        /// </summary>
        public void DrawText(string text, Vector2 topLeft, float size, Color color) => draws.Add((DrawKind.Text, text, new Rect(topLeft.X, topLeft.Y, 0, size), top));
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);
        /// <summary>
        /// Intersecting with the current top keeps an inner group from showing anything outside its
        /// outer one.
        /// </summary>
        public void PushClip(Rect rect) => clips.Push(clips.Count > 0 ? rect.Intersect(clips.Peek()) : rect);
        public void PopClip() => clips.Pop();
        /// <summary>
        /// Fails the test if a push was left without its pop by the end of the frame.
        /// </summary>
        public void EndFrame() => Assert.Empty(clips);
        /// <summary>
        /// Null means that nothing clips the draw, which differs from an empty clip rectangle.
        /// </summary>
        Rect? top => clips.Count > 0 ? clips.Peek() : null;
    }

    static GUIStyle textStyle(int size, TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = false) => new()
    {
        fontSize = size,
        alignment = alignment,
        wordWrap = wrap,
        normal = new GUIStyleState { textColor = Color.white },
    };

    /// <summary>
    /// A white texture background reaches the recording backend as a plain rectangle, so tests find
    /// these boxes under DrawKind.Rect and not as textures.
    /// </summary>
    static GUIStyle flatStyle() => new() { normal = new GUIStyleState { background = Texture.whiteTexture } };

    static Painter painter(Action gui)
    {
        var p = new GameObject("painter").AddComponent<Painter>();
        p.gui = gui;
        return p;
    }

    /// <summary>
    /// Single makes this fail both when the string is missing and when it was drawn twice.
    /// </summary>
    static DrawCall text(HeadlessHost host, string s) => host.Backend.LastFrame.Single(c => c.kind == DrawKind.Text && c.what == s);

    // "abcd" at 20 px is 4 × 20 × 0.55 = 44 px wide in the recording backend; the rectangle is 200 × 40 at (100, 50).
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 50f)]
    [InlineData(TextAnchor.UpperCenter, 178f, 50f)]
    [InlineData(TextAnchor.UpperRight, 256f, 50f)]
    [InlineData(TextAnchor.MiddleLeft, 100f, 60f)]
    [InlineData(TextAnchor.MiddleCenter, 178f, 60f)]
    [InlineData(TextAnchor.LowerRight, 256f, 70f)]
    public void A_label_is_placed_in_its_rectangle_by_its_alignment(TextAnchor alignment, float x, float y)
    {
        var host = new HeadlessHost();
        var style = textStyle(20, alignment);
        painter(() => GUI.Label(new Rect(100, 50, 200, 40), "abcd", style));
        host.Frame();
        var call = text(host, "abcd");
        // Across, the spare 200 − 44 = 156 pixels go wholly, half or not at all to the left: 256,
        // 178 or 100. Down, the spare 40 − 20 = 20 pixels do the same, giving 70, 60 or 50.
        Assert.Equal(x, call.position.X, 3);
        Assert.Equal(y, call.position.Y, 3);
        Assert.Equal(20f, call.size.Y);
    }

    [Fact]
    public void Padding_moves_the_text_inside_the_rectangle()
    {
        var host = new HeadlessHost();
        var style = textStyle(10);
        // The offsets are left, right, top and bottom, so the text starts at (10 + 5, 20 + 3).
        style.padding = new RectOffset(5, 0, 3, 0);
        painter(() => GUI.Label(new Rect(10, 20, 100, 30), "x", style));
        host.Frame();
        Assert.Equal(new Vector2(15, 23), text(host, "x").position);
    }

    [Fact]
    public void Word_wrap_breaks_at_spaces_into_lines_one_font_size_apart()
    {
        var host = new HeadlessHost();
        // Each 4-letter word is 22 px at 10 px; both with the space are 49.5 px, more than the 30 px width.
        var style = textStyle(10, TextAnchor.UpperCenter, wrap: true);
        painter(() => GUI.Label(new Rect(0, 100, 30, 0), "aaaa bbbb", style));
        host.Frame();
        var lines = host.Backend.LastFrame.Where(c => c.kind == DrawKind.Text).ToList();
        Assert.Equal(new[] { "aaaa", "bbbb" }, lines.Select(l => l.what));
        // Each line is centred by itself: (30 − 22) / 2 = 4. The rectangle has no height, yet both
        // lines are drawn.
        Assert.Equal(new Vector2(4, 100), lines[0].position);
        Assert.Equal(new Vector2(4, 110), lines[1].position);
    }

    /// <summary>
    /// At 10 px a character is 5.5 px wide. "one two" takes 38.5 and fits in 45, the full string
    /// takes 71.5 and does not, and "unbreakable" takes 60.5 and is left whole on its own line
    /// although only 20 is allowed. A newline breaks the line whatever the width.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, new[] { "one two three" })]
    [InlineData("one two three", 45f, new[] { "one two", "three" })]
    [InlineData("unbreakable word", 20f, new[] { "unbreakable", "word" })]
    [InlineData("first\nsecond line", 200f, new[] { "first", "second line" })]
    public void Wrapped_lines_fit_the_width_unless_a_word_is_longer(string s, float width, string[] expected)
    {
        var host = new HeadlessHost();
        var style = textStyle(10, wrap: true);
        painter(() => GUI.Label(new Rect(0, 0, width, 100), s, style));
        host.Frame();
        Assert.Equal(expected, host.Backend.Texts);
    }

    [Fact]
    public void A_label_drawn_every_frame_keeps_its_place_without_new_lines()
    {
        var host = new HeadlessHost();
        var style = textStyle(10, wrap: true);
        painter(() => GUI.Label(new Rect(0, 0, 45, 100), "one two three", style));
        host.Frame();
        // Copied, so that the later frames are compared with what the first one really held.
        var first = host.Backend.LastFrame.ToArray();
        host.RunFrames(3);
        Assert.Equal(first, host.Backend.LastFrame);
        // The same line strings come back from the layout kept for the label: nothing is rebuilt.
        Assert.Same(first[0].what, host.Backend.LastFrame[0].what);
    }

    [Fact]
    public void Drawing_the_same_labels_boxes_and_buttons_each_frame_allocates_nothing_once_warm()
    {
        var host = new HeadlessHost();
        var wrapped = textStyle(12, TextAnchor.MiddleCenter, wrap: true);
        var box = flatStyle();
        const string message = "Not enough money to buy this item";
        const int frames = 30;
        var allocated = new long[frames];
        var compiled = new long[frames];
        // Serves as switch and index: −1 while warming up, 0 to 29 while measuring, and 30 when
        // the arrays are full, after which passes are no longer recorded.
        int measured = -1;
        painter(() =>
        {
            // The method count is read before the first byte count, and again after the second, so
            // reading it does not fall inside the measured span. The counters belong to this
            // thread and surround only the GUI calls, which leaves the rest of the frame out.
            long methods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            GUI.Label(new Rect(200, 300, 100, 100), message, wrapped);
            GUI.BeginGroup(new Rect(9, 2, 120, 40));
            GUI.Box(new Rect(0, 0, 181, 40), "", box);
            GUI.EndGroup();
            GUI.Button(new Rect(760, 49, 38, 42), "||");
            // Warm-up passes leave here, after the same GUI calls, so they prepare the code that
            // is measured later.
            if (measured < 0 || measured >= frames) return;
            allocated[measured] = GC.GetAllocatedBytesForCurrentThread() - before;
            compiled[measured++] = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - methods;
        });
        // The second pass still compiles the paths that reuse the first pass's layouts.
        SteadyFrames.WarmUp(host.Frame, quietFrames: 10);
        measured = 0;
        host.RunFrames(frames);
        // Shows that the painter filled each slot; an unvisited slot would hold zero and look like
        // a clean pass.
        Assert.Equal(frames, measured);
        // Every measured pass, not just the last one.
        var allocating = Enumerable.Range(0, frames).Where(i => allocated[i] != 0)
            .Select(i => $"pass {i + 1}: {allocated[i]} bytes, {compiled[i]} methods compiled");
        // A failing pass is listed with its bytes and the number of methods compiled during it,
        // which helps tell a real allocation from late compilation.
        Assert.Empty(allocating);
    }

    [Fact]
    public void A_clipping_group_offsets_its_children_and_clips_them_to_its_rectangle()
    {
        var host = new HeadlessHost();
        var box = flatStyle();
        var label = textStyle(10);
        painter(() =>
        {
            GUI.BeginGroup(new Rect(100, 100, 50, 50));
            GUI.Box(new Rect(10, 10, 20, 20), (string?)null, box);   // inside
            GUI.Box(new Rect(40, 40, 20, 20), (string?)null, box);   // cut at the group's edge
            GUI.Box(new Rect(60, 60, 20, 20), (string?)null, box);   // wholly outside
            GUI.Label(new Rect(5, 5, 40, 10), "in", label);
            GUI.Label(new Rect(5, 80, 40, 10), "out", label);
            GUI.EndGroup();
            GUI.Label(new Rect(5, 5, 40, 10), "after", label);
        });
        host.Frame();
        var rects = host.Backend.LastFrame.Where(c => c.kind == DrawKind.Rect).ToList();
        // The third box would start at (160, 160), past the group's edge at 150, so it is not
        // drawn at all.
        Assert.Equal(2, rects.Count);
        Assert.Equal((new Vector2(110, 110), new Vector2(20, 20)), (rects[0].position, rects[0].size));
        // The second box would reach from 140 to 160 and is cut at 150, so 10 pixels remain each
        // way.
        Assert.Equal((new Vector2(140, 140), new Vector2(10, 10)), (rects[1].position, rects[1].size));
        Assert.Equal(new Vector2(105, 105), text(host, "in").position);
        Assert.DoesNotContain("out", host.Backend.Texts);
        // After EndGroup both the offset and the clip are gone, and the label is back in canvas
        // coordinates.
        Assert.Equal(new Vector2(5, 5), text(host, "after").position);
    }

    [Fact]
    public void Nested_groups_add_their_offsets_and_intersect_their_clips()
    {
        var host = new HeadlessHost();
        var probe = new ClipProbe();
        // Must be in place before the frame runs, since the probe sees only what is drawn through
        // it.
        host.Engine.Backend = probe;
        var label = textStyle(10);
        painter(() =>
        {
            GUI.BeginGroup(new Rect(100, 100, 200, 100));
            GUI.BeginGroup(new Rect(150, 20, 100, 100));
            GUI.Label(new Rect(10, 10, 30, 10), "deep", label);
            GUI.EndGroup();
            GUI.Label(new Rect(0, 0, 30, 10), "middle", label);
            GUI.EndGroup();
        });
        host.Frame();
        var deep = probe.draws.Single(d => d.what == "deep");
        // 100 + 150 + 10 = 260 across and 100 + 20 + 10 = 130 down.
        Assert.Equal(new Vector2(260, 130), deep.area.position);
        // The outer group spans 100 to 300 by 100 to 200, the inner one 250 to 350 by 120 to 220;
        // they share 250 to 300 by 120 to 200.
        Assert.Equal(new Rect(250, 120, 50, 80), deep.clip);
        var middle = probe.draws.Single(d => d.what == "middle");
        Assert.Equal(new Rect(100, 100, 200, 100), middle.clip);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(200, false)]    // a third of the bar: 140 px wide, the fill's centre (210 px in) is cut away
    [InlineData(600, true)]
    public void The_loading_bar_shows_its_fill_only_inside_the_growing_group(int score, bool fillInside)
    {
        var host = new HeadlessHost();
        var probe = new ClipProbe();
        host.Engine.Backend = probe;
        var fill = new Texture("ui/bar_fill", null, 822, 38);
        var back = new Texture("ui/bar_back", null, 842, 74);
        var bg = new GUIStyle { normal = new GUIStyleState { background = back } };
        var child = new GUIStyle { normal = new GUIStyleState { background = fill } };
        painter(() =>
        {
            GUI.Label(new Rect(180, 385, 421, 37), "", bg);
            // Integer arithmetic, so the product has to come before the division: 421 × 200 / 600
            // is 140, while 200 / 600 first would give 0 for any score below 600.
            GUI.BeginGroup(new Rect(180, 385, 421 * score / 600, 37));
            GUI.Label(new Rect(5, 9, 411, 19), "", child);
            GUI.EndGroup();
        });
        host.Frame();
        Assert.Equal(new Rect(180, 385, 421, 37), probe.draws.Single(d => d.what == "ui/bar_back").area);
        var drawn = probe.draws.Where(d => d.what == "ui/bar_fill").ToList();
        if (score == 0)
        {
            // A group of zero width leaves nothing visible, so the fill is not even sent to the
            // backend.
            Assert.Empty(drawn);
            return;
        }
        var f = Assert.Single(drawn);
        // The fill keeps its full size at any score; only the clip grows. Its centre is at x =
        // 390.5, beyond the clip's end at 320 for a score of 200 but within 601 for 600.
        Assert.Equal(new Rect(185, 394, 411, 19), f.area);
        Assert.Equal(new Rect(180, 385, 421 * score / 600, 37), f.clip);
        Assert.Equal(fillInside, f.clip!.Value.Contains(f.area.center));
    }

    [Fact]
    public void A_button_reports_true_once_on_the_release_over_it()
    {
        var host = new HeadlessHost();
        var results = new List<bool>();
        painter(() => results.Add(GUI.Button(new Rect(760, 49, 38, 42), "||")));
        host.Frame();
        host.Input.Press(770, 60);
        host.Frame();
        host.Frame();
        host.Input.Release();
        host.RunFrames(3);
        // One idle frame, two with the button held, then the release frame, which alone gives
        // true, and two more idle ones.
        Assert.Equal(new[] { false, false, false, true, false, false }, results);
    }

    [Theory]
    [InlineData(770f, 60f, 700f, 60f)]   // pressed on it, released away
    [InlineData(700f, 60f, 770f, 60f)]   // pressed away, released on it
    public void A_button_stays_false_unless_press_and_release_are_both_over_it(float px, float py, float rx, float ry)
    {
        var host = new HeadlessHost();
        int clicks = 0;
        painter(() => { if (GUI.Button(new Rect(760, 49, 38, 42), "||")) clicks++; });
        host.Frame();
        host.Input.Press(px, py);
        host.Frame();
        // The pointer moves while still held and gets a frame of its own, so the release happens
        // at the new place.
        host.Input.MoveTo(rx, ry);
        host.Frame();
        host.Input.Release();
        host.RunFrames(2);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_first_drawn_takes_the_tap()
    {
        var host = new HeadlessHost();
        var clicked = new List<string>();
        painter(() =>
        {
            if (GUI.Button(new Rect(0, 0, 100, 100), "a")) clicked.Add("a");
            if (GUI.Button(new Rect(50, 50, 100, 100), "b")) clicked.Add("b");
        });
        host.Frame();
        // The point (75, 75) lies in both buttons, so only the drawing order can decide.
        host.Tap(75, 75);
        Assert.Equal(new[] { "a" }, clicked);
    }

    [Fact]
    public void A_button_inside_a_group_is_hit_at_its_offset_place_and_not_where_the_group_clips_it()
    {
        var host = new HeadlessHost();
        var clicked = new List<string>();
        painter(() =>
        {
            GUI.BeginGroup(new Rect(200, 200, 60, 60));
            if (GUI.Button(new Rect(10, 10, 30, 30), "in")) clicked.Add("in");
            if (GUI.Button(new Rect(50, 50, 30, 30), "edge")) clicked.Add("edge");
            GUI.EndGroup();
        });
        host.Frame();
        // "in" covers 210 to 240 on the canvas. "edge" covers 250 to 280, but the group ends at
        // 260, so of the next two taps only the one at 255 counts.
        host.Tap(215, 215);
        host.Tap(270, 270);  // on "edge" but outside the group
        host.Tap(255, 255);  // on the visible part of "edge"
        Assert.Equal(new[] { "in", "edge" }, clicked);
    }

    [Fact]
    public void A_disabled_button_ignores_the_pointer()
    {
        var host = new HeadlessHost();
        int clicks = 0;
        painter(() =>
        {
            // Set inside the pass because the GUI state starts fresh each time.
            GUI.enabled = false;
            if (GUI.Button(new Rect(0, 0, 100, 100), "x")) clicks++;
        });
        host.Frame();
        host.Tap(50, 50);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_repeat_button_is_true_on_every_frame_it_is_held()
    {
        var host = new HeadlessHost();
        int held = 0;
        painter(() => { if (GUI.RepeatButton(new Rect(0, 0, 100, 100), "+")) held++; });
        host.Frame();
        host.Input.Press(50, 50);
        host.RunFrames(4);
        host.Input.Release();
        host.RunFrames(2);
        // True on the four held frames, the first included, but not on the release frame.
        Assert.Equal(4, held);
    }

    [Fact]
    public void A_press_on_a_gui_button_is_not_seen_by_game_code_while_the_pointer_over_it_is()
    {
        var host = new HeadlessHost();
        var seen = new List<(bool down, bool overGui)>();
        var p = painter(() => GUI.Button(new Rect(760, 49, 38, 42), "||"));
        p.update = () => seen.Add((Input.GetMouseButtonDown(0), GUIUtility.pointerOverControl));
        host.Frame();
        host.Tap(770, 60);
        host.Tap(300, 300);
        // One opening frame and two for each tap. Over the button the press stays hidden from game
        // code while pointerOverControl is true in both frames; at (300, 300) the press shows up
        // as usual.
        Assert.Equal(new[] { (false, false), (false, true), (false, true), (true, false), (false, false) }, seen);
    }

    [Fact]
    public void A_press_on_a_retained_ui_element_is_not_taken_by_a_gui_button_under_it()
    {
        var host = new HeadlessHost();
        int clicks = 0;
        painter(() => { if (GUI.Button(new Rect(0, 0, 200, 200), "under")) clicks++; });
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var dialog = new GameObject("dialog");
        dialog.transform.SetParent(canvas.transform);
        // Covers only the top left quarter of the 200 × 200 button, so the first tap lands on both
        // and the second on the button alone.
        dialog.AddComponent<Image>().uiRect.PlaceTopLeft(new Rect(0, 0, 100, 100));
        host.Frame();
        host.Tap(50, 50);
        Assert.Equal(0, clicks);
        host.Tap(150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_matrix_scales_rectangles_and_text()
    {
        var host = new HeadlessHost();
        var style = textStyle(10);
        painter(() =>
        {
            GUI.matrix = Matrix4x4.CreateScale(2f, 2f, 1f);
            GUI.Label(new Rect(10, 20, 100, 20), "big", style);
        });
        host.Frame();
        var call = text(host, "big");
        // Position and font size are both doubled: (10, 20) becomes (20, 40), and 10 px text
        // becomes 20.
        Assert.Equal(new Vector2(20, 40), call.position);
        Assert.Equal(20f, call.size.Y);
    }

    [Fact]
    public void A_style_background_is_stretched_to_the_rectangle_and_tinted_by_the_gui_colour()
    {
        var host = new HeadlessHost();
        var picture = new Texture("ui/box", null, 100, 50);
        var style = new GUIStyle { normal = new GUIStyleState { background = picture } };
        painter(() =>
        {
            GUI.color = new Color(1f, 1f, 1f, 0.5f);
            GUI.Box(new Rect(637, 0, 155, 45), "", style);
        });
        host.Frame();
        var call = host.Backend.LastFrame.Single(c => c.what == "ui/box");
        // A texture's position is its centre, hence half of 155 and half of 45 on top of the
        // corner (637, 0).
        Assert.Equal(new Vector2(637 + 77.5f, 22.5f), call.position);
        Assert.Equal(new Vector2(155, 45), call.size);
        Assert.Equal(0.5f, call.color.a);
    }

    [Fact]
    public void The_gui_state_starts_fresh_each_pass_and_an_unclosed_group_is_closed_with_a_warning()
    {
        var host = new HeadlessHost();
        // The log is shared between tests, so it is emptied to make sure the warning found below
        // comes from this one.
        Debug.Clear();
        var label = textStyle(10);
        var colours = new List<Color>();
        painter(() =>
        {
            colours.Add(GUI.color);
            GUI.color = Color.red;
            GUI.BeginGroup(new Rect(50, 50, 10, 10));
        });
        // Two passes are needed: the red set in the first would show up as the second entry if it
        // were carried over.
        host.RunFrames(2);
        Assert.Equal(new[] { Color.white, Color.white }, colours);
        Assert.True(Debug.Contains("not ended"));
    }
}
