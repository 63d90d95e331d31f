/*
 * Checks that ProgramPath.Find returns a program only from absolute folders on the PATH, even when
 * the current folder holds one of the same name.
 */
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Platform;

public class ProgramPathTests
{
    [Fact]
    public void OnlyAbsoluteFoldersOfThePathAreSearchedNeverTheCurrentFolder()
    {
        using var dir = new TempFolder();
        var bin = dir.File("bin");
        Directory.CreateDirectory(bin);
        Planted.Program(dir.File("helper"), dir.File("ran"));
        Planted.Program(Path.Combine(bin, "helper"), dir.File("ran"));
        // A file without execute permission must not be found, although its folder is searched.
        File.WriteAllText(Path.Combine(bin, "plain"), "not executable");
        var sep = Path.PathSeparator;
        using (Planted.InCurrentFolder(dir.Path))
        {
            // "", "." and relative entries all mean the current folder to a shell: skipped
            Assert.Null(ProgramPath.Find("helper", _ => $"{sep}.{sep}bin"));
            Assert.Equal(Path.Combine(bin, "helper"), ProgramPath.Find("helper", _ => $".{sep}{bin}"));
            Assert.Null(ProgramPath.Find("plain", _ => bin));
            // Only bare names are looked up; one with a folder part is refused.
            Assert.Null(ProgramPath.Find("./helper", _ => bin));
            Assert.Null(ProgramPath.Find("helper", _ => null));
        }
        // Searching must not start either helper.
        Assert.False(File.Exists(dir.File("ran")));
    }
}
