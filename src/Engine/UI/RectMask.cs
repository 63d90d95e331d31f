namespace LetterTown.Engine.UI;

/// <summary>
/// Cuts its children to its rectangle (the axis-aligned screen rectangle it covers), for drawing and for
/// hit-testing. The object's own graphic is not cut.
/// </summary>
public sealed class RectMask : Component
{
    protected internal override void Awake()
    {
        if (Transform is RectTransform rt) rt.Mask ??= this;
        else Log.Error($"RectMask on '{Name}' needs a RectTransform");
    }

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rt && rt.Mask == this) rt.Mask = null;
    }
}
