namespace ClawBlocks.Platform.UI;

/// <summary>A UI component that reacts to this pointer moment; the topmost hit element or its nearest parent that has it receives it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer was pressed over the element (or a child that catches the pointer).</summary>
    void OnPointerDown(PointerEventData e);
}
