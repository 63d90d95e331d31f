using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    public const string notFoundPrefix = "NOT FOUND : ";
    /// <summary>The tag of a scene object whose name is a text key; <see cref="LocalizeAll"/> gives its label that text.</summary>
    public const string localizableTag = "LOCALIZABLE";

    /// <summary>The interface text of a key in the current language, or "NOT FOUND : " and the key.</summary>
    public static string GetLocalText(string key)
    {
        string? text = null;
        try
        {
            text = FindLocalVal(key);
        }
        catch (Exception)
        {
            Log.Warning("Not found localText. key -> " + key);
        }
        return (text ?? notFoundPrefix + key).Replace("\\n", "\n");
    }

    /// <summary>
    /// Gives every active object tagged "LOCALIZABLE" that carries a label the text of the key its name is, in the
    /// current language. An object whose name is no key keeps its text; the others are set all the same.
    /// </summary>
    public static void LocalizeAll()
    {
        if (instance == null) return;
        foreach (var obj in Runtime.Current.FindAllWithTag(localizableTag))
        {
            var text = FindLocalVal(obj.Name)?.Replace("\\n", "\n");
            if (text != null && obj.GetComponent<Label>() is { } label) label.Text = text;
        }
    }

    /// <summary>The current language's text of the first row with the key, or null.</summary>
    private static string? FindLocalVal(string key)
    {
        foreach (var row in instance!._localData)
            if (row.key == key) return row.val;
        return null;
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
