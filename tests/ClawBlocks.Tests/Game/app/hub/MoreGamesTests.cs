/*
 * Taps the hub's more-games button with an opener that succeeds and then with one that fails, and
 * checks that the failure brings up the notice.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.App;

public sealed class MoreGamesTests : IDisposable
{
    readonly HubFixture fx = new();

    public void Dispose() => fx.Dispose();

    sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    [Fact]
    public void More_games_with_no_browser_to_open_says_so_and_with_one_shows_no_notice()
    {
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Host.Frame();
        fx.Tap("btnMoreGames");
        Assert.Equal(new[] { Services.Ids.MoreGamesUrl }, fx.Opened);
        Assert.False(HubFixture.Shown(fx.Hub.popupNotice));

        // Swapped while the hub is open: the second tap already meets the failing opener without a
        // reload.
        Services.Urls = new NoBrowser();
        fx.Tap("btnMoreGames");
        Assert.True(HubFixture.Shown(fx.Hub.popupNotice));
        Assert.Equal(HomeScene.NoBrowserText, fx.Hub.lblNotice!.text);
    }
}
