namespace LetterTown.Game;

public sealed partial class DataMgr
{
    /// <summary>Base64 of the AES-ECB/PKCS#7 encryption of the text's UTF-8 bytes.</summary>
    public string EncryData(string text) => container.EncryData(text);

    /// <summary>The UTF-8 text of the AES decryption of the Base64-decoded text.</summary>
    public string Decrypt(string text) => container.Decrypt(text);

    /// <summary>The container text of a list of records.</summary>
    public string BinarySerialize<T>(List<T> value) where T : class => container.Serialize(value);

    /// <summary>Writes the container text and a line break to the file, atomically.</summary>
    public void BinarySerialize<T>(List<T> value, string path) where T : class => container.Write(value, path);

    /// <summary>The list held by the container file's first line.</summary>
    public List<T> BinaryDeserialize<T>(string path) where T : class => container.Read<T>(path);

    public List<T> BinaryDeserializeFromString<T>(string text) where T : class => container.DeserializeFromString<T>(text);
}
