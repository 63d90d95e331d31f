/*
 * Builds a world that engine tests can draw without a window. The constructor sets the screen
 * size, installs the world system with this object as its source of sprite sizes, and adds a
 * tagged camera. A test then fills Sizes, places sprites with Sprite, and calls Frame or
 * DrawnSprites to step the runtime and see what was drawn.
 */
using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.World;

/// <summary>A runtime with the world installed, a main camera and a table of sprite sizes.</summary>
internal sealed class WorldScene : ISpriteSizes
{
    public readonly Runtime Runtime = new();
    public readonly Camera Camera;
    public readonly Dictionary<string, Vector2> Sizes = new();

    public WorldScene(int width = 720, int height = 1280)
    {
        Runtime.SetScreenSize(width, height);
        WorldSystem.Install(Runtime).SpriteSizes = this;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
        // The camera size follows the screen height: the default 1280 gives 6.4.
        Camera.OrthographicSize = height / 200f;
    }

    public bool TryGetSize(string sprite, out Vector2 pixels) => Sizes.TryGetValue(sprite, out pixels);

    public SpriteRenderer Sprite(string name, string sprite, Vector2 position, int order = 0, Vector2? size = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        r.Size = size ?? Vector2.One;
        return r;
    }

    /// <summary>
    /// Each call advances the runtime by one step, and the array is a copy of that step's list.
    /// </summary>
    public DrawItem[] Frame()
    {
        Runtime.Step();
        return Runtime.DrawList.Items.ToArray();
    }

    public string[] DrawnSprites() => Frame().Where(i => i.Kind == DrawKind.Sprite).Select(i => i.Sprite!).ToArray();
}
