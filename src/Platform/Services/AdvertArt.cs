namespace ClawBlocks.Platform.Services;

/// <summary>
/// The game's look for the desktop's stand-in adverts, so they read as house adverts for one of its
/// own games rather than as bare boxes: a panel picture for the card and the banner strip, a close
/// button picture and one advert per network (a picture of the game it shows with its headline).
/// Paths are asset paths of sprites; a sprite that is missing is drawn as a plain box instead.
/// </summary>
public sealed class AdvertArt
{
    /// <summary>The card's and the banner's panel, drawn in nine slices.</summary>
    public string PanelPath { get; init; } = "";

    /// <summary>Border of the panel picture kept unstretched, texture pixels.</summary>
    public int PanelBorder { get; init; }

    /// <summary>The close button's picture.</summary>
    public string ClosePath { get; init; } = "";

    /// <summary>What network A's adverts show.</summary>
    public HouseAdvert NetworkA { get; init; } = new("", "", "");

    /// <summary>What network B's adverts show.</summary>
    public HouseAdvert NetworkB { get; init; } = new("", "", "");

    /// <summary>Colour of the texts on the panel.</summary>
    public Color TextColour { get; init; } = Color.white;

    /// <summary>Colour of the small texts on the panel (the network, the banner's line).</summary>
    public Color DimTextColour { get; init; } = new(1f, 1f, 1f, 0.8f);

    /// <summary>Fill of the "Ad" badge and of the countdown's pill.</summary>
    public Color BadgeColour { get; init; } = Color.FromBytes(255, 206, 84);

    /// <summary>Colour of the badge's text.</summary>
    public Color BadgeTextColour { get; init; } = Color.black;

    /// <summary>Fill of the countdown's pill.</summary>
    public Color PillColour { get; init; } = Color.FromBytes(40, 48, 70);

    /// <summary>The look an engine starts with: no pictures, the stand-in's plain boxes.</summary>
    public static AdvertArt Plain { get; } = new();

    /// <summary>The look the overlay draws now; a game installs its own at start.</summary>
    public static AdvertArt Current { get; set; } = Plain;

    /// <summary>Back to the plain look (app start).</summary>
    public static void ResetStatics() => Current = Plain;

    /// <summary>The look of one network's adverts.</summary>
    public HouseAdvert For(string network) => network == "Network B" ? NetworkB : NetworkA;
}

/// <summary>One house advert: the picture of the game it shows, its headline and its line under it.</summary>
public sealed record HouseAdvert(string PicturePath, string Headline, string Line);
