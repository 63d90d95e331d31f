namespace LetterTown.Desktop;

/// <summary>What the window draws with: the sprites, and the UI fonts (waited for once the device exists; may throw <see cref="StartupException"/>).</summary>
public sealed record HostContent(ISpriteSource Sprites, Func<FontLibrary> Fonts);
