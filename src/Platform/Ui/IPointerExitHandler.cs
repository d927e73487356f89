namespace ClawBlocks.Platform.UI;

/// <summary>A UI component that reacts to this pointer moment; the topmost hit element or its nearest parent that has it receives it.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the element.</summary>
    void OnPointerExit(PointerEventData e);
}
