/*
 * Checks which rectangles of a 720 x 1280 target FrameDamage asks to have redrawn when a draw list
 * changes. After gives it a first list as the baseline; each test then passes a changed list to
 * Find and looks at the returned areas. Find compares and Drawn records, so several Find calls in
 * a row are measured against the same baseline. Lists place items with y upwards while areas have
 * y downwards, and OnTarget converts between them.
 */
using LetterTown.Engine;
using LetterTown.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace LetterTown.Desktop.Tests;

public sealed class FrameDamageTests
{
    private const int W = 720, H = 1280;

    /// <summary>
    /// Each sprite is 100 x 50 with its lower left corner at the given point, the same size
    /// OnTarget assumes; change both together.
    /// </summary>
    private static DrawList List(params (float X, float Y, string Sprite)[] sprites)
    {
        var list = new DrawList();
        foreach (var (x, y, sprite) in sprites)
        {
            // Add hands back a reference to the item inside the list, so without ref these
            // assignments would fill a copy.
            ref var it = ref list.Add();
            it.Kind = DrawKind.Sprite;
            it.Sprite = sprite;
            it.Bounds = new Rect(x, y, 100, 50);
        }
        return list;
    }

    /// <summary>
    /// Shows three characters of the text from start on, so the same visible text can sit in
    /// different strings at different offsets.
    /// </summary>
    private static DrawList WithText(string text, int start)
    {
        var list = new DrawList();
        ref var it = ref list.Add();
        it.Kind = DrawKind.Text;
        it.Text = text;
        it.TextStart = start;
        it.TextLength = 3;
        it.FontSize = 20;
        it.Bounds = new Rect(300, 600, 100, 24);
        return list;
    }

    /// <summary>
    /// A fresh FrameDamage must ask for the whole target; Drawn then makes the list the baseline
    /// the tests compare with.
    /// </summary>
    private static FrameDamage After(DrawList drawn)
    {
        var damage = new FrameDamage();
        Assert.Equal(new[] { new Rectangle(0, 0, W, H) }, damage.Find(drawn, W, H).ToArray()); // nothing drawn yet: all of it
        damage.Drawn(drawn);
        return damage;
    }

    /// <summary>
    /// One area has to hold the whole rectangle: a rectangle split between two areas counts as not
    /// covered.
    /// </summary>
    private static bool Covers(ReadOnlySpan<Rectangle> areas, Rectangle r)
    {
        foreach (var a in areas) if (a.Contains(r)) return true;
        return false;
    }

    // a sprite's rectangle on the y-down target
    private static Rectangle OnTarget(float x, float y) => new((int)x, H - (int)y - 50, 100, 50);

    [Fact]
    public void TheSameListAgainDamagesNothingAndEqualTextInAnotherStringIsTheSame()
    {
        var damage = After(List((10, 10, "a"), (400, 900, "b")));
        Assert.True(damage.Find(List((10, 10, "a"), (400, 900, "b")), W, H).IsEmpty);

        // Three characters from offset 2 of "xxABCyy" are "ABC", so comparing string references or
        // offsets would report a false change.
        var text = After(WithText("xxABCyy", 2));
        Assert.True(text.Find(WithText("ABC", 0), W, H).IsEmpty);
        Assert.False(text.Find(WithText("ABD", 0), W, H).IsEmpty);
    }

    [Fact]
    public void AMovedSpriteDamagesWhereItWasAndWhereItIsAndNothingFarFromIt()
    {
        var damage = After(List((10, 10, "a"), (400, 900, "b")));
        var areas = damage.Find(List((10, 10, "a"), (420, 880, "b")), W, H).ToArray();
        // On the target the old place has its top at 1280 - 900 - 50 = 330 and the new one at 350.
        // Leaving out the old place would leave the sprite's former pixels on screen.
        Assert.True(Covers(areas, OnTarget(400, 900)) && Covers(areas, OnTarget(420, 880)));
        Assert.All(areas, a => Assert.False(a.Intersects(OnTarget(10, 10)), $"{a} reaches the sprite that did not change"));
    }

    [Fact]
    public void ChangesFarApartStayApartUpToTheLimitAndBeyondItEveryChangeIsStillCovered()
    {
        var before = List((0, 0, "a"), (600, 0, "b"), (0, 1200, "c"), (600, 1200, "d"), (300, 600, "e"));
        var damage = After(before);
        var two = damage.Find(List((0, 0, "A"), (600, 0, "b"), (0, 1200, "c"), (600, 1200, "D"), (300, 600, "e")), W, H).ToArray();
        Assert.Equal(2, two.Length);
        // The two sprites cover 2 * 100 * 50 = 10000 pixels, well under the limit of 720 * 1280 /
        // 10 = 92160.
        Assert.True(two.Sum(a => a.Width * a.Height) < W * H / 10, "two small changes are drawn as two small areas");

        // Still measured against the first list, as Drawn was not called, so all five sprites
        // count as changed. The number of areas must stop at MaxAreas without any change being
        // dropped.
        var all = damage.Find(List((0, 0, "A"), (600, 0, "B"), (0, 1200, "C"), (600, 1200, "D"), (300, 600, "E")), W, H).ToArray();
        Assert.Equal(FrameDamage.MaxAreas, all.Length);
        foreach (var (x, y, _) in new[] { (0f, 0f, ""), (600f, 0f, ""), (0f, 1200f, ""), (600f, 1200f, ""), (300f, 600f, "") })
            Assert.True(Covers(all, Rectangle.Intersect(OnTarget(x, y), new Rectangle(0, 0, W, H))), $"the change at {x}, {y} is drawn");
    }

    [Fact]
    public void AnItemHiddenOrShownAmongOthersDamagesOnlyItselfAndWhatElseChanged()
    {
        // Without "cursor" the items after it move up one index. Pairing items by index alone
        // would report "c" and "d" as changed, which the loop below rules out.
        var damage = After(List((0, 0, "a"), (0, 100, "b"), (300, 600, "cursor"), (0, 1000, "c"), (600, 1200, "d")));
        var hidden = damage.Find(List((0, 0, "A"), (0, 100, "b"), (0, 1000, "c"), (600, 1200, "d")), W, H).ToArray();
        Assert.True(Covers(hidden, OnTarget(300, 600)) && Covers(hidden, OnTarget(0, 0)));
        foreach (var (x, y) in new[] { (0f, 1000f), (600f, 1200f), (0f, 100f) })
            Assert.All(hidden, a => Assert.False(a.Intersects(OnTarget(x, y)), $"{a} reaches the unchanged sprite at {x}, {y}"));
    }

    [Fact]
    public void AddedOrRemovedItemsANewBackgroundAndALostTargetAreDamage()
    {
        var damage = After(List((10, 10, "a")));
        Assert.True(Covers(damage.Find(List((10, 10, "a"), (500, 500, "b")), W, H), OnTarget(500, 500)));
        Assert.True(Covers(damage.Find(new DrawList(), W, H), OnTarget(10, 10)));

        // The sprite is the same here; the background lies behind everything, so its colour alone
        // damages the whole target.
        var recoloured = List((10, 10, "a"));
        recoloured.Background = new Engine.Color(0.2f, 0.5f, 0.1f);
        Assert.Equal(new[] { new Rectangle(0, 0, W, H) }, damage.Find(recoloured, W, H).ToArray());

        // After Invalidate the baseline no longer counts: even the list that was drawn needs the
        // whole target.
        damage.Invalidate();
        Assert.Equal(new[] { new Rectangle(0, 0, W, H) }, damage.Find(List((10, 10, "a")), W, H).ToArray());
    }

    [Fact]
    public void AHairsBreadthOfJitterIsNoDamageButADriftThatAddsUpIsDrawnAtLast()
    {
        // a layout landing on the float next door, and an unrotated item's pivot, draw the same pixels
        var damage = After(List((10, 10, "a"), (400, 900, "b")));
        var jittered = List((10, 10.00001f, "a"));
        // Filled by hand because List sets no pivot; everything except the pivot equals the "b"
        // already drawn.
        ref var b = ref jittered.Add();
        b.Kind = DrawKind.Sprite;
        b.Sprite = "b";
        b.Bounds = new Rect(400, 900, 100, 50);
        b.Pivot = new System.Numerics.Vector2(3, 4);
        Assert.True(damage.Find(jittered, W, H).IsEmpty);

        // "a" creeps a thousandth of a pixel a frame while "b" changes every frame, so every frame is drawn: "a" must
        // still be drawn again once its creep adds up, not be taken for the same as its place of the frame before
        bool aDrawnAgain = false;
        // The baseline holds "b" and frame 1 brings "B", so the names alternate and each frame has
        // a change. That sprite is far from "a", so its own area cannot satisfy the check. By
        // frame 20 "a" stands at 10.02.
        for (int frame = 1; frame <= 20 && !aDrawnAgain; frame++)
        {
            var list = List((10 + frame * 0.001f, 10, "a"), (400, 900, frame % 2 == 0 ? "b" : "B"));
            aDrawnAgain = Covers(damage.Find(list, W, H), OnTarget(10, 10));
            damage.Drawn(list);
        }
        Assert.True(aDrawnAgain, "a drift of 0.02 pixels is never drawn");
    }
}
