using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace LetterTown.Engine.Platform;

/// <summary>
/// Facts about the application and the machine, and the pause, resume and quit hooks the host raises.
/// </summary>
public sealed class AppInfo
{
    public const string DeviceIdFile = "device-id";
    /// <summary>Where the machine id is kept (systemd's file, then the older D-Bus one).</summary>
    public static readonly IReadOnlyList<string> MachineIdFiles = new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" };

    private readonly AppPaths _paths;
    private readonly Func<string, string?> _getEnv;
    private readonly string _powerSupplyRoot;
    private readonly IReadOnlyList<string> _machineIdFiles;
    private DeviceIdentity? _device;

    public AppInfo(AppPaths paths, string? version = null, Func<string, string?>? getEnv = null,
        string powerSupplyRoot = "/sys/class/power_supply", IReadOnlyList<string>? machineIdFiles = null)
    {
        _paths = paths;
        _getEnv = getEnv ?? Environment.GetEnvironmentVariable;
        _powerSupplyRoot = powerSupplyRoot;
        _machineIdFiles = machineIdFiles ?? MachineIdFiles;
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
    /// The identifier of this device (32 hex digits): derived from the machine id, so that nothing lost from the data
    /// folder changes it; on a machine without one, a random identifier kept in the data folder's device-id file.
    /// </summary>
    public string DeviceId => Device.Id;

    /// <summary>
    /// Whether a save marked with <paramref name="id"/> was made on this device: the id is this device's, or the one
    /// kept in the device-id file, which marked the saves before the machine id did. Also true while the device has
    /// no lasting identifier (no machine id and no writable device-id file gives a new one at every start): then no
    /// save can be told to be another device's, and none is thrown away for it.
    /// </summary>
    public bool IsThisDevice(string? id) =>
        !string.IsNullOrEmpty(id) && (id == Device.Id || id == Device.FileId) || !Device.Lasting;

    private DeviceIdentity Device => _device ??= DeviceIdentity.Read(_machineIdFiles, Path.Combine(_paths.Data, DeviceIdFile));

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

    /// <summary>
    /// Opens an http or https address in the desktop's browser through xdg-open found on the PATH, without a shell.
    /// Other addresses are refused.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (WebAddress(url) == null)
        {
            Log.Error($"OpenUrl refused: '{url}' is not an http or https address");
            return false;
        }
        var xdgOpen = ProgramPath.Find(OpenUrlProgram, _getEnv);
        if (xdgOpen == null)
        {
            Log.Error($"OpenUrl failed for '{url}': no {OpenUrlProgram} on the PATH");
            return false;
        }
        try
        {
            using var process = Process.Start(OpenUrlCommand(url, xdgOpen)!);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"OpenUrl failed for '{url}': {e.Message}");
            return false;
        }
    }

    public const string OpenUrlProgram = "xdg-open";

    /// <summary>
    /// The command that opens the address: the program at the full path <paramref name="xdgOpen"/> with the address
    /// as its one argument; null when the address is refused or the program is not given by its full path.
    /// </summary>
    public static ProcessStartInfo? OpenUrlCommand(string? url, string xdgOpen)
    {
        var uri = WebAddress(url);
        if (uri == null || !Path.IsPathFullyQualified(xdgOpen)) return null;
        var info = new ProcessStartInfo(xdgOpen) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;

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
