namespace LetterTown.Engine.UI;

/// <summary>Called when a dragged pointer is released or cancelled.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
