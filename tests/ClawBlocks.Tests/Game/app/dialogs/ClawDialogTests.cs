/*
 * Opens each claw dialog by the steps a player would take, closes it by one action and checks
 * where the game ends up. The theory takes a dialog and an action, open brings the dialog up from
 * the menu or from a level, and a switch on the pair checks the outcome. Nearly every path ends by
 * checking that no modal flag is left set, because such a flag would keep the screen underneath
 * blocked. Two further tests follow longer paths: a retry that is one diamond short, and the
 * magnet hidden behind a question.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>Every claw dialog opened the way a player opens it, then closed by the back key and by each of its buttons.</summary>
public class ClawDialogTests
{
    /// <summary>
    /// The first value is the dialog's object name without "(Clone)"; the second is "back" or the
    /// path of a button below the dialog's root. A new dialog also needs a branch in open, and a
    /// pair that does more than close its dialog needs its own case in the test's switch.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "QuestionBackMenu", "back" }, { "QuestionBackMenu", "no" }, { "QuestionBackMenu", "yes" },
        { "QuestionRestart", "back" }, { "QuestionRestart", "no" }, { "QuestionRestart", "yes" },
        { "QuestionExitGame", "back" }, { "QuestionExitGame", "no" }, { "QuestionExitGame", "yes" },
        { "QuestionTryAgain", "back" }, { "QuestionTryAgain", "close" }, { "QuestionTryAgain", "no" }, { "QuestionTryAgain", "yes" },
        { "TryAgain", "back" }, { "TryAgain", "close" }, { "TryAgain", "pay" }, { "TryAgain", "watch" },
        { "coin", "back" }, { "coin", "close" },
        { "Setting", "back" }, { "Setting", "khung-setting/close" },
        { "Help", "back" }, { "Help", "close" },
        { "Info", "back" }, { "Info", "close" },
        { "Achievements", "back" }, { "Achievements", "close" },
        { "newAchievement", "back" }, { "newAchievement", "close" }, { "newAchievement", "achievement" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_dialog_closes_by_the_back_key_and_by_its_buttons_and_leaves_no_modal_flag_set(string dialog, string action)
    {
        using var h = new ClawMenuHarness();
        string root = dialog + "(Clone)";
        open(h, dialog);
        Assert.NotNull(GameObject.Find(root));
        // Proves that the dialog did set a flag, without which the closing check for no flags
        // would show nothing.
        Assert.NotEmpty(ClawMenuHarness.FlagsSet());

        if (action == "back") h.Host.Back();
        else h.TapOn(root, action);
        h.Settle();

        switch (dialog, action)
        {
            case ("QuestionBackMenu", "yes"):
                // Leaving level 2 with time on the clock gives it up.
                Assert.Equal("Menu", h.Scene);
                // Level 2 was under way and is given up, so the saved level falls back to 1, the
                // last one won.
                Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Level, -1));
                break;
            case ("QuestionRestart", "yes"):
                Assert.Equal("Target", h.Scene);
                // A restart drops the whole run: the saved level is 0 and play begins at level 1.
                Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Level, -1));
                Assert.Equal(1, Score.currentLevel);
                break;
            case ("QuestionExitGame", "yes"):
                Assert.True(h.Host.Engine.QuitRequested);
                // Leaves before the flag check, as the app has already been asked to quit.
                return;
            case ("QuestionExitGame", _):
            case ("coin", "back"):
            case ("Achievements", _):
                Assert.Null(GameObject.Find(root));
                Assert.NotNull(GameObject.Find(ClawDialogs.AddCoinName));
                break;
            // The two ways out differ: after the back key the add-coin button is on screen again,
            // after the close button it is not.
            case ("coin", "close"):
                Assert.Null(GameObject.Find(root));
                Assert.Null(GameObject.Find(ClawDialogs.AddCoinName));
                break;
            case ("QuestionTryAgain", "no"):
                Assert.Equal("Menu", h.Scene);
                Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Level, -1));
                Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Score, -1));
                break;
            // Yes does not leave the level but leads on to the retry dialog, which has to be
            // closed as well before the flags can be clear.
            case ("QuestionTryAgain", "yes"):
                Assert.Null(GameObject.Find(root));
                Assert.True(TimeScript.questionTryAgain);
                Assert.NotNull(GameObject.Find("TryAgain(Clone)"));
                h.Host.Back();
                h.Settle();
                Assert.Null(GameObject.Find("TryAgain(Clone)"));
                break;
            case ("TryAgain", "pay"):
                // The run was opened with 130 diamonds and a retry costs 100, so 30 remain.
                Assert.Equal(30, PlayerPrefs.GetInt(ClawKeys.Diamond, -1));
                // The expected scene follows ClawScenes.Next: Shop if it maps to itself, otherwise
                // Target.
                Assert.Equal(ClawScenes.Next("Shop") == "Shop" ? "Shop" : "Target", h.Scene);
                break;
            case ("TryAgain", "watch"):
                Assert.Null(GameObject.Find(root));
                // The dialog gives way to the video at once, but the retry leaves the lost level
                // only after the video has been watched to its end.
                Assert.True(Services.Overlay.IsShowing);
                Services.Overlay.WatchToEnd();
                h.Host.RunFrames(5);
                Assert.NotEqual("Levels", h.Scene);
                break;
            case ("newAchievement", "achievement"):
                Assert.Null(GameObject.Find(root));
                Assert.NotNull(GameObject.Find("Achievements(Clone)"));
                h.Host.Back();
                h.Settle();
                Assert.Null(GameObject.Find("Achievements(Clone)"));
                break;
            case ("Help", _):
            case ("Info", _):
                Assert.Null(GameObject.Find(root));
                Assert.NotNull(GameObject.Find("KimCuong"));
                // The settings panel under it is still up; the back key closes it too.
                Assert.NotNull(GameObject.Find("Setting(Clone)"));
                h.Host.Back();
                h.Settle();
                Assert.Null(GameObject.Find("Setting(Clone)"));
                break;
            // Pairs that end with nothing but the dialog gone, such as a question answered no or
            // the settings closed.
            default:
                Assert.Null(GameObject.Find(root));
                break;
        }
        Assert.Empty(ClawMenuHarness.FlagsSet());
    }

    static void open(ClawMenuHarness h, string dialog)
    {
        switch (dialog)
        {
            case "QuestionBackMenu":
            case "QuestionRestart":
                h.OpenLevel(2);
                // The back key in a level opens the pause board, whose buttons lead to these two
                // questions.
                h.Host.Back();
                h.Settle();
                h.TapOn("boadMenu(Clone)", dialog == "QuestionBackMenu" ? "menu" : "restart");
                break;
            case "QuestionTryAgain":
            case "TryAgain":
                PlayerPrefs.SetInt(ClawKeys.Diamond, 130);
                // Writing the store directly does not touch the static mirror, so both are set to
                // the same balance.
                MenuController.getKimCuong = 130;
                h.OpenLevel(2);
                // The video coordinator loads its networks a few seconds after the level opened.
                h.Host.RunSeconds(6f);
                h.EndLevel(win: false);
                h.TapOn(dialog == "TryAgain" ? ClawMenuHarness.LoseReplay : ClawMenuHarness.LoseMenu);
                break;
            case "QuestionExitGame":
                h.OpenMenu();
                h.Host.Back();
                break;
            case "coin":
                h.OpenMenu();
                h.TapOn(ClawMenuHarness.Get(ClawDialogs.AddCoinName));
                break;
            case "Setting":
            case "Help":
            case "Info":
                h.OpenMenu();
                h.TapOn(MenuController.OptionRect);
                // The settings panel is already the dialog wanted; Help and Info are one tap
                // further, made once the panel has settled.
                if (dialog == "Setting") break;
                h.Settle();
                h.TapOn("Setting(Clone)", "khung-setting/" + (dialog == "Help" ? "help" : "info"));
                break;
            case "newAchievement":
                // Back at level 15 with the bronze claw reached and not claimed yet.
                PlayerPrefs.SetInt(ClawKeys.LevelHighest, 15);
                PlayerPrefs.SetInt(ClawKeys.Level, 15);
                // Opening the menu is enough to bring this dialog up, so both levels must be saved
                // before it.
                h.OpenMenu();
                break;
            case "Achievements":
                h.OpenMenu();
                h.TapOn(ClawMenuHarness.Get("achievement"));
                break;
        }
        h.Settle();
    }

    [Fact]
    public void Too_few_diamonds_open_the_diamonds_panel_over_the_try_again_dialog_and_a_retry_of_level_one_goes_to_its_target()
    {
        using var h = new ClawMenuHarness();
        // One short of the price of 100, so paying must open the diamonds panel and take nothing.
        PlayerPrefs.SetInt(ClawKeys.Diamond, 99);
        MenuController.getKimCuong = 99;
        h.OpenLevel(1);
        h.EndLevel(win: false);
        h.TapOn(ClawMenuHarness.LoseReplay);
        h.Settle();
        h.TapOn("TryAgain(Clone)", "pay");
        h.Settle();
        Assert.Equal(99, PlayerPrefs.GetInt(ClawKeys.Diamond, -1));
        Assert.NotNull(GameObject.Find("coin(Clone)"));

        // One press of the back key closes the diamonds panel only.
        h.Host.Back();
        h.Settle();
        Assert.Null(GameObject.Find("coin(Clone)"));
        Assert.NotNull(GameObject.Find("TryAgain(Clone)"));
        Assert.False(MenuController.isCoin);

        // Brings the balance from 99 to exactly 100, which is enough to pay and leaves 0.
        MenuController.setKimCuong(1);
        h.TapOn("TryAgain(Clone)", "pay");
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Diamond, -1));
        Assert.Equal("Target", h.Scene);
        Assert.Equal(1, Score.currentLevel);
        Assert.Empty(ClawMenuHarness.FlagsSet());
    }

    [Fact]
    public void The_back_to_menu_question_hides_the_magnet_while_it_is_up_and_its_no_shows_it_again()
    {
        using var h = new ClawMenuHarness();
        h.OpenLevel(2);
        // A bare object with this name is enough for the dialog to act on. The reference is kept
        // so that its active state can be read while it is hidden.
        var magnet = new GameObject("magnet");
        h.Host.Back();
        h.Settle();
        h.TapOn("boadMenu(Clone)", "menu");
        h.Settle();
        Assert.False(magnet.activeSelf);
        h.TapOn("QuestionBackMenu(Clone)", "no");
        h.Settle();
        Assert.True(magnet.activeSelf);
    }
}
