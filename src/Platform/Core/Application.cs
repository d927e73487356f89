using ClawBlocks.Platform.Services;

namespace ClawBlocks.Platform;

/// <summary>The app itself: quitting, opening a web page and the network's reachability.</summary>
public static class Application
{
    /// <summary>Quits at the end of this frame (the window closes, the settings are saved).</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    /// <summary>Opens an http or https page in the desktop's browser; anything else is refused and logged.</summary>
    public static void OpenURL(string url) => Services.Services.Urls.Open(url);

    /// <summary>How the network can be reached now.</summary>
    public static NetworkReachability internetReachability => Services.Services.Connectivity.Reachability;
}
