using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>One finger's pointer state, passed to the handlers (handlers called from code get null).</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    /// <summary>Wheel notches of a scroll event (y positive: away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>The raycast target under the pointer now.</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The object that received the press (and will receive the release).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that takes a drag of this pointer (a scroll view).</summary>
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Still able to click: no drag took the pointer.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Reset(int id)
    {
        PointerId = id;
        Position = PressPosition = Delta = ScrollDelta = Vector2.Zero;
        Hovered = PointerPress = PointerDrag = null;
        Dragging = EligibleForClick = false;
    }
}
