namespace ClawBlocks.Platform.Services;

/// <summary>How a network-B advert ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown or broke off.</summary>
    Failed = 0,

    /// <summary>The player closed it before the end (no reward).</summary>
    Skipped = 1,

    /// <summary>Watched to the end.</summary>
    Finished = 2,
}
