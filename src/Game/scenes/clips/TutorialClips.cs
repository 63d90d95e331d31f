using System.Numerics;

namespace LetterTown.Game;

/// <summary>The tutorial panel: its picture in each language, and the pointing arrow among its parts.</summary>
public static class TutorialClips
{
    public static readonly AppearAnimations Arrow = AppearAnimations.Of("tutorial_arrow");

    internal static void AddTo(ClipSet set)
    {
        foreach (var (stem, sprite) in new[] { ("tutorial", "tutorial_art_kor"), ("engtutorial", "tutorial_art_eng") })
        {
            var art = Look.Of("art", sprite, 620, 300);
            // floats down into place, two sparkles wink at its corners as it settles
            set.Add(stem + "_start", art.Clip(0.7f)
                .ComeIn(art, 0f, 0.55f, new BodyPose(new Vector2(0.7f), new Vector2(0, 60)))
                .Twinkle("corner0", new Vector2(-280, 120), 56, 0.35f, 0.62f)
                .Twinkle("corner1", new Vector2(275, -110), 48, 0.42f, 0.7f, ClipFx.GoldSpark));
            set.Add(stem + "_end", art.Clip(0.4f).GoOut(art, 0f, 0.4f, new BodyPose(new Vector2(0.8f), new Vector2(0, -60))));
        }
        Widgets.Appearing(set, Arrow, Look.Of("arrow", "tutorial_arrow", 96, 120), new Vector2(0, 60));
    }
}
