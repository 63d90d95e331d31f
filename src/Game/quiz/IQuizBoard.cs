namespace LetterTown.Game;

/// <summary>
/// What the game manager asks of the quiz board (the answer grid with its lines). The board draws everything from
/// the round state of <see cref="GameMgr"/> (solved set, typed letters, cursor cells, the two hint lists, the focus);
/// the round itself is decided by the game manager, so a line scrolled out of view or a recycled line view never
/// changes what the round is.
/// </summary>
public interface IQuizBoard
{
    /// <summary>The grid has its item store and can take items.</summary>
    bool IsInitialized { get; }

    /// <summary>Raised once the grid has become initialised.</summary>
    event Action? Initialized;

    /// <summary>The line view showing row <paramref name="index"/>, or null when that row is out of view.</summary>
    AnswerLineCtrl? GetVisibleLine(int index);

    /// <summary>Replaces all rows with the round's items.</summary>
    void SetItems(List<AnswerGridItem> items);

    /// <summary>
    /// Scrolls to the focused line (top edge at the middle of the view; at once or in 0.2 s), switches the cursor of
    /// <paramref name="prevIndex"/>'s line off and redraws the cursors of the visible lines.
    /// </summary>
    void ShowFocus(int prevIndex, bool toFirstEmpty, bool instant);

    /// <summary>Redraws one row from the round state if it is visible (a letter typed or erased, a wrong answer).</summary>
    void RedrawLine(int index);

    /// <summary>A row was solved: its solved look with the right-answer bursts; the grid's scroll momentum stops.</summary>
    void ShowSolved(int index);

    /// <summary>A free hint letter sets off from the focused line's cell <paramref name="fromCell"/> toward a row's cell.</summary>
    void FlyHint(int lineIndex, int charIndex, int fromCell, float seconds);

    /// <summary>The free hint letter has landed: the cell shows it with its burst if the row is visible.</summary>
    void LandHint(int lineIndex, int charIndex);
}
