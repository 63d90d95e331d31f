namespace LetterTown.Engine;

/// <summary>Anything with an alpha a tween can drive (UI graphics, canvas groups). Tweens of it belong to its object.</summary>
public interface IAlphaTarget
{
    GameObject GameObject { get; }
    float Alpha { get; set; }
}
