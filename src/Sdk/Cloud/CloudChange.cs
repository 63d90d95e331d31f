namespace LetterTown.Sdk;

/// <summary>Keys that changed in the store from outside this program (another device, another process).</summary>
public sealed record CloudChange(string Reason, IReadOnlyList<string> Keys)
{
    public const string ServerChange = "ServerChange";
}
