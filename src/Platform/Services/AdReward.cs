namespace ClawBlocks.Platform.Services;

/// <summary>What a rewarded video of network A grants: a reward kind and an amount of it.</summary>
public readonly record struct AdReward(string Type, double Amount);
