using LetterTown.Assets;
using LetterTown.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LetterTown.Desktop;

/// <summary>The atlas pages uploaded as textures, with sprite lookups for the renderer, the UI and the world.</summary>
public sealed class AtlasSprites : ISpriteSource, ISpriteSizes, IDisposable
{
    private readonly Texture2D[] _pages;
    private readonly Dictionary<string, SpriteTexture> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Numerics.Vector2> _sizes = new(StringComparer.Ordinal);

    public AtlasSprites(GraphicsDevice device, AtlasSet atlas)
    {
        _pages = new Texture2D[atlas.Pages.Count];
        for (int i = 0; i < _pages.Length; i++)
        {
            var page = atlas.Pages[i];
            var tex = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            tex.SetData(page.Pixels);
            _pages[i] = tex;
        }
        foreach (var s in atlas.Sprites)
        {
            var borders = new Vector4(s.Slice.Left, s.Slice.Bottom, s.Slice.Right, s.Slice.Top);
            _sprites[s.Name] = new SpriteTexture(_pages[s.Page], new Rectangle(s.X, s.Y, s.PixelWidth, s.PixelHeight), borders);
            _sizes[s.Name] = new System.Numerics.Vector2(s.Width, s.Height);
        }
    }

    public int PageCount => _pages.Length;

    public bool TryGet(string name, out SpriteTexture sprite) => _sprites.TryGetValue(name, out sprite);

    public bool TryGetSize(string sprite, out System.Numerics.Vector2 size) => _sizes.TryGetValue(sprite, out size);

    public void Dispose()
    {
        foreach (var p in _pages) p.Dispose();
    }
}
