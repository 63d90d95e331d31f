/*
 * Checks how GameSettings.Load reads the shipped file and lays an optional user file over it. Each
 * test writes small JSON files into a temporary folder and loads them from there. Whatever is
 * wrong with a file must surface as a SettingsException, whose message is compared because it has
 * to tell the reader what to correct.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the cases never see each other's files.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-settings-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string Write(string name, string json)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void UserFileOverridesSingleValues()
    {
        var shipped = Write("shipped.json", """{ "cryptKey": "0123456789abcdef", "attributionToken": "k7rt2mzx9pbe" }""");
        var user = Write("user.json", """{ "versionUrl": "https://example.invalid/ver.json" }""");
        var s = GameSettings.Load(shipped, user);
        Assert.Equal("0123456789abcdef", s.cryptKey);
        Assert.Equal("k7rt2mzx9pbe", s.attributionToken);
        Assert.Equal("https://example.invalid/ver.json", s.versionUrl);
        // A user file that does not exist is no error, and the shipped values stand alone.
        Assert.Equal("", GameSettings.Load(shipped, Path.Combine(_dir, "absent.json")).versionUrl);
    }

    /// <summary>
    /// The length is counted in UTF-8 bytes, not characters: 6 Hangul syllables of 3 bytes each
    /// make 18.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcde", 15)]
    [InlineData("가나다라마바", 18)]
    [InlineData("", 0)]
    public void KeyOfAnotherLengthIsAClearErrorThatHidesTheKey(string key, int bytes)
    {
        var shipped = Write("s.json", $$"""{ "cryptKey": "{{key}}" }""");
        var e = Assert.Throws<SettingsException>(() => GameSettings.Load(shipped));
        Assert.Contains($"{bytes} bytes", e.Message);
        Assert.Contains("16, 24 or 32", e.Message);
        // The empty key is left out because every string contains the empty string, so the check
        // would fail.
        if (key.Length > 0) Assert.DoesNotContain(key, e.Message);
    }

    [Fact]
    public void KeyLengthCountsUtf8Bytes()
    {
        // 5 Hangul syllables (15 bytes) and one letter make a valid 16-byte key
        var shipped = Write("s.json", """{ "cryptKey": "가나다라마x" }""");
        Assert.Equal("가나다라마x", GameSettings.Load(shipped).cryptKey);
    }

    /// <summary>
    /// In order: names are case-sensitive, a number is not turned into text, the third text breaks
    /// off before its value, and the last is valid JSON of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("""{ "cryptkey": "0123456789abcdef" }""", "unknown setting")]
    [InlineData("""{ "cryptKey": 12 }""", "must be a text")]
    [InlineData("""{ "cryptKey": """, "not valid JSON")]
    [InlineData("""[ "0123456789abcdef" ]""", "not a JSON object")]
    public void BadFilesNameTheProblem(string json, string expected)
    {
        var e = Assert.Throws<SettingsException>(() => GameSettings.Load(Write("s.json", json)));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void AnUnreadableFileIsASettingsError()
    {
        // root reads past any permission: a file the system refuses to read (this process's memory at address 0) stands in
        var shipped = Write("shipped.json", """{ "cryptKey": "0123456789abcdef" }""");
        // The shipped file is valid, so the error has to come from the user file, and the message
        // must give the path that was passed in, not the target of the link.
        var user = Path.Combine(_dir, "user.json");
        File.CreateSymbolicLink(user, "/proc/self/mem");
        var e = Assert.Throws<SettingsException>(() => GameSettings.Load(shipped, user));
        Assert.Contains($"{user}: cannot be read", e.Message);
    }

    [Fact]
    public void MissingShippedFileIsAnError() =>
        Assert.Contains("missing", Assert.Throws<SettingsException>(() => GameSettings.Load(Path.Combine(_dir, "none.json"))).Message);

    [Fact]
    public void ShippedSettingsFileHoldsTheDefaults()
    {
        var shipped = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "Content", GameSettings.FileName));
        var defaults = new GameSettings();
        // Reflection picks up string properties added later too, so a changed default has to be
        // changed in the shipped file as well.
        foreach (var p in typeof(GameSettings).GetProperties().Where(p => p.PropertyType == typeof(string)))
            Assert.Equal(p.GetValue(defaults), p.GetValue(shipped));
    }
}
