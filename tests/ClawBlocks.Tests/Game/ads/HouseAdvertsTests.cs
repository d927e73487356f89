/*
 * Checks what the house adverts draw by inspecting the draw calls the test backend recorded for
 * the last frame. HouseAdverts.Install hooks the art in once the services exist; a test then loads
 * and shows an advert straight through a network service, without the game's ad manager. Texts and
 * textures are matched by content, and by position against the card, close button or banner strip.
 * The art is static state, so Dispose resets it before the services go.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Tests.Platform;

namespace ClawBlocks.Tests.Game.Ads;

/// <summary>The stand-in adverts drawn as house adverts for the game's own two games.</summary>
public sealed class HouseAdvertsTests : IDisposable
{
    readonly ServicesFixture fx = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the services fixture already exists
    /// when the art is installed.
    /// </summary>
    public HouseAdvertsTests() => HouseAdverts.Install();

    public void Dispose()
    {
        AdvertArt.ResetStatics();
        fx.Dispose();
    }

    /// <summary>
    /// Edges count as inside. Callers pass a draw call's position, so this tells where the drawing
    /// is anchored and not whether its whole extent fits.
    /// </summary>
    static bool inside(Rect r, Vector2 p) => p.X >= r.x && p.X <= r.xMax && p.Y >= r.y && p.Y <= r.yMax;

    void showOn(string network)
    {
        if (network == "Network A")
        {
            var ad = Services.AdsA.RewardedVideo;
            ad.Load(new AdRequest(), Services.Ids.AdsARewardedUnit);
            // Loading takes simulated time, so Show has to wait until these 0.6 s have run.
            fx.Host.RunSeconds(0.6f);
            ad.Show();
        }
        else
        {
            // The listener is added before Initialize so that it is in place for anything the
            // network reports while starting. The result callback given to Show does nothing, as
            // only the drawing matters here.
            Services.AdsB.AddListener(new ServicesNetworkBListener());
            Services.AdsB.Initialize(Services.Ids.AdsBGameId, true);
            fx.Host.RunSeconds(0.6f);
            Services.AdsB.Show(Services.Ids.AdsBDefaultPlacement, _ => { });
        }
        // LastFrame holds what was drawn most recently, so one more frame is needed to get the
        // advert into it.
        fx.Host.Frame();
        Assert.True(fx.Overlay.IsShowing);
    }

    [Theory]
    // network, the game's picture, its headline, the countdown line
    [InlineData("Network A", "hub/button_claw", "GOLD CLAW", "Reward in 3 s")]
    [InlineData("Network B", "hub/button_puzzle", "PUZZLE", "Close in 3 s")]
    public void AFullScreenAdvertShowsOneOfOurGamesMarkedAsAnAdvert(string network, string picture, string headline, string countdown)
    {
        showOn(network);

        var frame = fx.Host.Backend.LastFrame;
        var texts = fx.Host.Backend.Texts.ToList();
        Assert.Contains("Ad", texts);
        Assert.Contains(headline, texts);
        Assert.Contains(countdown, texts);
        // The picture must be anchored on the card, while the popup panel texture checked next may
        // be anywhere in the frame.
        Assert.Contains(frame, c => c.kind == DrawKind.Texture && c.what.Contains(picture, StringComparison.Ordinal) && inside(AdOverlay.CardRect, c.position));
        Assert.Contains(frame, c => c.kind == DrawKind.Texture && c.what.Contains("puzzle/popup", StringComparison.Ordinal));
        // Every text of the advert sits on its card, apart from the close button's.
        Assert.All(frame.Where(c => c.kind == DrawKind.Text), c => Assert.True(inside(AdOverlay.CardRect, c.position), c.what + " off the card"));
    }

    [Fact]
    public void TheCloseButtonIsTheGamesOwnAndStillClosesTheVideoUnwatched()
    {
        showOn("Network A");

        Assert.Contains(fx.Host.Backend.LastFrame, c => c.kind == DrawKind.Texture && c.what.Contains("ui/button/close_normal", StringComparison.Ordinal)
            && inside(AdOverlay.CloseButtonRect, c.position));
        // Only a moment has passed since showOn, so the countdown is still running when this tap
        // lands on the centre of the button.
        fx.Host.Tap(AdOverlay.CloseButtonRect.center.X, AdOverlay.CloseButtonRect.center.Y);
        Assert.False(fx.Overlay.IsShowing);
    }

    [Fact]
    public void ABannerShowsTheClawGameOnThePanelMarkedAsAnAdvert()
    {
        var banner = Services.AdsA.CreateBanner(Services.Ids.AdsABannerUnit, BannerSize.Smart, BannerPosition.Top);
        banner.Load(new AdRequest());
        fx.Host.RunSeconds(0.6f);

        // The area expected for a Smart banner at the top: x from 0 to 800 and y from 0 to
        // SmartHeight. The banner needs no separate show call, as loading it is enough.
        var strip = new Rect(0f, 0f, 800f, DesktopBannerAd.SmartHeight);
        var frame = fx.Host.Backend.LastFrame;
        Assert.Contains(frame, c => c.kind == DrawKind.Text && c.what == "Ad" && inside(strip, c.position));
        Assert.Contains(frame, c => c.kind == DrawKind.Text && c.what == "Drop the claw, grab the gold!" && inside(strip, c.position));
        Assert.Contains(frame, c => c.kind == DrawKind.Texture && c.what.Contains("hub/button_claw", StringComparison.Ordinal) && inside(strip, c.position));
    }
}
