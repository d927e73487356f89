namespace ClawBlocks.Platform.Services;

/// <summary>
/// The remote values were delivered: whether they came from the server, whether any changed since
/// the last delivery, and the server's response code (200 on the desktop).
/// </summary>
public delegate void RemoteConfigUpdatedHandler(bool wasUpdatedFromServer, bool settingsChanged, int serverResponse);
