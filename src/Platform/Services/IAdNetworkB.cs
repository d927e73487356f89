namespace ClawBlocks.Platform.Services;

/// <summary>Video-ad network B: placements (a default one and a rewarded one) that are ready or not.</summary>
public interface IAdNetworkB
{
    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    void AddListener(IAdNetworkBListener listener);

    void RemoveListener(IAdNetworkBListener listener);

    /// <summary>The default placement has an advert ready.</summary>
    bool IsReady();

    bool IsReady(string placementId);

    /// <summary>Shows the default placement.</summary>
    void Show();

    void Show(string placementId);

    /// <summary>Shows a placement; <paramref name="onFinished"/> gets how it ended, on the frame loop.</summary>
    void Show(string placementId, Action<ShowResult>? onFinished);
}
