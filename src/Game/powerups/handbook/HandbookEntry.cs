namespace ClawBlocks.Game;

/// <summary>
/// One page of the item handbook: the icon names that open it, the power-up it explains, the
/// picture of its page, and the name and one-line description the player reads.
/// </summary>
public sealed record HandbookEntry(int Number, string[] IconNames, int Kind, string Picture, string Name, string Description);
