using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The speech bubble over a person of the map: it pops in, types its text letter by letter in real time, holds and
/// pops out. It speaks a random tip for the farmer or a tapped person, and the farmer's four lines of the first run.
/// </summary>
public sealed class SpeechBubbleCtrl : Component
{
    public const string letsKey = "lets_{0}";
    public const int letsLineCount = 4;
    public const string voiceSound = "voice", voice2Sound = "voice2";
    /// <summary>The visible count that shows any text whole.</summary>
    public const int allVisible = 99999;
    /// <summary>Real seconds per typed letter.</summary>
    public const double typeInterval = 0.01;

    public RectTransform rt = null!;
    public RectTransform imageRt = null!;
    public Label text = null!;
    public Transform farmer = null!;
    public Transform? target;
    /// <summary>Height of a speaker's head above the feet, in world units: where the tail points.</summary>
    public float headHeight = 1.25f;
    public float bubbleScale = 1f;
    public float popTime = 0.3f;
    /// <summary>Canvas units kept between the bubble and a side of the screen.</summary>
    public float edgeMargin = 12f;
    public bool isVoice;
    public int voiceIndex;
    public bool isTextDone = true;
    public bool isWaitDone = true;
    public Routine? textRoutine;
    public Routine? waitRoutine;
    /// <summary>The tip shown last, so the next one differs from it; -1 before the first.</summary>
    public int lastTipIndex = -1;

    private readonly WaitForSeconds waitOne = new(1f), waitTwo = new(2f), waitThree = new(3f);
    private WaitUntil textDone = null!, holdDone = null!;

    protected override void Awake()
    {
        textDone = new WaitUntil(() => isTextDone);
        holdDone = new WaitUntil(() => isWaitDone);
    }

    protected override void OnDisable()
    {
        Tween.KillAll(imageRt.GameObject);
        StopAllRoutines();
        target = null;
    }

    /// <summary>A random tip over <paramref name="newTarget"/>, or over the farmer (silently) when none is given.</summary>
    public void Active(Transform? newTarget)
    {
        var game = GameMgr.instance;
        if (game != null && game.buildMenuPanel.GameObject.ActiveSelf) return;
        if (newTarget != null ? newTarget == target : target != null) return;
        if (DataMgr.instance is not { _tipTxt.Count: > 0 }) return;
        isVoice = newTarget != null;
        target = newTarget ?? farmer;
        Open();
        StartRoutine(TipRoutine());
        StartRoutine(FollowRoutine());
    }

    /// <summary>The first run: the farmer, zoomed in, says his four lines with the HUD hidden, then the tutorial opens.</summary>
    public void ShowLetsStart()
    {
        var game = GameMgr.instance!;
        isVoice = true;
        game.mainUI.SetActive(false);
        game.starPop.SetActive(false);
        game.topUI.SetActive(false);
        game.SetCamFocusPosition(farmer.Position, 5f);
        game.cam.ZoomIn(2f);
        game.eventPanel.GameObject.SetActive(true);
        target = farmer;
        Open();
        StartRoutine(LetsStartRoutine(game));
        StartRoutine(FollowRoutine());
    }

    /// <summary>Completes the typing at once, or ends the hold of a first-run line.</summary>
    public void SkipShowText()
    {
        if (textRoutine != null && !isTextDone)
        {
            StopRoutine(textRoutine);
            text.MaxVisibleCharacters = allVisible;
            isTextDone = true;
        }
        if (waitRoutine != null && !isWaitDone)
        {
            StopRoutine(waitRoutine);
            isWaitDone = true;
        }
    }

    /// <summary>Stops a running typewriter and types <paramref name="value"/> anew.</summary>
    public void ShowText(string value)
    {
        StopRoutine(textRoutine);
        textRoutine = StartRoutine(TypeRoutine(value));
    }

    /// <summary>Restarts the 2 s hold of a line; it leaves <see cref="isWaitDone"/> as it is.</summary>
    public void StartWait()
    {
        StopRoutine(waitRoutine);
        waitRoutine = StartRoutine(HoldRoutine());
    }

    public void PlayVoice()
    {
        if (!isVoice) return;
        SoundMgr.instance?.PlaySfx(voiceIndex == 0 ? voiceSound : voice2Sound, false, 1f);
        voiceIndex = 1 - voiceIndex;
    }

    /// <summary>A tip index drawn at random among <paramref name="count"/>, never <paramref name="last"/> when another exists.</summary>
    public static int PickTipIndex(int count, int last)
    {
        if (count <= 1) return 0;
        if (last < 0 || last >= count) return App.Random.Range(0, count);
        return (last + 1 + App.Random.Range(0, count - 1)) % count;
    }

    private void Open()
    {
        GameObject.SetActive(true);
        Tween.KillAll(imageRt.GameObject);
        StopAllRoutines();
        text.Text = "";
        imageRt.LocalScale = Vector3.Zero;
        Follow();
    }

    private IEnumerator TipRoutine()
    {
        isTextDone = false;
        var pop = PopIn();
        var tips = DataMgr.instance!._tipTxt;
        lastTipIndex = PickTipIndex(tips.Count, lastTipIndex);
        ShowText(tips[lastTipIndex].val ?? "");
        yield return pop;
        yield return textDone;
        yield return waitThree;
        yield return PopOut();
        GameObject.SetActive(false);
    }

    private IEnumerator LetsStartRoutine(GameMgr game)
    {
        yield return waitTwo;
        for (int i = 1; i <= letsLineCount; i++)
        {
            isTextDone = false;
            isWaitDone = false;
            text.Text = "";
            var pop = PopIn();
            ShowText(DataMgr.GetLocalText(string.Format(letsKey, i)));
            yield return pop;
            yield return textDone;
            StartWait();
            yield return holdDone;
            yield return waitOne;
            yield return PopOut();
        }
        game.eventPanel.GameObject.SetActive(false);
        game.ShowTutorial(false);
        game.cam.ZoomOut(2f);
        game.mainUI.SetActive(true);
        game.starPop.SetActive(true);
        game.topUI.SetActive(true);
        GameObject.SetActive(false);
    }

    // one more letter every 0.01 s of real time, whatever the game's time scale; a slow frame shows several at once.
    // The typing starts as the bubble pops in, with its first letter, so the bubble never shows empty.
    private IEnumerator TypeRoutine(string value)
    {
        PlayVoice();
        text.Text = value;
        var time = Runtime.Current.Time;
        double start = time.RealNow, end = (value.Length + 1) * typeInterval - 1e-9;
        for (double spent = 0; spent < end; spent = time.RealNow - start)
        {
            text.MaxVisibleCharacters = Math.Min(value.Length, 1 + (int)(spent / typeInterval + 1e-9));
            yield return null;
        }
        text.MaxVisibleCharacters = allVisible;
        isTextDone = true;
    }

    private IEnumerator HoldRoutine()
    {
        yield return waitTwo;
        isWaitDone = true;
    }

    private IEnumerator FollowRoutine()
    {
        while (true)
        {
            Follow();
            yield return null;
        }
    }

    // the bubble's point sits on the speaker's feet and its tail on the speaker's head, whatever the zoom; near a side
    // of the screen the bubble moves in so that all of it shows
    private void Follow()
    {
        var game = GameMgr.instance;
        if (game == null || target == null) return;
        var feet = game.ConvertWorldPosToCanvasPos(target.Position);
        rt.AnchoredPosition = feet;
        float head = game.ConvertWorldPosToCanvasPos(target.Position + new Vector3(0, headHeight, 0)).Y - feet.Y;
        float room = game.canvasRt.Size.X * 0.5f - imageRt.Size.X * bubbleScale * 0.5f - edgeMargin;
        float x = room > 0f ? Math.Clamp(0f, -room - feet.X, room - feet.X) : -feet.X;
        if (room > 0f) x = AvoidStarBubble(game, feet, x, head, room);
        imageRt.AnchoredPosition = new Vector2(x, head);
    }

    /// <summary>
    /// The bubble's offset moved sideways, as little as will do, so that it does not cover the star bubble over the
    /// current construction; where neither side has room it stays (the star bubble is drawn above it).
    /// </summary>
    private float AvoidStarBubble(GameMgr game, Vector2 feet, float x, float head, float room)
    {
        var star = game.starPop;
        if (star == null || !star.isActive || !star.GameObject.ActiveInHierarchy) return x;
        var size = imageRt.Size * bubbleScale;
        var starRt = star.rt;
        var starMin = starRt.AnchoredPosition - starRt.Size * starRt.Pivot;
        var starMax = starMin + starRt.Size;
        float bottom = feet.Y + head, top = bottom + size.Y;
        if (top <= starMin.Y || bottom >= starMax.Y) return x;
        float half = size.X * 0.5f, centre = feet.X + x;
        if (centre + half <= starMin.X || centre - half >= starMax.X) return x;
        float left = starMin.X - edgeMargin - half - feet.X, right = starMax.X + edgeMargin + half - feet.X;
        bool leftFits = left >= -room - feet.X, rightFits = right <= room - feet.X;
        if (leftFits && (!rightFits || x - left <= right - x)) return left;
        return rightFits ? right : x;
    }

    /// <summary>Pops the bubble in; the wait returned lasts as long.</summary>
    private WaitForSeconds PopIn()
    {
        Tween.LocalScale(imageRt, Vector3.One * bubbleScale, popTime).From(Vector3.Zero).SetEase(Ease.OutBack);
        return new WaitForSeconds(popTime);
    }

    private WaitForSeconds PopOut()
    {
        Tween.LocalScale(imageRt, Vector3.Zero, popTime).From(Vector3.One * bubbleScale).SetEase(Ease.InCubic);
        return new WaitForSeconds(popTime);
    }
}
