using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Game.Tests.Flow;
using LetterTown.Game.Tests.Quiz;

namespace LetterTown.Game.Tests.Results;

/// <summary>
/// The game scene of a returning player on the map, with the effects the competition plays recorded, and helpers
/// that start a round, run it to its end and wait for the result's steps.
/// </summary>
public sealed class CompetitionRig : IDisposable
{
    public readonly GameRig Rig;
    public readonly RecordingAudioBackend Audio;
    private readonly List<string> lines = new();
    private readonly Log.Listener listener;

    public CompetitionRig(bool signedIn = true, string lang = "ko_KR.UTF-8")
    {
        Rig = new GameRig(lang, signedIn: signedIn);
        Audio = new RecordingAudioBackend(() => Rig.Runtime.Time.Now);
        var audio = AudioSystem.Install(Audio);
        foreach (var clip in new[] { SoundMgr.Quiz_Countdown, SoundMgr.Quiz_Clear })
            audio.Register(new AudioClip(clip, new short[441], 1, 44100));
        Rig.OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (Game.tutorialPanel.GameObject.ActiveSelf) Game.HideTutorial();
        Seconds(1.5);
        listener = (_, message, _) => { lock (lines) lines.Add(message); };
        Log.AddListener(listener);
    }

    public GameMgr Game => Rig.Game;
    public DataMgr Data => Rig.Data;
    public RankResultCtrl Result => Game.rankResultPanel;
    public RankRewardPopupCtrl Offer => Game.rankRewardPopupCtrl;
    public PlatformMgr Platform => PlatformMgr.instance!;
    public double Now => Rig.Runtime.Time.Now;
    public string Clock => Game.timerText.Text;

    public void Seconds(double s) => Rig.Host.StepSeconds(s);

    public void Until(Func<bool> condition, string what, double seconds = 10) => Assert.True(Rig.StepUntil(condition, seconds), what);

    /// <summary>How many log lines since the rig was made contain the text.</summary>
    public int LogCount(string part)
    {
        lock (lines) return lines.Count(l => l.Contains(part));
    }

    /// <summary>The times at which the effect started, on the game clock.</summary>
    public List<double> Played(string clip) =>
        Audio.Records.Where(r => r.Clip == clip && r.Action == AudioAction.Play).Select(r => r.Time).ToList();

    /// <summary>The lobby's start: a round whose first batch is on the board.</summary>
    public void Start()
    {
        Game.StartCompetition();
        Until(() => Game.itemList.Count > 0 && Game.itemList.Count == Game._question.Count, "the round got no questions", 3);
    }

    /// <summary>Lets the clock run out with the round at <paramref name="points"/>: the result panel has just opened.</summary>
    public void RunOut(int points)
    {
        Game.competitionPoint = points;
        Game.remainCompetitionSec = 1;
        Until(() => Result.GameObject.ActiveSelf, "the result did not open", 3);
    }

    /// <summary>A round played to its end at <paramref name="points"/>.</summary>
    public void PlayTo(int points)
    {
        Start();
        Seconds(1);
        RunOut(points);
    }

    /// <summary>Waits until the go-main and boast buttons are up.</summary>
    public void UntilButtons() => Until(() => Result._button.All(b => b.isActive), "the result's buttons did not show");

    public void Dispose()
    {
        Log.RemoveListener(listener);
        Rig.Dispose();
        AudioSystem.Install(new SilentAudioBackend());
    }
}
