using System.Globalization;
using System.Security.Cryptography;

namespace LetterTown.Engine.Platform;

/// <summary>
/// How this device is known. The identifier is application-specific: the HMAC-SHA256 of the game's own 128-bit id
/// keyed with the machine id, cut to 128 bits and marked as a version-4 UUID, the way systemd derives
/// application-specific ids, so the game never reveals the machine id itself. Only where the machine has no machine
/// id does a random identifier in the device-id file stand in.
/// </summary>
internal sealed class DeviceIdentity
{
    /// <summary>The game's own id, the message of the derivation (never change it: every save is marked with the result).</summary>
    private static readonly byte[] AppId = Convert.FromHexString("6cbc7af046a94b5fa0b747472209ee5a");

    /// <summary>The identifier saves are marked with from now on.</summary>
    public string Id { get; }
    /// <summary>The identifier in the device-id file, when it holds one.</summary>
    public string? FileId { get; }
    /// <summary>False when the identifier was made for this run only (it could be neither derived nor stored).</summary>
    public bool Lasting { get; }

    private DeviceIdentity(string id, string? fileId, bool lasting)
    {
        Id = id;
        FileId = fileId;
        Lasting = lasting;
    }

    public static DeviceIdentity Read(IReadOnlyList<string> machineIdFiles, string deviceIdFile)
    {
        var fileId = ReadFile(deviceIdFile);
        foreach (var file in machineIdFiles)
        {
            var machine = ReadMachineId(file);
            if (machine != null) return new DeviceIdentity(AppSpecific(machine), fileId, true);
        }
        if (fileId != null) return new DeviceIdentity(fileId, fileId, true);
        var made = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(deviceIdFile, made + "\n");
            Log.Warning($"no machine id on this machine: the device is known by {deviceIdFile}");
            return new DeviceIdentity(made, made, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"no machine id, and the device id cannot be stored in {deviceIdFile}: {e.Message}; saves are not checked against the device");
            return new DeviceIdentity(made, null, false);
        }
    }

    /// <summary>The application-specific id of a 16-byte machine id, as 32 lower-case hex digits.</summary>
    public static string AppSpecific(ReadOnlySpan<byte> machineId)
    {
        Span<byte> mac = stackalloc byte[32];
        HMACSHA256.HashData(machineId, AppId, mac);
        var id = mac[..16];
        id[6] = (byte)((id[6] & 0x0F) | 0x40);
        id[8] = (byte)((id[8] & 0x3F) | 0x80);
        return Convert.ToHexStringLower(id);
    }

    /// <summary>The 16 bytes of a machine-id file (32 hex digits, not all zero); null when absent or malformed.</summary>
    private static byte[]? ReadMachineId(string file)
    {
        string text;
        try
        {
            if (!File.Exists(file)) return null;
            text = File.ReadAllText(file).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"machine id not readable from {file}: {e.Message}");
            return null;
        }
        if (text.Length != 32 || !text.All(char.IsAsciiHexDigit)) return null;
        var bytes = Convert.FromHexString(text);
        return bytes.All(b => b == 0) ? null : bytes;
    }

    /// <summary>The identifier in the device-id file (a GUID, returned as 32 hex digits); null when it holds none.</summary>
    private static string? ReadFile(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var text = File.ReadAllText(file).Trim();
            if (Guid.TryParse(text, out var stored)) return stored.ToString("N", CultureInfo.InvariantCulture);
            Log.Warning($"{file} holds no device id");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"device id not readable from {file}: {e.Message}");
        }
        return null;
    }
}
