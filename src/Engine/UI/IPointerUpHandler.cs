namespace LetterTown.Engine.UI;

/// <summary>Called when the pointer that went down on the element is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    /// <summary><paramref name="eventData"/> is null when called from code.</summary>
    void OnPointerUp(PointerEventData? eventData);
}
