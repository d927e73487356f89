namespace ClawBlocks.Platform;

/// <summary>One test of an animator transition on a named parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f);
