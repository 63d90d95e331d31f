using System.Numerics;
using System.Runtime.CompilerServices;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.World;

/// <summary>
/// The world of one runtime: its live cameras, drawables and colliders, and the Draw-phase system that
/// draws the drawables through the main camera. The host calls <see cref="Install"/> before the UI's
/// install, so the world is drawn under the UI.
/// </summary>
public sealed class WorldSystem
{
    /// <summary>Sprite pixels per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    private static readonly ConditionalWeakTable<Runtime, WorldSystem> _worlds = new();

    private readonly Runtime _runtime;
    private readonly List<Camera> _cameras = new();
    private readonly List<WorldDrawable> _drawables = new();
    private readonly List<BoxCollider> _colliders = new();
    private DrawKey[] _keys = new DrawKey[256];
    private bool _installed;
    private bool _warnedNoCamera;

    private WorldSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Sprite sizes in pixels, for renderers without a size of their own; the host sets them.</summary>
    public ISpriteSizes? SpriteSizes { get; set; }

    /// <summary>A sprite's size in world units, at <see cref="PixelsPerUnit"/>.</summary>
    public bool TryGetSpriteSize(string sprite, out Vector2 size)
    {
        if (SpriteSizes != null && SpriteSizes.TryGetSize(sprite, out var px))
        {
            size = px / PixelsPerUnit;
            return true;
        }
        size = default;
        return false;
    }

    /// <summary>The world of a runtime (made on first use; drawing starts with <see cref="Install"/>).</summary>
    public static WorldSystem Of(Runtime runtime)
    {
        if (_worlds.TryGetValue(runtime, out var world)) return world;
        world = new WorldSystem(runtime);
        _worlds.Add(runtime, world);
        return world;
    }

    /// <summary>Hooks the world's drawing into the runtime's Draw phase; a second call does nothing.</summary>
    public static WorldSystem Install(Runtime runtime)
    {
        var world = Of(runtime);
        if (world._installed) return world;
        world._installed = true;
        runtime.AddSystem(FramePhase.Draw, world.Draw);
        return world;
    }

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras) if (c.GameObject.Tag == Camera.MainCameraTag) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal List<BoxCollider> Colliders => _colliders;

    internal void AddCamera(Camera c) => _cameras.Add(c);
    internal void RemoveCamera(Camera c) => _cameras.Remove(c);
    internal void AddDrawable(WorldDrawable d) => _drawables.Add(d);
    internal void RemoveDrawable(WorldDrawable d) => _drawables.Remove(d);
    internal void AddCollider(BoxCollider c) => _colliders.Add(c);
    internal void RemoveCollider(BoxCollider c) => _colliders.Remove(c);

    private void Draw()
    {
        if (_drawables.Count == 0) return;
        var camera = MainCamera;
        if (camera == null)
        {
            if (!_warnedNoCamera) Log.Warning("world: no camera, nothing of the world is drawn");
            _warnedNoCamera = true;
            return;
        }
        int n = _drawables.Count;
        if (_keys.Length < n) _keys = new DrawKey[Math.Max(n, _keys.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var d = _drawables[i];
            _keys[i] = new DrawKey(d.SortingOrder, d.SortY, d.Sequence, i);
        }
        Array.Sort(_keys, 0, n);
        var view = camera.View;
        var list = _runtime.DrawList;
        list.Background = camera.BackgroundColor;
        for (int i = 0; i < n; i++)
        {
            var d = _drawables[_keys[i].Index];
            try { d.Draw(list, view); }
            catch (Exception e) { Log.Exception(e, $"{d.GetType().Name}.Draw"); }
        }
    }
}
