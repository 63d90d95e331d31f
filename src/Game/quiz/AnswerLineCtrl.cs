using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One row of the quiz board: the cells of one question's answer with their letters (typed, hint, glass, solved)
/// and the cursor. Line views are recycled by the answer grid, so everything shown is rebuilt from the round
/// state held by the game manager whenever the row is drawn; typing, erasing and the answer check are the game
/// manager's, which then has the row redrawn.
/// </summary>
public sealed class AnswerLineCtrl : Component
{
    public const float wideCellWidth = 173f;
    public const float lineWidth = 765f;
    public const int wideCellLetters = 5;

    public AnswerCharCtrl[] _answerChar = Array.Empty<AnswerCharCtrl>();
    public GridLayoutGroup layout = null!;
    /// <summary>The letter size in a full-size cell; smaller cells scale it down with their size.</summary>
    public float letterSize = 84f;
    public QuestionInfo? info;
    public int lineIndex;
    public int submitIndex;

    public int SubmitIndex
    {
        get => submitIndex;
        set
        {
            submitIndex = value;
            var game = GameMgr.instance;
            if (game != null && lineIndex >= 0 && lineIndex < game._submitIndex.Count) game._submitIndex[lineIndex] = value;
        }
    }

    private int RightLength => Math.Min(info?.rightLength ?? 0, _answerChar.Length);

    /// <summary>
    /// The side of each (square) cell for an answer of that many letters: 173 up to five letters, else 765 shared,
    /// the cells shrinking both ways and staying centred on the line.
    /// </summary>
    public static float CellWidth(int rightLength) =>
        rightLength > wideCellLetters ? lineWidth / rightLength : wideCellWidth;

    public void Init(QuestionInfo question, int lineIndex)
    {
        this.lineIndex = lineIndex;
        info = question;
        var example = question.exampleString ?? "";
        for (int i = 0; i < _answerChar.Length; i++)
        {
            var cell = _answerChar[i];
            bool used = i < question.rightLength && i < example.Length;
            cell.GameObject.SetActive(used);
            if (used) cell.Init(LetterText.Of(example[i]), this);
        }
        var game = GameMgr.instance;
        submitIndex = game != null && lineIndex < game._submitIndex.Count ? game._submitIndex[lineIndex] : 0;
        float side = CellWidth(question.rightLength);
        layout.CellSize = new Vector2(side, side);
        float scale = Math.Min(1f, side / wideCellWidth);
        foreach (var cell in _answerChar) cell.Fit(scale, letterSize);
        layout.Rebuild();
    }

    /// <summary>This line shows the question that has the focus.</summary>
    public bool IsFocusedLine()
    {
        var game = GameMgr.instance;
        return game != null && info != null && game.focusIdx >= 0 && game.focusIdx < game._question.Count
               && ReferenceEquals(game._question[game.focusIdx], info);
    }

    /// <summary>The line's next empty cell after <paramref name="after"/>, by the round's rule; −1 when none.</summary>
    public int FindNextEmptyIndex(int after)
    {
        var game = GameMgr.instance;
        return game != null && game.round.IsLine(lineIndex) ? game.round.FindNextEmptyIndex(lineIndex, after) : -1;
    }

    private AnswerCharCtrl? CursorCell => submitIndex >= 0 && submitIndex < RightLength ? _answerChar[submitIndex] : null;

    public void SetCursor(bool on, bool toFirstEmpty)
    {
        var game = GameMgr.instance;
        if (game != null && lineIndex >= 0 && lineIndex < game._submitIndex.Count) submitIndex = game._submitIndex[lineIndex];
        int n = RightLength;
        for (int i = 0; i < n; i++) _answerChar[i].ActiveCursor(false);
        if (!on) return;
        if (toFirstEmpty)
        {
            for (int i = 0; i < n; i++)
            {
                var c = _answerChar[i];
                if (c.isFix || c.isSubmit) continue;
                SubmitIndex = i;
                break;
            }
        }
        for (int i = 0; i < n; i++) _answerChar[i].SetImage(_answerChar[i].state);
        CursorCell?.ActiveCursor(true);
    }

    /// <summary>
    /// Puts the letters the player typed on this line (kept by the game manager) back into its plain empty cells:
    /// a cell that shows a hint letter shows it again, and a fixed letter is never covered.
    /// </summary>
    public void SetSubmitText() => RestoreTypedLetters(overHints: false);

    /// <summary>The typed letters of a line being edited: a letter just typed over a hint letter shows over it.</summary>
    public void ShowTypedLetters() => RestoreTypedLetters(overHints: true);

    private void RestoreTypedLetters(bool overHints)
    {
        var game = GameMgr.instance;
        if (game == null || lineIndex < 0 || lineIndex >= game._submitText.Count) return;
        var typed = game._submitText[lineIndex];
        for (int i = 0; i < RightLength; i++)
        {
            var cell = _answerChar[i];
            var letter = LetterText.Field(typed, i);
            if (cell.isFix || letter.Length == 0) continue;
            if (!overHints && (cell.text.Text.Length > 0 || cell.initialHint.Length > 0)) continue;
            cell.Submit(letter, false);
            cell.SetImage(CharState.Submit);
        }
    }

    public void ShowAnswer()
    {
        int n = RightLength;
        for (int i = 0; i < n; i++) _answerChar[i].ShowCorrect(false);
    }

    public void ShowAnswer(int index)
    {
        if (index >= 0 && index < RightLength) _answerChar[index].SetForceAnswer(false);
    }

    public void SetInitialHint(int index)
    {
        var hint = info?.hintString ?? "";
        if (index >= 0 && index < hint.Length && index < RightLength) _answerChar[index].SetInitialHint(LetterText.Of(hint[index]), false);
    }

    /// <summary>The solved look with a sparkle burst on every letter (a right answer).</summary>
    public void ShowAnswerWithEffect()
    {
        SetCursor(false, false);
        int n = RightLength;
        for (int i = 0; i < n; i++) _answerChar[i].ShowCorrect(true);
    }

    /// <summary>A free hint letter lands on cell <paramref name="index"/> with its burst and bounce.</summary>
    public void LandInitialHint(int index)
    {
        var hint = info?.hintString ?? "";
        if (index >= 0 && index < hint.Length && index < RightLength) _answerChar[index].SetInitialHint(LetterText.Of(hint[index]), true);
    }

    /// <summary>A tap on any cell of the line: the game manager puts the cursor on its first empty cell and focuses it.</summary>
    public void TouchAnswerChar(AnswerCharCtrl cell)
    {
        if (FindNextEmptyIndex(-1) < 0) return;
        GameMgr.instance?.TouchAnswerLine(lineIndex);
    }
}
