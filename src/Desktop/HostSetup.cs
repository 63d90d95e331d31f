using LetterTown.Engine;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace LetterTown.Desktop;

/// <summary>What the window needs from the program: fonts, sprites, the game's boot and quit.</summary>
public sealed class HostSetup
{
    public required FontLibrary Fonts { get; init; }
    public required Func<GraphicsDevice, ISpriteSource> CreateSprites { get; init; }
    public required Action<Runtime> Boot { get; init; }
    public Action? Quit { get; init; }
    public XColor Background { get; init; } = new(0xF4, 0xEE, 0xE0);
    public bool QuitRequested { get; set; }
    /// <summary>Frames run as fast as they can (no fixed step, no vertical sync): for benchmarks.</summary>
    public bool Unthrottled { get; set; }
    /// <summary>Called after each drawn frame with the draw calls it took.</summary>
    public Action<int>? FrameDrawn { get; set; }
}
