namespace ClawBlocks.Platform.UI;

/// <summary>A widget that runs <see cref="onClick"/> when pressed and released over it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on each click.</summary>
    public UIEvent onClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    internal protected override void OnCopied(Component original) => onClick = onClick.Copy();
}
