using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.Skeleton;

/// <summary>Captions and badges riding on a skeleton button: they follow the root's or a part's motion, alpha and visibility.</summary>
public class SkeletonFollowerTests
{
    // "show": 1 s, the button's face (the root, drawn after a flash) grows 0 -> 1 and fades in; a badge part slides 40 right.
    // "hide": 1 s, the face shrinks 1 -> 0 and fades out.
    private static void RegisterClips()
    {
        SkeletonClips.Clear();
        SkeletonClips.Register("show", new SkeletonClipBuilder(1f)
            .Part("flash", "flash", Vector2.Zero, new Vector2(300, 300))
            .Part("face", "face", new Vector2(0, 10), new Vector2(200, 100))
            .Part("badge", "dot", new Vector2(80, 40), new Vector2(20, 20))
            .Root("face")
            .Scale("face", 0f, 0f).Scale("face", 1f, 1f)
            .Alpha("face", 0f, 0f).Alpha("face", 1f, 1f)
            .Offset("badge", 0f, Vector2.Zero).Offset("badge", 1f, new Vector2(40, 0))
            .Alpha("flash", 0f, 1f).Alpha("flash", 0.2f, 0f)
            .Build());
        SkeletonClips.Register("hide", new SkeletonClipBuilder(1f)
            .Part("face", "face", new Vector2(0, 10), new Vector2(200, 100))
            .Scale("face", 0f, 1f).Scale("face", 1f, 0f)
            .Alpha("face", 0f, 1f).Alpha("face", 1f, 0f)
            .Build());
    }

    private sealed class Fixture
    {
        public readonly Runtime Rt = new();
        public readonly SkeletonGraphic Button;
        public readonly Image Caption, Badge, Plate;

        public Fixture()
        {
            RegisterClips();
            Rt.SetScreenSize(720, 1280);
            UiSystem.Install(Rt);
            var canvas = Ui.CreateCanvas("canvas");
            // the plate lies beside the button, under it in drawing order, and follows it from there
            Plate = Ui.Create<Image>("plate", canvas.GameObject);
            Plate.Sprite = "plate";
            Plate.RectTransform.SizeDelta = new Vector2(40, 40);
            Plate.RectTransform.AnchoredPosition = new Vector2(0, -100);
            Button = Ui.Create<SkeletonGraphic>("button", canvas.GameObject);
            Button.RectTransform.AnchoredPosition = new Vector2(0, -200);  // pivot on screen at (360, 440)
            Button.StartingAnimation = "show";
            Caption = Child("caption", new Vector2(0, 10), new Vector2(100, 40));
            Badge = Child("badge", new Vector2(80, 40), new Vector2(20, 20));
            Caption.AddComponent<SkeletonFollower>();
            Badge.AddComponent<SkeletonFollower>().Part = "badge";
            Plate.AddComponent<SkeletonFollower>().Skeleton = Button;
        }

        private Image Child(string name, Vector2 at, Vector2 size)
        {
            var image = Ui.Create<Image>(name, Button.GameObject);
            image.Sprite = name;
            image.RectTransform.SizeDelta = size;
            image.RectTransform.AnchoredPosition = at;
            return image;
        }

        /// <summary>Steps to <paramref name="time"/> s into the current animation.</summary>
        public void At(float time)
        {
            Button.AnimationState.GetCurrent(0)!.TrackTime = time;
            Rt.Step(0);
        }

        public DrawItem? Drawn(string sprite)
        {
            foreach (var item in Rt.DrawList.Items)
                if (item.Kind == DrawKind.Sprite && item.Sprite == sprite) return item;
            return null;
        }
    }

    [Fact]
    public void ACaptionTakesTheRootScaleAndAlphaThroughAnAppearAndADisappearAndIsHiddenAtEitherEnd()
    {
        var f = new Fixture();
        // (animation, time, expected scale and alpha of the face; null: hidden)
        (string Animation, float Time, float? Expected)[] cases =
        [
            ("show", 0f, null), ("show", 0.5f, 0.5f), ("show", 1f, 1f),
            ("hide", 0f, 1f), ("hide", 0.25f, 0.75f), ("hide", 1f, null),
        ];
        foreach (var (animation, time, expected) in cases)
        {
            if (f.Button.AnimationState.GetCurrent(0)!.Animation != animation) f.Button.AnimationState.SetAnimation(0, animation, false);
            f.At(time);
            var caption = f.Drawn("caption");
            var plate = f.Drawn("plate");
            if (expected is not float k)
            {
                Assert.True(caption == null, $"{animation} at {time}: the caption is hidden with its button");
                Assert.True(plate == null, $"{animation} at {time}: the plate beside it too");
                continue;
            }
            // the caption rests on the face's centre: it scales about it, stays centred on it and fades with it
            var c = caption!.Value;
            Assert.Equal(100f * k, c.Bounds.Width, 2);
            Assert.Equal(40f * k, c.Bounds.Height, 2);
            Assert.Equal(360f, c.Bounds.X + c.Bounds.Width / 2, 2);
            Assert.Equal(450f, c.Bounds.Y + c.Bounds.Height / 2, 2);
            Assert.Equal(k, c.Color.A, 3);
            // the plate 100 above the button's pivot in the canvas scales about the face's centre too
            var p = plate!.Value;
            Assert.Equal(40f * k, p.Bounds.Width, 2);
            Assert.Equal(450f + (540f - 450f) * k, p.Bounds.Y + p.Bounds.Height / 2, 2);
            Assert.Equal(k, p.Color.A, 3);
        }
    }

    [Fact]
    public void ABadgeFollowsItsOwnPartAndHidesWhenThePoseHasNoSuchPart()
    {
        var f = new Fixture();
        f.At(0.5f);
        var badge = f.Drawn("badge")!.Value;
        Assert.Equal(20f, badge.Bounds.Width, 2);           // the badge part is not scaled
        Assert.Equal(360f + 80f + 20f, badge.Bounds.X + 10f, 2); // half of its 40 slide
        Assert.Equal(1f, badge.Color.A, 3);

        f.Button.AnimationState.SetAnimation(0, "hide", false);
        f.At(0.5f);
        Assert.Null(f.Drawn("badge"));                        // "hide" has no badge part
        Assert.NotNull(f.Drawn("caption"));
    }

    [Fact]
    public void AHiddenFollowerIsNotHitAndOneOnAnInactiveSkeletonIsHidden()
    {
        var f = new Fixture();
        var ui = UiSystem.Of(f.Rt)!;
        f.Caption.RaycastTarget = true;
        f.Button.RaycastTarget = false;
        var onCaption = new Vector2(360, 450);
        f.At(1f);
        Assert.Same(f.Caption.GameObject, ui.RaycastTopmost(onCaption));
        f.Button.AnimationState.SetAnimation(0, "hide", false);
        f.At(1f);
        Assert.Null(ui.RaycastTopmost(onCaption));

        // at the first frame of its appear the button shows nothing, so nothing rides on it; once off, nothing either
        var fresh = new Fixture();
        Assert.False(fresh.Button.TryGetMotion(null, out _, out _));
        fresh.Button.AnimationState.GetCurrent(0)!.TrackTime = 1f;
        fresh.Rt.Step(0);
        Assert.NotNull(fresh.Drawn("plate"));
        fresh.Button.GameObject.SetActive(false);
        fresh.Rt.Step(0);
        Assert.Null(fresh.Drawn("plate"));
    }
}
