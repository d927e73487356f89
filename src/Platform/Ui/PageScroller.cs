namespace ClawBlocks.Platform.UI;

/// <summary>
/// A horizontal row of pages shown one at a time (level lists). The pages are the active children
/// of <see cref="content"/>, laid side by side <see cref="pageWidth"/> apart; the scroller shows
/// them through its own rectangle and clips the rest. Dragging moves the row with the pointer; on
/// release it glides to the nearest page, or to the next or previous page when the drag covered
/// <see cref="swipeFraction"/> of a page or was a quick flick (<see cref="flickDistance"/> pixels in
/// under <see cref="flickSeconds"/>). A drag that starts on a button in a page takes the press away
/// from it, so scrolling never opens a level. It moves in real time.
/// </summary>
public sealed class PageScroller : UIBehaviour, IDragHandler
{
    float scroll;
    float snapFrom, snapTo, snapElapsed;
    bool snapping;
    float dragStartScroll;
    int dragStartPage;
    int page;
    int pendingPage = -1;

    /// <summary>The element whose children are the pages.</summary>
    public UIRect? content { get; set; }

    /// <summary>Width of one page in canvas pixels; 0 uses the scroller's own width.</summary>
    public float pageWidth { get; set; }

    /// <summary>Whether the scroller places the pages (page i at i × page width, full height).</summary>
    public bool arrangePages { get; set; } = true;

    /// <summary>Seconds a snap to a page takes.</summary>
    public float snapDuration { get; set; } = 0.3f;

    /// <summary>Part of a page width a drag must cover to turn to the next or previous page.</summary>
    public float swipeFraction { get; set; } = 0.2f;

    /// <summary>A flick shorter in time than this (seconds)…</summary>
    public float flickSeconds { get; set; } = 0.3f;

    /// <summary>…and at least this long (canvas pixels) also turns the page.</summary>
    public float flickDistance { get; set; } = 40f;

    /// <summary>Runs with the new page number when the page changes.</summary>
    public UIEvent<int> onPageChanged { get; private set; } = new();

    /// <summary>The page shown, or being snapped to (0 first).</summary>
    public int CurrentPage => page;

    /// <summary>Number of pages (the active children of the content).</summary>
    public int pageCount
    {
        get
        {
            if (content == null) return 0;
            var t = content.transform;
            int n = 0;
            for (int i = 0; i < t.childCount; i++)
                if (t.GetChild(i).gameObject.activeSelf) n++;
            return n;
        }
    }

    /// <summary>Scroll distance in canvas pixels from the first page.</summary>
    public float scrollPosition => scroll;

    /// <summary>True while gliding to a page.</summary>
    public bool isSnapping => snapping;

    /// <summary>Turns to a page, gliding there or jumping at once; a page number past the ends is clamped.</summary>
    public void GoToPage(int index, bool animate = true)
    {
        int count = pageCount;
        if (count == 0)
        {
            // The pages may be built later in this frame; the page is applied once they exist.
            pendingPage = Math.Max(0, index);
            setPage(Math.Max(0, index));
            return;
        }
        index = Math.Clamp(index, 0, count - 1);
        pendingPage = -1;
        setPage(index);
        float target = index * width;
        if (!animate || snapDuration <= 0f)
        {
            snapping = false;
            scroll = target;
            return;
        }
        snapFrom = scroll;
        snapTo = target;
        snapElapsed = 0f;
        snapping = true;
    }

    /// <summary>Glides to the next page (stays on the last).</summary>
    public void NextPage() => GoToPage(page + 1);

    /// <summary>Glides to the previous page (stays on the first).</summary>
    public void PreviousPage() => GoToPage(page - 1);

    protected internal override void Update()
    {
        if (!snapping) return;
        snapElapsed += Time.unscaledDeltaTime;
        float t = Mathf.Clamp01(snapElapsed / snapDuration);
        float eased = t * (2f - t);
        scroll = snapFrom + (snapTo - snapFrom) * eased;
        if (t >= 1f)
        {
            scroll = snapTo;
            snapping = false;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        snapping = false;
        dragStartScroll = scroll;
        dragStartPage = width > 0f ? Math.Clamp((int)MathF.Round(scroll / width), 0, Math.Max(0, pageCount - 1)) : 0;
    }

    public void OnDrag(PointerEventData e)
    {
        float max = Math.Max(0, pageCount - 1) * width;
        scroll = Math.Clamp(dragStartScroll - (e.position.X - e.pressPosition.X), 0f, max);
    }

    public void OnEndDrag(PointerEventData e)
    {
        float moved = e.pressPosition.X - e.position.X;
        float w = width;
        int target = w > 0f ? (int)MathF.Round(scroll / w) : 0;
        bool far = MathF.Abs(moved) >= swipeFraction * w;
        bool flick = e.pressDuration <= flickSeconds && MathF.Abs(moved) >= flickDistance;
        if (target == dragStartPage && moved != 0f && (far || flick))
            target = dragStartPage + MathF.Sign(moved);
        GoToPage(target);
    }

    /// <summary>Places the content and pages for this frame inside the scroller's rectangle (called by the UI module).</summary>
    internal void Arrange()
    {
        uiRect.clipChildren = true;
        if (content == null) return;
        int count = pageCount;
        if (pendingPage >= 0 && count > 0) GoToPage(pendingPage, animate: false);
        float w = width;
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = Vector2.Zero;
        content.sizeDelta = new Vector2(count * w, 0f);
        content.anchoredPosition = new Vector2(-scroll, 0f);
        if (!arrangePages) return;
        var t = content.transform;
        int placed = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var r = UIRect.Of(child);
            r.anchorMin = Vector2.Zero;
            r.anchorMax = new Vector2(0f, 1f);
            r.pivot = Vector2.Zero;
            r.sizeDelta = new Vector2(w, 0f);
            r.anchoredPosition = new Vector2(placed * w, 0f);
            placed++;
        }
    }

    float width => pageWidth > 0f ? pageWidth : uiRect.width;

    void setPage(int index)
    {
        if (index == page) return;
        page = index;
        onPageChanged.Invoke(page);
    }

    internal protected override void OnCopied(Component original) => onPageChanged = onPageChanged.Copy();
}
