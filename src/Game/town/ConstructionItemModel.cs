namespace LetterTown.Game;

/// <summary>One row of the construction list's grid: the construction it shows and the popup that owns it.</summary>
public sealed class ConstructionItemModel
{
    public ConstructionInfo info = null!;
    public ConstructionPopupCtrl popup = null!;
}
