using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LetterTown.Desktop;

/// <summary>Where a named sprite lives on an uploaded atlas page, and its nine-slice borders in texels (left, bottom, right, top).</summary>
public readonly record struct SpriteTexture(Texture2D Texture, Rectangle Source, Vector4 Borders);
