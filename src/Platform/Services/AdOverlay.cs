namespace ClawBlocks.Platform.Services;

/// <summary>
/// The desktop's stand-in for an advert: a full-screen card with a countdown ("Reward in N s" for a
/// rewarded video, "Close in N s" otherwise) and a close button "×" at <see cref="CloseButtonRect"/>,
/// plus the banners that are showing. A rewarded video counts as watched when its countdown has run
/// out (it then closes by itself after <see cref="RewardedAutoCloseSeconds"/>, or with "×"); closed
/// earlier it grants nothing. Other adverts can be closed only once their countdown has run.
/// While it is up the game must not see the pointer or keys (<see cref="BlocksInput"/>).
/// Tests steer it with <see cref="WatchToEnd"/> and <see cref="CloseNow"/>.
/// </summary>
public sealed class AdOverlay
{
    /// <summary>The close button, in canvas pixels (top-right corner).</summary>
    public static readonly Rect CloseButtonRect = new(744f, 16f, 40f, 40f);

    /// <summary>The advert's card, in canvas pixels.</summary>
    public static readonly Rect CardRect = new(170f, 80f, 460f, 320f);

    /// <summary>Seconds a finished rewarded video stays up before it closes by itself.</summary>
    public const float RewardedAutoCloseSeconds = 2f;

    readonly List<DesktopBannerAd> banners = new();
    Action<bool>? onClosed;
    float sinceDone;
    int blockedFrame = -1;
    bool swallowingHeld;

    /// <summary>True while a full-screen advert is up.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The network of the advert up ("Network A", "Network B").</summary>
    public string Network { get; private set; } = "";

    public AdKind Kind { get; private set; }

    /// <summary>Seconds left on the countdown (0 once it has run).</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The player may close the advert now (a rewarded video always, others after the countdown).</summary>
    public bool CanClose => IsShowing && (Kind == AdKind.RewardedVideo || SecondsLeft <= 0f);

    /// <summary>The countdown line the card shows.</summary>
    public string CountdownText
    {
        get
        {
            int n = (int)MathF.Ceiling(SecondsLeft);
            if (Kind == AdKind.RewardedVideo) return n > 0 ? "Reward in " + n + " s" : "Reward earned";
            return n > 0 ? "Close in " + n + " s" : "Tap × to close";
        }
    }

    /// <summary>The banners visible now, drawn under any full-screen advert.</summary>
    public IEnumerable<IBannerAd> VisibleBanners => banners.Where(b => b.IsVisible);

    /// <summary>Every banner, shown or not (drawing walks this list without allocating).</summary>
    internal IReadOnlyList<IBannerAd> AllBanners => banners;

    /// <summary>
    /// True while the game must ignore the pointer and keys: an advert or the leaderboard screen is
    /// up, a press that began over it is still held, or it closed during this frame.
    /// </summary>
    public static bool BlocksInput => Engine.HasCurrent && Services.OverlayIfConfigured is AdOverlay o && o.isBlocking(Engine.Current.Clock.FrameCount);

    /// <summary>Runs the countdown out and closes as a player who watched it all would.</summary>
    public void WatchToEnd()
    {
        if (!IsShowing) return;
        SecondsLeft = 0f;
        close(true);
    }

    /// <summary>Closes at once; an advert whose countdown has not run out counts as not watched.</summary>
    public void CloseNow()
    {
        if (IsShowing) close(SecondsLeft <= 0f);
    }

    /// <summary>The player's close ("×" or the back key); false while the advert cannot be closed yet.</summary>
    public bool RequestClose()
    {
        if (!CanClose) return false;
        close(SecondsLeft <= 0f);
        return true;
    }

    internal bool TryShow(string network, AdKind kind, float countdownSeconds, Action<bool> closed)
    {
        if (IsShowing || Services.Leaderboard.IsShowing) return false;
        IsShowing = true;
        Network = network;
        Kind = kind;
        SecondsLeft = Math.Max(0f, countdownSeconds);
        sinceDone = 0f;
        onClosed = closed;
        return true;
    }

    internal void Step(float realSeconds)
    {
        if (!IsShowing) return;
        SecondsLeft = Math.Max(0f, SecondsLeft - realSeconds);
        if (Kind != AdKind.RewardedVideo || SecondsLeft > 0f) return;
        sinceDone += realSeconds;
        if (sinceDone >= RewardedAutoCloseSeconds) close(true);
    }

    /// <summary>Notes this frame's input so the press that closes the overlay does not reach the game.</summary>
    internal void TrackInput(in InputState input, int frame, bool anyUp)
    {
        if (anyUp)
        {
            blockedFrame = frame;
            if (input.Held || input.Pressed) swallowingHeld = true;
        }
        else if (swallowingHeld)
        {
            blockedFrame = frame;
            if (!input.Held) swallowingHeld = false;
        }
    }

    internal void MarkClosedThisFrame(int frame) => blockedFrame = frame;

    bool isBlocking(int frame) => IsShowing || Services.LeaderboardIfConfigured?.IsShowing == true || blockedFrame == frame;

    internal void AddBanner(DesktopBannerAd banner) => banners.Add(banner);

    internal void RemoveBanner(DesktopBannerAd banner) => banners.Remove(banner);

    void close(bool watched)
    {
        IsShowing = false;
        if (Engine.HasCurrent) blockedFrame = Engine.Current.Clock.FrameCount;
        var done = onClosed;
        onClosed = null;
        done?.Invoke(watched);
    }
}
