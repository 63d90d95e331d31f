/*
 * Checks how FontSet.Find chooses font files and how FontLocator questions fc-match. The tests
 * lean on TestFonts for real font paths, so the machine needs the Nanum and Noto emoji fonts and
 * fontconfig. Cases about missing fonts turn the system search off, which keeps installed fonts
 * from filling the gap.
 */
namespace LetterTown.Assets.Tests;

public class FontSetTests
{
    [Fact]
    public void TheMachineFontsAreFound()
    {
        var fonts = TestFonts.Fonts;
        Assert.Contains("Nanum", Path.GetFileName(fonts.Regular.Path));
        Assert.NotNull(fonts.Emoji);
        Assert.NotNull(fonts.EmojiFace);
        // A file name proves little about content, so the face itself must hold these Hangul
        // glyphs.
        Assert.True(fonts.RegularFace.ContainsGlyphs("글자 마을"));
    }

    [Fact]
    public void ExplicitPathsWin()
    {
        var machine = TestFonts.Fonts;
        // Regular and bold are swapped on purpose: a search that ignored the given paths would
        // find them the usual way round and fail below.
        using var fonts = FontSet.Find(new FontPaths(Regular: machine.Bold.Path, Bold: machine.Regular.Path, Emoji: machine.Emoji!.Path));
        Assert.Equal(machine.Bold.Path, fonts.Regular.Path);
        Assert.Equal(machine.Regular.Path, fonts.Bold.Path);
    }

    [Fact]
    public void AMissingHangulFontNamesThePackageToInstall()
    {
        var error = Assert.Throws<MissingFontException>(() =>
            FontSet.Find(new FontPaths(Regular: "/nowhere/NanumGothic.ttf", SearchSystem: false)));
        Assert.Contains("fonts-nanum", error.Message);
    }

    [Fact]
    public void AMissingEmojiFontIsLoggedAndTheSetStillWorks()
    {
        var machine = TestFonts.Fonts;
        var logs = new List<string>();
        // No bold path is given and the system is not searched, so Bold has to fall back to
        // Regular. The missing emoji file is reported through the callback and does not throw.
        using var fonts = FontSet.Find(new FontPaths(Regular: machine.Regular.Path, Emoji: "/nowhere/emoji.ttf", SearchSystem: false), logs.Add);
        Assert.Null(fonts.EmojiFace);
        Assert.Equal(fonts.Regular, fonts.Bold);
        Assert.Contains(logs, l => l.Contains("fonts-noto-color-emoji"));
        Assert.Contains(logs, l => l.Contains("/nowhere/emoji.ttf"));
    }

    [Fact]
    public void FontconfigRefusesASubstituteFamily()
    {
        // Without this, the null expected next could merely mean that fc-match is absent.
        Assert.NotNull(TestFonts.FcMatch);
        // fc-match answers an unknown family with its nearest substitute, so the locator has to
        // compare the family it gets back.
        Assert.Null(FontLocator.FromFontconfig(TestFonts.FcMatch, "NoSuchFamilyAnywhere", "NoSuchFamilyAnywhere"));
        Assert.EndsWith("NanumGothic.ttf", FontLocator.FromFontconfig(TestFonts.FcMatch, "NanumGothic:style=Regular", "NanumGothic"));
    }

    [Fact]
    public void FcMatchIsRunOnlyByItsFullPath()
    {
        // a bare name would let the process start look in the current folder, where a planted fc-match may wait
        var planted = Directory.CreateTempSubdirectory("lt-fc-").FullName;
        // The current folder belongs to the whole process, so it is restored in the finally block
        // even when an assertion fails, before the planted folder is deleted.
        var previous = Environment.CurrentDirectory;
        try
        {
            // The script creates this file when it runs, which reveals a run even if its output
            // was then rejected.
            var marker = Path.Combine(planted, "ran");
            File.WriteAllText(Path.Combine(planted, "fc-match"), $"#!/bin/sh\ntouch '{marker}'\necho NanumGothic\necho /x.ttf\n");
            // Without the execute bit the script could not start, and the test would pass for the
            // wrong reason. Windows has no such modes.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(planted, "fc-match"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Environment.CurrentDirectory = planted;
            Assert.Null(FontLocator.FromFontconfig("fc-match", "NanumGothic:style=Regular", "NanumGothic"));
            // A path relative to the current folder is refused like the bare name, and so is null.
            Assert.Null(FontLocator.FromFontconfig("./fc-match", "NanumGothic:style=Regular", "NanumGothic"));
            Assert.Null(FontLocator.FromFontconfig(null, "NanumGothic:style=Regular", "NanumGothic"));
            Assert.False(File.Exists(marker), "the planted fc-match was run");
        }
        finally
        {
            Environment.CurrentDirectory = previous;
            Directory.Delete(planted, true);
        }
    }
}
