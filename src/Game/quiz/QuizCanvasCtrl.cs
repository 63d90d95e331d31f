using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Opens and closes the quiz screen; until quiz play lands with its issue it only logs.</summary>
public sealed class QuizCanvasCtrl : Component
{
    public void SetActive(bool isActive, bool isSwitchMode)
    {
        if (isActive) Log.Info("QuizCanvasCtrl.SetActive: would open the quiz screen (lands with quiz play)");
    }
}
