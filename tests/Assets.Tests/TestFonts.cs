namespace LetterTown.Assets.Tests;

/// <summary>The machine's fonts, found once (the test machine has fonts-nanum and fonts-noto-color-emoji).</summary>
public static class TestFonts
{
    static readonly Lazy<FontSet> Shared = new(() => FontSet.Find());

    public static FontSet Fonts => Shared.Value;
}
