namespace LetterTown.Assets;

/// <summary>The packed atlas: its pages and the place of every sprite by name.</summary>
public sealed class AtlasSet
{
    readonly Dictionary<string, SpriteInfo> _byName;

    public AtlasSet(IReadOnlyList<AtlasPage> pages, IReadOnlyList<SpriteInfo> sprites, string key, bool fromCache)
    {
        Pages = pages;
        Sprites = sprites;
        Key = key;
        FromCache = fromCache;
        _byName = new Dictionary<string, SpriteInfo>(sprites.Count, StringComparer.Ordinal);
        foreach (var s in sprites) _byName.Add(s.Name, s);
        var families = new int[pages.Count];
        Array.Fill(families, PageFamilies.Rest);
        foreach (var s in sprites) families[s.Page] = PageFamilies.Of(s.Group, s.Name);
        PageFamily = families;
    }

    /// <summary>The family of each page's sprites (the packer gives every family pages of its own).</summary>
    public IReadOnlyList<int> PageFamily { get; }

    public IReadOnlyList<AtlasPage> Pages { get; }
    /// <summary>Every sprite, in catalogue order.</summary>
    public IReadOnlyList<SpriteInfo> Sprites { get; }
    /// <summary>The cache key the atlas was built for.</summary>
    public string Key { get; }
    /// <summary>True when the atlas was read from the cache rather than drawn.</summary>
    public bool FromCache { get; }

    public bool TryGet(string name, out SpriteInfo info) => _byName.TryGetValue(name, out info!);

    public bool Contains(string name) => _byName.ContainsKey(name);

    public SpriteInfo this[string name] => _byName.TryGetValue(name, out var info)
        ? info
        : throw new KeyNotFoundException($"No sprite named '{name}' in the atlas.");
}
