using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Press and hold on a UI element: raises <see cref="onPointerDown"/> and <see cref="onPointerUp"/>, and
/// <see cref="onLongPress"/> once the finger has stayed down for <see cref="holdTime"/> seconds. Sliding off the
/// element cancels the hold and raises nothing; the release that follows still raises the up event.
/// </summary>
public sealed class PressCtrl : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float holdTime = 1f;
    public UiEvent onPointerDown { get; } = new();
    public UiEvent onPointerUp { get; } = new();
    public UiEvent onLongPress { get; } = new();

    private Action? _longPress;

    protected override void Awake() => _longPress = LongPress;

    public void OnPointerDown(PointerEventData? eventData)
    {
        CancelInvoke();
        Invoke(_longPress!, holdTime);
        onPointerDown.Invoke();
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        CancelInvoke();
        onPointerUp.Invoke();
    }

    public void OnPointerExit(PointerEventData? eventData) => CancelInvoke();

    public void LongPress() => onLongPress.Invoke();

    protected override void OnDisable() => CancelInvoke();
}
