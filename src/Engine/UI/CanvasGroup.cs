namespace LetterTown.Engine.UI;

/// <summary>
/// Multiplies its alpha into everything below it; with <see cref="Interactable"/> false the buttons below
/// ignore input; with <see cref="BlocksRaycasts"/> false nothing below is a raycast target.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    protected internal override void Awake()
    {
        if (Transform is RectTransform rt) rt.Group ??= this;
        else Log.Error($"CanvasGroup on '{Name}' needs a RectTransform");
    }

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rt && rt.Group == this) rt.Group = null;
    }

    /// <summary>False when this object or an ancestor has an enabled group that is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t is RectTransform rt && rt.Group is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }
}
