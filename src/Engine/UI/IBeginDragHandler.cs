namespace LetterTown.Engine.UI;

/// <summary>Called when the pointer has moved past the drag threshold; the element takes the pointer from the pressed one.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
