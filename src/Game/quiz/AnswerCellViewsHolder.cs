using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>The views of one answer-grid row: the answer line found at the child path "AnswerLine".</summary>
public sealed class AnswerCellViewsHolder : GridView
{
    public const string linePath = "AnswerLine";

    public readonly AnswerLineCtrl itemCtrl;

    public AnswerCellViewsHolder(RectTransform root) : base(root)
    {
        itemCtrl = root.GameObject.Find(linePath)?.GetComponent<AnswerLineCtrl>()
                   ?? throw new InvalidOperationException($"answer row '{root.GameObject.Name}' has no '{linePath}' line");
    }
}
