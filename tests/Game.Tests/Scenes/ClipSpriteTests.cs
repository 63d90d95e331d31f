/*
 * Checks that the sprite catalogue draws each sprite name used by the game's clips, listing the
 * missing ones with their clip.
 */
using LetterTown.Assets;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game.Tests.Scenes;

public class ClipSpriteTests
{
    [Fact]
    public void EverySpriteAClipShowsIsDrawnByTheCatalogue()
    {
        var drawn = SpriteCatalogue.Build().Select(d => d.Name).ToHashSet(StringComparer.Ordinal);
        // Names come from the parts' set-up and from the keys of sprite channels, since a sprite
        // swapped in midway appears only there.
        var missing = GameClips.All
            .SelectMany(c => c.Value.Parts.Select(p => (Clip: c.Key, p.Sprite))
                .Concat(c.Value.Channels.Where(ch => ch.Kind == ChannelKind.Sprite).SelectMany(ch => ch.Keys.Select(k => (Clip: c.Key, Sprite: k.Sprite!)))))
            .Where(u => !drawn.Contains(u.Sprite))
            .Select(u => $"{u.Sprite} (in {u.Clip})")
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }
}
