namespace LetterTown.Game;

/// <summary>The press and release animation names of a skeleton button: stem + "_on" and stem + "_off".</summary>
public sealed record ButtonAnimations(string Press, string Release)
{
    public static ButtonAnimations Of(string stem) => new(stem + "_on", stem + "_off");
}
