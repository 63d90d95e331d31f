using SkiaSharp;

namespace LetterTown.Assets;

/// <summary>
/// The fonts the game draws with: the Hangul UI font (regular and bold) and, when the machine has it,
/// the colour-emoji font used by the town's art.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string HangulPackage = "fonts-nanum";
    public const string EmojiPackage = "fonts-noto-color-emoji";

    public FontFile Regular { get; }
    public FontFile Bold { get; }
    public FontFile? Emoji { get; }

    public SKTypeface RegularFace { get; }
    public SKTypeface BoldFace { get; }
    public SKTypeface? EmojiFace { get; }

    public FontSet(FontFile regular, FontFile bold, FontFile? emoji)
    {
        Regular = regular;
        Bold = bold;
        Emoji = emoji;
        RegularFace = Load(regular);
        BoldFace = Load(bold);
        EmojiFace = emoji == null ? null : SKTypeface.FromFile(emoji.Path);
    }

    /// <summary>A text that changes whenever one of the font files changes (part of the atlas cache key).</summary>
    public string Identity => $"{Regular.Identity};{Bold.Identity};{Emoji?.Identity ?? "no-emoji"}";

    /// <summary>
    /// Finds the fonts: explicit paths first, then fontconfig, then the usual folders.
    /// A missing Hangul font throws <see cref="MissingFontException"/>; a missing emoji font is logged and the town falls back to vector drawings.
    /// </summary>
    public static FontSet Find(FontPaths? explicitPaths = null, Action<string>? log = null)
    {
        explicitPaths ??= new FontPaths();
        var fcMatch = explicitPaths.Fontconfig;
        // each lookup may start fontconfig: the three run side by side
        var regularLookup = Task.Run(() => Resolve(explicitPaths.Regular, "regular Hangul font", () =>
            FontLocator.FromFontconfig(fcMatch, "NanumGothic:style=Regular", "NanumGothic")
            ?? FontLocator.InKnownFolders("NanumGothic.ttf", "NanumBarunGothic.ttf", "malgun.ttf", "AppleSDGothicNeo.ttc", "AppleGothic.ttf")));
        var boldLookup = Task.Run(() => Resolve(explicitPaths.Bold, "bold Hangul font", () =>
            FontLocator.FromFontconfig(fcMatch, "NanumSquareRound:style=Bold", "NanumSquareRound")
            ?? FontLocator.FromFontconfig(fcMatch, "NanumGothic:style=Bold", "NanumGothic")
            ?? FontLocator.InKnownFolders("NanumSquareRoundB.ttf", "NanumGothicBold.ttf", "NanumSquareB.ttf", "malgunbd.ttf", "AppleSDGothicNeo.ttc")));
        var emojiLookup = Task.Run(() => Resolve(explicitPaths.Emoji, "colour-emoji font", () =>
            FontLocator.FromFontconfig(fcMatch, "Noto Color Emoji", "Noto Color Emoji")
            ?? FontLocator.InKnownFolders("NotoColorEmoji.ttf", "seguiemj.ttf", "Apple Color Emoji.ttc")));
        var regular = regularLookup.GetAwaiter().GetResult();
        if (regular == null)
            throw new MissingFontException(
                $"LetterTown needs a Hangul font and found none. Install the package {HangulPackage} " +
                $"(Debian/Ubuntu: sudo apt-get install {HangulPackage}) or set the font path in the settings.");
        var bold = boldLookup.GetAwaiter().GetResult() ?? regular;
        var emoji = emojiLookup.GetAwaiter().GetResult();
        if (emoji == null)
            log?.Invoke($"No colour-emoji font found (install {EmojiPackage}); the town is drawn with plain shapes.");
        return new FontSet(regular, bold, emoji);

        FontFile? Resolve(string? explicitPath, string what, Func<string?> lookUp)
        {
            if (explicitPath != null)
            {
                var chosen = FontFile.TryOpen(explicitPath);
                if (chosen != null) return chosen;
                log?.Invoke($"The {what} set in the settings does not exist: {explicitPath}; looking for one.");
            }
            return explicitPaths.SearchSystem ? FontFile.TryOpen(lookUp()) : null;
        }
    }

    static SKTypeface Load(FontFile file) =>
        SKTypeface.FromFile(file.Path)
        ?? throw new MissingFontException($"The font file {file.Path} cannot be read. Reinstall {HangulPackage}.");

    public void Dispose()
    {
        RegularFace.Dispose();
        BoldFace.Dispose();
        EmojiFace?.Dispose();
    }
}
