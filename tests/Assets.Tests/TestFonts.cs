namespace LetterTown.Assets.Tests;

/// <summary>The machine's fonts, found once (the test machine has fonts-nanum and fonts-noto-color-emoji).</summary>
public static class TestFonts
{
    static readonly Lazy<FontSet> Shared = new(() => FontSet.Find(new FontPaths(Fontconfig: FcMatch)));

    /// <summary>fontconfig's fc-match, found on the PATH as the game finds it.</summary>
    public static string? FcMatch => LetterTown.Engine.Platform.ProgramPath.Find("fc-match");

    public static FontSet Fonts => Shared.Value;
}
