namespace ClawBlocks.Platform.Services;

/// <summary>One row of a leaderboard: rank from 1, the player's name and score.</summary>
public readonly record struct LeaderboardEntry(int Rank, string Name, long Score, bool IsLocalUser);
