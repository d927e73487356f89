using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// The desktop stand-in adverts dressed as house adverts for our own two games: network A's show
/// the claw game, network B's the block puzzle, on the puzzle's popup panel with its close button.
/// </summary>
public static class HouseAdverts
{
    /// <summary>The claw game's advert: its hub picture, its name and what a player does in it.</summary>
    public static readonly HouseAdvert Claw = new("hub/button_claw", "GOLD CLAW", "Drop the claw, grab the gold!");

    /// <summary>The block puzzle's advert.</summary>
    public static readonly HouseAdvert Puzzle = new("hub/button_puzzle", "PUZZLE", "Tap a group of blocks to blast it!");

    /// <summary>Untouched corner of the popup panel's picture, texture pixels.</summary>
    const int panel_border = 90;

    static readonly AdvertArt look = new()
    {
        PanelPath = "puzzle/popup",
        PanelBorder = panel_border,
        ClosePath = "ui/button/close_normal",
        NetworkA = Claw,
        NetworkB = Puzzle,
        TextColour = Color.FromBytes(92, 52, 24),
        DimTextColour = Color.FromBytes(120, 84, 60, 220),
        BadgeColour = Color.FromBytes(255, 196, 48),
        BadgeTextColour = Color.FromBytes(70, 36, 12),
        PillColour = Color.FromBytes(112, 66, 204),
    };

    /// <summary>Makes the overlay draw its adverts in the game's look.</summary>
    public static void Install() => AdvertArt.Current = look;
}
