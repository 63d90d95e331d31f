using LetterTown.Engine;
using LetterTown.Engine.Headless;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>
/// The game scene opened on the headless host with a temporary data folder and the packaged tables next to the
/// tests: the scene makes its own data manager, loads the data and sets itself up, as after a cold start.
/// </summary>
public sealed class GameRig : IDisposable
{
    public readonly HeadlessHost Host;
    public int Quits;
    private readonly List<(LogType type, string message)> logs = new();
    private readonly Log.Listener listener;

    /// <param name="content">The folder of packaged tables to read (a copy a test may break); those next to the tests by default.</param>
    public GameRig(string lang = "ko_KR.UTF-8", string? dataFolder = null, bool signedIn = true, string? content = null)
    {
        Host = new HeadlessHost(720, 1280, dataFolder);
        var paths = AppPaths.UnderOneFolder(Host.DataFolder, content ?? AppPaths.DefaultContent);
        App.Configure(paths, Host.Clock, null, new AppInfo(paths, "1.0.0", name => name == "LANG" ? lang : null, Host.DataFolder));
        GameSettings.Current = new GameSettings { gameServicesSignedIn = signedIn ? "true" : "false" };
        GameBoot.Options = new GameOptions { Quit = () => Quits++ };
        UiSystem.Install(Host.Runtime);
        WorldSystem.Install(Host.Runtime);
        listener = (type, message, _) => { lock (logs) logs.Add((type, message)); };
        Log.AddListener(listener);
    }

    public Runtime Runtime => Host.Runtime;
    public GameMgr Game => GameMgr.instance ?? throw new InvalidOperationException("no game manager");
    public DataMgr Data => DataMgr.instance ?? throw new InvalidOperationException("no data manager");

    /// <summary>Registers the scenes and templates as the host's boot does and opens the game scene; waits for its set-up.</summary>
    public GameRig Open()
    {
        GameBoot.Register(Runtime);
        Runtime.Scenes.LoadSceneNow(MainScene.Name);
        Assert.True(StepUntil(() => GameMgr.instance is { isInitComplete: true }), "the game scene did not finish its set-up");
        return this;
    }

    /// <summary>
    /// Opens the scene and waits until the loading panel has faded away; on a first run it then taps through the
    /// farmer's lines until the tutorial shows and the camera has zoomed back.
    /// </summary>
    public GameRig OpenAndWait()
    {
        Open();
        Assert.True(StepUntil(() => !Game.loadingPanel.GameObject.ActiveSelf), "the loading panel stayed up");
        if (Game.eventPanel.GameObject.ActiveSelf && Game.speechBubbleCtrl.GameObject.ActiveSelf)
        {
            Assert.True(StepUntil(() =>
            {
                Game.OnEventPanelClick();
                return Game.tutorialPanel.GameObject.ActiveSelf;
            }), "the farmer's first-run lines did not open the tutorial");
            Assert.True(StepUntil(() => !Tween.IsTweening(Game.cam.GameObject), 3), "the camera did not zoom back");
        }
        return this;
    }

    /// <summary>The user save as it is on disk now.</summary>
    public UserData SavedUser()
    {
        var list = new DataContainer(GameSettings.Current!.cryptKey).Read<UserData>(Data.UserDataPath(Data.isEnglish));
        return list[0];
    }

    public bool StepUntil(Func<bool> condition, double gameSeconds = 20) => Host.RunUntil(condition, gameSeconds);

    public bool TextVisible(string text) => Host.VisibleTexts().Contains(text);

    public bool Logged(string part)
    {
        lock (logs) return logs.Any(l => l.message.Contains(part));
    }

    public List<string> Errors()
    {
        lock (logs) return logs.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.message).ToList();
    }

    public void Dispose()
    {
        Log.RemoveListener(listener);
        foreach (var root in Host.Runtime.Roots.ToArray()) root.DestroyImmediate();
        GameBoot.Options = new GameOptions();
        GameSettings.Current = null;
        Host.Dispose();
    }
}
