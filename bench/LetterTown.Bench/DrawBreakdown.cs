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
        int spriteItems = 0, texts = 0, clips = 0, switches = 0, cut = 0;
        var clipStack = new Stack<Engine.Rect>();
        var cutNames = new List<string>();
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
                    if (it.Kind == Engine.Rendering.DrawKind.PushClip) clipStack.Push(it.Bounds);
                    else if (clipStack.Count > 0) clipStack.Pop();
                    break;
            }
            if (texture != null && clipStack.Count > 0)
            {
                // drawn with the scissor (its own batch) when its clip cuts it
                var r = Engine.Rendering.DrawBatcher.Reach(in it, it.Kind == Engine.Rendering.DrawKind.Text ? it.FontSize * 0.25f + 1f : 0f);
                var c = clipStack.Peek();
                if (r.X < c.X || r.Y < c.Y || r.XMax > c.XMax || r.YMax > c.YMax) { cut++; cutNames.Add(it.Sprite ?? "text"); }
            }
            if (texture == null) continue;
            pages.Add(texture);
            if (last != null && !ReferenceEquals(last, texture)) switches++;
            last = texture;
        }
        return $"{runtime.DrawList.Count} draw items: {spriteItems} sprites, {texts} texts, {clips} clip pushes/pops, {pages.Count} textures in use (fonts counted as one), {switches} texture switches, {cut} items cut by their clip ({string.Join(", ", cutNames.Distinct().Take(6))})";
    }
}
