namespace LetterTown.Game;

/// <summary>Revealed letters of one question of the current round.</summary>
public sealed class HintInfo
{
    /// <summary>Stage the entry was made in.</summary>
    public int stage;
    /// <summary>1-based position of the question in the round's question list.</summary>
    public int num;
    /// <summary>0-based letter positions, in the order they were revealed.</summary>
    public List<int> _idx;

    public HintInfo(int stage, int num, List<int> _idx)
    {
        this.stage = stage;
        this.num = num;
        this._idx = _idx;
    }
}
