namespace LetterTown.Assets.Tests;

/// <summary>The whole atlas, drawn once for the tests that look at it.</summary>
public sealed class AtlasFixture
{
    public AtlasSet Atlas { get; } = LetterTown.Assets.Atlas.Build(TestFonts.Fonts);
}
