namespace LetterTown.Game;

/// <summary>
/// One question database: the base name of its file in the persistent-data folder (fileName + ".bin"), a version
/// label compared for equality only, the address it is downloaded from (absent in the local list) and its
/// language ("kor" or "eng").
/// </summary>
public sealed class DBInfo
{
    public const int maxFileNameLength = 64;

    // files of the data folder that a database must never overwrite: the saves and, in data-test mode, the tables
    private static readonly string[] reservedNames =
    {
        DataMgr.koreanSaveName.Trim('/')[..^4], DataMgr.englishSaveName.Trim('/')[..^4],
        DataMgr.GetDataFileName(LOAD_STEP.LOCALIZE), DataMgr.GetDataFileName(LOAD_STEP.QUESTION_KOR),
        DataMgr.GetDataFileName(LOAD_STEP.QUESTION_ENG), DataMgr.GetDataFileName(LOAD_STEP.CONSTRUCTION),
    };

    public string? fileName;
    public string? ver;
    public string? url;
    public string? language;

    /// <summary>
    /// A name that stays a plain file inside the data folder: 1 to 64 of A-Z, a-z, 0-9, '_', '-' and '.', not
    /// starting with a dot, without "..", and not the name of a save or table. Path separators, drive letters and the
    /// list separators "," and "|" are therefore refused.
    /// </summary>
    public static bool IsSafeFileName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > maxFileNameLength || name[0] == '.' || name.Contains("..")) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        foreach (var reserved in reservedNames)
            if (string.Equals(name, reserved, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    /// <summary>An absolute http or https address; nothing else (no file, no relative path) is ever fetched.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>A label that can be written into the download list: no "," or "|", no line break.</summary>
    public static bool IsListText(string? text) => text != null && text.IndexOfAny(new[] { ',', '|', '\n', '\r' }) < 0;

    /// <summary>Why a remote entry is not downloaded, or null when it may be.</summary>
    public string? RefuseDownload()
    {
        if (string.IsNullOrEmpty(fileName) || string.IsNullOrEmpty(ver) || string.IsNullOrEmpty(url)) return "fileName, ver or url is missing";
        if (!IsSafeFileName(fileName)) return "the file name is not a plain name inside the data folder";
        if (!IsListText(ver) || !IsListText(language)) return "ver or language holds a list separator";
        if (!IsWebAddress(url)) return "the url is not an http or https address";
        return null;
    }

    public override string ToString() => $"{fileName},{ver},{language}";
}
