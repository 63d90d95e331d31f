using System.Numerics;
using LetterTown.Engine.Input;

namespace LetterTown.Engine.UI;

/// <summary>
/// Turns this frame's touches into pointer events, in the Pointer phase. A press goes to the topmost
/// raycast target under the finger, or the nearest ancestor with a down handler (else a click handler);
/// the release goes to that same element wherever the finger is; a click follows only when the finger is
/// released over the element it pressed and no drag took the pointer. The nearest element with a drag
/// handler (a scroll view) takes the pointer once it moves past <see cref="DragThreshold"/>: the pressed
/// element then gets its release at once and no click. Exit goes to the elements the finger leaves, and to
/// all under it after the release. A cancelled touch releases with no click. Handlers on inactive or
/// disabled components receive nothing.
/// </summary>
public sealed class EventSystem
{
    private sealed class Finger
    {
        public readonly PointerEventData Data = new();
        public bool Ended;
    }

    private readonly UiSystem _ui;
    private readonly List<Finger> _fingers = new();
    private readonly Stack<Finger> _free = new();
    private readonly PointerEventData _scrollData = new();
    private Vector2? _lastPointer;

    /// <summary>Screen pixels a finger must move before a scroll view takes it.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where the mouse is, for the wheel; the host sets it. Without it the wheel goes under the last touch.</summary>
    public Vector2? WheelPosition { get; set; }

    /// <summary>Raised with the object after its click handlers ran.</summary>
    public event Action<GameObject>? Clicked;

    internal EventSystem(UiSystem ui) => _ui = ui;

    /// <summary>Whether the finger (down now, or released this frame) is over a raycast target.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        foreach (var f in _fingers)
            if (f.Data.PointerId == fingerId) return f.Data.Hovered != null;
        return false;
    }

    internal void Process(InputState input)
    {
        for (int i = _fingers.Count - 1; i >= 0; i--)
            if (_fingers[i].Ended) Recycle(i);

        var touches = input.Touches;
        for (int t = 0; t < touches.Count; t++)
        {
            var touch = touches[t];
            var f = Find(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (f != null) Release(f, click: false);
                    f = Obtain(touch.FingerId);
                    Press(f, touch.Position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (f != null) Move(f, touch.Position);
                    break;
                case TouchPhase.Ended:
                    if (f == null || f.Ended) break;
                    Move(f, touch.Position);
                    Release(f, click: true);
                    break;
                case TouchPhase.Canceled:
                    if (f != null && !f.Ended) Release(f, click: false);
                    break;
            }
            _lastPointer = touch.Position;
        }

        // a finger that vanished without an end is released with no click
        for (int i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            if (!f.Ended && !input.IsFingerDown(f.Data.PointerId) && !HasTouch(touches, f.Data.PointerId)) Release(f, click: false);
        }

        if (input.WheelDelta != 0) Wheel(input.WheelDelta);
    }

    private static bool HasTouch(IReadOnlyList<Touch> touches, int id)
    {
        for (int i = 0; i < touches.Count; i++) if (touches[i].FingerId == id) return true;
        return false;
    }

    private Finger? Find(int id)
    {
        foreach (var f in _fingers) if (f.Data.PointerId == id) return f;
        return null;
    }

    private Finger Obtain(int id)
    {
        var f = _free.Count > 0 ? _free.Pop() : new Finger();
        f.Data.Reset(id);
        f.Ended = false;
        _fingers.Add(f);
        return f;
    }

    private void Recycle(int index)
    {
        var f = _fingers[index];
        _fingers.RemoveAt(index);
        f.Data.Reset(-1);
        _free.Push(f);
    }

    private void Press(Finger f, Vector2 position)
    {
        var d = f.Data;
        d.Position = d.PressPosition = position;
        var hit = _ui.RaycastTopmost(position);
        d.Hovered = hit;
        if (hit == null) return;
        d.EligibleForClick = true;
        var press = Handlers.Find<IPointerDownHandler>(hit);
        if (press != null) Handlers.Execute<IPointerDownHandler>(press, d, static (h, e) => h.OnPointerDown(e));
        else press = Handlers.Find<IPointerClickHandler>(hit);
        d.PointerPress = press;
        d.PointerDrag = Handlers.Find<IDragHandler>(hit);
        if (d.PointerDrag != null)
            Handlers.Execute<IInitializePotentialDragHandler>(d.PointerDrag, d, static (h, e) => h.OnInitializePotentialDrag(e!));
    }

    private void Move(Finger f, Vector2 position)
    {
        var d = f.Data;
        d.Delta = position - d.Position;
        d.Position = position;
        var hit = _ui.RaycastTopmost(position);
        if (hit != d.Hovered)
        {
            ExitChain(d.Hovered, hit, d);
            d.Hovered = hit;
        }
        if (d.PointerDrag == null || d.Delta == Vector2.Zero) return;
        if (!d.Dragging && Vector2.Distance(position, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            Handlers.Execute<IBeginDragHandler>(d.PointerDrag, d, static (h, e) => h.OnBeginDrag(e!));
            if (d.PointerPress != null && d.PointerPress != d.PointerDrag)
            {
                var pressed = d.PointerPress;
                d.PointerPress = null;
                Handlers.Execute<IPointerUpHandler>(pressed, d, static (h, e) => h.OnPointerUp(e));
            }
            d.EligibleForClick = false;
        }
        if (d.Dragging && d.PointerDrag != null)
            Handlers.Execute<IDragHandler>(d.PointerDrag, d, static (h, e) => h.OnDrag(e!));
    }

    private void Release(Finger f, bool click)
    {
        var d = f.Data;
        f.Ended = true;
        var pressed = d.PointerPress;
        if (pressed != null)
        {
            Handlers.Execute<IPointerUpHandler>(pressed, d, static (h, e) => h.OnPointerUp(e));
            if (click && d.EligibleForClick && d.Hovered != null && Handlers.Find<IPointerClickHandler>(d.Hovered) == pressed)
            {
                Handlers.Execute<IPointerClickHandler>(pressed, d, static (h, e) => h.OnPointerClick(e));
                Clicked?.Invoke(pressed);
            }
        }
        d.PointerPress = null;
        d.EligibleForClick = false;
        if (d.Dragging && d.PointerDrag != null)
            Handlers.Execute<IEndDragHandler>(d.PointerDrag, d, static (h, e) => h.OnEndDrag(e!));
        d.Dragging = false;
        ExitChain(d.Hovered, null, d);
        // Hovered stays until the next frame, so "is the pointer over UI" holds on the frame of the release
    }

    /// <summary>Exit to <paramref name="from"/> and its ancestors up to (not including) the first that also holds <paramref name="to"/>.</summary>
    private static void ExitChain(GameObject? from, GameObject? to, PointerEventData d)
    {
        for (var go = from; go != null; go = go.Parent)
        {
            if (to != null && to.Transform.IsChildOf(go.Transform)) break;
            Handlers.Execute<IPointerExitHandler>(go, d, static (h, e) => h.OnPointerExit(e));
        }
    }

    private void Wheel(float notches)
    {
        var at = WheelPosition ?? _lastPointer;
        if (at == null) return;
        var hit = _ui.RaycastTopmost(at.Value);
        if (hit == null) return;
        var target = Handlers.Find<IScrollHandler>(hit);
        if (target == null) return;
        _scrollData.Reset(-1);
        _scrollData.Position = at.Value;
        _scrollData.Hovered = hit;
        _scrollData.ScrollDelta = new Vector2(0, notches);
        Handlers.Execute<IScrollHandler>(target, _scrollData, static (h, e) => h.OnScroll(e!));
    }
}
