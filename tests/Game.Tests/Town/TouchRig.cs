using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>
/// The game scene on the map, settled, with every sound recorded, and helpers to put touchable things where the
/// screen is free of UI: an animal or a person on the map, a building with its skins, a letter cell.
/// </summary>
public sealed class TouchRig : IDisposable
{
    public readonly GameRig Game;
    public readonly RecordingAudioBackend Audio;

    public TouchRig()
    {
        Game = new GameRig();
        Audio = new RecordingAudioBackend(() => Game.Runtime.Time.Now);
        AudioSystem.Install(Audio, new AnyClip());
        Game.OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (Mgr.tutorialPanel.GameObject.ActiveSelf) Mgr.HideTutorial();
        Game.Host.StepSeconds(1.5);
        // a zoom range of the tests' own, so pinch steps are seen whatever the map's tuning
        var cam = Mgr.cam;
        cam.maxZoom = 8f;
        cam.minZoom = MathF.Min(18f, cam.FitSize(18f));
        cam.InitZoom((cam.maxZoom + cam.minZoom) * 0.5f);
        Game.Host.Step();
    }

    public GameMgr Mgr => Game.Game;
    public Camera Camera => Camera.Main ?? throw new InvalidOperationException("no main camera");
    public float PixelsPerUnit => Game.Runtime.ScreenHeight / (2f * Camera.OrthographicSize);

    public void Step(int frames = 1) => Game.Host.Step(frames);
    public void StepSeconds(double seconds) => Game.Host.StepSeconds(seconds);

    /// <summary>A screen point near the middle with no UI element over it.</summary>
    public Vector2 FreePoint(float dx = 0f, float dy = 0f)
    {
        var ui = UiSystem.Of(Game.Runtime)!;
        for (float y = 640f; y > 300f; y -= 20f)
        {
            var p = new Vector2(360f + dx, y + dy);
            if (ui.RaycastTopmost(p) == null && ui.RaycastTopmost(p + new Vector2(120, 0)) == null) return p;
        }
        throw new InvalidOperationException("no free point on the map");
    }

    /// <summary>A 1 x 1 world box under a screen point, drawn in front of the whole map.</summary>
    public GameObject MapObject(string name, string tag, string layer, Vector2 screen, GameObject? parent = null)
    {
        var go = new GameObject(name, null, parent) { Tag = tag, Layer = layer };
        var world = Camera.ScreenToWorld(screen);
        go.Transform.Position = new Vector3(world.X, world.Y, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = "map_bush";
        sprite.SortingOrder = 10000;
        go.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        return go;
    }

    /// <summary>A building with <paramref name="skins"/> skin children, showing <paramref name="shown"/>; the touch collider is on its skin 1.</summary>
    public (BuildingCtrl building, GameObject skin) Building(Vector2 screen, SkinType shown, int skins)
    {
        var root = new GameObject("999");
        var building = root.AddComponent<BuildingCtrl>();
        building.info = new ConstructionInfo { id = 999, skin = shown };
        GameObject hit = null!;
        for (int i = 0; i < skins; i++)
        {
            var skin = i == 1 ? MapObject("999_1", GameMgr.buildingTag, "Default", screen, root) : new GameObject($"999_{i}", null, root);
            if (i == 1) hit = skin;
            building._skin.Add(skin);
        }
        return (building, hit);
    }

    /// <summary>A tap: down, held for <paramref name="holdSeconds"/>, up where it went down.</summary>
    public void Tap(Vector2 p, double holdSeconds = 0)
    {
        Game.Host.TouchDown(0, p);
        Step();
        if (holdSeconds > 0) StepSeconds(holdSeconds);
        Game.Host.TouchUp(0, p);
        Step();
    }

    public Vector3 Focus => Mgr.camFocus.Transform.Position;

    public void Dispose()
    {
        Game.Dispose();
        AudioSystem.Install(new SilentAudioBackend());
    }

    /// <summary>A short silent clip for any name, so every effect the game asks for is played and recorded.</summary>
    internal sealed class AnyClip : IClipSource
    {
        public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
        {
            clip = new AudioClip(name, new short[2205], 1, 22050);
            return true;
        }
    }
}
