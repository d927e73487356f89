namespace ClawBlocks.Platform.Services;

/// <summary>The remote configuration service: values by key, replaced when <see cref="Updated"/> fires on the frame loop.</summary>
public interface IRemoteConfig
{
    event RemoteConfigUpdatedHandler? Updated;

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    IReadOnlyCollection<string> GetKeys();
}
