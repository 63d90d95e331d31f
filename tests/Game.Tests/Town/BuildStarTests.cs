/*
 * Checks the star bubble's accounting and its guards against repeated or untimely taps.
 * BuildRig.Current sets the need, the stars used and the player's stars; a tap or UseStar then
 * spends them. Spending and saving happen at once, while completion waits for the flying star to
 * land about half a second later. The tests therefore look once right after the tap and again
 * after the landing. The last ones cover the bubble's own routines, its place on screen and the
 * curve of the flight.
 */
using System.Numerics;
using LetterTown.Engine.Platform;
using LetterTown.Engine.World;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The star bubble: spending stars on the current construction, the flight, completing it, and its guards.</summary>
public sealed class BuildStarTests
{
    [Theory]
    [InlineData(5, 2, 10, 5, 7, true)]  // more than needed: only what is missing is spent
    [InlineData(5, 2, 3, 5, 0, true)]   // exactly enough
    [InlineData(5, 2, 1, 3, 0, false)]  // too few: all of them go in, the construction waits
    [InlineData(5, 7, 1, 5, 1, true)]   // a stored excess is clamped and completes without spending
    [InlineData(5, 5, 1, 5, 1, true)]   // spent before a run ended: the next tap completes it
    public void ATapSpendsWhatIsMissingAsFarAsThePlayerHasStars(int need, int used, int stars, int usedAfter, int starsAfter, bool completes)
    {
        using var rig = BuildRig.Ready();
        var row = BuildRig.Current(rig, 1, need, used, stars);

        Assert.True(rig.Host.TapPath(BuildRig.bubblePath));
        // The amount spent is the smaller of what is missing and what the player has: with need 5,
        // used 2 and 10 stars, 3 go in and 7 remain.
        Assert.Equal((usedAfter, starsAfter), (row.UsedStar, rig.Data.Star));
        Assert.True(rig.Game.starFly.GameObject.ActiveSelf);
        // Already saved while the star is still in the air, so a run that ends during the flight
        // loses neither stars nor progress.
        Assert.Equal((usedAfter, starsAfter), (MapFixture.SavedInt(rig, "usedStar_1"), rig.SavedUser().GetInt(USER_DATA.Star)));

        rig.Host.StepSeconds(0.6);
        // Landing is what completes the construction: the current id moves on and the row gets
        // skin 1, both saved. Otherwise the id stays at 1.
        Assert.Equal(completes ? 2 : 1, rig.Data.CurrentConstructionId);
        Assert.Equal(completes ? 1 : 0, row.Skin);
        Assert.Equal(completes ? 2 : 1, MapFixture.SavedInt(rig, nameof(USER_DATA.CurrentConstructionId)));
        Assert.Equal(completes ? 1 : 0, rig.SavedUser().GetInt("skin_1"));
        // Read only when unfinished, because after a completion the count no longer describes a
        // construction in progress.
        if (!completes) Assert.Equal($"{usedAfter}/{need}", rig.Game.starPop.starText.Text);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void WithoutAStarTheTutorialOpensAndNothingFlies()
    {
        using var rig = BuildRig.Ready();
        var row = BuildRig.Current(rig, 1, 5, 2, 0);
        rig.Game.starPop.UseStar();
        // The tutorial was hidden when the rig was made ready, so its being visible now comes from
        // the tap without stars.
        Assert.True(rig.Game.tutorialPanel.GameObject.ActiveSelf);
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
        Assert.Equal(2, row.UsedStar);
    }

    [Fact]
    public void WhileAStarFliesTapsAndTheBackKeyDoNothingAndTheLandingRunsOnce()
    {
        using var rig = BuildRig.Ready();
        var row = BuildRig.Current(rig, 1, 5, 1, 2);
        rig.Game.starPop.UseStar();
        Assert.Equal((3, 0), (row.UsedStar, rig.Data.Star));
        // Stars are handed back during the flight, so the second UseStar has something to spend
        // and only the flight can stop it.
        rig.Data.Star = 5;
        rig.Game.starPop.UseStar();
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.Equal((3, 5), (row.UsedStar, rig.Data.Star));
        Assert.False(rig.Game.exitPopupCtrl.GameObject.ActiveSelf);

        int landings = 0;
        // Added beside the game's own landing handler, so both run. The count shows the landing
        // fires once, and the null check below shows the handlers are dropped afterwards.
        rig.Game.starFly.callback += () => landings++;
        rig.Host.StepSeconds(0.7);
        Assert.Equal(1, landings);
        Assert.Null(rig.Game.starFly.callback);
        Assert.Equal("3/5", rig.Game.starPop.starText.Text);
        Assert.Equal(StarPopCtrl.starGetAnimation, rig.Game.starPop.button.spineAnimationState!.GetCurrent(0)!.Animation);
        rig.Host.StepSeconds(0.4);
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
        // The flight's lock on the back key has gone by the time the star is hidden.
        Assert.Empty(PopupMgr.instance!._backKeyLocker);
    }

    [Fact]
    public void ATapOnTheBubbleOfAConstructionJustCompletedDoesNothing()
    {
        using var rig = BuildRig.Ready();
        var row = BuildRig.Current(rig, 1, 3, 0, 10);
        rig.Game.starPop.UseStar();
        rig.Host.StepSeconds(0.55);
        Assert.Equal(2, rig.Data.CurrentConstructionId);
        // The game has moved on to construction 2 while the bubble still holds the row of 1. A tap
        // in this gap must not spend on either.
        Assert.Same(row, rig.Game.starPop.info);

        // the frame where the star has gone and the build menu is not open yet: no lock holds the tap back
        rig.Game.starFly.GameObject.SetActive(false);
        Assert.Empty(PopupMgr.instance!._backKeyLocker);
        rig.Game.starPop.UseStar();
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
        rig.Host.StepSeconds(1);
        // 10 stars less the 3 spent leaves 7, so the second tap took nothing and construction 2
        // got nothing.
        Assert.Equal((2, 7), (rig.Data.CurrentConstructionId, rig.Data.Star));
        Assert.Equal(0, MapFixture.Row(rig, 2).UsedStar);
    }

    [Fact]
    public void ShowingTheBubbleAgainRunsOneFollowAndOnePulse()
    {
        using var rig = BuildRig.Ready();
        var pop = rig.Game.starPop;
        // Shows the bubble once to set the baseline; the two calls after it must replace or keep
        // what runs and not add to it.
        pop.SetActive(true);
        int routines = rig.Runtime.RoutineCount, tweens = rig.Runtime.TweenCount;
        pop.SetActive(true);
        pop.SetActive(true);
        Assert.Equal((routines, tweens), (rig.Runtime.RoutineCount, rig.Runtime.TweenCount));
        Assert.True(pop.isActive);

        pop.SetActive(false);
        Assert.Equal(StarPopCtrl.parkedPosition, pop.rt.AnchoredPosition);
        // Hiding ends exactly two routines, so neither goes on running for a parked bubble.
        Assert.Equal(routines - 2, rig.Runtime.RoutineCount);
    }

    [Fact]
    public void AfterTheLastConstructionTheBubbleStaysParked()
    {
        using var rig = BuildRig.Ready();
        var pop = rig.Game.starPop;
        // One past the highest id, so no construction matches and the bubble has nothing to show.
        rig.Data.CurrentConstructionId = rig.Data._constructionData.Max(c => c.id) + 1;
        pop.SetActive(true);
        rig.Host.Step();
        Assert.False(pop.isActive);
        Assert.Null(pop.info);
        Assert.Equal(StarPopCtrl.parkedPosition, pop.rt.AnchoredPosition);
        pop.UseStar();
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBubbleFollowsItsBuildingOnScreen()
    {
        using var rig = BuildRig.Ready();
        var pop = rig.Game.starPop;
        var building = MapFixture.Building(rig, rig.Data.CurrentConstructionId);
        rig.Host.Step();
        // over the site's picture, a third of the way up from the plot
        var site = building.currentSkin!;
        Assert.True(site.GameObject.GetComponent<SpriteRenderer>()!.TryGetSize(out var size));
        // The bubble's tip is raised by a fraction of the sprite's height, so a taller picture
        // lifts it further. The point is worked out in the world, then converted to canvas
        // coordinates.
        var foot = site.Position + new Vector3(0f, size.Y * StarPopCtrl.tailHeight, 0f);
        var expected = rig.Game.ConvertWorldPosToCanvasPos(foot);
        Assert.Equal(expected.X, pop.rt.AnchoredPosition.X, 3);
        Assert.Equal(expected.Y, pop.rt.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TheCurvesMiddlePointIsNineTenthsOfTheSumPushedDownAndSideways()
    {
        var random = new RandomSource(7);
        for (int i = 0; i < 200; i++)
        {
            var middle = StarFlyCtrl.MiddlePoint(Vector3.Zero, new Vector3(10, 0, 0), random);
            // The sum of the X values is 10, and nine tenths of it is 9; the random sideways push
            // of up to 6 gives 3 to 15. Y starts from 0 and is pushed down by 3 to 5.
            Assert.InRange(middle.X, 3f, 15f);
            Assert.InRange(middle.Y, -5f, -3f);
        }
    }
}
