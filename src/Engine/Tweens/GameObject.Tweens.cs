namespace LetterTown.Engine;

public sealed partial class GameObject
{
    /// <summary>Tweens that belong to this object and are still running.</summary>
    internal int TweenCount;

    partial void OnDestroyedHook()
    {
        if (TweenCount > 0) Runtime.Current.Tweens.KillAll(this);
    }
}
