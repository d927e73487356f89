namespace ClawBlocks.Platform.Services;

/// <summary>The kind of full-screen advert on the desktop overlay.</summary>
public enum AdKind
{
    /// <summary>Grants its reward when watched to the end; may be closed early for nothing.</summary>
    RewardedVideo,

    /// <summary>May be closed once its countdown has run.</summary>
    Interstitial,

    /// <summary>Network B's default placement: like an interstitial, reported finished when it ran to the end.</summary>
    Video,
}
