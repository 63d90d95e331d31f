using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>The views of one construction-list cell: the row found at the child path "ConstructionItem".</summary>
public sealed class ConstructionCellViewsHolder : GridView
{
    public const string itemPath = "ConstructionItem";

    public readonly ConstructionItemCtrl itemCtrl;

    public ConstructionCellViewsHolder(RectTransform root) : base(root)
    {
        itemCtrl = root.GameObject.Find(itemPath)?.GetComponent<ConstructionItemCtrl>()
                   ?? throw new InvalidOperationException($"construction cell '{root.GameObject.Name}' has no '{itemPath}' row");
    }
}
