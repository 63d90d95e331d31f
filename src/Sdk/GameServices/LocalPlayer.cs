namespace LetterTown.Sdk;

/// <summary>
/// The local player's profile. Signed in from the start unless the options say signed out; a sign-in
/// completes once on a later frame, and a second sign-in while one is pending is refused.
/// </summary>
public sealed class LocalPlayer
{
    private readonly GameServices _services;
    private SdkRequest<SdkResult>? _pending;

    public bool IsSignedIn { get; private set; }
    public bool IsSignInPending => _pending != null;
    public string Id => _services.Options.PlayerId;
    public string DisplayName => _services.Options.PlayerName;

    internal LocalPlayer(GameServices services)
    {
        _services = services;
        IsSignedIn = services.Options.SignedIn;
    }

    /// <summary>Starts a sign-in. False, and no completion, while one is already pending.</summary>
    public bool SignIn(Action<SdkResult>? onComplete)
    {
        if (_pending != null) return false;
        var options = _services.Options;
        _pending = new SdkRequest<SdkResult>(_services.Pump, result =>
        {
            _pending = null;
            onComplete?.Invoke(result);
        }, options.Timeout, () => SdkResult.Fail("Sign-in timed out"));
        if (!options.Hang)
        {
            _pending.AnswerAfter(options.SignInDelay, () =>
            {
                IsSignedIn = _services.Options.SignedIn;
                return IsSignedIn ? SdkResult.Ok : SdkResult.Fail("The player is signed out of the game service");
            });
        }
        return true;
    }

    public override string ToString() => $"{DisplayName} ({Id}), {(IsSignedIn ? "signed in" : "signed out")}";
}
