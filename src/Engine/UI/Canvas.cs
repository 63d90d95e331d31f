using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>
/// A screen-space overlay canvas on a root object. Its rectangle is the screen divided by the scale
/// factor (canvas units), refitted whenever the screen changes size. Canvases draw after the world, in
/// ascending <see cref="SortOrder"/> (equal orders in the order they were enabled); the last drawn is on top.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;
    private Runtime? _runtime;
    private Action? _onResize;

    internal UiSystem? System;
    internal int Sequence;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            System?.SortCanvases();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform) Log.Error($"Canvas on '{Name}' needs a RectTransform (create it with Ui.CreateCanvas)");
    }

    protected internal override void OnEnable()
    {
        if (Transform is not UI.RectTransform) return;
        if (GameObject.Parent != null)
        {
            Log.Warning($"Canvas on '{Name}' is not on a root object; it draws as part of its parent");
            return;
        }
        _runtime = Runtime.Current;
        System = UiSystem.Install(_runtime);
        System.AddCanvas(this);
        _onResize ??= Refit;
        _runtime.ScreenResized += _onResize;
        Refit();
    }

    protected internal override void OnDisable()
    {
        System?.RemoveCanvas(this);
        System = null;
        if (_runtime != null && _onResize != null) _runtime.ScreenResized -= _onResize;
        _runtime = null;
    }

    /// <summary>Fits the canvas to the current screen size (done on enable and on every resize).</summary>
    public void Refit()
    {
        if (Transform is not RectTransform rt || _runtime == null) return;
        int w = _runtime.ScreenWidth, h = _runtime.ScreenHeight;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler != null ? scaler.ScaleFor(w, h) : 1f;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w / ScaleFactor, h / ScaleFactor);
        rt.AnchoredPosition = new Vector2(w / 2f, h / 2f);
        rt.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        rt.LocalRotation = 0f;
    }

    /// <summary>Converts a screen point (pixels, origin bottom-left) to canvas units relative to the canvas centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => RectTransform.InverseTransformPoint(screen);
}
