namespace ClawBlocks.Platform.Services;

/// <summary>One logged analytics event (or screen, when <see cref="IsScreen"/>) with its UTC time.</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Name, IReadOnlyDictionary<string, object?> Parameters, bool IsScreen);
