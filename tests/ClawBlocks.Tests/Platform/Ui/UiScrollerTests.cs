/*
 * Checks how a `PageScroller` settles on a page after a drag or a `GoToPage` call, and how its
 * pages are placed, drawn and tapped. Most tests start from `levelList`, which builds a three-page
 * list and returns the scroller with two logs: the buttons clicked and the pages announced by
 * `onPageChanged`. `swipe` drives the pointer through `Drag` and then runs on until the snap has
 * ended. Scroll positions are in pixels, so page n rests at n × 400.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using static ClawBlocks.Tests.Platform.UiFixture;

namespace ClawBlocks.Tests.Platform;

public class UiScrollerTests
{
    /// <summary>
    /// Both the width of the scroller and the distance between neighbouring pages, which is why the
    /// expected scroll values are multiples of 400.
    /// </summary>
    const float page_width = 400f;

    /// <summary>A 400 px wide scroller at (200, 100) with three pages, each holding one level button.</summary>
    static (PageScroller scroller, List<string> clicks, List<int> pages) levelList(HeadlessHost host)
    {
        var canvas = Canvas();
        var scroller = Add<PageScroller>("list", canvas, new Rect(200, 100, page_width, 300));
        scroller.gameObject.AddComponent<Image>();
        // The content and its pages are given empty rectangles because the scroller lays them out
        // itself; the button on page 1 ends up at x = 200 + 400 + 20 = 620.
        var content = UIRect.Of(Element("content", scroller, new Rect(0, 0, 0, 0)));
        scroller.content = content;
        var clicks = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var page = Element("page" + i, content, new Rect(0, 0, 0, 0));
            // The names come out as level1, level25 and level49, which the tests use to look up
            // buttons and to read the click log.
            Button("level" + (i * 24 + 1), page.GetComponent<UIRect>()!, new Rect(20, 20, 60, 60), clicks);
        }
        var pages = new List<int>();
        scroller.onPageChanged.AddListener(pages.Add);
        // The first frame places the pages. The listener is already attached, and tests that stay
        // on page 0 expect an empty log, so this first layout must announce nothing.
        host.Frame();
        return (scroller, clicks, pages);
    }

    /// <summary>Drags from x0 to x1 at mid-height in <paramref name="steps"/> frames, then lets the snap finish.</summary>
    static void swipe(HeadlessHost host, float x0, float x1, int steps)
    {
        // There is one point more than `steps`, because the first is the press. With one move per
        // frame, `steps` sets the speed: 60 px in 6 steps is 10 px a frame, while 30 px in 30
        // steps is 1 px a frame.
        var path = Enumerable.Range(0, steps + 1).Select(i => new Vector2(x0 + (x1 - x0) * i / steps, 250f)).ToArray();
        Drag(host, path);
        // Half a second is longer than the snap, so the scroller is at rest when a test looks at
        // it.
        host.RunSeconds(0.5f);
    }

    [Theory]
    [InlineData(500f, 470f, 30, 0, 0f)]       // short and slow: back to the page it left
    [InlineData(550f, 250f, 30, 1, 400f)]     // 300 px: far enough for the next page
    [InlineData(500f, 440f, 6, 1, 400f)]      // 60 px in a tenth of a second: a flick turns the page
    [InlineData(350f, 500f, 30, 0, 0f)]       // towards before the first page: stays on it
    public void A_drag_snaps_to_the_nearest_page_or_turns_it_when_far_or_fast(float x0, float x1, int steps, int page, float scroll)
    {
        var host = new HeadlessHost();
        var (scroller, _, pages) = levelList(host);
        swipe(host, x0, x1, steps);
        Assert.Equal(page, scroller.CurrentPage);
        Assert.Equal(scroll, scroller.scrollPosition, 3);
        Assert.False(scroller.isSnapping);
        // A turned page is announced exactly once, after any amount of movement, and a drag that
        // falls back to page 0 announces nothing.
        Assert.Equal(page == 0 ? Array.Empty<int>() : new[] { page }, pages);
    }

    [Fact]
    public void A_long_drag_lands_on_the_page_nearest_to_where_it_ends()
    {
        var host = new HeadlessHost();
        var (scroller, _, _) = levelList(host);
        // The drag leaves the scroll near 680, which is closer to 800 than to 400, so it lands on
        // page 2 and not just on the next one.
        swipe(host, 590f, 590f - 680f, 40);   // 1.7 pages: the pointer may leave the scroller while dragging
        Assert.Equal(2, scroller.CurrentPage);
        // From 800, a drag of 380 px to the right leads to 420, and the nearest page is 1.
        swipe(host, 210f, 590f, 30);   // back by nearly a page: 2 → 1
        Assert.Equal(1, scroller.CurrentPage);
    }

    [Fact]
    public void The_snap_glides_over_its_duration_and_the_pages_move_with_the_content()
    {
        var host = new HeadlessHost();
        var (scroller, _, _) = levelList(host);
        var button = GameObject.Find("level25")!.GetComponent<UIRect>()!;
        Assert.Equal(new Rect(620, 120, 60, 60), button.canvasRect);
        scroller.GoToPage(1);
        host.RunSeconds(0.1f);
        // After 0.1 s the scroll must have left 0 without having arrived, so a jump would fail
        // here; 0.35 s in total is enough to finish.
        Assert.InRange(scroller.scrollPosition, 1f, 399f);
        host.RunSeconds(0.25f);
        Assert.Equal(400f, scroller.scrollPosition, 3);
        Assert.Equal(new Rect(220, 120, 60, 60), button.canvasRect);
    }

    [Fact]
    public void A_level_button_in_a_page_clicks_on_a_tap_but_not_when_the_tap_becomes_a_drag()
    {
        var host = new HeadlessHost();
        var (scroller, clicks, _) = levelList(host);
        host.Tap(250, 150);
        Assert.Equal(new[] { "level1" }, clicks);
        swipe(host, 250f, 100f, 20);
        Assert.Equal(new[] { "level1" }, clicks);
        Assert.Equal(1, scroller.CurrentPage);
        // The same screen point now hits the other button, because one page of scrolling moved
        // level25 from x = 620 to 220.
        host.Tap(250, 150);
        Assert.Equal(new[] { "level1", "level25" }, clicks);
    }

    [Fact]
    public void Pages_outside_the_scroller_are_neither_drawn_nor_tapped()
    {
        var host = new HeadlessHost();
        var (_, clicks, _) = levelList(host);
        host.Tap(650, 150);   // where page 1's button would be, right of the scroller
        Assert.Empty(clicks);
        Assert.Equal(2, host.Backend.LastFrame.Count(c => c.kind == DrawKind.Rect));   // the scroller and page 0's button
    }

    [Theory]
    [InlineData(2, 2, 800f)]
    [InlineData(9, 2, 800f)]
    [InlineData(-1, 0, 0f)]
    public void Go_to_page_without_animation_jumps_and_clamps(int asked, int page, float scroll)
    {
        var host = new HeadlessHost();
        var (scroller, _, _) = levelList(host);
        // No frame runs between this call and the assertions, so the jump must take effect inside
        // the call. Page 9 is limited to the last page, 2, and -1 to the first.
        scroller.GoToPage(asked, animate: false);
        Assert.Equal(page, scroller.CurrentPage);
        Assert.Equal(scroll, scroller.scrollPosition);
    }

    [Fact]
    public void A_page_asked_for_before_the_pages_exist_is_shown_once_they_do()
    {
        var host = new HeadlessHost();
        var canvas = Canvas();
        var scroller = Add<PageScroller>("list", canvas, new Rect(0, 0, 400, 300));
        var content = UIRect.Of(Element("content", scroller, new Rect(0, 0, 0, 0)));
        // There is neither content nor a page yet, so the request has to be remembered; limiting
        // it to the existing pages now would lose it.
        scroller.GoToPage(1, animate: false);
        scroller.content = content;
        for (int i = 0; i < 3; i++) Element("page" + i, content, new Rect(0, 0, 0, 0));
        // The pending page is applied here, at its full offset of 400 and without a glide.
        host.Frame();
        Assert.Equal(1, scroller.CurrentPage);
        Assert.Equal(400f, scroller.scrollPosition);
    }
}
