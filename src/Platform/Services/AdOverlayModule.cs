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
    const float canvas_width = 800f;
    const float canvas_height = 480f;
    const float title_size = 40f;
    const float line_size = 22f;
    const float countdown_size = 26f;
    const float close_size = 30f;
    const float banner_text_size = 16f;
    const float leaderboard_row_size = 20f;
    const float leaderboard_row_step = 30f;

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
        ad.Step(engine.Clock.UnscaledDeltaTime);
        var input = engine.RawInputFrame;
        bool up = ad.IsShowing || board.IsShowing;
        ad.TrackInput(input, engine.Clock.FrameCount, up);
        if (!up) return;
        bool closeTapped = input.Pressed && AdOverlay.CloseButtonRect.Contains(input.Pointer);
        if (!closeTapped && !input.WasPressed(KeyCode.Escape)) return;
        if (ad.IsShowing) ad.RequestClose();
        else board.Close();
    }

    protected internal override void DrawUi(IRenderBackend backend)
    {
        if (Services.OverlayIfConfigured is not AdOverlay ad || Services.LeaderboardIfConfigured is not LeaderboardOverlay board) return;
        var banners = ad.AllBanners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i] is DesktopBannerAd banner && banner.IsVisible) drawBanner(backend, banner);
        if (ad.IsShowing) drawAdvert(backend, ad);
        else if (board.IsShowing) drawLeaderboard(backend, board);
    }

    static void drawBanner(IRenderBackend backend, DesktopBannerAd banner)
    {
        var r = banner.CanvasRect;
        backend.FillRect(r, networkAColour);
        var text = DrawnText.Of("Advert · Network A");
        var size = backend.MeasureText(text, banner_text_size);
        backend.DrawText(text, new Vector2(r.center.X - size.X / 2f, r.center.Y - size.Y / 2f), banner_text_size, Color.white);
    }

    static void drawAdvert(IRenderBackend backend, AdOverlay ad)
    {
        backend.FillRect(new Rect(0f, 0f, canvas_width, canvas_height), backdrop);
        var card = AdOverlay.CardRect;
        backend.FillRect(card, ad.Network == "Network B" ? networkBColour : networkAColour);
        centred(backend, "Advert", card.y + 40f, title_size, Color.white);
        centred(backend, ad.Network + " · " + kindName(ad.Kind), card.y + 110f, line_size, dimText);
        centred(backend, ad.CountdownText, card.y + 220f, countdown_size, Color.white);
        if (ad.CanClose) drawClose(backend);
    }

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
            if (y > panel.yMax - leaderboard_row_step) break;
            var line = board.Lines[i];
            // Every other row is striped; the local player's row stands out.
            if (i % 2 == 0) backend.FillRect(new Rect(panel.x + 20f, y - 5f, panel.width - 40f, leaderboard_row_step), stripeColour);
            bool own = line.Contains(". " + LocalGameService.LocalName + " ", StringComparison.Ordinal);
            backend.DrawText(DrawnText.Of(line), new Vector2(panel.x + 40f, y), leaderboard_row_size, own ? ownRowColour : Color.white);
            y += leaderboard_row_step;
        }
        drawClose(backend);
    }

    static void drawClose(IRenderBackend backend)
    {
        var r = AdOverlay.CloseButtonRect;
        backend.FillRect(r, closeColour);
        var size = backend.MeasureText("×", close_size);
        backend.DrawText("×", new Vector2(r.center.X - size.X / 2f, r.center.Y - size.Y / 2f), close_size, Color.white);
    }

    static void centred(IRenderBackend backend, string text, float top, float size, Color colour)
    {
        text = DrawnText.Of(text);
        float w = backend.MeasureText(text, size).X;
        backend.DrawText(text, new Vector2((canvas_width - w) / 2f, top), size, colour);
    }

    static string kindName(AdKind kind) => kind switch
    {
        AdKind.RewardedVideo => "Rewarded video",
        AdKind.Interstitial => "Interstitial",
        _ => "Video",
    };
}
