using LetterTown.Engine.Platform;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Platform;

public class AppInfoTests
{
    [Theory]
    [InlineData(null, null, "ko_KR.UTF-8", "ko")]
    [InlineData("en_US.UTF-8", null, "ko_KR.UTF-8", "en")]
    [InlineData(null, "ko_KR", "en_GB", "ko")]
    [InlineData("C", null, "ko_KR.UTF-8", "en")]
    [InlineData("", null, "POSIX", "en")]
    [InlineData(null, null, "de_DE@euro", "de")]
    public void The_system_language_comes_from_the_locale_variables(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        using var dir = new TempFolder();
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var info = new AppInfo(AppPaths.UnderOneFolder(dir.Path), "1.2.3", n => env.GetValueOrDefault(n));
        Assert.Equal(expected, info.SystemLanguage);
        Assert.Equal("1.2.3", info.Version);
    }

    [Fact]
    public void The_device_id_is_stable_and_survives_deleting_every_preference()
    {
        using var dir = new TempFolder();
        App.Configure(AppPaths.UnderOneFolder(dir.Path));
        var id = App.Info.DeviceId;
        Assert.True(Guid.TryParse(id, out _));
        App.Preferences.SetString("x", "y");
        App.Preferences.DeleteAll();
        App.Preferences.Save();

        App.Configure(AppPaths.UnderOneFolder(dir.Path));
        Assert.Equal(id, App.Info.DeviceId);

        File.WriteAllText(Path.Combine(App.Paths.Data, "device-id"), "garbage");
        var fresh = new AppInfo(App.Paths).DeviceId;
        Assert.NotEqual(id, fresh);
        Assert.Equal(fresh, new AppInfo(App.Paths).DeviceId);
    }

    [Theory]
    [InlineData(new[] { "BAT1:80", "BAT0:57" }, 0.57f)]
    [InlineData(new[] { "AC:1" }, 1f)]
    [InlineData(new[] { "BAT0:garbage" }, 1f)]
    [InlineData(new[] { "BAT0:130" }, 1f)]
    [InlineData(new string[0], 1f)]
    public void The_battery_level_reads_the_first_battery_and_is_full_without_one(string[] supplies, float expected)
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
        Assert.Equal(1f, new AppInfo(AppPaths.UnderOneFolder(dir.Path), "1", _ => null, dir.File("none")).BatteryLevel);
    }

    [Fact]
    public void A_web_address_is_opened_with_xdg_open_as_one_argument_without_a_shell()
    {
        var command = AppInfo.OpenUrlCommand("https://example.com/app?id=1&x=a b;rm -rf ~")!;
        Assert.Equal("xdg-open", command.FileName);
        Assert.False(command.UseShellExecute);
        Assert.Equal("https://example.com/app?id=1&x=a%20b;rm%20-rf%20~", Assert.Single(command.ArgumentList));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Other_addresses_are_refused_with_a_log_line(string url)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        Assert.Null(AppInfo.OpenUrlCommand(url));
        Assert.False(new AppInfo(AppPaths.UnderOneFolder(dir.Path), "1").OpenUrl(url));
        Assert.True(log.Has(LogType.Error, "OpenUrl"));
    }

    [Fact]
    public void Preferences_are_saved_when_the_application_pauses_and_quits()
    {
        using var dir = new TempFolder();
        App.Configure(AppPaths.UnderOneFolder(dir.Path));
        var file = App.Preferences.FilePath;
        App.Preferences.SetInt("isPushOn", 1);
        App.Info.NotifyPaused(true);
        Assert.Equal(1, new Preferences(file).GetInt("isPushOn"));
        App.Preferences.SetInt("isPushOn", 0);
        App.Info.NotifyQuitting();
        Assert.Equal(0, new Preferences(file).GetInt("isPushOn", 1));
    }
}
