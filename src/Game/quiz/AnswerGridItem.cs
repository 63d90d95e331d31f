namespace LetterTown.Game;

/// <summary>One row of the answer grid: the question its answer line shows.</summary>
public sealed class AnswerGridItem
{
    public QuestionInfo info;

    public AnswerGridItem(QuestionInfo info) => this.info = info;
}
