using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>Shared number formats and the online test.</summary>
public static partial class MPHelper
{
    /// <summary>True when the platform reports the network reachable.</summary>
    public static bool checkInternetAvail() => Services.IsConfigured && Services.Connectivity.IsReachable;
}
