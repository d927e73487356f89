namespace ClawBlocks.Platform.Services;

/// <summary>What network B tells its listeners, on the frame loop.</summary>
public interface IAdNetworkBListener
{
    void OnReady(string placementId);

    void OnDidStart(string placementId);

    void OnDidError(string message);

    void OnDidFinish(string placementId, ShowResult result);
}
