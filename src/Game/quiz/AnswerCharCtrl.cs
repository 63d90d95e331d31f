/*
 * Keeps one cell's content apart from its look: the text, the hint and the two flags say what the
 * cell holds, while SetImage only paints a given state. RestingState derives the state from that
 * content, and ActiveCursor uses it to restore the look when the cursor leaves. Init comes first
 * for each new answer, since it sets the expected letter and the owning line that later calls
 * read. The blink and the bounce run as routines whose handles are kept so that a restart replaces
 * the running one, and disabling the cell ends both.
 */
using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One letter cell of an answer line: the letter it expects, what it shows (typed, hint, fixed) and its look,
/// the blinking cursor and the bounce. A tap on it asks for the focus on its line.
/// </summary>
public sealed class AnswerCharCtrl : Component, IPointerClickHandler
{
    public const string charTag = "Char";
    public const string uiLayer = "UI";
    /// <summary>The gap between a full-size cell and its box, in canvas units.</summary>
    public const float boxInset = 7f;
    /// <summary>How far above the box's bottom edge the letter's area starts in a full-size cell.</summary>
    public const float letterLift = 6f;
    /// <summary>How far the cursor frame reaches beyond the box in a full-size cell.</summary>
    public const float cursorOutset = 5f;

    public static readonly Color EmptyTextColor = new(0.5f, 0.5f, 0.5f);
    public static readonly Color FocusColor = Rgb(129, 19, 79);
    public static readonly Color SubmitColor = Rgb(178, 34, 112);
    public static readonly Color HintColor = Rgb(255, 255, 255);
    public static readonly Color FixColor = Rgb(45, 97, 133);

    private static readonly Vector3 PressedScale = new(0.75f, 0.75f, 1f);

    public Label text = null!;
    public Image image = null!;
    public Image cursor = null!;
    public string answer = "";
    /// <summary>
    /// Empty means no hint was given; the hint is kept apart from the shown text so that a typed
    /// letter can stand in its place.
    /// </summary>
    public string initialHint = "";
    public bool isFix;
    public bool isSubmit;
    public bool isCursorOn;
    /// <summary>
    /// The state last passed to SetImage, which can be Focus while the content calls for another
    /// one.
    /// </summary>
    public CharState state;
    public AnswerLineCtrl? line;
    public Routine? cursorRoutine;
    public Routine? scaleRoutine;

    public static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// Fits the box, the letter and the cursor frame to a cell drawn at <paramref name="scale"/> of the full size,
    /// so a smaller cell looks like a full one shrunk.
    /// </summary>
    public void Fit(float scale, float fullLetterSize)
    {
        // At scale 0.5 the inset is 3.5, the letter's lift 3 and the cursor's outset 2.5, so the
        // proportions hold.
        float inset = boxInset * scale;
        var box = image.RectTransform;
        box.OffsetMin = new Vector2(inset, inset);
        box.OffsetMax = new Vector2(-inset, -inset);
        text.FontSize = fullLetterSize * scale;
        text.RectTransform.OffsetMin = new Vector2(0f, letterLift * scale);
        float outset = cursorOutset * scale;
        cursor.RectTransform.OffsetMin = new Vector2(-outset, -outset);
        cursor.RectTransform.OffsetMax = new Vector2(outset, outset);
    }

    public void Init(string answer, AnswerLineCtrl line)
    {
        this.answer = answer;
        this.line = line;
        text.Text = "";
        text.Color = EmptyTextColor;
        initialHint = "";
        isFix = false;
        isSubmit = false;
        cursor.Alpha = 0f;
        // The tint is given zero alpha so that setting it does not reveal the cursor frame.
        cursor.Color = FocusColor.WithAlpha(0f);
        SetImage(CharState.Empty);
    }

    /// <summary>
    /// Paints the box and the letter's colour without touching the text or the flags. The colours
    /// depend on whether the line has the focus at the time of the call, so a cell must be painted
    /// again after its line gains or loses it. Empty leaves the letter's colour as it was.
    /// </summary>
    public void SetImage(CharState state)
    {
        this.state = state;
        // A cell without a line counts as unfocused.
        bool focused = line != null && line.IsFocusedLine();
        switch (state)
        {
            case CharState.Empty:
                image.Sprite = "word_play__box_empty";
                break;
            case CharState.Submit:
                image.Sprite = "word_play__box_write";
                text.Color = focused ? FocusColor : SubmitColor;
                break;
            case CharState.Focus:
                // Without a data manager the non-English box is used.
                image.Sprite = DataMgr.instance is { isEnglish: true } ? "word_play__box_now_eng" : "word_play__box_now";
                text.Color = FocusColor;
                break;
            case CharState.Hint:
                image.Sprite = focused ? "word_play__box_empty" : "word_play__box_point";
                text.Color = focused ? FocusColor : HintColor;
                break;
            case CharState.Fix:
                image.Sprite = "word_play__box_clear";
                text.Color = focused ? FocusColor : FixColor;
                break;
        }
    }

    /// <summary>The look the cell's content calls for when the cursor is elsewhere.</summary>
    public CharState RestingState() =>
        text.Text.Length == 0 ? CharState.Empty
        : isFix ? CharState.Fix
        : isSubmit ? CharState.Submit
        : initialHint.Length == 0 ? CharState.Empty
        : CharState.Hint;

    /// <summary>
    /// Turns the cursor on or off. The running blink is stopped first, so calling it twice with
    /// true leaves one blink, not two. On an inactive cell the Focus look is set but no blink
    /// starts.
    /// </summary>
    public void ActiveCursor(bool on)
    {
        StopRoutine(cursorRoutine);
        cursorRoutine = null;
        if (on)
        {
            isCursorOn = true;
            SetImage(CharState.Focus);
            if (GameObject.ActiveInHierarchy) cursorRoutine = StartRoutine(CursorBlinkRoutine());
            return;
        }
        // The blink may have been stopped in its visible half, so the frame is hidden explicitly.
        cursor.Alpha = 0f;
        isCursorOn = false;
        SetImage(RestingState());
    }

    /// <summary>
    /// One cycle lasts 1 s, half of it visible.
    /// </summary>
    private IEnumerator CursorBlinkRoutine()
    {
        var half = new WaitForSeconds(0.5f);
        while (GameObject.ActiveInHierarchy)
        {
            cursor.Alpha = 1f;
            yield return half;
            cursor.Alpha = 0f;
            yield return half;
        }
        cursorRoutine = null;
    }

    /// <summary>
    /// Stores the letter without repainting; the new look comes with the next SetImage or
    /// ActiveCursor call. Submitting an empty string still sets isSubmit, but RestingState tests
    /// the text first and gives Empty.
    /// </summary>
    public void Submit(string letter, bool withSound)
    {
        text.Text = letter;
        isSubmit = true;
        if (withSound) SoundMgr.instance?.PlaySfx(SoundMgr.Button_Quiz);
    }

    /// <summary>
    /// Replaces whatever is shown with the expected letter. RestingState tests isFix before
    /// isSubmit, so a typed cell stays Fix when the cursor leaves.
    /// </summary>
    public void ShowCorrect(bool withEffect)
    {
        text.Text = answer;
        isFix = true;
        SetImage(CharState.Fix);
        if (withEffect) SpawnBurst(GameMgr.instance?.rightExplosionPrefab);
    }

    public void SetInitialHint(string letter, bool withEffect)
    {
        initialHint = letter;
        // A letter already in the cell is kept, and the hint is then only remembered in
        // initialHint.
        if (text.Text.Length == 0) text.Text = letter;
        SetImage(CharState.Hint);
        if (!withEffect) return;
        SpawnBurst(GameMgr.instance?.hintExplosionPrefab);
        StartScaleAction();
    }

    public void SetForceAnswer(bool byUser)
    {
        // A cell that is already fixed is left alone, so the item sound is not played for it
        // again.
        if (isFix) return;
        isFix = true;
        // The typing sound is suppressed here because a user's item plays its own sound below.
        Submit(answer, false);
        if (byUser) SoundMgr.instance?.PlaySfx(SoundMgr.Item_Use);
        SetImage(CharState.Fix);
    }

    /// <summary>
    /// Restarts the bounce from the beginning; on an inactive cell the handle is just cleared.
    /// </summary>
    public void StartScaleAction()
    {
        StopRoutine(scaleRoutine);
        scaleRoutine = GameObject.ActiveInHierarchy ? StartRoutine(ScaleActionRoutine()) : null;
    }

    private IEnumerator ScaleActionRoutine()
    {
        var target = image.GameObject;
        // The growing tween outlives this routine, so stopping the routine is not enough: leftover
        // tweens would write the same scale as the new ones. Starting from the current scale
        // avoids a jump.
        Tween.KillAll(target);
        var from = target.Transform.LocalScale;
        Tween.Value(target, from, PressedScale, 0.025f, ApplyScale).SetEase(Ease.OutCubic);
        yield return new WaitForSeconds(0.025f);
        Tween.Value(target, PressedScale, Vector3.One, 0.15f, ApplyScale).SetEase(Ease.OutBack);
        // The handle is cleared as the 0.15 s return to full size begins, not when it ends.
        scaleRoutine = null;
    }

    private void ApplyScale(Vector3 scale) => image.Transform.LocalScale = scale;

    /// <summary>
    /// Does nothing without a game manager or a template path, so callers can pass a
    /// null-conditional result directly.
    /// </summary>
    private void SpawnBurst(string? template)
    {
        var game = GameMgr.instance;
        if (game == null || string.IsNullOrEmpty(template)) return;
        var position = Transform.Position;
        var burst = game.GetObj(TemplateName(template), template, Vector3.Zero, game.hintExplosionParent, true);
        burst?.GetComponent<HintExplosionCtrl>()?.Init(position);
    }

    /// <summary>
    /// Takes the part after the last slash: "a/b" gives "b". Without a slash LastIndexOf returns
    /// -1, the start becomes 0 and the whole path is returned.
    /// </summary>
    private static string TemplateName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Taps are ignored unless a game manager exists and reports quiz play as available; the line
    /// then decides what the tap does.
    /// </summary>
    public void OnPointerClick(PointerEventData? eventData)
    {
        if (GameMgr.instance is not { isQuizPlayAvailable: true }) return;
        line?.TouchAnswerChar(this);
    }

    protected override void OnEnable()
    {
        if (cursor != null) cursor.Alpha = 0f;
        // A bounce cut short by disabling can leave the box smaller than full size, so the scale
        // is reset here. The null checks allow enabling before the widgets are assigned.
        if (image != null) image.Transform.LocalScale = Vector3.One;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        cursorRoutine = null;
        scaleRoutine = null;
        // The scale tweens belong to the box's object rather than to this component's routines, so
        // they are ended separately.
        if (image != null) Tween.KillAll(image.GameObject);
    }
}
