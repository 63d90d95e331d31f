namespace LetterTown.Assets;

/// <summary>A font file found on this machine, with the facts that identify its content for the atlas cache.</summary>
public sealed record FontFile(string Path, long Length, long WriteTicks)
{
    public static FontFile? TryOpen(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var info = new FileInfo(path);
        return info.Exists ? new FontFile(info.FullName, info.Length, info.LastWriteTimeUtc.Ticks) : null;
    }

    public string Identity => $"{Path}|{Length}|{WriteTicks}";
}
