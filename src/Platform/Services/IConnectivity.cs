namespace ClawBlocks.Platform.Services;

/// <summary>Whether the outside services can be reached.</summary>
public interface IConnectivity
{
    NetworkReachability Reachability { get; }

    /// <summary>True through a carrier's data network or a local area network.</summary>
    bool IsReachable { get; }
}
