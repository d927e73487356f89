namespace ClawBlocks.Platform.Services;

/// <summary>Opens web pages (the rating prompt's store page, more games): <c>UrlOpener.Open(url)</c>.</summary>
public static class UrlOpener
{
    /// <summary>Opens an http or https address with <see cref="Services.Urls"/>; false when refused or failed.</summary>
    public static bool Open(string url) => Services.Urls.Open(url);
}
