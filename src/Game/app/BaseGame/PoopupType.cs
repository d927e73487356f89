namespace BaseGame;

/// <summary>How an app popup shows: centred over the screen, or covering the whole of it.</summary>
public enum PoopupType
{
    PopupCenter = 1,
    PopupFullScene = 2,
}
