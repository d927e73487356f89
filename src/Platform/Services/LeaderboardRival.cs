namespace ClawBlocks.Platform.Services;

/// <summary>A made-up local player shown on a desktop leaderboard beside the real one.</summary>
public sealed record LeaderboardRival
{
    public string Name { get; init; } = "";

    public long Score { get; init; }
}
