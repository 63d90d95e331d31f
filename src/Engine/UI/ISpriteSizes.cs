using System.Numerics;

namespace LetterTown.Engine.UI;

/// <summary>The host's sprite sizes in canvas units, for native size and preserved aspect.</summary>
public interface ISpriteSizes
{
    bool TryGetSize(string sprite, out Vector2 size);
}
