/*
 * Loads the "Chap" scene in a headless harness and checks which picture it draws, how it moves on
 * to "Target", and how its skip button is lettered. openChapter sets Score.currentLevel and then
 * loads the scene; the tests drive time with RunSeconds or tap inside Chap.SkipRect, then read the
 * active scene, the static score and the recorded draw calls. The last two tests need no chapter
 * scene: they put a label component on a bare object and check the text after one frame.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>The chapter screen, and the two small labels shown around the levels.</summary>
public class ChapterTests
{
    /// <summary>
    /// The level is stored before the scene loads because the picture is chosen from it. The
    /// harness comes first, so the value belongs to the fresh set-up.
    /// </summary>
    static ClawLevelHarness openChapter(int lastLevelWon)
    {
        var h = new ClawLevelHarness();
        Score.currentLevel = lastLevelWon;
        h.Host.LoadScene("Chap");
        return h;
    }

    /// <summary>
    /// A picture belongs only to certain last-won levels: 0, 3, 30 and 60 give chap1 to chap4,
    /// while their neighbours 1, 5 and 61 give none. A null picture means the scene still runs but
    /// shows nothing under "chap".
    /// </summary>
    [Theory]
    [InlineData(0, "Chap/chap1")]
    [InlineData(3, "Chap/chap2")]
    [InlineData(30, "Chap/chap3")]
    [InlineData(60, "Chap/chap4")]
    [InlineData(1, null)]
    [InlineData(5, null)]
    [InlineData(61, null)]
    public void The_chapter_picture_follows_the_last_level_won(int lastLevelWon, string? picture)
    {
        var h = openChapter(lastLevelWon);
        var shown = GameObject.Find("chap");
        // The null-conditional chain lets a missing object, renderer or sprite all count as "no
        // picture", so the null rows pass whichever of them is absent.
        Assert.Equal(picture, shown?.GetComponent<SpriteRenderer>()?.sprite?.name);
        if (picture != null) Assert.True(h.Host.Backend.Drew(picture));
        Assert.NotNull(SoundsEffect.Instance);
    }

    [Fact]
    public void After_five_seconds_the_target_screen_follows()
    {
        var h = openChapter(3);
        // The two runs bracket the switch: 0.1 s before ShowSeconds the chapter is still active,
        // and 0.1 s after it "Target" is. By then currentLevel has gone from 3 to 4.
        h.Host.RunSeconds(Chap.ShowSeconds - 0.1f);
        Assert.Equal("Chap", SceneManager.GetActiveScene().name);
        h.Host.RunSeconds(0.2f);
        Assert.Equal("Target", SceneManager.GetActiveScene().name);
        Assert.Equal(4, Score.currentLevel);
    }

    [Fact]
    public void The_skip_button_opens_the_target_screen_at_once()
    {
        var h = openChapter(0);
        var skip = Chap.SkipRect;
        h.Host.Tap(skip.x + skip.width / 2, skip.y + skip.height / 2, 3);
        Assert.Equal("Target", SceneManager.GetActiveScene().name);
        // Skipping has to advance the level just as waiting does, here from 0 to 1; otherwise the
        // target screen would be for the wrong level.
        Assert.Equal(1, Score.currentLevel);
    }

    [Theory]
    [InlineData(true, "SKIP")]
    [InlineData(false, "BỎ QUA")]
    public void The_skip_buttons_word_is_lettered_in_the_language_chosen_inside_the_button(bool english, string word)
    {
        try
        {
            var h = openChapter(0);
            GameTexts.Install();
            // The language is switched after the scene is up, and one more frame is drawn, so
            // LastFrame holds only words lettered after the switch. The flag is static, which is
            // why the finally block puts it back for later tests.
            Language.language = english;
            h.Host.Frame();
            var calls = h.Host.Backend.LastFrame.Where(c => c.kind == DrawKind.Text && c.what == word).ToList();
            // Shadow, eight strokes of the outline, then the letters.
            Assert.Equal(10, calls.Count);
            var skip = Chap.SkipRect;
            // Each of the ten strokes must fit between the button's left and right edges exactly,
            // while 3 px of overhang is allowed above and below.
            Assert.All(calls, c => Assert.True(c.position.X >= skip.x && c.position.X + c.size.X <= skip.xMax
                && c.position.Y >= skip.y - 3f && c.position.Y + c.size.Y <= skip.yMax + 3f, word + " at " + c.position + " " + c.size + " leaves the button"));
            Assert.DoesNotContain(english ? "BỎ QUA" : "SKIP", h.Host.Backend.Texts);
        }
        finally { Language.language = true; }
    }

    /// <summary>
    /// With the popup closed, both diamond labels show the balance of 17; with it open they go
    /// blank. The gold label is expected to read the saved score, 12345, in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "17")]
    [InlineData(true, "")]
    public void The_diamond_labels_show_the_balance_unless_the_diamond_popup_is_open(bool popupOpen, string shown)
    {
        var h = new ClawLevelHarness();
        PlayerPrefs.SetInt(ClawKeys.Score, 12345);
        MenuController.getKimCuong = 17;
        MenuController.isCoin = popupOpen;
        var go = new GameObject("diamonds");
        var own = go.AddComponent<Text>();
        var k = go.AddComponent<KimCuong>();
        k.lblDiamond = new GameObject("lblDiamond").AddComponent<Text>();
        k.lblGold = new GameObject("lblGold").AddComponent<Text>();
        h.Host.Frame();
        // KimCuong is given no reference to this Text, so it has to pick up the one on its own
        // object, which is added before it. The other two labels are assigned by hand.
        Assert.Same(own, k.text);
        Assert.Equal(shown, own.text);
        Assert.Equal(shown, k.lblDiamond.text);
        Assert.Equal("12345", k.lblGold.text);
    }

    [Fact]
    public void The_level_number_label_reads_level_1_centred_in_its_100_pixel_box_at_the_top_right()
    {
        var h = new ClawLevelHarness();
        var label = new GameObject("label").AddComponent<LevelNumberLabel>();
        h.Host.Frame();
        // Assert.Single demands exactly one draw call, so this label is plain text without the
        // shadow and outline strokes that make the skip word ten calls.
        var text = Assert.Single(h.Host.Backend.LastFrame, c => c.kind == DrawKind.Text && c.what == "LEVEL 1");
        // The box spans x 700 to 800 and y 0 to 100, so the text's middle must fall at (750, 50),
        // compared to one decimal place.
        var box = new Rect(700f, 0f, 100f, 100f);
        // Centred in the box, as the style's middle-centre anchor asks, and wholly inside it.
        Assert.Equal(box.x + box.width / 2f, text.position.X + text.size.X / 2f, 1);
        Assert.Equal(box.y + box.height / 2f, text.position.Y + text.size.Y / 2f, 1);
        Assert.True(text.position.X >= box.x && text.position.X + text.size.X <= box.xMax);
        Assert.True(text.position.Y >= box.y && text.position.Y + text.size.Y <= box.yMax);
        Assert.Equal(label.fontStyleLevel.normal.textColor, text.color);
    }
}
