namespace ClawBlocks.Platform.UI;

/// <summary>
/// A UI component that follows a drag that began on it (or on a child without its own drag
/// handler). A drag begins once the pointer moved <see cref="UiModule.DragThreshold"/> pixels from
/// the press, or at once when <see cref="dragsImmediately"/>.
/// </summary>
public interface IDragHandler
{
    /// <summary>True to receive the drag from the press on (a slider's handle), without a threshold.</summary>
    bool dragsImmediately => false;

    void OnBeginDrag(PointerEventData e);

    /// <summary>The pointer moved during the drag.</summary>
    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}
