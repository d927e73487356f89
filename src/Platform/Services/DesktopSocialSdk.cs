namespace ClawBlocks.Platform.Services;

/// <summary>The social SDK on the desktop: initialises on the next frame and logs each activation. It never covers the game.</summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    readonly ServiceDispatcher dispatcher;

    internal DesktopSocialSdk(ServiceDispatcher dispatcher) => this.dispatcher = dispatcher;

    public bool IsInitialized { get; private set; }

    /// <summary>How many activations were reported.</summary>
    public int Activations { get; private set; }

    public void Init(Action? onInitComplete, Action<bool>? onHideGame)
    {
        dispatcher.Next(() =>
        {
            if (!IsInitialized) Debug.Log("social SDK: initialised");
            IsInitialized = true;
            onInitComplete?.Invoke();
        });
    }

    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            Debug.LogWarning("social SDK: activation reported before initialisation; ignored");
            return;
        }
        Activations++;
        Debug.Log("social SDK: app activated");
    }
}
