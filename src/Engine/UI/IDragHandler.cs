namespace LetterTown.Engine.UI;

/// <summary>Called when a dragged pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
