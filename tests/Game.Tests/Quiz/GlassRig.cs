using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Headless;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Game.Tests.Town;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>
/// A round of stage 1 on the real quiz screen, settled (both areas home), with every sound recorded, and a finger
/// that presses the glass button and drags it about.
/// </summary>
public sealed class GlassRig : IDisposable
{
    public readonly RecordingAudioBackend Audio;
    public readonly BoardRig Board;

    public GlassRig(int glass = 3, string lang = "en_US.UTF-8", Action<DataMgr>? beforeRound = null)
    {
        Audio = new RecordingAudioBackend(() => Runtime.Current.Time.Now);
        AudioSystem.Install(Audio, new TouchRig.AnyClip());
        Board = new BoardRig(lang, data =>
        {
            // a returning player: no tutorial panel over the quiz screen
            App.Preferences.SetInt(GameMgr.tutorialPref, 1);
            var game = GameMgr.instance!;
            if (game.tutorialPanel.GameObject.ActiveSelf) game.HideTutorial();
            data.Glass = glass;
            beforeRound?.Invoke(data);
        });
        Host.StepSeconds(1.5);
    }

    public GameMgr Game => Board.Game;
    public DataMgr Data => Board.Quiz.Data;
    public HeadlessHost Host => Board.Quiz.Rig.Host;

    public Vector2 GlassButton => ((RectTransform)Game.glassButton.Transform).ScreenRect.Center;

    public AnswerCharCtrl Cell(int line, int cell) => Board.Line(line)._answerChar[cell];

    public Vector2 CellAt(int line, int cell) => Cell(line, cell).image.RectTransform.ScreenRect.Center;

    /// <summary>A line other than the focused one.</summary>
    public int OtherLine => Game.focusIdx == 0 ? 1 : 0;

    public void Press()
    {
        Host.TouchDown(0, GlassButton);
        Host.Step();
    }

    public void MoveTo(Vector2 to)
    {
        Host.TouchMove(0, to);
        Host.Step();
    }

    public void Release(Vector2 at)
    {
        Host.TouchUp(0, at);
        Host.Step();
    }

    /// <summary>Presses the glass button, drags the finger through the middle of the screen to <paramref name="to"/> and lets go.</summary>
    public void Drop(Vector2 to)
    {
        Press();
        MoveTo(new Vector2(360, 640));
        MoveTo(to);
        Release(to);
    }

    public void Tap(Vector2 at)
    {
        Host.TouchDown(0, at);
        Host.Step();
        Host.TouchUp(0, at);
        Host.Step();
    }

    public int Played(string clip) => Audio.Started().Count(c => c == clip);

    public bool GuideOpen => Game.glassGuideCtrl.GameObject.ActiveSelf;

    public void Dispose()
    {
        Board.Dispose();
        AudioSystem.Install(new SilentAudioBackend());
    }
}
