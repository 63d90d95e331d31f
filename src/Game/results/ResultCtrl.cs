using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The stage result panel; its titles take the language's animation names. The panel itself lands with the results.</summary>
public sealed class ResultCtrl : Component
{
    public StayAniCtrl? bigTextAni;
    public StayAniCtrl? smallTextAni;
    public StayAniCtrl? rewardButtonAni;
}
