namespace ClawBlocks.Platform.UI;

/// <summary>A UI component that reacts to this pointer moment; the topmost hit element or its nearest parent that has it receives it.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer moved onto the element.</summary>
    void OnPointerEnter(PointerEventData e);
}
