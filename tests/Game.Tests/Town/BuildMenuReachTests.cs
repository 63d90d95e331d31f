/*
 * Completes constructions at the map's edges in several window sizes and checks that the menu's
 * controls lie wholly on screen. The test follows a player's path by taps: bubble, design 2,
 * apply, then the hide button. At each stage it measures the controls before or just as they are
 * needed. It ends by checking that the camera, which may leave the map's bounds for the menu, has
 * come back inside them.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The skin menu opens over a building at the map's edge: its buttons must still be inside the window to be tapped.</summary>
public sealed class BuildMenuReachTests
{
    private static readonly string[] menuButtons =
    [
        BuildRig.applyPath, "UICanvas/BuildLayer/BuildMenu/SkinUI/CancelBtn",
        BuildRig.skinButtonPath + "1", BuildRig.skinButtonPath + "2", BuildRig.skinButtonPath + "3",
    ];

    /// <summary>
    /// Edges that touch the window's border count as inside. The path must name an existing UI
    /// object, since both the lookup result and its RectTransform cast are used unchecked.
    /// </summary>
    private static bool Inside(GameRig rig, string path)
    {
        var rect = ((RectTransform)rig.Host.FindPath(path)!.Transform).ScreenRect;
        return rect.X >= 0f && rect.Y >= 0f && rect.XMax <= rig.Runtime.ScreenWidth && rect.YMax <= rig.Runtime.ScreenHeight;
    }

    // the last constructions stand on the bottom row; 33 and 58 at the right and left edges
    [Theory]
    [InlineData(66, 720, 1280)]
    [InlineData(66, 540, 1200)]
    [InlineData(64, 540, 960)]
    [InlineData(33, 720, 1280)]
    [InlineData(58, 1280, 720)]
    public void CompletingAConstructionAtTheMapsEdgeOpensItsDesignsWithinTheWindow(int id, int width, int height)
    {
        using var rig = BuildRig.Ready();
        rig.Runtime.SetScreenSize(width, height);
        var game = rig.Game;
        var building = MapFixture.Building(rig, id);
        game.SetCamFocusPosition(building.Transform.Position, 5f);
        game.cam.isSkipLerp = true;
        rig.Host.Step();
        // One star needed and one in hand, so a single tap completes the construction.
        BuildRig.Current(rig, id, 1, 0, 1);
        rig.Host.Step();
        Assert.True(rig.Host.TapPath(BuildRig.bubblePath));
        // Covers the star's flight, the menu's opening and the second after it in which the
        // designs come up.
        rig.Host.StepSeconds(2.05);
        Assert.Equal(Mode.Build, game.mode);
        Assert.True(game.buildMenuPanel.ui.GameObject.ActiveInHierarchy);

        foreach (var path in menuButtons) Assert.True(Inside(rig, path), $"{path} reaches past the window");
        Assert.True(rig.Host.TapPath(BuildRig.skinButtonPath + "2"));
        Assert.True(rig.Host.TapPath(BuildRig.applyPath));
        Assert.True(game.buildMenuPanel.descBoardRt.GameObject.ActiveSelf);
        // The hide button appears about a second after the build-complete board, so it is measured
        // only now.
        rig.Host.StepSeconds(1.1);
        Assert.True(Inside(rig, BuildRig.hideBtnPath + "/HideBtnText"));
        Assert.True(Inside(rig, "UICanvas/BuildLayer/BuildMenu/DescBoard"));

        // leaving the build mode brings the view back inside the map
        Assert.True(rig.Host.TapPath(BuildRig.hideBtnPath));
        rig.Host.StepSeconds(2);
        var cam = game.cam;
        // The bounds check returns the position it would allow. Getting the same point back,
        // within 0.01, means the camera already stands inside the map.
        Assert.True(Vector3.Distance(cam.CheckCameraInStageBound(cam.Transform.Position), cam.Transform.Position) < 0.01f);
        Assert.Empty(rig.Errors());
    }
}
