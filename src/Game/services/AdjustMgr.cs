using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// Starts the attribution service before its first frame, with the app token of the settings, in production,
/// sending in the background. The service's own component lives on an object of the name it requires, kept
/// across scene loads. It sends no events of its own.
/// </summary>
public sealed class AdjustMgr : Component
{
    protected override void Start()
    {
        var settings = GameSettings.Current ??= GameSettings.LoadInstalled();
        var config = new AttributionConfig(settings.attributionToken, AttributionEnvironment.Production, allowSuppressLogLevel: true)
        {
            LogLevel = AttributionLogLevel.Info,
            SendInBackground = true,
        };
        var attribution = new Attribution(App.Paths.Data);
        var go = new GameObject(Attribution.ObjectName);
        Runtime.Current.KeepAcrossLoads(go);
        go.AddComponent<AttributionSession>().Attribution = attribution;
        attribution.Start(config);
    }
}
