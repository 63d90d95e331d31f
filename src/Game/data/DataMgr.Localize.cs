using LetterTown.Engine;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    public const string notFoundPrefix = "NOT FOUND : ";

    /// <summary>The interface text of a key in the current language, or "NOT FOUND : " and the key.</summary>
    public static string GetLocalText(string key)
    {
        string? text = null;
        try
        {
            foreach (var row in instance!._localData)
            {
                if (row.key != key) continue;
                text = row.val;
                break;
            }
        }
        catch (Exception)
        {
            Log.Warning("Not found localText. key -> " + key);
        }
        return (text ?? notFoundPrefix + key).Replace("\\n", "\n");
    }

    /// <summary>The text of a key with its placeholders filled; a text whose placeholders do not fit is shown as it is.</summary>
    public static string GetLocalText(string key, params object?[] args)
    {
        var text = GetLocalText(key);
        try { return string.Format(text, args); }
        catch (FormatException)
        {
            Log.Warning($"the text of '{key}' does not fit its {args.Length} values: {text}");
            return text;
        }
    }
}
