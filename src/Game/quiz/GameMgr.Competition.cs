using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

// The competition round: its start, its 120-second clock on the quiz screen, the warning of its last seconds and
// its end, which opens the competition result.
public sealed partial class GameMgr
{
    public const int competitionSec = 120;
    public const float competitionStartDelay = 0.8f;
    public const int timeAlertSec = 5;
    public const int countdownSoundSec = 2;
    public const float timeAlertHalf = 0.5f;
    public const float countdownSoundDelay = 0.3f;

    /// <summary>The red half of the last seconds' blink.</summary>
    public static readonly Color timeAlertColor = new(1f, 0.16f, 0.16f, 1f);

    public int remainCompetitionSec;
    public Routine? competitionTimerRoutine;
    public Label timerText = null!;
    public Image quizTimerIcon = null!;
    public Image timeAlertPanel = null!;

    private Routine? timeAlertRoutine;
    private Routine? countdownSoundRoutine;

    private static readonly WaitForSeconds waitCompetitionStart = new(competitionStartDelay);
    private static readonly WaitForSeconds waitAlertHalf = new(timeAlertHalf);
    private static readonly WaitForSeconds waitCountdownSound = new(countdownSoundDelay);

    /// <summary>The lobby's start button: a fresh round of 120 seconds and 0 points, whatever ran before.</summary>
    public void StartCompetition()
    {
        quizMode = QuizMode.Competition;
        isQuizPlayAvailable = true;
        SetMode(Mode.Quiz, false);
        RestartCompetitionTimer();
        competitionPoint = 0;
        comboCount = 0;
        if (pointText != null) pointText.Text = "0";
    }

    public void RestartCompetitionTimer()
    {
        StopCompetitionTimer();
        ResetCompetitionClock();
        competitionTimerRoutine = StartRoutine(CompetitionTimerRoutine());
    }

    /// <summary>Stops the clock, and a countdown sound that has not played yet; nothing when none runs.</summary>
    public void StopCompetitionTimer()
    {
        StopRoutine(competitionTimerRoutine);
        competitionTimerRoutine = null;
        StopRoutine(countdownSoundRoutine);
        countdownSoundRoutine = null;
    }

    /// <summary>The clock's calm look: the alert overlay hidden and its blink stopped, the icon and the time white.</summary>
    public void ResetCompetitionClock()
    {
        StopRoutine(timeAlertRoutine);
        timeAlertRoutine = null;
        timeAlertPanel.Alpha = 0f;
        timeAlertPanel.GameObject.SetActive(false);
        quizTimerIcon.Color = Color.White;
        timerText.Color = Color.White;
    }

    /// <summary>A competition round is on the quiz screen.</summary>
    public bool IsCompetitionQuizShowing() => quizMode == QuizMode.Competition && quizCanvas.ActiveInHierarchy;

    /// <summary>
    /// The clock stands still while the settings, the shop or the letter-hint popup is open, and while the game is
    /// paused (a window in the background still runs frames, a paused phone runs none).
    /// </summary>
    private bool IsCompetitionClockHeld() => IsPopupOverMapOpen(withGlassPopup: false) || Runtime.Current.IsPaused;

    /// <summary>
    /// Counts the round down in game time after a 0.8 s lead-in, one second at most per frame. The part of a frame
    /// beyond a full second counts toward the next one, so the clock keeps time at any frame rate.
    /// </summary>
    private IEnumerator CompetitionTimerRoutine()
    {
        remainCompetitionSec = competitionSec;
        ShowRemainCompetitionTime();
        yield return waitCompetitionStart;
        double counted = 0;
        while (true)
        {
            yield return null;
            if (IsCompetitionClockHeld()) continue;
            counted += Runtime.Current.Time.Delta;
            if (counted < 1) continue;
            counted -= 1;
            remainCompetitionSec--;
            ShowRemainCompetitionTime();
            if (remainCompetitionSec == timeAlertSec)
            {
                StopRoutine(timeAlertRoutine);
                timeAlertRoutine = StartRoutine(TimeAlertRoutine());
            }
            else if (remainCompetitionSec == countdownSoundSec) countdownSoundRoutine = StartRoutine(CountdownSoundRoutine());
            if (remainCompetitionSec > 0) continue;
            competitionTimerRoutine = null;
            StartRoutine(CompetitionEndRoutine());
            yield break;
        }
    }

    private void ShowRemainCompetitionTime() => timerText.Text = CommonMgr.instance!.GetRemainTimeString_MS(remainCompetitionSec);

    /// <summary>The overlay, the icon and the time blink red and white, 0.5 s each, until the quiz screen closes.</summary>
    private IEnumerator TimeAlertRoutine()
    {
        timeAlertPanel.GameObject.SetActive(true);
        timeAlertPanel.Alpha = 0f;
        while (quizCanvas.ActiveSelf)
        {
            timeAlertPanel.CrossFadeAlpha(1f, timeAlertHalf);
            quizTimerIcon.CrossFadeColor(timeAlertColor, timeAlertHalf);
            timerText.CrossFadeColor(timeAlertColor, timeAlertHalf);
            yield return waitAlertHalf;
            timeAlertPanel.CrossFadeAlpha(0f, timeAlertHalf);
            quizTimerIcon.CrossFadeColor(Color.White, timeAlertHalf);
            timerText.CrossFadeColor(Color.White, timeAlertHalf);
            yield return waitAlertHalf;
        }
        timeAlertRoutine = null;
    }

    private IEnumerator CountdownSoundRoutine()
    {
        yield return waitCountdownSound;
        countdownSoundRoutine = null;
        SoundMgr.instance?.PlaySfx(SoundMgr.Quiz_Countdown);
    }

    /// <summary>
    /// Time is up: no more input, a leave-the-quiz question still open is closed unanswered, and the result panel
    /// opens over the quiz screen, which it closes itself.
    /// </summary>
    private IEnumerator CompetitionEndRoutine()
    {
        isQuizPlayAvailable = false;
        if (exitPopupCtrl.GameObject.ActiveSelf) exitPopupCtrl.OnClickClose();
        rankResultPanel.GameObject.SetActive(true);
        yield break;
    }
}
