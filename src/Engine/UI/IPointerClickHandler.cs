namespace LetterTown.Engine.UI;

/// <summary>Called when the pointer is released over the element it went down on, and no drag took it.</summary>
public interface IPointerClickHandler
{
    /// <summary><paramref name="eventData"/> is null when called from code.</summary>
    void OnPointerClick(PointerEventData? eventData);
}
