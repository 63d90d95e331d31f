namespace LetterTown.Engine.UI;

/// <summary>Called when a pointer goes down over an element that could take its drag.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
