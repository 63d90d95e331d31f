/*
 * Checks what AppInfo reports about the system and the device: language, version, device id,
 * battery level, the opening of web addresses, and the saving of preferences on pause and quit.
 * Most tests build their own AppInfo over a TempFolder and hand it an environment lookup, a
 * battery folder or machine-id files, so those answers do not depend on the machine running the
 * tests. Two tests go through the static App instead, and must call App.Configure before they use
 * App.Info or App.Preferences.
 */
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Platform;

public class AppInfoTests
{
    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, and LC_MESSAGES before LANG. The part ahead of the
    /// underscore is the language, so de_DE@euro gives de. C and POSIX name no language and give
    /// en; a C in LC_ALL settles it even though LANG says ko_KR.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ko_KR.UTF-8", "ko")]
    [InlineData("en_US.UTF-8", null, "ko_KR.UTF-8", "en")]
    [InlineData(null, "ko_KR", "en_GB", "ko")]
    [InlineData("C", null, "ko_KR.UTF-8", "en")]
    [InlineData("", null, "POSIX", "en")]
    [InlineData(null, null, "de_DE@euro", "de")]
    public void TheSystemLanguageComesFromTheLocaleVariables(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        using var dir = new TempFolder();
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var info = new AppInfo(AppPaths.UnderOneFolder(dir.Path), "1.2.3", n => env.GetValueOrDefault(n));
        Assert.Equal(expected, info.SystemLanguage);
        Assert.Equal("1.2.3", info.Version);
    }

    [Fact]
    public void TheDeviceIdIsStableAndSurvivesDeletingEveryPreference()
    {
        using var dir = new TempFolder();
        App.Configure(AppPaths.UnderOneFolder(dir.Path));
        var id = App.Info.DeviceId;
        Assert.Equal(32, id.Length);
        App.Preferences.SetString("x", "y");
        App.Preferences.DeleteAll();
        App.Preferences.Save();

        // Configuring again over the same folder acts as a restart: the id has to come back from
        // somewhere other than the preferences, which were emptied and saved just before.
        App.Configure(AppPaths.UnderOneFolder(dir.Path));
        Assert.Equal(id, App.Info.DeviceId);
    }

    /// <summary>A machine id and the game's id derived from it by systemd's application-specific rule (HMAC-SHA256, then the version-4 marks).</summary>
    private const string MachineId = "0123456789abcdef0123456789abcdef", AppSpecificId = "5f0c8f973910496c867a5e898b702274";

    [Theory]
    [InlineData("deleted")]
    [InlineData("garbage")]
    [InlineData("a directory")]
    public void TheDeviceIdComesFromTheMachineIdWhateverBefallsTheDeviceIdFile(string damage)
    {
        using var dir = new TempFolder();
        var machine = dir.File("machine-id");
        File.WriteAllText(machine, MachineId + "\n");
        var paths = AppPaths.UnderOneFolder(dir.File("app"));
        var deviceFile = Path.Combine(paths.Data, AppInfo.DeviceIdFile);
        // The N format gives 32 hex digits without dashes, the same length as a device id.
        var today = Guid.NewGuid().ToString("N");
        File.WriteAllText(deviceFile, today + "\n");
        // Both sources exist here, and the machine id wins over the id in the file.
        var before = new AppInfo(paths, "1", machineIdFiles: new[] { machine });
        Assert.Equal(AppSpecificId, before.DeviceId);
        // saves marked with the id of the device-id file still count as this device's
        Assert.True(before.IsThisDevice(today));

        // Deletion alone is the "deleted" case. The other two put something unusable in the file's
        // place, and a directory there can be neither read nor written as a file.
        File.Delete(deviceFile);
        if (damage == "garbage") File.WriteAllText(deviceFile, "garbage");
        if (damage == "a directory") Directory.CreateDirectory(deviceFile);
        var after = new AppInfo(paths, "1", machineIdFiles: new[] { machine });
        // The second AppInfo starts without the old file id, so an equal result can only be
        // derived from the machine id again.
        Assert.Equal(AppSpecificId, after.DeviceId);
        Assert.True(after.IsThisDevice(AppSpecificId));
        Assert.False(after.IsThisDevice(Guid.NewGuid().ToString("N")));
        Assert.False(after.IsThisDevice(""));
    }

    [Fact]
    public void WithoutAMachineIdTheDeviceIdFileStandsInAndAnIdThatCannotLastRejectsNoSave()
    {
        using var dir = new TempFolder();
        var paths = AppPaths.UnderOneFolder(dir.Path);
        // Two ways to have no machine id: the first path does not exist and the second holds only
        // a line break.
        var none = new[] { dir.File("no-machine-id"), dir.File("empty-machine-id") };
        File.WriteAllText(none[1], "\n");
        var id = new AppInfo(paths, "1", machineIdFiles: none).DeviceId;
        // The first AppInfo stored its new id in the data folder, and this one reads it back.
        Assert.Equal(id, new AppInfo(paths, "1", machineIdFiles: none).DeviceId);
        // An id that was stored can be relied on later, so a foreign one is rejected.
        Assert.False(new AppInfo(paths, "1", machineIdFiles: none).IsThisDevice("another"));

        var file = Path.Combine(paths.Data, AppInfo.DeviceIdFile);
        File.Delete(file);
        // With a directory in the way the new id cannot be stored and would differ at the next
        // start. IsThisDevice then accepts even the earlier id, because a strict check would turn
        // away the player's own saves.
        Directory.CreateDirectory(file);
        var unstored = new AppInfo(paths, "1", machineIdFiles: none);
        Assert.NotEqual(id, unstored.DeviceId);
        Assert.True(unstored.IsThisDevice(id));
    }

    /// <summary>
    /// BAT0 is chosen although BAT1 is created first, and its 57 percent becomes 0.57. A supply not
    /// named as a battery, unreadable text, a value above 100 and an empty folder each give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "BAT1:80", "BAT0:57" }, 0.57f)]
    [InlineData(new[] { "AC:1" }, 1f)]
    [InlineData(new[] { "BAT0:garbage" }, 1f)]
    [InlineData(new[] { "BAT0:130" }, 1f)]
    [InlineData(new string[0], 1f)]
    public void TheBatteryLevelReadsTheFirstBatteryAndIsFullWithoutOne(string[] supplies, float expected)
    {
        using var dir = new TempFolder();
        var root = dir.File("power_supply");
        Directory.CreateDirectory(root);
        foreach (var s in supplies)
        {
            var (name, capacity) = (s.Split(':')[0], s.Split(':')[1]);
            Directory.CreateDirectory(Path.Combine(root, name));
            File.WriteAllText(Path.Combine(root, name, "capacity"), capacity + "\n");
        }
        var info = new AppInfo(AppPaths.UnderOneFolder(dir.Path), "1", _ => null, root);
        Assert.Equal(expected, info.BatteryLevel, 3);
        // A missing supply folder also counts as full.
        Assert.Equal(1f, new AppInfo(AppPaths.UnderOneFolder(dir.Path), "1", _ => null, dir.File("none")).BatteryLevel);
    }

    [Fact]
    public void AWebAddressIsOpenedWithXdgOpenByItsFullPathAsOneArgumentWithoutAShell()
    {
        // Spaces are escaped as %20 while the semicolon stays. The address is one entry of the
        // argument list and no shell parses it, so the text after the semicolon remains part of
        // the address.
        var command = AppInfo.OpenUrlCommand("https://example.com/app?id=1&x=a b;rm -rf ~", "/usr/bin/xdg-open")!;
        Assert.Equal("/usr/bin/xdg-open", command.FileName);
        Assert.False(command.UseShellExecute);
        Assert.Equal("https://example.com/app?id=1&x=a%20b;rm%20-rf%20~", Assert.Single(command.ArgumentList));
        // A program name without an absolute path yields no command.
        Assert.Null(AppInfo.OpenUrlCommand("https://example.com/", "xdg-open"));
    }

    [Fact]
    public void APlantedXdgOpenInTheCurrentFolderIsNotRun()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var marker = dir.File("ran");
        Planted.Program(dir.File(AppInfo.OpenUrlProgram), marker);
        // This PATH holds "." and an empty entry, both of which a shell takes as the current
        // folder.
        var info = new AppInfo(AppPaths.UnderOneFolder(dir.File("app")), "1", name => name == "PATH" ? "." + Path.PathSeparator : null);
        using (Planted.InCurrentFolder(dir.Path))
            Assert.False(info.OpenUrl("https://example.com/"));
        Assert.True(log.Has(LogType.Error, "no xdg-open on the PATH"));
        // A started program runs on its own, so it gets time to write its marker before the
        // marker's absence is checked.
        Thread.Sleep(200);
        Assert.False(File.Exists(marker), "the planted xdg-open was run");
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("")]
    public void OtherAddressesAreRefusedWithALogLine(string url)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        Assert.Null(AppInfo.OpenUrlCommand(url, "/usr/bin/xdg-open"));
        Assert.False(new AppInfo(AppPaths.UnderOneFolder(dir.Path), "1").OpenUrl(url));
        Assert.True(log.Has(LogType.Error, "OpenUrl"));
    }

    [Fact]
    public void PreferencesAreSavedWhenTheApplicationPausesAndQuits()
    {
        using var dir = new TempFolder();
        App.Configure(AppPaths.UnderOneFolder(dir.Path));
        var file = App.Preferences.FilePath;
        App.Preferences.SetInt("isPushOn", 1);
        App.Info.NotifyPaused(true);
        // A new Preferences reads from disk, so this sees the value only if the pause saved it;
        // the test never calls Save.
        Assert.Equal(1, new Preferences(file).GetInt("isPushOn"));
        App.Preferences.SetInt("isPushOn", 0);
        App.Info.NotifyQuitting();
        // The default of 1 differs from the expected 0, so a missing key would fail the test too.
        Assert.Equal(0, new Preferences(file).GetInt("isPushOn", 1));
    }
}
