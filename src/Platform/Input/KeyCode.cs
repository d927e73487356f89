namespace ClawBlocks.Platform;

/// <summary>The keys the game reads. The back key is <see cref="Escape"/> (the window maps Backspace to it too).</summary>
public enum KeyCode
{
    None = 0,
    Escape,
    F11,
    Return,
    Space,
    Down,
    Left,
    Right,
    P,
}
