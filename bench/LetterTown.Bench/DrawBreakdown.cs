using LetterTown.Desktop;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Bench;

/// <summary>
/// Where a frame's draw calls come from: the draw list's sprites and texts, its clip rectangles (each push and pop
/// restarts the batch), and the texture switches between consecutive items (a text uses the font texture).
/// </summary>
internal static class DrawBreakdown
{
    public static string Of(Runtime runtime)
    {
        var sprites = UiSystem.Of(runtime)?.SpriteSizes as AtlasSprites;
        int spriteItems = 0, texts = 0, clips = 0, switches = 0;
        object? last = null;
        var pages = new HashSet<object>();
        foreach (ref readonly var it in runtime.DrawList.Items)
        {
            object? texture = null;
            switch (it.Kind)
            {
                case Engine.Rendering.DrawKind.Sprite:
                    spriteItems++;
                    if (it.Sprite != null && sprites != null && sprites.TryGet(it.Sprite, out var sp)) texture = sp.Texture;
                    break;
                case Engine.Rendering.DrawKind.Text:
                    texts++;
                    texture = "font";
                    break;
                default:
                    clips++;
                    break;
            }
            if (texture == null) continue;
            pages.Add(texture);
            if (last != null && !ReferenceEquals(last, texture)) switches++;
            last = texture;
        }
        return $"{runtime.DrawList.Count} draw items: {spriteItems} sprites, {texts} texts, {clips} clip pushes/pops, {pages.Count} textures in use (fonts counted as one), {switches} texture switches";
    }
}
