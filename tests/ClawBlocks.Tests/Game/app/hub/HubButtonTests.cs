/*
 * Taps every button of the hub in turn and checks that each one leads to its scene, popup, address
 * or saved setting. A table maps each button's name to a condition on the fixture, and the test
 * first compares those names with the buttons really on screen. Each round reloads the hub and
 * resets what an earlier tap may have changed, so a condition can be met only by its own button.
 */
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Platform.UI;

namespace ClawBlocks.Tests.Game.App;

/// <summary>Every button of the hub, with the game's real scenes behind them: none is dead.</summary>
public sealed class HubButtonTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the fixture is fresh each time
    /// and is disposed afterwards.
    /// </summary>
    readonly HubFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>What a hub button is expected to have done, checked on the run after its tap.</summary>
    static readonly Dictionary<string, Func<HubFixture, bool>> every_hub_button = new()
    {
        ["btnDaily"] = f => f.Scene == SceneNames.DailyPuzzleScene,
        ["btnPuzzle"] = f => f.Scene == SceneNames.LevelSelect,
        ["btnChallenge"] = f => f.Scene == SceneNames.ChallengeScene && MainController.GetInstance().isChallenge,
        ["btnLuckySpin"] = _ => HubFixture.Shown(MainController.GetInstance().popupLuckySpin),
        ["btnTopUsers"] = _ => Services.Leaderboard.IsShowing,
        ["btnMoreGames"] = f => f.Opened.SequenceEqual(new[] { Services.Ids.MoreGamesUrl }),
        ["btnSettings"] = f => f.Hub.currentPopups.Count == 1 && f.Hub.currentPopups.Peek() is SettingsPopup,
        ["btnSound"] = _ => PlayerPrefs.GetInt(ClawKeys.Sound, -1) == 0,
        ["btnMusic"] = _ => PlayerPrefs.GetInt(ClawKeys.Music, -1) == 0,
        ["btnAddCoins"] = _ => HubFixture.Shown(MainController.GetInstance().popupShop),
        ["btnClaw"] = f => f.Scene == SceneNames.Menu,
    };

    [Fact]
    public void Every_hub_button_leads_somewhere_with_the_real_puzzle_scenes()
    {
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 10);
        PlayerPrefs.SetInt(AppKeys.HasRate, 1); // the rating prompt of the third visit would cover the buttons
        app.Host.LoadScene(SceneNames.HomeScene);
        app.Host.Frame();
        var onHub = EngineObject.FindObjectsOfType<Button>().Where(b => b.gameObject.activeInHierarchy).Select(b => b.gameObject.name).ToHashSet();
        // Works both ways: a new hub button without an entry in the table fails here, and so does
        // an entry whose button is gone.
        Assert.Equal(every_hub_button.Keys.OrderBy(k => k), onHub.OrderBy(k => k));

        foreach (var (button, done) in every_hub_button)
        {
            // Sound and music go back to 1 because their entries expect a tap to save 0.
            PlayerPrefs.SetInt(ClawKeys.Sound, 1);
            PlayerPrefs.SetInt(ClawKeys.Music, 1);
            app.Opened.Clear();
            app.Host.LoadScene(SceneNames.HomeScene);
            app.Host.Frame();
            app.Tap(button);
            app.Host.RunSeconds(3f);
            Assert.True(done(app), button + " did what it is for, now on " + app.Scene);
            Assert.DoesNotContain(Debug.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
            // Closed after each round so that a popup left open cannot satisfy or disturb a later
            // check.
            foreach (var popup in new[] { MainController.GetInstance().popupLuckySpin, MainController.GetInstance().popupShop })
                popup!.GetComponent<PopupController>()!.HidePopup();
            Services.Leaderboard.Close();
        }
    }
}
