namespace LetterTown.Engine.UI;

/// <summary>Called when the pointer goes down on the element or a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    /// <summary><paramref name="eventData"/> is null when called from code.</summary>
    void OnPointerDown(PointerEventData? eventData);
}
