/*
 * Steps the advert's countdown and handles closing at the start of a frame, then draws banners and
 * at most one full-screen screen in the UI pass. What is showing lives in the advert and
 * leaderboard overlays fetched from Services on each call; the module itself holds just constants,
 * so its drawing helpers are static. Both entry points do nothing until both overlays exist.
 * Pictures come from AdvertArt, and where a panel or close sprite is missing a flat rectangle
 * takes its place.
 */
namespace ClawBlocks.Platform.Services;

/// <summary>
/// Runs and draws the desktop stand-ins' screens over everything else: the banners that show,
/// the full-screen advert (backdrop, coloured card naming the network, countdown, "×") and the
/// leaderboard panel. While a full-screen one is up it takes the pointer and the back key: a
/// press on "×" (or the back key) closes it when it may close. The engine must keep the game from
/// seeing input while <see cref="AdOverlay.BlocksInput"/> is true.
/// </summary>
public sealed class AdOverlayModule : EngineModule
{
    /// <summary>
    /// The 800 by 480 space that AdOverlay's rectangles are also laid out in: its card runs from x
    /// 170 to 630, so its centre is 400, half this width. Change them together or text centred on
    /// the canvas drifts off the card.
    /// </summary>
    const float canvas_width = 800f;
    const float canvas_height = 480f;
    const float title_size = 40f;
    const float line_size = 22f;
    const float countdown_size = 26f;
    const float close_size = 30f;
    const float banner_text_size = 16f;
    const float leaderboard_row_size = 20f;
    const float leaderboard_row_step = 30f;
    const float headline_size = 30f;
    const float network_size = 13f;
    const float card_inset = 32f;
    const float card_top = 38f;
    const float picture_width = 156f;
    const float picture_height = 120f;
    const float pill_height = 32f;
    const float pill_padding = 18f;
    const float badge_height = 24f;
    const float badge_padding = 9f;
    const float badge_text_size = 16f;
    const float banner_inset = 14f;
    const float banner_gap = 10f;
    const float banner_picture_width = 54f;

    static readonly Color backdrop = new(0.03f, 0.03f, 0.07f, 0.92f);
    static readonly Color networkAColour = Color.FromBytes(38, 110, 220);
    static readonly Color networkBColour = Color.FromBytes(235, 128, 36);
    static readonly Color closeColour = new(0.15f, 0.15f, 0.18f, 0.95f);
    static readonly Color panelColour = Color.FromBytes(40, 48, 70);
    static readonly Color dimText = new(1f, 1f, 1f, 0.8f);
    static readonly Color headerColour = Color.FromBytes(58, 70, 104);
    static readonly Color stripeColour = new(1f, 1f, 1f, 0.05f);
    static readonly Color ownRowColour = Color.FromBytes(255, 206, 84);

    protected internal override void FrameStart()
    {
        if (Services.OverlayIfConfigured is not AdOverlay ad || Services.LeaderboardIfConfigured is not LeaderboardOverlay board) return;
        // Stepped before the showing state is read, so a rewarded video that closes itself here no
        // longer counts as up below. Its close has already marked this frame as blocked for the
        // game.
        ad.Step(engine.Clock.UnscaledDeltaTime);
        var input = engine.RawInputFrame;
        bool up = ad.IsShowing || board.IsShowing;
        // Runs even with nothing up, because the press that closed a screen may still be held. A
        // press on "×" in frame 100 released in frame 105 keeps the game blocked through 105;
        // frame 106 reaches it.
        ad.TrackInput(input, engine.Clock.FrameCount, up);
        if (!up) return;
        bool closeTapped = input.Pressed && AdOverlay.CloseButtonRect.Contains(input.Pointer);
        if (!closeTapped && !input.WasPressed(KeyCode.Escape)) return;
        // RequestClose refuses while the advert cannot be closed: an interstitial with 3 seconds
        // left stays up and the tap is simply swallowed. A rewarded video closes at once, reported
        // as not watched if time was left.
        if (ad.IsShowing) ad.RequestClose();
        else board.Close();
    }

    protected internal override void DrawUi(IRenderBackend backend)
    {
        if (Services.OverlayIfConfigured is not AdOverlay ad || Services.LeaderboardIfConfigured is not LeaderboardOverlay board) return;
        var banners = ad.AllBanners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i] is DesktopBannerAd banner && banner.IsVisible) drawBanner(backend, banner);
        // Comes after the banners so the backdrop, at 0.92 alpha, dims them. The advert goes first
        // here and in FrameStart, so the screen drawn is the one a close press acts on.
        if (ad.IsShowing) drawAdvert(backend, ad);
        else if (board.IsShowing) drawLeaderboard(backend, board);
    }

    /// <summary>
    /// Lays the badge, picture and text out from left to right, with x as the running left edge.
    /// With badge text 20 wide the badge ends 52 from the banner's left and the picture starts at
    /// 62; the text starts at 126, or at 62 when no picture was drawn.
    /// </summary>
    static void drawBanner(IRenderBackend backend, DesktopBannerAd banner)
    {
        var art = AdvertArt.Current;
        var r = banner.CanvasRect;
        if (!drawPanel(backend, art, r)) backend.FillRect(r, networkAColour);
        var advert = art.NetworkA;
        float x = r.x + banner_inset;
        x = drawBadge(backend, art, x, r.center.Y) + banner_gap;
        if (drawPicture(backend, advert.PicturePath, new Rect(x, r.y + 4f, banner_picture_width, r.height - 8f)))
            x += banner_picture_width + banner_gap;
        var text = DrawnText.Of(advert.Line.Length > 0 ? advert.Line : "Advert · Network A");
        var size = backend.MeasureText(text, banner_text_size);
        backend.DrawText(text, new Vector2(x, r.center.Y - size.Y / 2f), banner_text_size, art.TextColour);
    }

    static void drawAdvert(IRenderBackend backend, AdOverlay ad)
    {
        var art = AdvertArt.Current;
        backend.FillRect(new Rect(0f, 0f, canvas_width, canvas_height), backdrop);
        var card = AdOverlay.CardRect;
        var advert = art.For(ad.Network);
        if (!drawPanel(backend, art, card)) backend.FillRect(card, ad.Network == "Network B" ? networkBColour : networkAColour);
        drawBadge(backend, art, card.x + card_inset, card.y + card_top + badge_height / 2f);
        // A headline selects the full layout with picture, line and small network name; without
        // one the card just names the network and kind.
        bool house = advert.Headline.Length > 0;
        centred(backend, house ? advert.Headline : "Advert", card.y + (house ? card_top : 40f), house ? headline_size : title_size, art.TextColour);
        if (house)
        {
            // On the card at y 80 the picture spans 160 to 280, the line starts at 286 and the
            // countdown pill at 336. The result is ignored, so a missing picture leaves its gap
            // and nothing below moves.
            drawPicture(backend, advert.PicturePath, new Rect(card.center.X - picture_width / 2f, card.y + card_top + 42f, picture_width, picture_height));
            centred(backend, advert.Line, card.y + card_top + 48f + picture_height, line_size, art.TextColour);
        }
        else centred(backend, ad.Network + " · " + kindName(ad.Kind), card.y + 110f, line_size, art.DimTextColour);
        drawCountdown(backend, art, ad.CountdownText, card.yMax - card_inset - pill_height);
        if (house) drawNetwork(backend, art, ad, card);
        if (ad.CanClose) drawClose(backend, art);
    }

    /// <summary>The countdown on a pill across the card's foot.</summary>
    static void drawCountdown(IRenderBackend backend, AdvertArt art, string countdown, float top)
    {
        var text = DrawnText.Of(countdown);
        var size = backend.MeasureText(text, countdown_size);
        // The pill grows with its text: 150 pixels of text give a width of 186 and a left edge at
        // 307.
        float w = size.X + 2f * pill_padding;
        var pill = new Rect((canvas_width - w) / 2f, top, w, pill_height);
        backend.FillRect(pill, art.PillColour);
        backend.DrawText(text, new Vector2(pill.center.X - size.X / 2f, pill.center.Y - size.Y / 2f), countdown_size, Color.white);
    }

    /// <summary>Which stand-in network shows the advert, small above the countdown.</summary>
    static void drawNetwork(IRenderBackend backend, AdvertArt art, AdOverlay ad, Rect card)
    {
        var text = DrawnText.Of(ad.Network + " · " + kindName(ad.Kind));
        var size = backend.MeasureText(text, network_size);
        // Repeats the pill's top as drawAdvert works it out, less 6 pixels; move both together or
        // the two overlap.
        backend.DrawText(text, new Vector2(card.center.X - size.X / 2f, card.yMax - card_inset - pill_height - size.Y - 6f), network_size, art.DimTextColour);
    }

    /// <summary>The "Ad" badge whose left edge is at <paramref name="left"/>, centred on <paramref name="centreY"/>; returns its right edge.</summary>
    static float drawBadge(IRenderBackend backend, AdvertArt art, float left, float centreY)
    {
        var text = DrawnText.Of("Ad");
        var size = backend.MeasureText(text, badge_text_size);
        var badge = new Rect(left, centreY - badge_height / 2f, size.X + 2f * badge_padding, badge_height);
        backend.FillRect(badge, art.BadgeColour);
        backend.DrawText(text, new Vector2(badge.center.X - size.X / 2f, badge.center.Y - size.Y / 2f), badge_text_size, art.BadgeTextColour);
        return badge.xMax;
    }

    /// <summary>
    /// Returns false with nothing drawn when the panel sprite is missing, and the callers then fill
    /// the rectangle with a network colour.
    /// </summary>
    static bool drawPanel(IRenderBackend backend, AdvertArt art, Rect r)
    {
        if (sprite(art.PanelPath) is not Sprite panel) return false;
        var border = new RectOffset(art.PanelBorder, art.PanelBorder, art.PanelBorder, art.PanelBorder);
        ImageDrawing.Sliced(backend, panel.texture, panel.rect, border, r, Color.white);
        return true;
    }

    /// <summary>A picture fitted into <paramref name="area"/>, keeping its shape; false when there is none.</summary>
    static bool drawPicture(IRenderBackend backend, string path, Rect area)
    {
        if (sprite(path) is not Sprite picture) return false;
        ImageDrawing.Stretched(backend, picture.texture, picture.rect, ImageDrawing.Fit(area, picture.rect.width / picture.rect.height), Color.white);
        return true;
    }

    /// <summary>
    /// An empty path means no picture and skips the lookup; callers treat null as the cue for their
    /// fallback.
    /// </summary>
    static Sprite? sprite(string path) => path.Length == 0 ? null : Resources.TryLoad<Sprite>(path);

    static void drawLeaderboard(IRenderBackend backend, LeaderboardOverlay board)
    {
        backend.FillRect(new Rect(0f, 0f, canvas_width, canvas_height), backdrop);
        var panel = LeaderboardOverlay.PanelRect;
        backend.FillRect(panel, panelColour);
        backend.FillRect(new Rect(panel.x, panel.y, panel.width, 66f), headerColour);
        centred(backend, board.Title, panel.y + 18f, 30f, Color.white);
        float y = panel.y + 80f;
        if (board.Lines.Count == 0) centred(backend, "No scores yet", y, leaderboard_row_size, dimText);
        for (int i = 0; i < board.Lines.Count; i++)
        {
            // Stops before a row would cross the panel's foot, leaving later lines undrawn. In a
            // panel 400 high, rows start at 80, 110 and so on to 350, which makes ten.
            if (y > panel.yMax - leaderboard_row_step) break;
            var line = board.Lines[i];
            // Every other row is striped; the local player's row stands out.
            if (i % 2 == 0) backend.FillRect(new Rect(panel.x + 20f, y - 5f, panel.width - 40f, leaderboard_row_step), stripeColour);
            // Lines are plain text, so the player's row is found by the name between ". " and a
            // space: for the name Ann, "3. Ann 120" matches and "3. Annie 120" does not. A change
            // to the line format must keep these separators.
            bool own = line.Contains(". " + LocalGameService.LocalName + " ", StringComparison.Ordinal);
            backend.DrawText(DrawnText.Of(line), new Vector2(panel.x + 40f, y), leaderboard_row_size, own ? ownRowColour : Color.white);
            y += leaderboard_row_step;
        }
        // Drawn without a condition, unlike the advert's, since the leaderboard has no countdown
        // to wait for.
        drawClose(backend, AdvertArt.Current);
    }

    /// <summary>
    /// Uses the same rectangle that FrameStart tests taps against, so the picture and the touch
    /// area stay together.
    /// </summary>
    static void drawClose(IRenderBackend backend, AdvertArt art)
    {
        var r = AdOverlay.CloseButtonRect;
        if (sprite(art.ClosePath) is Sprite picture)
        {
            ImageDrawing.Stretched(backend, picture.texture, picture.rect, r, Color.white);
            return;
        }
        backend.FillRect(r, closeColour);
        var size = backend.MeasureText("×", close_size);
        backend.DrawText("×", new Vector2(r.center.X - size.X / 2f, r.center.Y - size.Y / 2f), close_size, Color.white);
    }

    /// <summary>
    /// Centres on the canvas, not on a card or panel, and measures the converted text because that
    /// is what gets drawn.
    /// </summary>
    static void centred(IRenderBackend backend, string text, float top, float size, Color colour)
    {
        text = DrawnText.Of(text);
        float w = backend.MeasureText(text, size).X;
        backend.DrawText(text, new Vector2((canvas_width - w) / 2f, top), size, colour);
    }

    /// <summary>
    /// The last arm serves Video and would also label a newly added kind "Video" until it gets its
    /// own arm.
    /// </summary>
    static string kindName(AdKind kind) => kind switch
    {
        AdKind.RewardedVideo => "Rewarded video",
        AdKind.Interstitial => "Interstitial",
        _ => "Video",
    };
}
