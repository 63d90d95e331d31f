namespace LetterTown.Game;

/// <summary>The appear and disappear animation names of an animated part: stem + "_start" and stem + "_end".</summary>
public sealed record AppearAnimations(string Appear, string Disappear)
{
    public static AppearAnimations Of(string stem) => new(stem + "_start", stem + "_end");
}
