/*
 * Fixes a camera's centre and pixel scale at construction, then converts points by shifting to the
 * centre, scaling, and shifting to the middle of the screen.
 */
using System.Numerics;

namespace LetterTown.Engine.World;

/// <summary>A camera's mapping from world units to screen pixels (origin bottom-left) for one screen size.</summary>
public readonly struct CameraView
{
    public Vector2 Center { get; }
    public float PixelsPerUnit { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }

    public CameraView(Vector2 center, float orthographicSize, int screenWidth, int screenHeight)
    {
        Center = center;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        // Height 1080 with size 5 gives 1080 / 10 = 108; a size of zero or less gives 0, which
        // ScreenToWorld checks for.
        PixelsPerUnit = orthographicSize > 0 ? screenHeight / (2f * orthographicSize) : 0f;
    }

    /// <summary>Maps world coordinates to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Center.X, -Center.Y)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(ScreenWidth * 0.5f, ScreenHeight * 0.5f);

    public Vector2 WorldToScreen(Vector2 world) =>
        new((world.X - Center.X) * PixelsPerUnit + ScreenWidth * 0.5f, (world.Y - Center.Y) * PixelsPerUnit + ScreenHeight * 0.5f);

    /// <summary>
    /// Inverts WorldToScreen; at scale 0 there is no inverse, so the centre is returned instead of
    /// dividing by zero.
    /// </summary>
    public Vector2 ScreenToWorld(Vector2 screen) => PixelsPerUnit == 0 ? Center :
        new((screen.X - ScreenWidth * 0.5f) / PixelsPerUnit + Center.X, (screen.Y - ScreenHeight * 0.5f) / PixelsPerUnit + Center.Y);
}
