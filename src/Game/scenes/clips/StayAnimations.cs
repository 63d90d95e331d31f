namespace LetterTown.Game;

/// <summary>
/// The start, looping middle and end animation names of a staying widget: stem + "_start", "_middle" and "_end";
/// <see cref="Middle"/> is empty for a widget that rests after its start.
/// </summary>
public sealed record StayAnimations(string Start, string Middle, string End)
{
    public static StayAnimations Of(string stem) => new(stem + "_start", stem + "_middle", stem + "_end");

    public static StayAnimations WithoutMiddle(string stem) => new(stem + "_start", "", stem + "_end");
}
