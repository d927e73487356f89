namespace ClawBlocks.Platform.Services;

/// <summary>What an advert is asked for with.</summary>
public sealed record AdRequest
{
    /// <summary>Devices to serve test adverts to (a setting; debug builds only).</summary>
    public IReadOnlyList<string> TestDevices { get; init; } = Array.Empty<string>();

    /// <summary>Marks the request as directed at children (the game's requests are not).</summary>
    public bool ChildDirected { get; init; }
}
