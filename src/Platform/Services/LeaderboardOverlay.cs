namespace ClawBlocks.Platform.Services;

/// <summary>The desktop game service's leaderboard screen: a title and rows, closed with "×" or the back key.</summary>
public sealed class LeaderboardOverlay
{
    /// <summary>The panel, in canvas pixels.</summary>
    public static readonly Rect PanelRect = new(170f, 40f, 460f, 400f);

    public bool IsShowing { get; private set; }

    public string Title { get; private set; } = "";

    /// <summary>The rows as shown ("1. Ruby Rae   1,200").</summary>
    public IReadOnlyList<string> Lines { get; private set; } = Array.Empty<string>();

    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        Services.Overlay.MarkClosedThisFrame(Engine.HasCurrent ? Engine.Current.Clock.FrameCount : -1);
    }

    internal bool TryShow(string title, IReadOnlyList<string> lines)
    {
        if (Services.Overlay.IsShowing) return false;
        Title = title;
        Lines = lines;
        IsShowing = true;
        return true;
    }
}
