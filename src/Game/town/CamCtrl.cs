using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// The town map's orthographic camera. It never moves by itself: every frame it eases toward the focus object
/// (<see cref="GameMgr.camFocus"/>, or <see cref="followTarget"/>) at <see cref="moveSpeed"/>, kept inside the
/// rectangle of the four bound markers of the scene. Zoom is the orthographic size, between <see cref="maxZoom"/>
/// (closest) and <see cref="minZoom"/> (widest), never so wide that the view would show beyond the bounds.
/// In the build mode the camera centres the building itself, past the bounds if it stands at the map's edge (the
/// spotlight darkens all around it): the build menu is laid out around its building and needs the whole window.
/// </summary>
public sealed class CamCtrl : Component
{
    public const float cameraZ = -10f;

    public Camera cam = null!;
    public float camBoundX_min, camBoundX_max, camBoundY_min, camBoundY_max;
    public float camHalfWidth, camHalfHeight;
    public float maxZoom = 9.6f;
    public float minZoom = 19f;
    public Transform? followTarget;
    public bool isSkipLerp;
    public float moveSpeed = 5f;
    public float zoomBackSize;

    private int fittedWidth, fittedHeight;
    private Action<float>? setTweenSize;

    protected override void Awake()
    {
        cam = GetComponent<Camera>()!;
        setTweenSize = SetTweenSize;
        SetCamBound();
    }

    /// <summary>Reads the map's limits from the markers "CamBoundX_min", "CamBoundX_max", "CamBoundY_min" and "CamBoundY_max".</summary>
    public void SetCamBound()
    {
        camBoundX_min = Marker("CamBoundX_min").X;
        camBoundX_max = Marker("CamBoundX_max").X;
        camBoundY_min = Marker("CamBoundY_min").Y;
        camBoundY_max = Marker("CamBoundY_max").Y;
        SetCamHalfSize();
    }

    private static Vector3 Marker(string name)
    {
        var marker = Runtime.Current.FindByName(name);
        if (marker != null) return marker.Transform.Position;
        Log.Error($"CamCtrl: the scene has no camera bound marker '{name}'");
        return Vector3.Zero;
    }

    /// <summary>
    /// The view's half extents in world units for the current size and window; the size first shrinks to fit the
    /// bounds, and the camera is moved back inside them if the new view would reach past them.
    /// </summary>
    public void SetCamHalfSize()
    {
        var rt = Runtime.Current;
        fittedWidth = rt.ScreenWidth;
        fittedHeight = rt.ScreenHeight;
        cam.OrthographicSize = FitSize(cam.OrthographicSize);
        camHalfWidth = rt.ScreenWidth / 200f;
        camHalfHeight = rt.ScreenHeight / 200f;
        if (camHalfHeight != cam.OrthographicSize)
        {
            float ratio = camHalfHeight / cam.OrthographicSize;
            camHalfWidth /= ratio;
            camHalfHeight /= ratio;
        }
        Transform.Position = Wanted(Transform.Position);
    }

    /// <summary>The size itself, or the widest size whose view still fits inside the bounds in this window.</summary>
    public float FitSize(float size)
    {
        var rt = Runtime.Current;
        float aspect = rt.ScreenHeight > 0 ? (float)rt.ScreenWidth / rt.ScreenHeight : 1f;
        float widest = MathF.Min((camBoundY_max - camBoundY_min) * 0.5f, (camBoundX_max - camBoundX_min) * 0.5f / aspect);
        return widest > 0f && size > widest ? widest : size;
    }

    /// <summary>The position with x and y moved so the view stays inside the bounds (z unchanged); a view as wide as the bounds is centred.</summary>
    public Vector3 CheckCameraInStageBound(Vector3 position)
    {
        position.X = Limit(position.X, camHalfWidth, camBoundX_min, camBoundX_max);
        position.Y = Limit(position.Y, camHalfHeight, camBoundY_min, camBoundY_max);
        return position;
    }

    /// <summary>Where the camera goes for a position: inside the bounds, except in the build mode.</summary>
    private Vector3 Wanted(Vector3 position) =>
        GameMgr.instance is { mode: Mode.Build } ? position : CheckCameraInStageBound(position);

    private static float Limit(float centre, float half, float min, float max)
    {
        if (half * 2f >= max - min) return (min + max) * 0.5f;
        if (centre - half < min) return min + half;
        if (centre + half > max) return max - half;
        return centre;
    }

    /// <summary>Sets the size and places the camera on its focus at once, inside the bounds.</summary>
    public void InitZoom(float size)
    {
        cam.OrthographicSize = size;
        SetCamHalfSize();
        var focus = FocusPosition();
        if (focus is { } f) Transform.Position = Wanted(new Vector3(f.X, f.Y, cameraZ));
    }

    /// <summary>Changes the size by <paramref name="delta"/> within <see cref="maxZoom"/> and <see cref="minZoom"/> (a pinch step).</summary>
    public void SetZoom(float delta)
    {
        float s = cam.OrthographicSize + delta;
        if (s > minZoom) s = minZoom;
        else if (s < maxZoom) s = maxZoom;
        InitZoom(s);
    }

    /// <summary>Tweens in closer than a pinch can, remembering the size to come back to.</summary>
    public void ZoomIn(float time)
    {
        zoomBackSize = cam.OrthographicSize;
        Tween.KillAll(GameObject);
        Tween.Value(GameObject, cam.OrthographicSize, maxZoom / 1.2f, time, setTweenSize!).SetEase(Ease.InOutCubic);
    }

    /// <summary>Tweens back to the size before <see cref="ZoomIn"/> (the widest size when there was none).</summary>
    public void ZoomOut(float time)
    {
        if (zoomBackSize == 0f) zoomBackSize = minZoom;
        Tween.KillAll(GameObject);
        Tween.Value(GameObject, cam.OrthographicSize, zoomBackSize, time, setTweenSize!).SetEase(Ease.OutCubic);
    }

    // Every step refits the half extents, so the bounds hold while the size changes.
    private void SetTweenSize(float size)
    {
        cam.OrthographicSize = size;
        SetCamHalfSize();
    }

    private Vector3? FocusPosition()
    {
        if (followTarget != null) return followTarget.Position;
        var focus = GameMgr.instance?.camFocus;
        return focus?.Transform.Position;
    }

    protected override void LateUpdate()
    {
        var rt = Runtime.Current;
        if (rt.ScreenWidth != fittedWidth || rt.ScreenHeight != fittedHeight) SetCamHalfSize();
        if (FocusPosition() is not { } target) return;
        var wanted = Wanted(new Vector3(target.X, target.Y, cameraZ));
        if (isSkipLerp)
        {
            Transform.Position = wanted;
            isSkipLerp = false;
            return;
        }
        float t = MathF.Min(1f, moveSpeed * rt.Time.Delta);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
    }
}
