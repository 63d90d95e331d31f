using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Binds the recycling answer grid to the quiz round: one answer line per question, each rebuilt from the round
/// state whenever it comes into view or is redrawn, so a line looks the same however often it scrolls away and
/// back. It also plays the board's effects: the solved bursts and the flights of free hint letters.
/// </summary>
public sealed class AnswerGridAdapter : Component, IGridAdapter, IQuizBoard
{
    public const float focusViewOffset = 0.5f;
    public const float focusItemPivot = 0f;
    public const float focusScrollTime = 0.2f;
    /// <summary>How far a flying letter's curve bends, in canvas units per unit of its random bend.</summary>
    public const float hintBendUnits = 40f;

    public RecyclingGrid grid = null!;
    /// <summary>The template path of one row view (a root holding the "AnswerLine").</summary>
    public string rowTemplate = "";
    /// <summary>The template path of the flying hint letter, pooled by the game manager.</summary>
    public string hintCharPrefab = "";

    public List<AnswerGridItem> Data { get; private set; } = new();

    public bool IsInitialized => grid != null && grid.IsInitialized && Data != null;

    public event Action? Initialized
    {
        add => grid.Initialized += value;
        remove => grid.Initialized -= value;
    }

    public int ItemCount => Data.Count;

    protected override void Start()
    {
        Data = new List<AnswerGridItem>();
        grid.Adapter = this;
    }

    public void SetItems(List<AnswerGridItem> items)
    {
        Data.Clear();
        Data.AddRange(items);
        grid.ResetItems();
    }

    /// <summary>Inserts items at <paramref name="index"/> and has the grid take the new count; rows in view are drawn again.</summary>
    public void AddItemsAt(int index, IList<AnswerGridItem> items)
    {
        Data.InsertRange(index, items);
        grid.InsertItems(index, items.Count);
    }

    /// <summary>Removes <paramref name="count"/> items from <paramref name="index"/> and has the grid take the new count.</summary>
    public void RemoveItemsFrom(int index, int count)
    {
        Data.RemoveRange(index, count);
        grid.RemoveItems(index, count);
    }

    public GridView CreateView(int viewType, RectTransform content)
    {
        var row = Runtime.Current.Templates.Instantiate(rowTemplate, content.GameObject)
                  ?? throw new InvalidOperationException($"no answer row template '{rowTemplate}'");
        return new AnswerCellViewsHolder(row.Rect());
    }

    public void BindView(GridView view, int index) => UpdateCellViewsHolder((AnswerCellViewsHolder)view);

    /// <summary>
    /// Draws a row that comes into view, from the round state: cells, solved look, hint and glass letters, typed
    /// letters, cursor. Typed letters go back into plain empty cells only, so a cell with a hint letter shows its
    /// hint letter again; a letter that had been typed over it is dropped from the round.
    /// </summary>
    public void UpdateCellViewsHolder(AnswerCellViewsHolder holder) => Draw(holder, editing: false);

    /// <summary>
    /// Draws a row; <paramref name="editing"/> when it is redrawn after the player's own change on it, where a
    /// letter just typed over a hint letter shows over it.
    /// </summary>
    private void Draw(AnswerCellViewsHolder holder, bool editing)
    {
        int r = holder.ItemIndex;
        var game = GameMgr.instance;
        if (r < 0 || r >= Data.Count || game == null) return;
        var line = holder.itemCtrl;
        if (!editing) game.DropTypedLettersOnHints(r);
        line.Init(Data[r].info, r);
        bool solved = game._currentClearIdx.Contains(r);
        if (solved) line.ShowAnswer();
        else
        {
            var data = DataMgr.instance;
            if (data != null)
            {
                var hints = Entry(data._hintList, r);
                if (hints != null) foreach (int p in hints._idx) line.SetInitialHint(p);
                var glass = Entry(data._forceAnswerList, r);
                if (glass != null) foreach (int p in glass._idx) line.ShowAnswer(p);
            }
            if (editing) line.ShowTypedLetters();
            else line.SetSubmitText();
        }
        line.SetCursor(r == game.focusIdx && !solved, false);
    }

    private static HintInfo? Entry(List<HintInfo> list, int row)
    {
        foreach (var entry in list)
            if (entry.num == row + 1) return entry;
        return null;
    }

    /// <summary>The line showing question <paramref name="index"/>, or null while that row is out of view.</summary>
    public AnswerLineCtrl? GetVisibleLine(int index) =>
        grid.GetVisibleView(index) is AnswerCellViewsHolder holder && holder.ItemIndex == index ? holder.itemCtrl : null;

    public void ShowFocus(int prevIndex, bool toFirstEmpty, bool instant)
    {
        var game = GameMgr.instance;
        if (game == null) return;
        if (prevIndex != game.focusIdx) GetVisibleLine(prevIndex)?.SetCursor(false, false);
        if (instant) grid.ScrollTo(game.focusIdx, focusViewOffset, focusItemPivot);
        else grid.SmoothScrollTo(game.focusIdx, focusScrollTime, focusViewOffset, focusItemPivot);
        foreach (var view in grid.VisibleViews)
        {
            if (view is not AnswerCellViewsHolder holder) continue;
            bool focused = holder.ItemIndex == game.focusIdx && !game._currentClearIdx.Contains(holder.ItemIndex);
            holder.itemCtrl.SetCursor(focused, toFirstEmpty && focused);
        }
    }

    /// <summary>Redraws a visible row; the cell the cursor has just left bounces.</summary>
    public void RedrawLine(int index)
    {
        if (grid.GetVisibleView(index) is not AnswerCellViewsHolder holder || holder.ItemIndex != index) return;
        var line = holder.itemCtrl;
        int before = line.submitIndex;
        Draw(holder, editing: true);
        if (before != line.submitIndex && before >= 0 && before < line._answerChar.Length && line._answerChar[before].isSubmit)
            line._answerChar[before].StartScaleAction();
    }

    public void ShowSolved(int index)
    {
        grid.ScrollRect.StopMovement();
        GetVisibleLine(index)?.ShowAnswerWithEffect();
    }

    public void FlyHint(int lineIndex, int charIndex, int fromCell, float seconds)
    {
        var game = GameMgr.instance;
        if (game == null || game.hintCharParent == null || lineIndex < 0 || lineIndex >= Data.Count) return;
        var question = Data[lineIndex].info;
        var hint = question.hintString ?? "";
        if (charIndex < 0 || charIndex >= hint.Length) return;

        var fromLine = GetVisibleLine(game.focusIdx);
        Vector3 from = fromLine != null && fromCell >= 0 && fromCell < fromLine._answerChar.Length
            ? fromLine._answerChar[fromCell].Transform.Position
            : grid.Transform.Position;
        var toLine = GetVisibleLine(lineIndex);
        Vector3 to = toLine != null && charIndex < toLine._answerChar.Length
            ? toLine._answerChar[charIndex].Transform.Position
            : EstimateCell(from, fromCell, charIndex, lineIndex - game.focusIdx, question.rightLength);

        var obj = game.GetObj(TemplateName(hintCharPrefab), hintCharPrefab, Vector3.Zero, game.hintCharParent, true);
        var flying = obj?.GetComponent<HintCharCtrl>();
        if (flying == null) return;
        flying.bendScale = hintBendUnits * game.hintCharParent.Transform.LossyScale.X;
        flying.Set(LetterText.Of(hint[charIndex]), from, to, seconds);
    }

    /// <summary>Where a cell of a row out of view would be: cell widths across, row heights down.</summary>
    private Vector3 EstimateCell(Vector3 from, int fromCell, int charIndex, int rowsDown, int rightLength)
    {
        var content = grid.Content;
        var origin = content.TransformPoint(Vector2.Zero);
        var across = content.TransformPoint(new Vector2(AnswerLineCtrl.CellWidth(rightLength), 0)) - origin;
        var down = content.TransformPoint(new Vector2(0, -(grid.CellSize.Y + grid.Spacing.Y))) - origin;
        var offset = across * (charIndex - fromCell) + down * rowsDown;
        return from + new Vector3(offset, 0);
    }

    public void LandHint(int lineIndex, int charIndex) => GetVisibleLine(lineIndex)?.LandInitialHint(charIndex);

    private static string TemplateName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
