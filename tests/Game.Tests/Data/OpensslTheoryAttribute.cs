namespace LetterTown.Game.Tests.Data;

/// <summary>A theory that needs the openssl command; skipped, saying so, on a machine without it.</summary>
public sealed class OpensslTheoryAttribute : TheoryAttribute
{
    public static readonly string? OpensslPath = new[] { "/usr/bin/openssl", "/usr/local/bin/openssl", "/bin/openssl" }
        .FirstOrDefault(File.Exists);

    public OpensslTheoryAttribute()
    {
        if (OpensslPath == null) Skip = "openssl is not installed: the check against an independent AES tool was not run";
    }
}
