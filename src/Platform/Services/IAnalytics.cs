namespace ClawBlocks.Platform.Services;

/// <summary>The analytics service: named events and screens.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    /// <summary>An event with values (strings, numbers, bools).</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters);

    void LogScreen(string name);
}
