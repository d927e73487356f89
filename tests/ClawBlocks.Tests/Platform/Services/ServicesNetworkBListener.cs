/*
 * Turns each ad callback into one line of text, in call order, so a test can compare a whole
 * sequence at once, for example "ready x", "start x", "finish x" plus the result.
 */
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Platform;

/// <summary>Writes down what network B tells it.</summary>
public sealed class ServicesNetworkBListener : IAdNetworkBListener
{
    public List<string> Calls { get; } = new();
    public void OnReady(string placementId) => Calls.Add("ready " + placementId);
    public void OnDidStart(string placementId) => Calls.Add("start " + placementId);
    public void OnDidError(string message) => Calls.Add("error " + message);
    public void OnDidFinish(string placementId, ShowResult result) => Calls.Add("finish " + placementId + " " + result);
}
