namespace ClawBlocks.Platform.Services;

/// <summary>The social-network SDK: initialised once, then told each time the app is activated.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>
    /// Initialises the SDK. <paramref name="onInitComplete"/> follows on the frame loop;
    /// <paramref name="onHideGame"/> is called with false when the SDK covers the game and true
    /// when the game is shown again.
    /// </summary>
    void Init(Action? onInitComplete, Action<bool>? onHideGame);

    /// <summary>Reports that the app was opened or came back to the front.</summary>
    void ActivateApp();
}
