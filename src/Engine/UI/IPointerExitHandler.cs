namespace LetterTown.Engine.UI;

/// <summary>Called when the pointer leaves the element, and after it is released.</summary>
public interface IPointerExitHandler
{
    /// <summary><paramref name="eventData"/> is null when called from code.</summary>
    void OnPointerExit(PointerEventData? eventData);
}
