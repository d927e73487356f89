
namespace ClawBlocks.Game;

/// <summary>A wizard's arcane missile (it moves by its wizard's hand; this only names it).</summary>
public static class ArcaneMissile
{
    /// <summary>The missile template, and the name of the wizard's child it starts from.</summary>
    public const string Template = "creatures/arcaneMissile", BaseName = "arcaneMissileBase";
}
