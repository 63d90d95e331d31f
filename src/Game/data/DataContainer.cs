using System.Security.Cryptography;
using LetterTown.Engine.Platform;
using System.Text;

namespace LetterTown.Game;

/// <summary>
/// The encrypted container of every stored file: one line of Base64 over AES-ECB/PKCS#7 cipher bytes, whose
/// plain bytes are the UTF-8 of a Base64 text over the record stream of <see cref="RecordCodec"/>.
/// Keeps no state but the key, so it may be used from any thread.
/// </summary>
public sealed class DataContainer
{
    /// <summary>Largest container file read (a table of a few thousand rows is far below it).</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);
    private readonly byte[] _key;

    public DataContainer(string cryptKey)
    {
        CheckKey(cryptKey);
        _key = Encoding.UTF8.GetBytes(cryptKey);
    }

    /// <summary>Throws when the key is not 16, 24 or 32 bytes in UTF-8; the message never holds the key.</summary>
    public static void CheckKey(string? cryptKey)
    {
        int n = cryptKey == null ? 0 : Encoding.UTF8.GetByteCount(cryptKey);
        if (n is not (16 or 24 or 32))
            throw new ArgumentException($"cryptKey must be 16, 24 or 32 bytes in UTF-8 (AES-128/192/256); the configured one is {n} bytes");
    }

    private Aes NewCipher()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }

    /// <summary>Base64 of the AES-ECB/PKCS#7 encryption of the text's UTF-8 bytes.</summary>
    public string EncryData(string text)
    {
        using var aes = NewCipher();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The UTF-8 text of the AES decryption of the Base64-decoded container text.</summary>
    public string Decrypt(string text)
    {
        byte[] cipher;
        try { cipher = Convert.FromBase64String(text); }
        catch (FormatException e) { throw new DataFormatException("the container is not Base64 text", e); }
        if (cipher.Length == 0 || cipher.Length % 16 != 0)
            throw new DataFormatException($"the container holds {cipher.Length} cipher bytes, not whole AES blocks");
        using var aes = NewCipher();
        byte[] plain;
        try { plain = aes.DecryptEcb(cipher, PaddingMode.PKCS7); }
        catch (CryptographicException e) { throw new DataFormatException("cannot decipher the container (wrong key or damaged data)", e); }
        try { return StrictUtf8.GetString(plain); }
        catch (DecoderFallbackException e) { throw new DataFormatException("deciphered bytes are not text (wrong key or damaged data)", e); }
    }

    /// <summary>The container text of a list of records.</summary>
    public string Serialize<T>(IReadOnlyList<T> list) where T : class =>
        EncryData(Convert.ToBase64String(RecordCodec.Serialize(list)));

    public List<T> DeserializeFromString<T>(string text) where T : class
    {
        var inner = Decrypt(text.Trim());
        byte[] bytes;
        try { bytes = Convert.FromBase64String(inner); }
        catch (FormatException e) { throw new DataFormatException("the deciphered container is not Base64 text (wrong key or damaged data)", e); }
        return RecordCodec.Deserialize<T>(bytes);
    }

    /// <summary>Writes the container line and a line break to a sibling file, flushes it to disk and renames it over the target.</summary>
    public void Write<T>(IReadOnlyList<T> list, string path) where T : class =>
        AtomicFile.WriteAllText(path, Serialize(list) + "\n");

    /// <summary>Reads the list from the first line of a container file.</summary>
    public List<T> Read<T>(string path) where T : class => DeserializeFromString<T>(FirstLine(ReadText(path)));

    /// <summary>A container file's text, refusing files too large to be one.</summary>
    public static string ReadText(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"no file {path}", path);
        if (info.Length > MaxFileBytes) throw new DataFormatException($"{path} is {info.Length} bytes, too large for a data file");
        var bytes = File.ReadAllBytes(path);
        try { return StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException e) { throw new DataFormatException($"{path} is not a text file", e); }
    }

    public static string FirstLine(string text)
    {
        int end = text.IndexOfAny(new[] { '\n', '\r' });
        return end < 0 ? text : text.Substring(0, end);
    }
}
