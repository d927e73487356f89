namespace ClawBlocks.Platform.Services;

/// <summary>A network-A full-screen advert for one ad unit. Events arrive on the frame loop.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;

    void Load(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the loaded advert; false when the network refuses (nothing loaded, or another advert is up).</summary>
    bool Show();

    /// <summary>Releases the advert; it loads and shows nothing any more.</summary>
    void Destroy();
}
