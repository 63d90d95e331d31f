using System.Text.Json;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>
/// The social-network SDK stand-in: initialise (once; a second call while one is pending is ignored),
/// activate the app, and app events as JSON lines in <see cref="FileName"/> in the folder given. When
/// the SDK's own screens cover the game (<see cref="SetGameCovered"/>), the hide handler given at
/// initialisation hears on a later frame whether the game is shown. Callbacks run on the main thread.
/// </summary>
public sealed class SocialSdk
{
    public const string FileName = "social-events.jsonl";
    public const string ActivateAppEvent = "activate_app";

    private readonly JsonLinesLog _log;
    private readonly SdkPump _pump;
    private Action<bool>? _onHideGame;
    private bool _initializing;

    public SocialOptions Options { get; }
    public bool IsInitialized { get; private set; }
    public string FilePath => _log.FilePath;

    public SocialSdk(string folder, SocialOptions? options = null, Runtime? runtime = null)
    {
        Options = options ?? new SocialOptions();
        _log = new JsonLinesLog(folder, FileName, () => (Options.Clock ?? App.Clock).UtcNow);
        _pump = SdkPump.For(runtime ?? Runtime.Current);
    }

    /// <summary>Initialises the SDK; <paramref name="onInitComplete"/> runs on a later frame whether it worked or not.</summary>
    public void Initialize(Action? onInitComplete, Action<bool>? onHideGame)
    {
        if (_initializing) return;
        _initializing = true;
        _onHideGame = onHideGame;
        _pump.After(Options.InitializeDelay, () =>
        {
            _initializing = false;
            IsInitialized = IsInitialized || !Options.FailInitialize;
            onInitComplete?.Invoke();
        });
    }

    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            Log.Warning("social SDK: activate before initialise ignored");
            return;
        }
        _log.Append(ActivateAppEvent);
    }

    /// <summary>Writes an app event. False when it was dropped (not initialised, no name, a failed write).</summary>
    public bool LogAppEvent(string name, double? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (!IsInitialized || string.IsNullOrEmpty(name))
        {
            Log.Warning($"social SDK: app event '{name}' dropped ({(IsInitialized ? "no name" : "not initialised")})");
            return false;
        }
        return _log.Append(name, w =>
        {
            if (valueToSum is double sum && double.IsFinite(sum)) w.WriteNumber("valueToSum", sum);
            if (parameters == null) return;
            w.WriteStartObject("parameters");
            foreach (var (key, value) in parameters) WriteValue(w, key, value);
            w.WriteEndObject();
        });
    }

    /// <summary>The SDK's own screen covers the game (true) or has gone (false).</summary>
    public void SetGameCovered(bool covered)
    {
        var handler = _onHideGame;
        if (handler != null) _pump.After(0, () => handler(!covered));
    }

    private static void WriteValue(Utf8JsonWriter w, string key, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(key); break;
            case bool b: w.WriteBoolean(key, b); break;
            case int i: w.WriteNumber(key, i); break;
            case long l: w.WriteNumber(key, l); break;
            case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
            case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
            default: w.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
