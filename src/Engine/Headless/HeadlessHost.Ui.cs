using LetterTown.Engine.UI;

namespace LetterTown.Engine.Headless;

public sealed partial class HeadlessHost
{
    /// <summary>
    /// Taps the centre of the UI object at a path from the roots ("Canvas/Panel/Button") with finger 0:
    /// down, a frame, up, a frame, through the real hit-testing. True when the click event was delivered to
    /// that object's click handlers (false when something above it took the tap, it is inactive or has no
    /// click handler; a button that is not interactable receives the click and ignores it).
    /// </summary>
    public bool TapPath(string path)
    {
        var go = FindPath(path) ?? throw new InvalidOperationException($"no object at '{path}'");
        if (go.Transform is not RectTransform rt) throw new InvalidOperationException($"'{path}' is not a UI object");
        var ui = UiSystem.Install(Runtime);
        ui.UpdateLayout();
        var point = rt.ScreenRect.Center;
        bool reached = false;
        void OnClick(GameObject clicked) { if (clicked == go) reached = true; }
        ui.Events.Clicked += OnClick;
        try
        {
            Runtime.Input.QueueDown(0, point);
            Step();
            Runtime.Input.QueueUp(0, point);
            Step();
        }
        finally { ui.Events.Clicked -= OnClick; }
        return reached;
    }

    /// <summary>The object at a path whose first part names a root object.</summary>
    public GameObject? FindPath(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in Runtime.Roots)
        {
            if (root.Name != rootName) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }
}
