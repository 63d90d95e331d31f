using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Skeleton;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Shop;

/// <summary>The game scene on the map with the tutorial seen, and the settings popup opened through its guard.</summary>
public sealed class SettingRig : IDisposable
{
    public readonly GameRig Rig;
    private readonly List<string> lines = new();
    private readonly Log.Listener listener;

    public SettingRig(string lang = "ko_KR.UTF-8", string? dataFolder = null)
    {
        Rig = new GameRig(lang, dataFolder).OpenAndWait();
        listener = (_, message, _) => { lock (lines) lines.Add(message); };
        Log.AddListener(listener);
        Settle();
    }

    /// <summary>How many log lines since the rig was made contain the text.</summary>
    public int LogCount(string part)
    {
        lock (lines) return lines.Count(l => l.Contains(part));
    }

    public GameMgr Game => Rig.Game;
    public DataMgr Data => Rig.Data;
    public SettingPopupCtrl Popup => Game.settingPopupCtrl;
    public NoticePopupCtrl Notice => Game.noticePopupCtrl;

    /// <summary>Leaves the first-run tutorial out of the way, as a returning player sees the map.</summary>
    public void Settle()
    {
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (Game.tutorialPanel.GameObject.ActiveSelf) Game.HideTutorial();
        Seconds(1.5);
    }

    public SettingRig Open()
    {
        Game.OpenSettingPopup();
        Seconds(0.6);
        return this;
    }

    public void Seconds(double s) => Rig.Host.StepSeconds(s);

    public string TopPart(TopUI part) => Game.topUI._spine[(int)part].spineAnimationState!.GetCurrent(0)!.Animation;

    public static string Showing(SpineButtonCtrl button) =>
        button.GetComponent<SkeletonGraphic>()!.AnimationState.GetCurrent(0)!.Animation;

    public void Dispose()
    {
        Log.RemoveListener(listener);
        Rig.Dispose();
    }
}
