using LetterTown.Engine;
using LetterTown.Engine.Headless;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>
/// A cold start of the real game on the headless host: a temporary data folder, the packaged tables next to the
/// tests (or a copy of them that a test breaks), a chosen system language, the host's options, and a log recorder.
/// </summary>
public sealed class TitleRig : IDisposable
{
    public const string TouchButtonPath = "Canvas/TouchButton";
    public const string NoticeOkPath = "NoticeCanvas/TitleNoticePopup/Frame/OkButton";

    public readonly HeadlessHost Host;
    public readonly string Content;
    public int Quits;
    private readonly List<(LogType type, string message)> logs = new();
    private readonly Log.Listener listener;

    /// <param name="breakContent">Changes a copy of the packaged tables before the start.</param>
    public TitleRig(int width = 540, int height = 960, string lang = "ko_KR.UTF-8", string? langOption = null,
        Action<string>? breakContent = null)
    {
        Host = new HeadlessHost(width, height);
        Content = AppPaths.DefaultContent;
        if (breakContent != null)
        {
            Content = Path.Combine(Host.DataFolder, "content");
            Directory.CreateDirectory(Content);
            foreach (var file in Directory.GetFiles(AppPaths.DefaultContent)) File.Copy(file, Path.Combine(Content, Path.GetFileName(file)));
            breakContent(Content);
        }
        var paths = AppPaths.UnderOneFolder(Host.DataFolder, Content);
        App.Configure(paths, Host.Clock, null, new AppInfo(paths, "1.0.0", name => name == "LANG" ? lang : null, Host.DataFolder));
        GameSettings.Current = new GameSettings();
        GameBoot.Options = new GameOptions { Language = langOption, Quit = () => Quits++ };
        listener = (type, message, _) => { lock (logs) logs.Add((type, message)); };
        Log.AddListener(listener);
    }

    public Runtime Runtime => Host.Runtime;
    public TitleMgr Title => TitleMgr.instance ?? throw new InvalidOperationException("no title manager");

    /// <summary>Registers the scenes and opens the title, as the host does; with <paramref name="firstFrame"/> runs the first frame too.</summary>
    public TitleRig Boot(bool firstFrame = true)
    {
        GameBoot.Start(Host.Runtime);
        if (firstFrame) Host.Step();
        return this;
    }

    public bool TouchShown => TitleMgr.instance is { } t && t.touchBtn.GameObject.ActiveInHierarchy;
    public bool LoadingShown => TitleMgr.instance is { } t && t.loadingGroupRt.GameObject.ActiveInHierarchy;
    public bool NoticeShown => TitleMgr.instance is { } t && t.noticePopupCtrl.GameObject.ActiveInHierarchy;

    /// <summary>Steps frames until the condition holds, allowing real time for the loading workers.</summary>
    public bool StepUntil(Func<bool> condition, double gameSeconds = 20) => Host.RunUntil(condition, gameSeconds);

    public bool TextVisible(string text) => Host.VisibleTexts().Contains(text);

    public List<string> LogLines(string part)
    {
        lock (logs) return logs.Where(l => l.message.Contains(part)).Select(l => l.message).ToList();
    }

    /// <summary>Errors and exceptions logged so far.</summary>
    public List<string> Failures()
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
