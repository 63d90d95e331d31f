/*
 * Checks the file helpers that protect saved data: AtomicFile clears leftover temporary files and
 * moves damaged files aside without overwriting, and InstanceLock lets one holder at a time use a
 * data folder.
 */
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Platform;

public class AtomicFileTests
{
    [Fact]
    public void TemporaryFilesLeftByKilledWritesAreDeletedAndNothingElse()
    {
        using var dir = new TempFolder();
        var cloud = dir.File("cloud");
        Directory.CreateDirectory(cloud);
        var orphans = new[]
        {
            dir.File($".udf.bin.{Guid.NewGuid():N}.part"),
            dir.File($".preferences.json.{Guid.NewGuid():N}.part"),
            Path.Combine(cloud, $".USER.{Guid.NewGuid():N}.part"),
        };
        // Near misses of the temporary name pattern: no id, no leading dot, a further extension,
        // and an id of the right length made of g, which is not a hex digit.
        var kept = new[]
        {
            dir.File("udf.bin"), dir.File(".udf.bin.part"), dir.File("notes.part"),
            dir.File($".udf.bin.{Guid.NewGuid():N}.part.keep"), dir.File($".x.{new string('g', 32)}.part"),
        };
        foreach (var f in orphans.Concat(kept)) File.WriteAllText(f, "x");

        // The count of 3 includes the file in the cloud subfolder, so the search goes below the
        // given folder.
        Assert.Equal(3, AtomicFile.DeleteOrphans(dir.Path));
        Assert.All(orphans, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
        AtomicFile.WriteAllText(dir.File("udf.bin"), "new");
        Assert.Equal("new", File.ReadAllText(dir.File("udf.bin")));
        Assert.Equal(0, AtomicFile.DeleteOrphans(dir.Path));
    }

    [Fact]
    public void MovingAsideNeverOverwritesAnEarlierFileOfTheSameSecond()
    {
        using var dir = new TempFolder();
        var save = dir.File("udf.bin");
        // A fixed time gives all three files the same stamp, which forces the suffixes -2 and -3.
        var now = new DateTime(2027, 1, 3, 9, 8, 7);
        var names = new List<string>();
        foreach (var content in new[] { "one", "two", "three" })
        {
            File.WriteAllText(save, content);
            names.Add(Path.GetFileName(AtomicFile.MoveAside(save, "damaged", now)));
        }
        Assert.Equal(new[] { "udf.bin.damaged-20270103-090807", "udf.bin.damaged-20270103-090807-2", "udf.bin.damaged-20270103-090807-3" }, names);
        Assert.Equal(new[] { "one", "two", "three" }, names.Select(n => File.ReadAllText(dir.File(n))));
        Assert.False(File.Exists(save));
    }

    [Fact]
    public void ASecondLockOnADataFolderIsRefusedUntilTheFirstIsReleased()
    {
        using var dir = new TempFolder();
        using (var first = InstanceLock.TryAcquire(dir.Path))
        {
            Assert.NotNull(first);
            // Even within the same process a second lock is refused with null instead of an
            // exception.
            Assert.Null(InstanceLock.TryAcquire(dir.Path));
        }
        using var again = InstanceLock.TryAcquire(dir.Path);
        Assert.NotNull(again);
    }
}
