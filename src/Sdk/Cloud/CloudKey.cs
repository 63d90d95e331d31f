namespace LetterTown.Sdk;

/// <summary>
/// Key names of the cloud store. A key is a file name in the store's folder, so it may only hold
/// A-Z, a-z, 0-9, '_', '.' and '-', must not start with a dot, and is at most 64 characters long:
/// no key can name a path outside the folder, a hidden file or a temporary file.
/// </summary>
public static class CloudKey
{
    public const int MaxLength = 64;

    public static bool IsValid(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxLength || key[0] == '.') return false;
        foreach (var c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or '-')) return false;
        return true;
    }

    internal static void Require(string? key)
    {
        if (!IsValid(key)) throw new ArgumentException($"not a valid cloud key: '{key}'", nameof(key));
    }
}
