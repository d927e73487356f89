namespace ClawBlocks.Platform.Services;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http or https address; false when it was refused or the opener failed (both logged).</summary>
    bool Open(string url);
}
