namespace LetterTown.Game;

// The stage result's parts that belong to the game manager.
public sealed partial class GameMgr
{
    /// <summary>The fifth-stage bonus glass badge of the stage result; the result panel shows and hides it.</summary>
    public StayAniCtrl bonusGlassBtn = null!;
}
