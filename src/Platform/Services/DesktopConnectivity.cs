namespace ClawBlocks.Platform.Services;

/// <summary>The desktop is on a local network unless started with `--offline`; tests switch it.</summary>
public sealed class DesktopConnectivity : IConnectivity
{
    public DesktopConnectivity(bool offline) => Offline = offline;

    /// <summary>Pretend the network is gone.</summary>
    public bool Offline { get; set; }

    public NetworkReachability Reachability => Offline ? NetworkReachability.NotReachable : NetworkReachability.ViaLocalAreaNetwork;

    public bool IsReachable => !Offline;
}
