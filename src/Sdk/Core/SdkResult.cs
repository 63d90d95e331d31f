namespace LetterTown.Sdk;

/// <summary>The outcome of a request: success, or failure with an error text.</summary>
public readonly record struct SdkResult(bool Success, string? Error)
{
    public static SdkResult Ok => new(true, null);
    public static SdkResult Fail(string error) => new(false, error);

    public override string ToString() => Success ? "success" : $"failed: {Error}";
}
