using System.Numerics;

namespace LetterTown.Engine.World;

/// <summary>
/// An orthographic camera looking along +z. Its position is its transform's; <see cref="OrthographicSize"/> is
/// half the view height in world units, so a screen of height H shows H / (2 × size) pixels per unit
/// (100 at size = H / 200). Screen coordinates are pixels with the origin at the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour behind the world; the host clears the screen with the main camera's.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The camera the world is drawn through: the first live one tagged "MainCamera", else the first live one.</summary>
    public static Camera? Main => WorldSystem.Of(Runtime.Current).MainCamera;

    public CameraView View
    {
        get
        {
            var rt = Runtime.Current;
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), OrthographicSize, rt.ScreenWidth, rt.ScreenHeight);
        }
    }

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents
    {
        get
        {
            var rt = Runtime.Current;
            return new Vector2(OrthographicSize * rt.ScreenWidth / rt.ScreenHeight, OrthographicSize);
        }
    }

    /// <summary>The world point under a screen pixel, at the camera's z.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var w = View.ScreenToWorld(screen);
        return new Vector3(w.X, w.Y, Transform.Position.Z);
    }

    /// <summary>The screen pixel of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world point in viewport coordinates: (0, 0) bottom-left of the screen, (1, 1) top-right.</summary>
    public Vector2 WorldToViewport(Vector3 world)
    {
        var rt = Runtime.Current;
        var s = WorldToScreen(world);
        return new Vector2(s.X / rt.ScreenWidth, s.Y / rt.ScreenHeight);
    }

    protected internal override void OnEnable() => WorldSystem.Of(Runtime.Current).AddCamera(this);

    protected internal override void OnDisable() => WorldSystem.Of(Runtime.Current).RemoveCamera(this);
}
