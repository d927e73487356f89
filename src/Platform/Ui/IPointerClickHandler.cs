namespace ClawBlocks.Platform.UI;

/// <summary>A UI component that reacts to this pointer moment; the topmost hit element or its nearest parent that has it receives it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Pressed and released over the element, without a drag taken by another element in between.</summary>
    void OnPointerClick(PointerEventData e);
}
