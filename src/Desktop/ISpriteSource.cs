namespace LetterTown.Desktop;

public interface ISpriteSource
{
    bool TryGet(string name, out SpriteTexture sprite);
}
