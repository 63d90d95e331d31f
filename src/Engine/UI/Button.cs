namespace LetterTown.Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> on a click, or when <see cref="Click"/> is called, while it is active and
/// interactable (its own flag and every canvas group above). Shows pressed and disabled states by tinting
/// its target graphic or swapping the target image's sprite.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private static readonly Color Grey = new(0.78f, 0.78f, 0.78f, 1f);
    private Graphic? _target;
    private bool _targetSet;

    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; } = new();
    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = Grey;
    public Color DisabledColor { get; set; } = Grey.WithAlpha(0.5f);
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }
    public bool IsPressed { get; private set; }

    /// <summary>The graphic that shows the state; by default the graphic on the button's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _target : GetComponent<Graphic>();
        set { ClearVisual(); _target = value; _targetSet = true; }
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Raises the click as a tap would: nothing when inactive or not interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData? eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        ApplyVisual();
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        IsPressed = false;
        ApplyVisual();
    }

    public void OnPointerExit(PointerEventData? eventData)
    {
        IsPressed = false;
        ApplyVisual();
    }

    public void OnPointerClick(PointerEventData? eventData) => Click();

    protected internal override void LateUpdate() => ApplyVisual();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ClearVisual();
    }

    private void ApplyVisual()
    {
        var target = TargetGraphic;
        if (target == null) return;
        bool disabled = !IsInteractable();
        switch (Transition)
        {
            case ButtonTransition.ColorTint:
                target.Tint = disabled ? DisabledColor : IsPressed ? PressedColor : NormalColor;
                break;
            case ButtonTransition.SpriteSwap:
                if (target is Image image) image.SpriteOverride = disabled ? DisabledSprite : IsPressed ? PressedSprite : null;
                break;
        }
    }

    private void ClearVisual()
    {
        var target = TargetGraphic;
        if (target == null) return;
        target.Tint = Color.White;
        if (target is Image image) image.SpriteOverride = null;
    }
}
