using LetterTown.Assets;
using LetterTown.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LetterTown.Desktop;

/// <summary>
/// The atlas pages as textures, with sprite lookups for the renderer, the UI and the world. Nothing is uploaded up
/// front: a sprite's pixels (with their bleed border, in whole 4 x 4 blocks) go to its page's texture when it is first
/// asked for, so the first frame pays only for what it shows, and <see cref="UploadNext"/> brings in the pages band by
/// band on the frames after it. The software renderer keeps every texture whole in our memory, so most pages are
/// block-compressed as they are uploaded (<see cref="FormatOf"/>), and a page's texture is made only when one of its
/// sprites is first drawn (but for the pages the title shows, <see cref="PageFamilies.OnTitle"/>);
/// once the pages made are on the device the atlas's pixels are let go, and a page made later is decoded again from
/// its compressed bands.
/// </summary>
public sealed class AtlasSprites : ISpriteSource, ISpriteSizes, IDisposable
{
    /// <summary>Rows of a page uploaded by one <see cref="UploadNext"/> (2 MB of a 2048-wide page before compression).</summary>
    private const int BandRows = 256;

    private readonly Task<IReadOnlyDictionary<string, System.Numerics.Vector2>> _sizesLoading;
    private IReadOnlyDictionary<string, System.Numerics.Vector2>? _sizes;
    private readonly Task<AtlasSet> _loading;
    private GraphicsDevice? _device;
    private AtlasSet _atlas = null!;
    private Texture2D?[] _pages = [];
    /// <summary>Rows of each page uploaded from the top by whole bands.</summary>
    private int[] _rowsDone = [];
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private (int Page, Rectangle Source, Vector4 Borders)[] _sprites = [];
    private bool[] _ready = [];
    private byte[] _scratch = [];
    private int _nextPage;
    /// <summary>True while pages' pixels are held for the upload.</summary>
    private bool _holding = true;

    /// <summary>
    /// The sizes (from the catalogue, the same as the atlas's) can be asked at once, the first question waiting for
    /// them, so the UI lays out while the atlas still loads; the sprites are drawn once <see cref="UseDevice"/> has
    /// waited for the atlas.
    /// </summary>
    public AtlasSprites(Task<IReadOnlyDictionary<string, System.Numerics.Vector2>> sizes, Task<AtlasSet> atlas)
    {
        _sizesLoading = sizes;
        _loading = atlas;
    }

    /// <summary>Waits for the atlas and takes the device its pages go to.</summary>
    public void UseDevice(GraphicsDevice device)
    {
        _device = device;
        _atlas = _loading.GetAwaiter().GetResult();
        _pages = new Texture2D?[_atlas.Pages.Count];
        _rowsDone = new int[_atlas.Pages.Count];
        _sprites = new (int, Rectangle, Vector4)[_atlas.Sprites.Count];
        _ready = new bool[_atlas.Sprites.Count];
        for (int i = 0; i < _atlas.Sprites.Count; i++)
        {
            var s = _atlas.Sprites[i];
            _index[s.Name] = i;
            _sprites[i] = (s.Page, new Rectangle(s.X, s.Y, s.PixelWidth, s.PixelHeight), new Vector4(s.Slice.Left, s.Slice.Bottom, s.Slice.Right, s.Slice.Top));
        }
    }

    public bool TryGet(string name, out SpriteTexture sprite)
    {
        if (!_index.TryGetValue(name, out int i))
        {
            sprite = default;
            return false;
        }
        var (page, source, borders) = _sprites[i];
        var texture = _pages[page] ?? Create(page);
        if (!_ready[i])
        {
            if (source.Bottom + 1 > _rowsDone[page]) UploadSprite(page, source);
            _ready[i] = true;
        }
        sprite = new SpriteTexture(texture, source, borders);
        return true;
    }

    public bool TryGetSize(string sprite, out System.Numerics.Vector2 size) =>
        (_sizes ??= _sizesLoading.GetAwaiter().GetResult()).TryGetValue(sprite, out size);

    /// <summary>Uploads the next band of rows of the first page made (or eager) not wholly uploaded; false when all are.</summary>
    public bool UploadNext()
    {
        while (_nextPage < _pages.Length && !Pending(_nextPage)) _nextPage++;
        if (_nextPage == _pages.Length)
        {
            if (_holding && _pages.Length > 0) ReleasePixels();
            return false;
        }
        _holding = true;
        int p = _nextPage;
        var page = _atlas.Pages[p];
        var texture = _pages[p] ?? Create(p);
        int top = _rowsDone[p], rows = Math.Min(BandRows, page.Height - top);
        SetPixels(p, new Rectangle(0, top, page.Width, rows));
        _rowsDone[p] = top + rows;
        if (_rowsDone[p] == page.Height) _nextPage++;
        return true;
    }

    /// <summary>
    /// Whether a page still has rows to upload: not when all of them are on its texture (a page made later sends the
    /// queue back to it, past pages finished before), nor while a page that can be decoded again is not made.
    /// </summary>
    private bool Pending(int page) =>
        PageIsPending(_pages[page] != null, _rowsDone[page], _atlas.Pages[page].Height, PageFamilies.OnTitle(_atlas.PageFamily[page]), _atlas.Pages[page].CanRestore);

    public static bool PageIsPending(bool made, int rowsDone, int height, bool eager, bool canRestore) =>
        rowsDone < height && (made || eager || !canRestore);

    /// <summary>
    /// The textures hold the pages made, the others can be decoded again: the pixels (tens of megabytes) go, and a
    /// compacting collection gives their memory back to the system at once rather than at some later collection.
    /// </summary>
    private void ReleasePixels()
    {
        _holding = false;
        for (int p = 0; p < _pages.Length; p++)
        {
            // a page wholly on its texture is never read again; one not made yet keeps its compressed form
            if (_rowsDone[p] == _atlas.Pages[p].Height) _atlas.Pages[p].ForgetPixels();
            else _atlas.Pages[p].ReleasePixels();
        }
        _scratch = [];
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private Texture2D Create(int page)
    {
        var p = _atlas.Pages[page];
        var device = _device ?? throw new InvalidOperationException("sprites drawn before the device exists");
        _nextPage = Math.Min(_nextPage, page); // the rest of it follows band by band
        return _pages[page] = new Texture2D(device, p.Width, p.Height, false, FormatOf(page));
    }

    /// <summary>
    /// A page's texture format: block-compressed where its pictures allow, since the software renderer holds every
    /// texture in our memory (a quarter of RGBA's size with alpha, an eighth for the opaque ground).
    /// </summary>
    private SurfaceFormat FormatOf(int page) => PageFamilies.KindOf(_atlas.PageFamily[page]) switch
    {
        PageKind.Exact => SurfaceFormat.Color,
        PageKind.Opaque => SurfaceFormat.Dxt1,
        _ => SurfaceFormat.Dxt5,
    };

    /// <summary>Sends a rectangle of a page's pixels (whole 4 x 4 blocks for a compressed page) to its texture.</summary>
    private void SetPixels(int page, Rectangle r)
    {
        var p = _atlas.Pages[page];
        var format = _pages[page]!.Format;
        if (format == SurfaceFormat.Color)
        {
            if (r.X == 0 && r.Width == p.Width)
            {
                _pages[page]!.SetData(0, r, p.Pixels, r.Y * p.Width * 4, r.Height * p.Width * 4);
                return;
            }
            int rowBytes = r.Width * 4, size = rowBytes * r.Height;
            if (_scratch.Length < size) _scratch = new byte[size];
            for (int y = 0; y < r.Height; y++)
                Buffer.BlockCopy(p.Pixels, ((r.Y + y) * p.Width + r.X) * 4, _scratch, y * rowBytes, rowBytes);
            _pages[page]!.SetData(0, r, _scratch, 0, size);
            return;
        }
        bool alpha = format == SurfaceFormat.Dxt5;
        int bytes = BlockCompression.Size(r.Width, r.Height, alpha);
        if (_scratch.Length < bytes) _scratch = new byte[bytes];
        BlockCompression.EncodeParallel(p.Pixels, p.Width, r.X, r.Y, r.Width, r.Height, alpha, _scratch);
        _pages[page]!.SetData(0, r, _scratch, 0, bytes);
    }

    /// <summary>The sprite's pixels and the bleed border around them (the packer leaves that border to the sprite), in whole blocks.</summary>
    private void UploadSprite(int page, Rectangle source)
    {
        var p = _atlas.Pages[page];
        int b = ShelfPacker.Block;
        int left = Math.Max(0, source.X - 1) / b * b, top = Math.Max(0, source.Y - 1) / b * b;
        int right = Math.Min(p.Width, (source.Right + 1 + b - 1) / b * b), bottom = Math.Min(p.Height, (source.Bottom + 1 + b - 1) / b * b);
        SetPixels(page, new Rectangle(left, top, right - left, bottom - top));
    }

    public void Dispose()
    {
        foreach (var p in _pages) p?.Dispose();
    }
}
