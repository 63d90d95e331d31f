/*
 * Checks that Preferences keeps typed values in a JSON file, replaces that file as a whole on
 * Save, and starts from defaults when it is damaged. A test usually writes through one instance
 * and then opens a second on the same path, because only a new instance shows what really reached
 * the disk. LogCapture is used where a refusal or damage must also leave a log line.
 */
using System.Text;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Platform;

public class PreferencesTests
{
    [Fact]
    public void ValuesKeepTheirTypeAndSurviveAReload()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        var prefs = new Preferences(path);
        prefs.SetInt("isSoundOn", 1);
        prefs.SetFloat("volume", 0.35f);
        // Quotes and Korean letters check that the text comes through JSON escaping and encoding
        // unchanged.
        prefs.SetString("downloadDbList", "qdk_2|qde_1 \"quoted\" 한글");
        prefs.SetInt("gone", 5);
        prefs.DeleteKey("gone");
        Assert.True(prefs.Save());

        var again = new Preferences(path);
        Assert.Equal(1, again.GetInt("isSoundOn"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("qdk_2|qde_1 \"quoted\" 한글", again.GetString("downloadDbList"));
        Assert.False(again.HasKey("gone"));
        // The key exists but holds a float, so reading it as an int gives the caller's default
        // without converting. The string read below does the same.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.Equal("none", again.GetString("isSoundOn", "none"));
        Assert.Equal(-1, again.GetInt("missing", -1));

        again.DeleteAll();
        again.Save();
        Assert.False(new Preferences(path).HasKey("isSoundOn"));
    }

    [Fact]
    public void UnsavedChangesAreNotOnDiskAndANonFiniteFloatIsRefused()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var path = dir.File("preferences.json");
        var prefs = new Preferences(path);
        prefs.SetInt("reviewStage", 3);
        // The value is still only in the memory of the first instance.
        Assert.False(new Preferences(path).HasKey("reviewStage"));

        // JSON has no number for NaN. The value is refused when set, so the later Save still
        // succeeds and keeps the other keys.
        prefs.SetFloat("bad", float.NaN);
        Assert.False(prefs.HasKey("bad"));
        Assert.True(prefs.Save());
        Assert.True(log.Has(LogType.Error, "bad"));
        Assert.Equal(3, new Preferences(path).GetInt("reviewStage"));
    }

    [Fact]
    public void ASaveReplacesTheFileInsteadOfRewritingItInPlace()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        var prefs = new Preferences(path);
        prefs.SetString("topic", "first");
        prefs.Save();
        var before = File.ReadAllBytes(path);

        // A reader that opened the old file keeps seeing the whole old file: the new one was renamed over it.
        using var oldFile = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        prefs.SetString("topic", "second, and a good deal longer than the first");
        prefs.Save();
        // The buffer is 100 bytes longer than the old content, so a file rewritten in place with
        // the longer text would show up as a difference.
        var seenThroughOld = new byte[before.Length + 100];
        int n = oldFile.Read(seenThroughOld);
        Assert.Equal(before, seenThroughOld[..n]);
        Assert.Equal("second, and a good deal longer than the first", new Preferences(path).GetString("topic"));
        // The temporary file was renamed into place, so no sibling remains beside the target.
        Assert.Equal(new[] { "preferences.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ACrashDuringAWriteLeavesTheLastSavedValues()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        var prefs = new Preferences(path);
        prefs.SetInt("isFirstLaunch", 0);
        prefs.Save();
        // What a write killed half-way leaves behind: a partial temporary sibling, the target untouched.
        File.WriteAllText(dir.File(".preferences.json.0123abcd.part"), "{\"int\":{\"isFirstLa");

        // Loading ignores the partial sibling, and a later save is not hindered by it.
        var after = new Preferences(path);
        Assert.Equal(0, after.GetInt("isFirstLaunch", 1));
        after.SetInt("isFirstLaunch", 2);
        Assert.True(after.Save());
        Assert.Equal(2, new Preferences(path).GetInt("isFirstLaunch"));
    }

    /// <summary>
    /// Covers broken JSON, empty or binary content, a root that is no object, a value that does not
    /// fit its section, an unknown section and a section that is no object. Every one makes the
    /// whole file count as corrupt.
    /// </summary>
    public static TheoryData<string> CorruptFiles() => new()
    {
        "{\"int\":{\"isSoundOn\":1", // cut short
        "",
        "\0\0\0\0",
        "[1, 2, 3]",
        "{\"int\":{\"isSoundOn\":\"yes\"}}",
        "{\"int\":{\"isSoundOn\":1.5}}",
        "{\"colour\":{\"a\":1}}",
        "{\"int\":7}",
        "not json at all",
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void ACorruptFileGivesDefaultsAndALogLine(string content)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var path = dir.File("preferences.json");
        // Written as bytes so that the content reaches the disk exactly, for the comparison with
        // the moved file at the end.
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(content));

        var prefs = new Preferences(path);
        Assert.Equal(1, prefs.GetInt("isSoundOn", 1));
        Assert.False(prefs.HasKey("isSoundOn"));
        Assert.True(log.Has(LogType.Error, "corrupt"));

        prefs.SetInt("isSoundOn", 0);
        Assert.True(prefs.Save());
        // The default is 1, so a 0 proves that the new save was written and read.
        Assert.Equal(0, new Preferences(path).GetInt("isSoundOn", 1));
        // the damaged file was moved aside before the save replaced it
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "preferences.json.damaged-*"));
        Assert.Equal(content, Encoding.UTF8.GetString(File.ReadAllBytes(aside)));
    }

    [Fact]
    public void DamagedFilesOfTheSameSecondAreAllKept()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        // Preferences is given no clock of its own, so a fixed time is set through App; all three
        // damaged files then want the same name.
        App.Configure(AppPaths.UnderOneFolder(dir.File("app")), new ManualClock(new DateTime(2027, 1, 3, 10, 0, 0)));
        foreach (var damage in new[] { "first", "second", "third" })
        {
            File.WriteAllText(path, damage);
            // Opening the file is enough to move it aside, with no Save needed, which frees the
            // path for the next round.
            _ = new Preferences(path);
        }
        // Directory listings have no promised order, so the contents are sorted before comparing.
        var kept = Directory.GetFiles(dir.Path, "preferences.json.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second", "third" }, kept);
    }
}
