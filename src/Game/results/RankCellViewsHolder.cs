using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>The views of one rank-list cell: the row found at the child path "RankItem".</summary>
public sealed class RankCellViewsHolder : GridView
{
    public const string itemPath = "RankItem";

    public readonly RankItemCtrl itemCtrl;

    public RankCellViewsHolder(RectTransform root) : base(root)
    {
        itemCtrl = root.GameObject.Find(itemPath)?.GetComponent<RankItemCtrl>()
                   ?? throw new InvalidOperationException($"rank cell '{root.GameObject.Name}' has no '{itemPath}' row");
    }
}
