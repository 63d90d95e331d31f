using LetterTown.Engine;
using System.Text.Json;
using LetterTown.Engine.Platform;

namespace LetterTown.Game;

/// <summary>
/// Configuration shipped with the game as "settings.json" in the content folder; a "settings.json" in the
/// user's config folder may replace single values. Checked when loaded.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The settings the game runs with, set by <see cref="Load"/> at start-up.</summary>
    public static GameSettings? Current { get; set; }

    /// <summary>Key of every data container (16, 24 or 32 bytes in UTF-8).</summary>
    public string cryptKey { get; set; } = "q8Vd3LxT7mWc2RzN5pHa9KsE4fJu6YbG";
    /// <summary>Address (http or https) of the remote version record; empty while none is configured (the check is then skipped).</summary>
    public string versionUrl { get; set; } = "";
    /// <summary>Address of the version record in test mode.</summary>
    public string versionTestUrl { get; set; } = "";
    public string rewardedPlacementId { get; set; } = "lettertown-rewarded";
    public string rewardedTestPlacementId { get; set; } = "lettertown-rewarded-test";
    /// <summary>"true": every rewarded video fails to load (to try the failure paths).</summary>
    public string rewardedFailLoad { get; set; } = "false";
    /// <summary>"true": every loaded rewarded video fails to show.</summary>
    public string rewardedFailShow { get; set; } = "false";
    public string attributionToken { get; set; } = "k7rt2mzx9pbe";
    public string storePageUrl { get; set; } = "";
    /// <summary>"true": the local game-services profile starts signed in; "false": signed out (the offline test ranking).</summary>
    public string gameServicesSignedIn { get; set; } = "true";
    /// <summary>Global id of the competition leaderboard.</summary>
    public string competitionLeaderboardId { get; set; } = "RANKING_COMPETITION";

    // a document, not the serializer: reading it needs no serializer set-up on the way to the first frame
    private static readonly JsonDocumentOptions Json = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Opens the configured store page with <paramref name="openUrl"/>; false when none is configured or it did not open.</summary>
    public static bool OpenStorePage(Func<string, bool> openUrl)
    {
        var url = (Current ?? new GameSettings()).storePageUrl;
        if (url.Length > 0) return openUrl(url);
        Log.Warning("no store page address is configured");
        return false;
    }

    /// <summary>Reads the shipped file (required), applies the user's override file when it exists, checks the result.</summary>
    public static GameSettings Load(string shippedPath, string? overridePath = null)
    {
        if (!File.Exists(shippedPath)) throw new SettingsException($"settings file {shippedPath} is missing");
        var settings = new GameSettings();
        Apply(settings, shippedPath);
        if (overridePath != null && File.Exists(overridePath)) Apply(settings, overridePath);
        settings.Check();
        return settings;
    }

    /// <summary>The settings of the installed game: the content folder's file, overridden by the config folder's.</summary>
    public static GameSettings LoadInstalled() =>
        Load(Path.Combine(App.Paths.Content, FileName), Path.Combine(App.Paths.Config, FileName));

    private static void Apply(GameSettings into, string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{path}: cannot be read: {e.Message}", e);
        }
        JsonDocument document;
        try { document = JsonDocument.Parse(text, Json); }
        catch (JsonException e) { throw new SettingsException($"{path}: not valid JSON (line {e.LineNumber + 1}): {e.Message}", e); }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null) return;
            if (root.ValueKind != JsonValueKind.Object) throw new SettingsException($"{path}: not a JSON object of settings");
            foreach (var setting in root.EnumerateObject())
            {
                var prop = typeof(GameSettings).GetProperty(setting.Name);
                if (prop == null || prop.PropertyType != typeof(string) || !prop.CanWrite)
                    throw new SettingsException($"{path}: unknown setting \"{setting.Name}\"");
                if (setting.Value.ValueKind != JsonValueKind.String)
                    throw new SettingsException($"{path}: setting \"{setting.Name}\" must be a text");
                prop.SetValue(into, setting.Value.GetString());
            }
        }
    }

    /// <summary>Throws a <see cref="SettingsException"/> naming the first unusable value (never showing the key itself).</summary>
    public void Check()
    {
        try { DataContainer.CheckKey(cryptKey); }
        catch (ArgumentException e) { throw new SettingsException($"settings: {e.Message}"); }
        CheckSwitch(nameof(gameServicesSignedIn), gameServicesSignedIn);
        CheckSwitch(nameof(rewardedFailLoad), rewardedFailLoad);
        CheckSwitch(nameof(rewardedFailShow), rewardedFailShow);
        CheckAddress(nameof(versionUrl), versionUrl);
        CheckAddress(nameof(versionTestUrl), versionTestUrl);
    }

    /// <summary>An address setting is empty (not configured) or an absolute http or https address.</summary>
    private static void CheckAddress(string name, string value)
    {
        if (value.Length > 0 && !DBInfo.IsWebAddress(value))
            throw new SettingsException($"settings: {name} must be empty or an http or https address, not \"{value}\"");
    }

    private static void CheckSwitch(string name, string value)
    {
        if (value is not ("true" or "false"))
            throw new SettingsException($"settings: {name} must be \"true\" or \"false\", not \"{value}\"");
    }
}
