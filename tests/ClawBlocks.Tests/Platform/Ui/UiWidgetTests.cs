/*
 * Checks how pointer input turns into clicks, toggles, slider values and visual states, and how
 * the UI events call their listeners. The tests script the pointer with `Tap`, `Drag` or `Press`
 * and `Release`, and the widgets react when a frame runs. Which widget receives the pointer
 * depends on canvas order, drawing order, parentage and the settings of `CanvasGroup`. Results are
 * read from lists filled by listeners, from widget state, or from the last frame's draw calls.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using static ClawBlocks.Tests.Platform.UiFixture;

namespace ClawBlocks.Tests.Platform;

public class UiWidgetTests
{
    /// <summary>
    /// Stands in for game code: it notes in each `Update` whether a press began and whether the
    /// pointer was over the UI, giving one entry per frame.
    /// </summary>
    sealed class TapWatcher : Behaviour
    {
        public readonly List<(bool down, bool overUi)> seen = new();
        protected override void Update() => seen.Add((Input.GetMouseButtonDown(0), UIInput.pointerOverUI));
    }

    [Fact]
    public void A_button_click_fires_on_click_once_on_the_release_over_it()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        Button("play", Canvas(), new Rect(100, 100, 100, 50), clicks);
        host.Frame();
        host.Input.Press(150, 120);
        host.Frame();
        // The press alone must not click, even after a frame has processed it.
        Assert.Empty(clicks);
        host.Input.Release();
        // The extra frames would reveal a click that is repeated after the release.
        host.RunFrames(3);
        Assert.Equal(new[] { "play" }, clicks);
    }

    [Theory]
    [InlineData(150f, 120f, 300f, 300f)]   // pressed on it, released away
    [InlineData(300f, 300f, 150f, 120f)]   // pressed away, released on it
    public void A_button_does_not_click_unless_press_and_release_are_over_it(float px, float py, float rx, float ry)
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        Button("play", Canvas(), new Rect(100, 100, 100, 50), clicks);
        host.Frame();
        // With two points, `Drag` presses at the first, spends one frame moving to the second and
        // releases there.
        Drag(host, new Vector2(px, py), new Vector2(rx, ry));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_button_covered_by_another_raycast_target_does_not_click_but_its_own_caption_and_icon_do_not_block_it()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = Canvas();
        var button = Button("play", canvas, new Rect(100, 100, 200, 100), clicks);
        // The caption covers the whole button and is hit first, but as a child it passes the click
        // up to the button.
        var caption = Add<Text>("caption", button, new Rect(0, 0, 200, 100));
        caption.text = "PLAY";
        Add<Image>("icon", button, new Rect(0, 0, 50, 50));
        // A sibling added after the button, so it is drawn on top; it covers the button's right
        // quarter, x from 250 to 300, and has no button above it to pass the click to.
        Add<Image>("cover", canvas, new Rect(250, 100, 50, 100));
        host.Frame();
        host.Tap(150, 180);   // on the caption only
        host.Tap(110, 110);   // on the icon inside the button
        host.Tap(260, 150);   // on the sibling drawn over the button
        // Two entries, one from the caption and one from the icon; the tap at x = 260 ends at the
        // cover.
        Assert.Equal(new[] { "play", "play" }, clicks);
    }

    [Fact]
    public void A_higher_canvas_takes_the_pointer_before_a_lower_one()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        Button("under", Canvas("scene", order: 0), new Rect(0, 0, 400, 400), clicks);
        Button("dialog", Canvas("popup", order: 10), new Rect(100, 100, 100, 100), clicks);
        host.Frame();
        // This point lies on both buttons, and only the one on the higher canvas may click. The
        // next tap lies outside the dialog and so reaches the lower canvas.
        host.Tap(150, 150);
        host.Tap(300, 300);
        Assert.Equal(new[] { "dialog", "under" }, clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_non_interactable_button_or_group_ignores_clicks(string what)
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = Canvas();
        var panel = Element("panel", canvas, new Rect(0, 0, 400, 400));
        var button = Button("buy", panel.GetComponent<UIRect>()!, new Rect(100, 100, 100, 100), clicks);
        // The button can be switched off directly or through a group on its parent. Both ways must
        // ignore the tap and leave the button in the `Disabled` state.
        if (what == "button") button.interactable = false;
        else panel.AddComponent<CanvasGroup>().interactable = false;
        host.Frame();
        host.Tap(150, 150);
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
    }

    [Fact]
    public void A_group_that_lets_the_pointer_through_exposes_what_is_under_it()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = Canvas();
        Button("board", canvas, new Rect(0, 0, 400, 400), clicks);
        // Same area as the board but added later, so it lies on top and takes the first tap.
        var overlay = Add<Image>("overlay", canvas, new Rect(0, 0, 400, 400));
        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        host.Frame();
        host.Tap(50, 50);
        Assert.Empty(clicks);
        // The overlay stays active and in place; only its hold on the pointer ends, so the same
        // tap now reaches the board.
        group.blocksRaycasts = false;
        host.Tap(50, 50);
        Assert.Equal(new[] { "board" }, clicks);
    }

    [Fact]
    public void A_colour_tint_button_darkens_while_pressed()
    {
        var host = new HeadlessHost();
        var button = Button("b", Canvas(), new Rect(0, 0, 100, 100), new List<string>());
        // Without a fade the tint is complete in the frame in which the state changes, which lets
        // the test check it after a single frame.
        button.colors = ColorBlock.defaultColorBlock with { fadeDuration = 0f };
        host.Frame();
        host.Input.Press(50, 50);
        host.Frame();
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        // The image is white, so the drawn red is the pressed tint itself.
        Assert.Equal(0.78f, host.Backend.LastFrame.Single().color.r, 3);
        host.Input.Release();
        // The pointer is moved away before the frame runs, so that the button returns to `Normal`
        // and is not seen with the pointer still over it.
        host.Input.MoveTo(500, 400);
        host.Frame();
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        Assert.Equal(1f, host.Backend.LastFrame.Single().color.r, 3);
    }

    [Fact]
    public void A_sprite_swap_button_shows_its_pressed_sprite_while_pressed()
    {
        var host = new HeadlessHost();
        var normal = Sprite.FromTexture(new Texture("ui/btn", null, 20, 20));
        var pressed = Sprite.FromTexture(new Texture("ui/btn_down", null, 20, 20));
        var button = Button("b", Canvas(), new Rect(0, 0, 100, 100), new List<string>());
        ((Image)button.targetGraphic!).sprite = normal;
        button.transition = UITransition.SpriteSwap;
        // Only a pressed sprite is given, so after the release the button must fall back to the
        // image's own sprite, although the pointer is still over it.
        button.spriteState = new SpriteState(pressedSprite: pressed);
        host.Frame();
        host.Input.Press(50, 50);
        host.Frame();
        Assert.True(host.Backend.Drew("ui/btn_down"));
        host.Input.Release();
        host.Frame();
        Assert.True(host.Backend.Drew("ui/btn"));
    }

    [Fact]
    public void Game_code_sees_in_update_whether_the_press_landed_on_the_ui()
    {
        var host = new HeadlessHost();
        // Covers x from 200 to 600 and y from 100 to 380, so (300, 200) is on the UI and (50, 50)
        // is not.
        Add<Image>("dialog", Canvas(), new Rect(200, 100, 400, 280));
        var watcher = new GameObject("level").AddComponent<TapWatcher>();
        host.Input.MoveTo(50, 50);
        host.Frame();
        host.Tap(300, 200);
        host.Tap(50, 50);
        // One entry for the plain frame and two for each tap, its press and its release. The press
        // inside the dialog already reads (true, true), so the UI flag must be current before
        // `Update` runs in that same frame.
        Assert.Equal(new[] { (false, false), (true, true), (false, true), (true, false), (false, false) }, watcher.seen);
    }

    [Fact]
    public void A_toggle_flips_on_each_click_shows_its_mark_and_reports_the_new_state()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var toggle = Add<Toggle>("sound", canvas, new Rect(0, 0, 50, 50));
        // Gives the toggle an area that the pointer can hit.
        toggle.gameObject.AddComponent<Image>();
        var tick = Add<Image>("tick", toggle, new Rect(10, 10, 30, 30));
        toggle.graphic = tick;
        var states = new List<bool>();
        toggle.onValueChanged.AddListener(states.Add);
        host.Frame();
        // An unset toggle hides its mark by fading it to 0; the mark's object stays active.
        Assert.Equal(0f, tick.fadeAlpha);
        host.Tap(25, 25);
        Assert.True(toggle.isOn);
        Assert.Equal(1f, tick.fadeAlpha);
        host.Tap(25, 25);
        Assert.False(toggle.isOn);
        // The mark must follow at once, without a frame, while the log below keeps only the two
        // changes made by taps.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { true, false }, states);
        Assert.Equal(1f, tick.fadeAlpha);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var girl = Add<Toggle>("girl", canvas, new Rect(0, 0, 50, 50));
        var boy = Add<Toggle>("boy", canvas, new Rect(100, 0, 50, 50));
        foreach (var t in new[] { girl, boy })
        {
            t.gameObject.AddComponent<Image>();
            t.group = group;
        }
        // One toggle is on before the tap, so the tap on the other has to switch this one off as
        // well.
        girl.isOn = true;
        host.Frame();
        host.Tap(125, 25);
        Assert.Equal((false, true), (girl.isOn, boy.isOn));
        host.Tap(125, 25);   // clicking the one that is on keeps it on
        Assert.Equal((false, true), (girl.isOn, boy.isOn));
    }

    [Theory]
    [InlineData(false, 0f, 1f, 250f, 0.75f)]
    [InlineData(true, 0f, 10f, 226f, 6f)]     // 0.63 of the way rounds to 6
    [InlineData(true, 0f, 1f, 230f, 1f)]      // a 0/1 switch: past the middle is 1
    [InlineData(false, 0f, 1f, 400f, 1f)]     // past the end is clamped
    public void A_slider_takes_its_value_from_a_drag(bool whole, float min, float max, float releaseX, float expected)
    {
        var host = new HeadlessHost();
        // The track runs from x = 100 to 300, so the share is (x - 100) / 200: 250 gives 0.75, 226
        // gives 0.63 or 6.3 of 10, and 400 gives 1.5, which is limited to 1.
        var slider = Add<Slider>("music", Canvas(), new Rect(100, 100, 200, 20));
        slider.gameObject.AddComponent<Image>();
        slider.wholeNumbers = whole;
        slider.minValue = min;
        slider.maxValue = max;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        host.Frame();
        // The middle point makes the value pass through an intermediate position before the
        // release.
        Drag(host, new Vector2(110, 110), new Vector2((110 + releaseX) / 2f, 110), new Vector2(releaseX, 110));
        Assert.Equal(expected, slider.value, 4);
        Assert.Equal(expected, values[^1], 4);
        // Values reported on the way must be whole too, not just the final one.
        if (whole) Assert.All(values, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void A_slider_places_its_fill_and_handle_at_the_value()
    {
        var host = new HeadlessHost();
        var slider = Add<Slider>("volume", Canvas(), new Rect(100, 100, 200, 20));
        // Starts empty, because the slider sets its size: a value of 0.25 fills 50 of the 200 px
        // at the full height of 20.
        var fill = UIRect.Of(Element("fill", slider, new Rect(0, 0, 0, 0)));
        slider.fillRect = fill;
        slider.value = 0.25f;
        host.Frame();
        Assert.Equal(new Rect(100, 100, 50, 20), fill.canvasRect);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        var host = new HeadlessHost();
        // The log is shared static state; clearing it ensures that a "boom" found below comes from
        // this test.
        Debug.Clear();
        var clicks = new List<string>();
        var button = Button("b", Canvas(), new Rect(0, 0, 100, 100), clicks);
        // Sits between two working listeners, so the test shows that the one registered after the
        // exception still runs.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => clicks.Add("after"));
        host.Frame();
        host.Tap(50, 50);
        Assert.Equal(new[] { "b", "after" }, clicks);
        Assert.True(Debug.Contains("boom"));
    }

    [Fact]
    public void Removing_a_listener_while_the_event_runs_takes_effect_next_time()
    {
        var e = new UIEvent();
        var log = new List<string>();
        // Declared before `first` so that the local function can capture it. It gets its value
        // before the first `Invoke`, and the variable keeps the same delegate for adding and
        // removing.
        Action? second = null;
        void first()
        {
            log.Add("first");
            e.RemoveListener(second!);
        }
        second = () => log.Add("second");
        e.AddListener(first);
        e.AddListener(second);
        // `second` is removed while this call is running but still gets its turn; only the next
        // call leaves it out.
        e.Invoke();
        e.Invoke();
        Assert.Equal(new[] { "first", "second", "first" }, log);
    }

    [Fact]
    public void A_copied_button_has_its_own_click_event()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var original = Button("b", Canvas(), new Rect(0, 0, 100, 100), clicks);
        var copy = EngineObject.Instantiate(original);
        // If the two buttons shared one event, this listener would also run when the original is
        // invoked, and the log would hold a second entry.
        copy.onClick.AddListener(() => clicks.Add("copy only"));
        original.onClick.Invoke();
        Assert.Equal(new[] { "b" }, clicks);
    }
}
