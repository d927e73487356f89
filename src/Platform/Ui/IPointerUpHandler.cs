namespace ClawBlocks.Platform.UI;

/// <summary>A UI component that reacts to this pointer moment; the topmost hit element or its nearest parent that has it receives it.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer was released after a press that this element received.</summary>
    void OnPointerUp(PointerEventData e);
}
