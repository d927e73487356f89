/*
 * Checks the game's text table from both ends: its entries, patterns and letters directly, and the
 * texts that whole screens draw through a ScreenTour. The screen tests run once for each name in
 * ScreenTour.Screens, collect every problem and fail once with the full list. The second class
 * presses the language button of the settings popups and checks the drawn texts and the saved
 * choice. Language.language is static, so both classes set it back to true in Dispose.
 */
using System.Text;
using System.Text.RegularExpressions;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Raylib;
using Object = ClawBlocks.Platform.EngineObject;

namespace ClawBlocks.Tests.Game.Ui;

/// <summary>The one table of the game's words: its Vietnamese, its patterns, the font and every screen in both languages.</summary>
public sealed class GameTextsTests : IDisposable
{
    public void Dispose() => Language.language = true;

    [Fact]
    public void Every_entry_has_a_written_vietnamese_text_with_its_number_place_kept()
    {
        foreach (var key in GameTexts.Keys)
        {
            var vi = GameTexts.VietnameseOf(key)!;
            Assert.False(string.IsNullOrWhiteSpace(vi), key);
            // Letters with their marks as one character each, so the font's table holds every one.
            Assert.True(vi.IsNormalized(NormalizationForm.FormC), key + ": " + vi);
            // A lost or doubled {0} would drop the number from the translated text or repeat it.
            Assert.Equal(Regex.Matches(key, @"\{0\}").Count, Regex.Matches(vi, @"\{0\}").Count);
            // Only {0} is counted above, so a key with any further placeholder is refused.
            Assert.DoesNotMatch(@"\{[1-9]\}", key);
        }
    }

    /// <summary>
    /// A pattern matches only where a number stands: "Level 12" is translated, while "Level Up" has
    /// no entry and stays as it is. The two spaces in "Challenge  3" and the comma in "1,250" must
    /// survive.
    /// </summary>
    [Theory]
    [InlineData(true, "Play", "Play")]
    [InlineData(false, "Play", "Chơi")]
    [InlineData(false, "Level 12", "Màn 12")]
    [InlineData(false, "Level 1,250", "Màn 1,250")]
    [InlineData(false, "Challenge  3", "Thử thách  3")]
    [InlineData(false, "Page 2 / 5", "Trang 2 / 5")]
    [InlineData(false, "Loading...", "Đang tải...")]
    [InlineData(false, "1,200 points", "1,200 điểm")]
    [InlineData(false, "00 : 45", "00 : 45")]
    [InlineData(false, "$ 1,500", "$ 1,500")]
    [InlineData(false, "Level Up", "Level Up")]
    [InlineData(true, "Level 12", "Level 12")]
    public void A_drawn_text_reads_in_the_chosen_language_with_numbers_as_the_game_formats_them(bool english, string held, string shown)
    {
        Language.language = english;
        Assert.Equal(shown, GameTexts.Shown(held));
        // Asked a second time, so that an answer remembered from the first call would be checked
        // as well.
        Assert.Equal(shown, GameTexts.Shown(held));
    }

    [Fact]
    public void The_font_holds_every_letter_the_table_uses_in_both_languages()
    {
        var loaded = RaylibFonts.Codepoints().ToHashSet();
        // Each missing letter is listed with its code point, such as "ă U+0103", since a letter
        // the font lacks may not show in the message.
        var missing = GameTexts.Codepoints().Where(c => !loaded.Contains(c)).Select(c => char.ConvertFromUtf32(c) + " U+" + c.ToString("X4")).ToList();
        Assert.True(missing.Count == 0, "not in the font's characters: " + string.Join(", ", missing));
        // This list does not depend on the table, so a letter that no entry uses yet must be
        // loaded too.
        foreach (var letter in "ăâđêôơưĂÂĐÊÔƠƯáàảãạấầẩẫậắằẳẵặéèẻẽẹếềểễệíìỉĩịóòỏõọốồổỗộớờởỡợúùủũụứừửữựýỳỷỹỵ")
            Assert.Contains((int)letter, loaded);
    }

    public static TheoryData<string> ScreenNames => new(ScreenTour.Screens.Keys);

    /// <summary>Words that only the English texts use: one of them in a Vietnamese screen is a word left untranslated.</summary>
    static readonly HashSet<string> englishOnlyWords = englishWords();

    /// <summary>
    /// Collects the words of all Vietnamese texts first and only then keeps the English words not
    /// among them. One joint pass would be wrong, because a word of one key may stand in the
    /// Vietnamese text of a later one. Case is ignored.
    /// </summary>
    static HashSet<string> englishWords()
    {
        var vi = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var k in GameTexts.Keys) vi.UnionWith(words(GameTexts.VietnameseOf(k)!));
        var en = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var k in GameTexts.Keys) en.UnionWith(words(k).Where(w => !vi.Contains(w)));
        return en;
    }

    /// <summary>
    /// Takes runs of two or more letters, so "Level 12" gives "Level" and "X5" gives nothing.
    /// </summary>
    static IEnumerable<string> words(string text) => Regex.Matches(text, @"\p{L}{2,}").Select(m => m.Value);

    /// <summary>The game's name, the one text with letters that reads the same in both languages.</summary>
    static readonly string[] names = { "CLAWBLOCKS", "Claw Blocks", "ClawBlocks" };

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Every_text_a_screen_draws_in_vietnamese_has_its_vietnamese_entry(string screen)
    {
        using var tour = new ScreenTour(english: false);
        ScreenTour.Screens[screen](tour);
        var problems = new List<string>();
        foreach (var (held, shown) in tour.Drawn)
        {
            // A text counts as untranslated if it is drawn as held, has two Latin letters in a
            // row, holds only ASCII characters and does not contain the game's name. "Level Up"
            // would be reported; "00 : 45" would not.
            bool untouched = held == shown && Regex.IsMatch(held, @"[A-Za-z]{2,}") && !Regex.IsMatch(held, @"[^\u0000-\u007F]")
                && !names.Any(n => held.Contains(n, StringComparison.Ordinal));
            // Catches a text that was changed only in part and still holds a word known from the
            // English side alone.
            var english = words(shown).Where(englishOnlyWords.Contains).ToList();
            if (untouched) problems.Add("\"" + held + "\" has no Vietnamese entry");
            else if (english.Count > 0) problems.Add("\"" + shown + "\" keeps English words: " + string.Join(", ", english));
        }
        Assert.True(problems.Count == 0, "on the " + screen + ":\n" + string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Every_text_of_a_screen_fits_its_box_in_both_languages(string screen)
    {
        var problems = new List<string>();
        foreach (bool english in new[] { true, false })
        {
            // Declared inside the loop, so the tour in one language is disposed before the next
            // one starts.
            using var tour = new ScreenTour(english);
            ScreenTour.Screens[screen](tour);
            string language = english ? "English" : "Vietnamese";
            foreach (var t in tour.LaidOut)
            {
                // One line may sit on a box lower than its letters; lines of a wrapped text must stay inside.
                bool lines = t.block.Y > t.drawn * 1.5f;
                // Text drawn at size 20 counts as wrapped once its block is taller than 30, and
                // only then is its height checked. One pixel of excess is allowed, and a text that
                // is too wide is reported for its width alone.
                if (t.block.X > t.box.width + 1f)
                    problems.Add(language + " \"" + t.text + "\" is " + (t.block.X - t.box.width).ToString("0") + " px wider than its box of " + t.box.width.ToString("0") + " px");
                else if (lines && t.block.Y > t.box.height + 1f)
                    problems.Add(language + " \"" + t.text + "\" is " + (t.block.Y - t.box.height).ToString("0") + " px taller than its box of " + t.box.height.ToString("0") + " px");
            }
        }
        Assert.True(problems.Count == 0, "on the " + screen + ":\n" + string.Join("\n", problems.Distinct()));
    }
}

/// <summary>The language switch of the hub's and the puzzle's settings popups.</summary>
public sealed class SettingsLanguageSwitchTests : IDisposable
{
    public void Dispose() => Language.language = true;

    /// <summary>Presses the language button of the settings popup that shows.</summary>
    static void pressLanguage(string screen)
    {
        // Any name other than "hub settings" is taken as the puzzle's popup, which must already be
        // showing.
        if (screen == "hub settings") Object.FindObjectOfType<SettingsPopup>()!.OnLanguage();
        else Object.FindObjectOfType<Plumtree.Game.Popups.InGameSettingsPopup>()!.OnLanguage();
    }

    [Theory]
    [InlineData("puzzle settings", "Score", "Điểm")]
    [InlineData("hub settings", "Save", "Lưu")]
    public void A_settings_popup_switches_the_language_saves_it_and_every_showing_text_follows_on_the_next_frame(string screen, string english, string vietnamese)
    {
        using var tour = new ScreenTour(english: true);
        ScreenTour.Screens[screen](tour);
        var backend = tour.Host.Backend;
        Assert.Contains("English", backend.Texts);
        Assert.Contains(english, backend.Texts);

        pressLanguage(screen);
        tour.Host.Frame();
        // The default of -1 tells a choice that was never saved from a saved 0, which stands for
        // Vietnamese.
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Language, -1));
        Assert.Contains("Tiếng Việt", backend.Texts);
        Assert.Contains("Ngôn ngữ", backend.Texts);
        Assert.Contains(vietnamese, backend.Texts);
        // The old word must be gone as well, or a text left behind in English would pass
        // unnoticed.
        Assert.DoesNotContain(english, backend.Texts);

        pressLanguage(screen);
        tour.Host.Frame();
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Language, -1));
        Assert.Contains(english, backend.Texts);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_saved_language_is_read_before_the_first_frame(int saved, bool english)
    {
        // A store in memory stands in for the shared one, and the finally block puts that one back
        // even if an assertion fails.
        var store = PlayerPrefsStore.InMemory();
        var before = PlayerPrefs.Store;
        PlayerPrefs.Store = store;
        try
        {
            // Starts from the opposite language, so the test passes only if ReadSavedChoices
            // really sets the flag.
            Language.language = !english;
            PlayerPrefs.SetInt(ClawKeys.Language, saved);
            GameSetup.ReadSavedChoices();
            Assert.Equal(english, Language.language);
            // Reading the choice must not write a different one back.
            Assert.Equal(saved, PlayerPrefs.GetInt(ClawKeys.Language, -1));
        }
        finally { PlayerPrefs.Store = before; }
    }
}
