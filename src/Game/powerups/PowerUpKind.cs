namespace ClawBlocks.Game;

/// <summary>
/// One of the nine power-ups: its place on the shop shelf (<see cref="Index"/>), the name the
/// handbook and the shop show, its shelf template, the saved keys of its shop price and of the
/// shelf position it was bought from, and its two level flags (bought and video-granted).
/// </summary>
public sealed class PowerUpKind
{
    readonly Func<bool> getBought, getVideo;
    readonly Action<bool> setBought, setVideo;

    internal PowerUpKind(int index, string id, string displayName, string template, string priceKey, string positionKey,
        Func<bool> getBought, Action<bool> setBought, Func<bool> getVideo, Action<bool> setVideo)
    {
        Index = index;
        Id = id;
        DisplayName = displayName;
        Template = template;
        PriceKey = priceKey;
        PositionKey = positionKey;
        this.getBought = getBought;
        this.setBought = setBought;
        this.getVideo = getVideo;
        this.setVideo = setVideo;
    }

    /// <summary>Fixed order of the shop shelf and the video offer, 0 to 8.</summary>
    public int Index { get; }

    /// <summary>Short lower-case name used on the command line ("stone", "clock" …).</summary>
    public string Id { get; }

    /// <summary>The name shown to the player ("Rock Polish Water").</summary>
    public string DisplayName { get; }

    /// <summary>Asset path of the shelf item ("items/StoneItem").</summary>
    public string Template { get; }

    /// <summary>Saved key holding the current shop price.</summary>
    public string PriceKey { get; }

    /// <summary>Saved key (text) holding the shelf position the item was bought from.</summary>
    public string PositionKey { get; }

    /// <summary>The flag a purchase sets.</summary>
    public bool Bought
    {
        get => getBought();
        set => setBought(value);
    }

    /// <summary>The flag the video offer sets.</summary>
    public bool Video
    {
        get => getVideo();
        set => setVideo(value);
    }

    /// <summary>The effect is on in the level when either flag is set.</summary>
    public bool Active => Bought || Video;

    /// <summary>Dynamite is a counted stock, not a one-level effect.</summary>
    public bool IsDynamite => Index == PowerUpKinds.Dynamite;

    public override string ToString() => DisplayName;
}
