using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.World;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The star bubble stands on the current construction's site, not over the building of the row above it.</summary>
public sealed class StarBubblePlaceTests
{
    /// <summary>The screen rectangle of the picture a building shows.</summary>
    private static Rect OnScreen(GameRig rig, BuildingCtrl building)
    {
        var skin = building.currentSkin!;
        var picture = skin.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(picture.TryGetSize(out var size));
        var bottomLeft = skin.Position - new Vector3(picture.Pivot.X * size.X, picture.Pivot.Y * size.Y, 0f);
        var view = rig.Game.cam.cam;
        return Rect.FromMinMax(view.WorldToScreen(bottomLeft), view.WorldToScreen(bottomLeft + new Vector3(size.X, size.Y, 0f)));
    }

    // the Ferris wheel under the ostrich farm; a shop under a pen; a pen under a hut
    [Theory]
    [InlineData(66, 64, 10.5f)]
    [InlineData(5, 19, 10.5f)]
    [InlineData(27, 25, 10.5f)]
    [InlineData(66, 64, 5f)]
    public void TheBubblePointsIntoItsSiteAndLeavesTheBuildingAboveInSight(int id, int above, float zoom)
    {
        using var rig = BuildRig.Ready();
        var game = rig.Game;
        var upper = MapFixture.Building(rig, above);
        upper.info!.Skin = 1;
        upper.SetSkin(1, true);
        var site = MapFixture.Building(rig, id);
        game.cam.InitZoom(zoom);
        game.SetCamFocusPosition(site.Transform.Position, 5f);
        game.cam.isSkipLerp = true;
        rig.Host.Step();
        BuildRig.Current(rig, id, 3, 0, 0);
        rig.Host.Step();

        var siteRect = OnScreen(rig, site);
        var upperRect = OnScreen(rig, upper);
        for (int frame = 0; frame < 60; frame += 5) // through a whole pulse
        {
            var bubble = game.starPop.rt.ScreenRect;
            Assert.True(siteRect.Contains(new Vector2(bubble.Center.X, bubble.Y)), $"the bubble's foot {bubble} is off the site {siteRect}");
            float covered = Math.Max(0f, bubble.YMax - upperRect.Y);
            Assert.True(covered < upperRect.Height * 0.2f, $"the bubble {bubble} covers {covered} of the building above {upperRect}");
            rig.Host.Step(5);
        }
        Assert.Empty(rig.Errors());
    }
}
