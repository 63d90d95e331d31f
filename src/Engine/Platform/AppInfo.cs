using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace LetterTown.Engine.Platform;

/// <summary>
/// Facts about the application and the machine, and the pause, resume and quit hooks the host raises.
/// </summary>
public sealed class AppInfo
{
    private const string DeviceIdFile = "device-id";
    private readonly AppPaths _paths;
    private readonly Func<string, string?> _getEnv;
    private readonly string _powerSupplyRoot;
    private string? _deviceId;

    public AppInfo(AppPaths paths, string? version = null, Func<string, string?>? getEnv = null,
        string powerSupplyRoot = "/sys/class/power_supply")
    {
        _paths = paths;
        _getEnv = getEnv ?? Environment.GetEnvironmentVariable;
        _powerSupplyRoot = powerSupplyRoot;
        Version = version ?? EntryVersion();
    }

    public string Version { get; }

    /// <summary>The window was minimised or lost focus.</summary>
    public event Action? Paused;
    /// <summary>The window came back.</summary>
    public event Action? Resumed;
    /// <summary>The program is about to end; the last chance to write.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Two-letter code of the system language ("ko", "en"), from LC_ALL, LC_MESSAGES or LANG in that order,
    /// else the culture of the process; the C and POSIX locales are English.
    /// </summary>
    public string SystemLanguage
    {
        get
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = _getEnv(name);
                if (string.IsNullOrEmpty(value)) continue;
                int end = value.IndexOfAny(['_', '.', '@', '-']);
                var code = (end < 0 ? value : value[..end]).ToLowerInvariant();
                if (code is "c" or "posix") return "en";
                if (code.Length is 2 or 3 && code.All(char.IsAsciiLetterLower)) return code;
            }
            var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            return culture is "" or "iv" ? "en" : culture;
        }
    }

    /// <summary>
    /// A random identifier made on first use and kept in its own file in the data folder, so that deleting
    /// every preference leaves it as it was.
    /// </summary>
    public string DeviceId => _deviceId ??= LoadOrCreateDeviceId();

    /// <summary>Charge of the first battery, 0 to 1; 1 when the machine has none or it cannot be read.</summary>
    public float BatteryLevel
    {
        get
        {
            try
            {
                if (!Directory.Exists(_powerSupplyRoot)) return 1f;
                var batteries = Directory.GetDirectories(_powerSupplyRoot, "BAT*");
                Array.Sort(batteries, StringComparer.Ordinal);
                foreach (var battery in batteries)
                {
                    var file = Path.Combine(battery, "capacity");
                    if (!File.Exists(file)) continue;
                    if (int.TryParse(File.ReadAllText(file).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent))
                        return Math.Clamp(percent / 100f, 0f, 1f);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return 1f;
        }
    }

    public void NotifyPaused(bool paused) => Raise(paused ? Paused : Resumed, paused ? "Paused" : "Resumed");

    public void NotifyQuitting() => Raise(Quitting, "Quitting");

    /// <summary>Opens an http or https address in the desktop's browser, without a shell. Other addresses are refused.</summary>
    public bool OpenUrl(string url)
    {
        var command = OpenUrlCommand(url);
        if (command == null)
        {
            Log.Error($"OpenUrl refused: '{url}' is not an http or https address");
            return false;
        }
        try
        {
            using var process = Process.Start(command);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"OpenUrl failed for '{url}': {e.Message}");
            return false;
        }
    }

    /// <summary>The command that opens the address: xdg-open with the address as its one argument; null when refused.</summary>
    public static ProcessStartInfo? OpenUrlCommand(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private string LoadOrCreateDeviceId()
    {
        var file = Path.Combine(_paths.Data, DeviceIdFile);
        try
        {
            if (File.Exists(file) && Guid.TryParse(File.ReadAllText(file).Trim(), out var stored)) return stored.ToString("N");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device id not readable from {file}: {e.Message}");
        }
        var id = Guid.NewGuid().ToString("N");
        try { AtomicFile.WriteAllText(file, id + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device id not stored in {file}: {e.Message}");
        }
        return id;
    }

    private static void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }

    private static string EntryVersion()
    {
        var asm = Assembly.GetEntryAssembly();
        var info = asm?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info))
        {
            int plus = info.IndexOf('+');
            return plus < 0 ? info : info[..plus];
        }
        return asm?.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
