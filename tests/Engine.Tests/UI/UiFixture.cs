/*
 * Sets up a Runtime with a UiSystem and a canvas, and lets UI tests place elements, send touches
 * and read what was drawn. Tests build under Root, then advance time with Step or a touch helper.
 * Down, Move and Up each queue one input event and run one frame, so the event has been handled
 * when the call returns. At the default 720 x 1280 a canvas unit is one screen pixel, which is why
 * tests can mix the two.
 */
using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

/// <summary>A runtime with the UI installed and one canvas; helpers to build elements and touch the screen.</summary>
internal sealed class UiFixture
{
    public readonly Runtime Runtime;
    public readonly UiSystem Ui;
    public readonly Canvas Canvas;

    /// <summary>
    /// The order matters: the rule and the screen size are in place before the UI is installed, and
    /// the UI before the canvas is created.
    /// </summary>
    public UiFixture(int width = 720, int height = 1280)
    {
        Runtime = new Runtime { CanvasRule = PortraitRule };
        Runtime.SetScreenSize(width, height);
        Ui = UiSystem.Install(Runtime);
        Canvas = Engine.UI.Ui.CreateCanvas("Canvas");
    }

    /// <summary>A portrait layout's rule: 720 x 1280, matched by width up to 9:16.</summary>
    public static readonly CanvasRule PortraitRule = new(new Vector2(720, 1280), 0.5625f);

    public GameObject Root => Canvas.GameObject;

    /// <summary>A child with fixed anchors at the parent's centre.</summary>
    public static GameObject Element(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = Engine.UI.Ui.Create(name, parent);
        var rt = go.Rect();
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    public static GameObject FullScreen(string name, GameObject parent)
    {
        var go = Engine.UI.Ui.Create(name, parent);
        go.Rect().Stretch();
        return go;
    }

    /// <summary>
    /// Returns a journal that gains one "click" for each click raised, so a test can check both
    /// whether and how often the button fired.
    /// </summary>
    public (Button button, List<string> journal) Button(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = Element(name, parent, position, size);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        var journal = new List<string>();
        b.OnClick.AddListener(() => journal.Add("click"));
        return (b, journal);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step();
    }

    /// <summary>Screen point of a canvas point (canvas units from the canvas centre).</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Canvas.RectTransform.TransformPoint(canvasPoint);

    public void Down(Vector2 screen, int finger = 0) { Runtime.Input.QueueDown(finger, screen); Step(); }
    public void Move(Vector2 screen, int finger = 0) { Runtime.Input.QueueMove(finger, screen); Step(); }
    public void Up(Vector2 screen, int finger = 0) { Runtime.Input.QueueUp(finger, screen); Step(); }

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public void Tap(Vector2 screen) { Down(screen); Up(screen); }

    /// <summary>
    /// Filters the current draw list, keeping its order. It makes a new list on each call, so it
    /// does not belong inside an allocation measurement.
    /// </summary>
    public List<DrawItem> Drawn(DrawKind kind)
    {
        var list = new List<DrawItem>();
        foreach (var item in Runtime.DrawList.Items) if (item.Kind == kind) list.Add(item);
        return list;
    }

    /// <summary>
    /// Compares each component on its own within the tolerance, for rectangles whose float
    /// arithmetic would fail an exact comparison.
    /// </summary>
    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance
                    && MathF.Abs(expected.Y - actual.Y) <= tolerance
                    && MathF.Abs(expected.Width - actual.Width) <= tolerance
                    && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
