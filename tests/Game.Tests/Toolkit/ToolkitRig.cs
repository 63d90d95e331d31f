using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Headless;
using LetterTown.Engine.UI;
using LetterTown.Game.Tests.Data;

namespace LetterTown.Game.Tests.Toolkit;

/// <summary>
/// A headless game for the toolkit: the data rig's folders and tables (with the popup texts), the UI, the game's
/// skeleton clips, a recording audio back-end with a small clip source, a canvas and the scene's toolkit managers.
/// </summary>
public sealed class ToolkitRig : IDisposable
{
    public const string LocalCsv = """
        k,v,eng
        yes,예,Yes
        no,아니요,No
        ok,확인,OK
        askExit,게임을 종료할까요?,Quit the game?
        askGoMain,마을로 돌아갈까요?,Back to the town?
        askRenounceRankReward,오늘의 보상을 포기할까요?,Give up today's reward?
        hello,안녕,Hello
        """;

    public readonly DataRig Data;
    public readonly RecordingAudioBackend Audio;
    public readonly GameObject Canvas;
    public readonly CommonMgr Common;
    public readonly PopupMgr Popups;

    public ToolkitRig()
    {
        Data = new DataRig();
        DataRig.WriteCsv(Data.Csv, LocalCsv, DataRig.KoreanCsv, DataRig.EnglishCsv, DataRig.ConstructionCsv);
        DataMgr.ConvertCsvFiles(Data.Csv, Data.Content, new DataContainer(GameSettings.Current!.cryptKey));
        UiSystem.Install(Runtime);
        GameClips.RegisterAll();
        Audio = new RecordingAudioBackend(() => Runtime.Time.Now);
        AudioSystem.Install(Audio, new FakeClips());
        Canvas = Ui.CreateCanvas("Canvas").GameObject;
        Common = ToolkitObjects.CreateCommonMgr();
        Popups = ToolkitObjects.CreatePopupMgr();
    }

    public HeadlessHost Host => Data.Host;
    public Runtime Runtime => Data.Host.Runtime;

    /// <summary>Creates the data manager and runs its load chain to the end.</summary>
    public DataMgr StartData() => Data.Start(Scene.Game);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Presses and releases finger 0 over the object's centre, a frame each.</summary>
    public void Tap(GameObject go, double holdSeconds = 0)
    {
        var at = go.Rect().ScreenRect.Center;
        Host.TouchDown(0, at);
        Step();
        if (holdSeconds > 0) Seconds(holdSeconds);
        Host.TouchUp(0, at);
        Step();
    }

    /// <summary>
    /// The game manager without its scene: its set-up fails for lack of the scene's references (logged), which
    /// these tests do not need; its frame callback (the back key) and its round state work.
    /// </summary>
    public GameMgr BareGameMgr(NoticePopupCtrl exitPopup)
    {
        var game = new GameObject("GameMgr").AddComponent<GameMgr>();
        game.exitPopupCtrl = exitPopup;
        game.resultPanel = Inactive<ResultCtrl>("ResultPanel");
        game.rankResultPanel = Inactive<RankResultCtrl>("RankResultPanel");
        Step();
        return game;
    }

    private T Inactive<T>(string name) where T : Component, new()
    {
        var go = Ui.Create(name, Canvas);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    public bool Logged(LogType type, string part) => Data.Logged(type, part);

    public int LogCount(string part)
    {
        lock (Data.Logs) return Data.Logs.Count(l => l.message.Contains(part));
    }

    public void Dispose()
    {
        Runtime.DestroyAll(Runtime.Roots.Where(r => r.Name != DataMgr.objectName).ToList());
        GameBoot.Options = new GameOptions();
        Data.Dispose();
        AudioSystem.Install(new SilentAudioBackend());
    }

    /// <summary>Short clips for the effect and music names the tests use; any other name has no clip.</summary>
    private sealed class FakeClips : IClipSource
    {
        private static readonly HashSet<string> Names = ["Button_Quiz", "Quiz_Correct", "Button_Click", "BGM_Main1", "BGM_Stage"];

        public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
        {
            clip = Names.Contains(name) ? new AudioClip(name, new short[22050], 1, 22050) : null;
            return clip != null;
        }
    }
}
