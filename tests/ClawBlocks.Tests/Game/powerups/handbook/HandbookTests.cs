/*
 * Drives the handbook scene with taps and checks the page shown, the open flag and the drawn
 * texts. openBook loads the scene and waits for the panel; canvasOf turns a child's world position
 * into canvas pixels so that tap can hit it. A tap on an icon sets the static
 * HandbookOpen.indexItemChoose, from which the page follows, while shopScript.handbook tells
 * whether the book is open. Both are static, so the tests read them without holding a component.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.PowerUps;

public class HandbookTests
{
    /// <summary>The handbook scene with its panel zoomed in and open.</summary>
    static (ClawLevelHarness h, GameObject book) openBook()
    {
        var h = new ClawLevelHarness();
        h.Host.LoadScene(HandbookScene.Name);
        h.Host.RunSeconds(0.6f);
        var book = GameObject.Find("handbook(Clone)")!;
        Assert.NotNull(book);
        return (h, book);
    }

    /// <summary>
    /// Host.Tap takes canvas pixels while transforms hold world positions, so the main camera has
    /// to convert. It therefore needs a scene with a camera loaded.
    /// </summary>
    static Vector3 canvasOf(Transform t) => Camera.main!.WorldToScreenPoint(t.position);

    static void tap(ClawLevelHarness h, Transform t)
    {
        var c = canvasOf(t);
        h.Host.Tap(c.X, c.Y);
    }

    /// <summary>
    /// Each row gives the icon's child name in the panel, the title and the full description. The
    /// child name is what the test looks up with Find, so it must match exactly.
    /// </summary>
    public static TheoryData<string, string, string> Pages => new()
    {
        { "lucky-flower", "Lucky Clover", "Increase opportunities to get things have value from \"?\" pocket. Only works next level." },
        { "super-claw", "Super Claw", "Create the streak of light from hook to the ground. Only works next level." },
        { "clock", "Clock", "Increase time in next level by 15s." },
        { "diamond", "Diamond Polish Water", "Increase diamond's value. Only works next level." },
        { "stone", "Rock Polish Water", "Increase stone's value by 3 times. Only works next level." },
        { "spinack", "Spinach", "The miner will reel up objects a little faster on the next level. Valid for one level." },
        { "magic-ice", "Snow Magic", "Diamond Bat will be frozen immediately. Only works next level." },
        { "magnet", "Lonely Magnet", "Magnet devil recedes from the hook. Only works next level." },
        { "bomb", "Bomb", "When you grab heavy items, you can tap on the screen to blow it up. Valid for all time." },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Tapping_an_icon_shows_its_page_with_picture_name_and_description(string icon, string title, string text)
    {
        var (h, book) = openBook();
        Assert.Equal(Vector3.One, book.transform.localScale);
        h.Host.Frame();
        // Makes sure the title is not on screen beforehand; otherwise finding it after the tap
        // would prove nothing about the tap.
        Assert.DoesNotContain(title, h.Host.Backend.Texts);

        tap(h, book.transform.Find(icon)!);
        h.Host.Frame();
        Assert.Contains(title, h.Host.Backend.Texts.Select(t => t.Trim()));
        // The description is word-wrapped: its lines put together give the text.
        var drawn = string.Join(" ", h.Host.Backend.Texts).Replace("  ", " ");
        // Words are looked up one by one because the wrap points are unknown here, so this does
        // not check their order. The comparison with Chosen.Description below covers the exact
        // text.
        foreach (var word in text.Split(' ')) Assert.Contains(word, drawn);
        Assert.True(h.Host.Backend.Drew(HandbookOpen.Chosen!.Picture));
        Assert.Equal(title, HandbookOpen.Chosen!.Name);
        Assert.Equal(text, HandbookOpen.Chosen!.Description);
    }

    [Fact]
    public void Only_the_named_icons_choose_a_page_and_gold_opens_the_rock_polish()
    {
        // EntryFor counts from one and returns 0 for a name that chooses no page, hence the minus
        // one when indexing Entries: 5 is Entries[4]. Matching is case-sensitive, so "Stone" gives
        // 0 though "stone" gives 5.
        Assert.Equal(5, HandbookOpen.EntryFor("gold"));
        Assert.Equal(5, HandbookOpen.EntryFor("stone"));
        Assert.Equal(0, HandbookOpen.EntryFor("Stone"));
        Assert.Equal("Rock Polish Water", HandbookOpen.Entries[HandbookOpen.EntryFor("gold") - 1].Name);
        Assert.Equal(9, HandbookOpen.Entries.Select(e => e.Name).Distinct().Count());
    }

    [Fact]
    public void The_close_button_closes_on_release_over_it_but_not_after_sliding_off_and_the_button_opens_it_again()
    {
        var (h, book) = openBook();
        var close = book.transform.Find("close")!;
        var at = canvasOf(close);

        // Press on it, slide off, release: still open.
        h.Host.Input.Press(at.X, at.Y);
        h.Host.Frame();
        // The pointer moves 120 px left and 120 px down before the release, which takes it off the
        // button. A frame runs between the steps so that press, slide and release are seen
        // separately.
        h.Host.Input.MoveTo(at.X - 120, at.Y + 120);
        h.Host.Frame();
        h.Host.Input.Release();
        h.Host.RunFrames(2);
        Assert.True(shopScript.handbook);
        Assert.True(EngineObject.Alive(book));

        tap(h, close);
        h.Host.Frame();
        Assert.False(shopScript.handbook);
        Assert.Null(GameObject.Find("handbook(Clone)"));

        tap(h, GameObject.Find("handbookButton")!.transform);
        h.Host.RunSeconds(0.6f);
        Assert.True(shopScript.handbook);
        Assert.NotNull(GameObject.Find("handbook(Clone)"));
        // Reopening starts with no page chosen, 0 being the "none" value of the one-based index.
        Assert.Equal(0, HandbookOpen.indexItemChoose);

        // The back key closes it too.
        h.Host.Back();
        h.Host.Frame();
        Assert.False(shopScript.handbook);
    }

    [Fact]
    public void While_a_question_dialog_is_open_the_handbook_draws_nothing_and_ignores_taps()
    {
        var (h, book) = openBook();
        tap(h, book.transform.Find("clock")!);
        // The clock page (index 3) is chosen before the dialog flag goes up, so there is a page
        // that could be drawn and a choice that could be changed. The magnet tap must then leave
        // the index at 3.
        TimeScript.questionGoMenu = true;
        tap(h, book.transform.Find("magnet")!);
        h.Host.Frame();
        Assert.Equal(3, HandbookOpen.indexItemChoose);
        Assert.DoesNotContain("Clock", h.Host.Backend.Texts);
        tap(h, book.transform.Find("close")!);
        // The close button is blocked as well, so a tap meant for the dialog cannot shut the book
        // behind it.
        Assert.True(shopScript.handbook);
        // The flag is static and would keep the handbook blocked in later tests.
        TimeScript.questionGoMenu = false;
    }
}
