namespace ClawBlocks.Platform.Services;

/// <summary>How the desktop game service shows one board: its id, a title and its local rivals.</summary>
public sealed record LeaderboardBoard
{
    public string Id { get; init; } = "";

    public string Title { get; init; } = "";

    public List<LeaderboardRival> Rivals { get; init; } = new();
}
