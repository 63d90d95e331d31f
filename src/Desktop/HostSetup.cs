using LetterTown.Engine;
using XColor = Microsoft.Xna.Framework.Color;

namespace LetterTown.Desktop;

/// <summary>What the window needs from the program: the game's boot and quit.</summary>
public sealed class HostSetup
{
    /// <summary>
    /// Waits for what the window draws with; runs on a worker thread while the window and its device are made, and
    /// throws <see cref="StartupException"/> when the program cannot start.
    /// </summary>
    public required Func<HostContent> Content { get; init; }
    /// <summary>
    /// Installs the systems on the runtime (already sized to the window) and boots the game, its first scene built.
    /// Runs on the same worker after <see cref="Content"/>, while the window opens, so it must not touch the device.
    /// </summary>
    public required Action<Runtime> Boot { get; init; }
    public Action? Quit { get; init; }
    /// <summary>Called once, after the first frame has been drawn: work kept out of the start-up begins here.</summary>
    public Action? FirstFrameDrawn { get; init; }
    public XColor Background { get; init; } = new(0xF4, 0xEE, 0xE0);
    public bool QuitRequested { get; set; }
    /// <summary>Sound clips the first scene asks for: they are synthesised beside the window's creation.</summary>
    public IReadOnlyList<string> EarlyClips { get; set; } = Array.Empty<string>();
    /// <summary>Frames run as fast as they can (no fixed step, no vertical sync): for benchmarks.</summary>
    public bool Unthrottled { get; set; }
    /// <summary>Called after each drawn frame with the draw calls it took.</summary>
    public Action<int>? FrameDrawn { get; set; }
}
