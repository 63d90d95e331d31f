using Microsoft.Xna.Framework.Graphics;

namespace LetterTown.Desktop;

public interface ISpriteSource
{
    /// <summary>Gives the device the textures are made on, once it exists; sprites can be drawn from then on.</summary>
    void UseDevice(GraphicsDevice device);

    bool TryGet(string name, out SpriteTexture sprite);

    /// <summary>Does one share of the upload left for later (a band of a page); false when nothing is left.</summary>
    bool UploadNext();
}
