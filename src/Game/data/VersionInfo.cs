using System.Globalization;
using System.Text.Json;

namespace LetterTown.Game;

/// <summary>
/// The remote version record: the published application version, whether the database list is to be applied,
/// the databases that should be present and whether the daily rank reward is offered. Read from JSON; keys not
/// known are ignored, a known key of the wrong type makes the whole record unreadable.
/// </summary>
public sealed class VersionInfo
{
    public string aVer = "";
    public string iVer = "";
    public bool isDbUpdateEnable;
    public List<DBInfo> _dbList = new();
    public bool isRankReward;

    /// <summary>The record in the text; null when the text is the JSON null. Throws <see cref="FormatException"/> on anything else that is not a record.</summary>
    public static VersionInfo? Parse(string text)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { throw new FormatException($"the version record is not JSON: {e.Message}", e); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Null) return null;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"the version record is a JSON {root.ValueKind}, not an object");
            var info = new VersionInfo
            {
                aVer = Text(root, "aVer") ?? "",
                iVer = Text(root, "iVer") ?? "",
                isDbUpdateEnable = Flag(root, "isDbUpdateEnable"),
                isRankReward = Flag(root, "isRankReward"),
            };
            if (root.TryGetProperty("_dbList", out var list) && list.ValueKind != JsonValueKind.Null)
            {
                if (list.ValueKind != JsonValueKind.Array) throw new FormatException("\"_dbList\" is not an array");
                foreach (var item in list.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Object) throw new FormatException("an entry of \"_dbList\" is not an object");
                    info._dbList.Add(new DBInfo
                    {
                        fileName = Text(item, "fileName"),
                        ver = Text(item, "ver"),
                        url = Text(item, "url"),
                        language = Text(item, "language"),
                    });
                }
            }
            return info;
        }
    }

    private static string? Text(JsonElement obj, string key)
    {
        if (!obj.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) throw new FormatException($"\"{key}\" is a JSON {v.ValueKind}, not a text");
        return v.GetString();
    }

    private static bool Flag(JsonElement obj, string key)
    {
        if (!obj.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"\"{key}\" is a JSON {v.ValueKind}, not true or false"),
        };
    }

    /// <summary>
    /// The installed version against the published one, part by part as whole numbers over the shorter length:
    /// negative when the installed one is older, positive when newer, 0 when they agree ("1.2" and "1.2.1" agree).
    /// Null when a compared part is not a whole number.
    /// </summary>
    public static int? CompareVersions(string installed, string published)
    {
        var a = installed.Split('.');
        var b = published.Split('.');
        int n = Math.Min(a.Length, b.Length);
        for (int i = 0; i < n; i++)
        {
            if (!int.TryParse(a[i], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(b[i], NumberStyles.None, CultureInfo.InvariantCulture, out var y)) return null;
            if (x != y) return x < y ? -1 : 1;
        }
        return 0;
    }
}
