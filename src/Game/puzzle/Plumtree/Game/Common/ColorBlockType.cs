namespace Plumtree.Game.Common;

/// <summary>One of the six block colours; each value is the colour of the <see cref="BlockType"/> with the same number.</summary>
public enum ColorBlockType
{
    ColorBlock1 = 0,
    ColorBlock2 = 1,
    ColorBlock3 = 2,
    ColorBlock4 = 3,
    ColorBlock5 = 4,
    ColorBlock6 = 5,
}
