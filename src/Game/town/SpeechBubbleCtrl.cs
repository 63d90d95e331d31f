using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The farmer's speech bubble; until the town lands with its issue it only logs.</summary>
public sealed class SpeechBubbleCtrl : Component
{
    /// <summary>
    /// The farmer's first-run lines. Until they land with the town, the game goes straight to where they end:
    /// the tutorial opens without moving the play button.
    /// </summary>
    public void ShowLetsStart()
    {
        Log.Info("SpeechBubbleCtrl.ShowLetsStart: the farmer's first-run lines would play here (lands with the town)");
        GameMgr.instance?.ShowTutorial(false);
    }

    /// <summary>A tap on a person of the map: the bubble with that person's lines.</summary>
    public void Active(Transform target) => Log.Info($"SpeechBubbleCtrl.Active: '{target.GameObject.Name}' would speak (lands with the town)");

    public void SkipShowText() => Log.Info("SpeechBubbleCtrl.SkipShowText: would finish the bubble's text at once (lands with the town)");
}
