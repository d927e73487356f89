namespace ClawBlocks.Platform.Services;

/// <summary>A network-A banner view at a screen position. It appears once loaded unless hidden. Events arrive on the frame loop.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeftApplication;

    BannerSize Size { get; }

    BannerPosition Position { get; }

    void Load(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
