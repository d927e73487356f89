/*
 * Drives the claw game's menu, the puzzle screens' settings popup and the change of music between
 * hub and menu, then checks saved values, drawn sprites and texts, and live objects. Each test
 * builds its own harness and puts the saved values it needs into the store before opening the menu
 * or running the component's first frames. Input goes in as taps or the back key, and Settle or a
 * few frames let the result appear before it is checked. Part of the state is static, such as
 * MenuController.isCoin and the diamond mirror, so the order of steps inside a test matters.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>The claw menu: first start, the back key, the drawn buttons and the settings switches.</summary>
public class ClawMenuTests
{
    [Fact]
    public void The_first_start_writes_the_settings_and_the_starting_diamonds()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        // The default of -1 tells a key that was never written from a saved 0, the value expected
        // for ScoreHighest and LastGamePlay.
        foreach (var (key, value) in new[] { (ClawKeys.Music, 1), (ClawKeys.Sound, 1), (ClawKeys.Language, 1), (ClawKeys.Diamond, 10), (ClawKeys.ScoreHighest, 0), (ClawKeys.LastGamePlay, 0) })
            Assert.Equal(value, PlayerPrefs.GetInt(key, -1));
        Assert.Equal(10, MenuController.getKimCuong);
        Assert.Contains("10", h.Host.Backend.Texts);
    }

    [Fact]
    public void The_back_key_asks_to_quit_once_and_a_panel_over_the_menu_hides_the_drawn_buttons()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        Assert.True(h.Host.Backend.Drew("ui/button/option"));
        h.Host.Back();
        h.Host.Frame();
        // The dialog may hold several YesQuitGame components, so their distinct parents are
        // counted: one parent means one dialog is open.
        Assert.Single(EngineObject.FindObjectsOfType<YesQuitGame>().Select(b => b.transform.parent).Distinct());
        Assert.False(h.Host.Backend.Drew("ui/button/option"));
        Assert.Null(GameObject.Find(ClawDialogs.AddCoinName));
        // This second press has to close the question first, because the add-coin button tapped
        // next is absent while the question is up.
        h.Host.Back();
        h.Settle();

        h.TapOn(ClawMenuHarness.Get(ClawDialogs.AddCoinName));
        h.Settle();
        Assert.True(MenuController.isCoin);
        Assert.False(h.Host.Backend.Drew("ui/button/top"));
        Assert.False(HomeListGameControl.Instance!.canplay);
        // The list ignores "Play" while the panel is up.
        h.TapOn(ClawMenuHarness.Get("play"));
        Assert.Equal("Menu", h.Scene);
    }

    [Fact]
    public void Play_with_no_diamonds_opens_the_get_diamonds_panel_instead_of_a_run()
    {
        using var h = new ClawMenuHarness();
        // Saved before the menu opens, so the menu finds a balance of 0 instead of a first start,
        // which would write 10.
        PlayerPrefs.SetInt(ClawKeys.Diamond, 0);
        h.OpenMenu();
        h.TapOn(ClawMenuHarness.Get("play"));
        h.Settle();
        Assert.Equal("Menu", h.Scene);
        Assert.NotNull(GameObject.Find("coin(Clone)"));
        Assert.True(MenuController.isCoin);
    }

    [Theory]
    [InlineData(130, -100, 30)]
    [InlineData(10, 50, 60)]
    public void Diamonds_change_in_the_store_and_in_the_mirror(int balance, int change, int after)
    {
        // The menu is not opened here, so the result has to come from the saved balance: 130 with
        // a change of -100 must give 30 in both the store and the static mirror.
        using var h = new ClawMenuHarness();
        PlayerPrefs.SetInt(ClawKeys.Diamond, balance);
        MenuController.setKimCuong(change);
        Assert.Equal(after, PlayerPrefs.GetInt(ClawKeys.Diamond, -1));
        Assert.Equal(after, MenuController.getKimCuong);
    }

    [Fact]
    public void The_settings_switches_save_sound_music_and_language_and_wait_while_help_is_open()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        h.TapOn(MenuController.OptionRect);
        h.Settle();
        // The first start saved each switch as 1, so one tap on a switch must leave 0.
        h.TapOn("Setting(Clone)", "khung-setting/sound");
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Sound, -1));
        Assert.False(SoundsEffect.enable);
        h.TapOn("Setting(Clone)", "khung-setting/music");
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Music, -1));
        h.TapOn("Setting(Clone)", "khung-setting/language");
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Language, -1));
        Assert.False(Language.language);
        // The texts are collected from drawn frames, so a frame has to run before the new language
        // can be seen.
        h.Host.Frame();
        Assert.Contains("TRỢ GIÚP", h.Host.Backend.Texts);
        Assert.DoesNotContain("HELP", h.Host.Backend.Texts);
        Assert.Equal("ui/button/language_v_normal", ClawMenuHarness.Get("language").GetComponent<SpriteRenderer>()!.sprite!.name);

        h.TapOn("Setting(Clone)", "khung-setting/help");
        h.Settle();
        // The panels cannot both be open, and the switches under help do nothing.
        h.TapOn("Setting(Clone)", "khung-setting/info");
        Assert.Null(GameObject.Find("Info(Clone)"));
        // Sound was switched to 0 above; if this tap got through to the switch, the saved value
        // would flip back to 1.
        h.TapOn("Setting(Clone)", "khung-setting/sound");
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Sound, -1));
    }
}

/// <summary>The puzzle screens' settings popup.</summary>
public class SettingControllerTests
{
    [Fact]
    public void The_toggles_show_the_saved_values_without_writing_and_then_save_each_change()
    {
        using var h = new ClawMenuHarness();
        // Only Sound is saved. Music stays without a key, so its toggle must show on by default,
        // and the missing key afterwards proves that showing a value does not write it.
        PlayerPrefs.SetInt(ClawKeys.Sound, 0);
        var popup = new GameObject("SettingPopup");
        var sound = new GameObject("tgSound").AddComponent<ClawBlocks.Platform.UI.Toggle>();
        var music = new GameObject("tgMusic").AddComponent<ClawBlocks.Platform.UI.Toggle>();
        var c = popup.AddComponent<SettingController>();
        c.tgSound = sound;
        c.tgMusic = music;
        h.Host.RunFrames(2);
        Assert.False(sound.isOn);
        Assert.True(music.isOn);
        Assert.False(PlayerPrefs.HasKey(ClawKeys.Music));

        // Each assignment reverses what the toggle shows, off to on and on to off, so both count
        // as changes and have to be saved.
        sound.isOn = true;
        music.isOn = false;
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Sound, -1));
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Music, -1));
        Assert.True(BaseGame.SoundManager.GetInstance().isPlaySound);
        Assert.False(BaseGame.SoundManager.GetInstance().isPlayMusic);
        c.Exit();
        Assert.True(h.Host.Engine.QuitRequested);
    }
}

/// <summary>Music between the hub and the claw game.</summary>
public class ClawMenuMusicTests
{
    [Fact]
    public void Entering_the_claw_menu_from_the_hub_plays_one_tune_and_the_hub_plays_its_own_again_on_return()
    {
        using var h = new ClawMenuHarness();
        h.Host.LoadScene(SceneNames.HomeScene);
        h.Host.RunSeconds(1f);
        // Fetched once and read again after both scene changes, so the checks follow the same
        // player throughout.
        var hub = BaseGame.SoundManager.GetInstance();
        Assert.True(hub.isMusicPlaying);

        SceneNames.OpenClawGame();
        h.Host.RunSeconds(1f);
        Assert.Equal("Menu", h.Scene);
        Assert.False(hub.isMusicPlaying);
        // The claw sound player's sixteenth source is the menu tune, on the menu's own player (not one an earlier run left behind).
        Assert.Same(GameObject.Find("SoundsEffect(Clone)")?.GetComponent<SoundsEffect>(), SoundsEffect.Instance);
        Assert.True(SoundsEffect.Instance!.listAudio[15].isPlaying);

        h.Host.LoadScene(SceneNames.HomeScene);
        h.Host.RunSeconds(1f);
        Assert.True(hub.isMusicPlaying);
    }
}
