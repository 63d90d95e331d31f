/*
 * Checks what follows a tap on a row, step by step in simulated time. Spending changes and saves
 * the star counts at once, while the row's text and the completion wait for the flying star to
 * land, about half a second later. A completed construction keeps the list up for another second,
 * then slides it out and opens the build screen, or returns to the map if there is no building.
 * Built rows close the list straight away and lead to their building. Locks on the popup and the
 * back key keep these sequences from being cut short, so several tests check that they are
 * released.
 */
using LetterTown.Engine;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>What a tap on a row does: spending stars on the current construction, completing it, and visiting built ones.</summary>
public sealed class ConstructionRowActionTests
{
    /// <summary>Opens the list with construction <paramref name="id"/> current, needing and holding the given stars.</summary>
    private static (ConstructionPopupCtrl popup, ConstructionItemCtrl row, ConstructionInfo info) OpenOn(GameRig rig, int id, int need, int used)
    {
        // The counts are set before the list opens so that the row is bound with them; its text
        // then reads used/need, such as 2/5.
        var info = MapFixture.Row(rig, id);
        info.needStar = need;
        info.UsedStar = used;
        var popup = ListRig.Open(rig);
        return (popup, ListRig.Row(popup, id), info);
    }

    /// <summary>
    /// The amount spent is the smaller of what is missing and what the player holds. With 5 needed
    /// and 2 used, 3 are missing: 10 stars leave 7, 3 leave none, and a single star only raises the
    /// used count to 3.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 10, 5, 7, true)]  // only what is missing is spent
    [InlineData(5, 2, 3, 5, 0, true)]   // exactly enough
    [InlineData(5, 2, 1, 3, 0, false)]  // too few: all of them go in
    public void ATapSpendsWhatIsMissingAsFarAsThePlayerHasStars(int need, int used, int stars, int usedAfter, int starsAfter, bool completes)
    {
        using var rig = ListRig.Ready(current: 5, stars: stars);
        var (popup, row, info) = OpenOn(rig, 5, need, used);

        Assert.True(ListRig.Tap(rig, row));
        Assert.Equal((usedAfter, starsAfter), (info.UsedStar, rig.Data.Star));
        // Both counts are already in the save while the star is still flying, though the row keeps
        // the old text until the landing.
        Assert.Equal((usedAfter, starsAfter), (MapFixture.SavedInt(rig, "usedStar_5"), rig.SavedUser().GetInt(USER_DATA.Star)));
        Assert.True(rig.Game.starFly.GameObject.ActiveSelf);
        Assert.Equal($"{used}/{need}", row.starText.Text);

        rig.Host.StepSeconds(0.55);
        Assert.Equal($"{usedAfter}/{need}", row.starText.Text);
        Assert.Equal(1f, row.starHolder.animationState!.TimeScale);
        Assert.Equal(TownClips.ListStarGet, row.starHolder.animationState.GetCurrent(0)!.Animation);
        // Only a full count moves on to construction 6 and saves skin 1 for 5; a partial one
        // leaves both as they were.
        Assert.Equal(completes ? 6 : 5, rig.Data.CurrentConstructionId);
        Assert.Equal(completes ? 1 : 0, rig.SavedUser().GetInt("skin_5"));
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Empty(rig.Errors());
    }

    /// <summary>
    /// Timeline from the tap: the star lands by 0.55 seconds, the list stays up until about 1.55,
    /// and it is gone by about 2.1. The waits below sample each stage, so a change to any of these
    /// durations shifts the later checks as well.
    /// </summary>
    [Fact]
    public void TheLastStarOpensTheBuildCompleteScreenOnceTheListHasSlidOutWithoutTheHudInBetween()
    {
        using var rig = ListRig.Ready(current: 5, stars: 3);
        var game = rig.Game;
        var (popup, row, _) = OpenOn(rig, 5, 2, 0);
        Assert.True(ListRig.Tap(rig, row));
        rig.Host.StepSeconds(0.55);
        Assert.Equal(6, rig.Data.CurrentConstructionId);

        // the second before the list leaves: once the star is gone, neither the close button nor the back key cuts it short
        rig.Host.StepSeconds(0.5);
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
        // The button takes the tap, but the popup must ignore it. Closing here would bring the map
        // HUD back before the build screen opens.
        Assert.True(rig.Host.TapPath(ListRig.closePath));
        rig.Host.PressBack();
        rig.Host.StepSeconds(0.2);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(popup.isHiding);
        Assert.False(game.buildMenuPanel.GameObject.ActiveSelf);

        rig.Host.StepSeconds(0.3);
        Assert.True(popup.isHiding);
        Assert.True(popup.GameObject.ActiveSelf);
        rig.Host.StepSeconds(0.55);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Mode.Build, game.mode);
        Assert.True(game.buildMenuPanel.GameObject.ActiveSelf);
        Assert.True(game.buildMenuPanel.isBuildComplete);
        Assert.Same(MapFixture.Building(rig, 5), game.buildMenuPanel.building);
        Assert.False(game.mainUI.GameObject.ActiveSelf);
        Assert.False(game.starPop.isActive);
        Assert.False(rig.Game.exitPopupCtrl.GameObject.ActiveSelf);
        // A lock left behind by the popup would keep blocking the back key after the list has
        // gone.
        Assert.DoesNotContain(popup.GameObject, PopupMgr.instance!._backKeyLocker);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void TheLandingCompletesTheConstructionTheStarWasSpentOnEvenWhenItsCellShowsAnotherRowByThen()
    {
        using var rig = ListRig.Ready(current: 5, stars: 1);
        var game = rig.Game;
        var (popup, row, _) = OpenOn(rig, 5, 1, 0);
        Assert.True(ListRig.Tap(rig, row));
        // Paging rebinds the same cell to a chapter 2 row while the star is in the air. The
        // landing therefore has to remember the construction it was spent on, not read row.info
        // again.
        popup.GoNext();
        var rebound = row.info!;
        Assert.Equal(2, rebound.chapter);

        rig.Host.StepSeconds(0.55);
        Assert.Equal(6, rig.Data.CurrentConstructionId);
        Assert.Equal(1, MapFixture.Row(rig, 5).Skin);
        // The row now in the cell must get neither the skin nor a new look: it stays unbuilt and
        // its caption stays locked.
        Assert.Equal(0, rebound.Skin);
        Assert.Same(rebound, row.info);
        Assert.Equal(DataMgr.GetLocalText("lock"), row.descText.Text);

        rig.Host.StepSeconds(1.6);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Mode.Build, game.mode);
        Assert.Same(MapFixture.Building(rig, 5), game.buildMenuPanel.building);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void ACompletedConstructionWithoutABuildingClosesTheListBackToTheMap()
    {
        using var rig = ListRig.Ready(current: 5, stars: 1);
        var game = rig.Game;
        // With the building taken out of the list, the completion finds nothing to show. It must
        // still advance the save, close the popup, release the back key and log the missing
        // building.
        game.buildings.Remove(MapFixture.Building(rig, 5));
        var (popup, row, _) = OpenOn(rig, 5, 1, 0);
        Assert.True(ListRig.Tap(rig, row));
        rig.Host.StepSeconds(2.2);

        Assert.Equal(6, rig.Data.CurrentConstructionId);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.False(game.buildMenuPanel.GameObject.ActiveSelf);
        Assert.True(game.mainUI.GameObject.ActiveSelf);
        Assert.Empty(PopupMgr.instance!._backKeyLocker);
        Assert.True(rig.Logged("construction 5 has no building on the map"));
    }

    [Fact]
    public void AfterTheBuildCompleteScreenTheListOpensOnTheNextConstructionsChapterAtTheTop()
    {
        // Construction 11 is the last of chapter 1, so completing it makes 12 current and the next
        // opening has to turn to chapter 2.
        using var rig = ListRig.Ready(current: 11, stars: 5);
        var game = rig.Game;
        var (popup, row, _) = OpenOn(rig, 11, 1, 0);
        Assert.True(ListRig.Tap(rig, row));
        // the new house has an extra design: its skin choice comes first
        Assert.True(rig.StepUntil(() => game.buildMenuPanel.ui.GameObject.ActiveSelf, 4));
        rig.Host.StepSeconds(0.6);
        Assert.True(rig.Host.TapPath(BuildRig.applyPath));
        Assert.True(rig.StepUntil(() => game.buildMenuPanel.hideBtn.GameObject.ActiveSelf, 4));
        Assert.True(rig.Host.TapPath(BuildRig.hideBtnPath));
        rig.Host.StepSeconds(1.2);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.True(popup.isNeedSetChapter);

        // The closed list is scrolled to its bottom first, so that the offset of 0 after reopening
        // proves a reset and not an untouched position.
        popup.gridAdapter.grid.NormalizedPosition = 0f;
        Assert.True(popup.gridAdapter.grid.ScrollOffset > 0f);
        ListRig.Open(rig);
        Assert.Equal(2, popup.currentChapter);
        Assert.Equal(12, ListRig.Rows(popup)[0].info!.id);
        Assert.Equal(Progress.Ing, ListRig.Rows(popup)[0].state);
        Assert.Equal(0f, popup.gridAdapter.grid.ScrollOffset, 0.01f);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void AfterSpendingFromTheBubbleTheNextOpeningShowsTheNewProgress()
    {
        // The list is opened once before the bubble is used, so its rows hold 0/3. Without
        // isUseStar the next opening would show that old text again.
        using var rig = ListRig.Ready(current: 5, stars: 1);
        var (popup, row, _) = OpenOn(rig, 5, 3, 0);
        Assert.Equal("0/3", row.starText.Text);
        ListRig.Close(rig);

        Assert.True(rig.Host.TapPath(BuildRig.bubblePath));
        rig.Host.StepSeconds(1.1);
        Assert.True(popup.isUseStar);
        ListRig.Open(rig);
        Assert.Equal("1/3", ListRig.Row(popup, 5).starText.Text);
        Assert.False(popup.isUseStar);
    }

    [Theory]
    [InlineData(0, 1)]  // too few stars: the tutorial, nothing spent
    [InlineData(3, 3)]  // everything already spent: the row waits for the bubble to complete it
    public void ARowThatCannotSpendFliesNothing(int stars, int used)
    {
        using var rig = ListRig.Ready(current: 5, stars: stars);
        var (popup, row, info) = OpenOn(rig, 5, 3, used);
        Assert.True(ListRig.Tap(rig, row));
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
        Assert.Equal((used, stars), (info.UsedStar, rig.Data.Star));
        // Only the player without stars is sent to the tutorial. In the other case 3 of 3 are
        // used, so nothing is missing and the row does nothing, not even complete the
        // construction.
        Assert.Equal(stars == 0, rig.Game.tutorialPanel.GameObject.ActiveSelf);
        rig.Host.StepSeconds(1.5);
        Assert.Equal(5, rig.Data.CurrentConstructionId);
        Assert.True(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void TapsWhileAStarFliesOrTheListSlidesOutSpendNothing()
    {
        using var rig = ListRig.Ready(current: 5, stars: 2);
        var (popup, row, info) = OpenOn(rig, 5, 5, 0);
        Assert.True(ListRig.Tap(rig, row));
        Assert.Equal((2, 0), (info.UsedStar, rig.Data.Star));
        // New stars arrive during the flight, so the second UseStar could afford to spend; only
        // the flight itself holds it back.
        rig.Data.Star = 5;
        row.UseStar();
        Assert.Equal((2, 5), (info.UsedStar, rig.Data.Star));
        rig.Host.StepSeconds(1.1);
        Assert.Equal("2/5", row.starText.Text);

        var focus = rig.Game.camFocus.Transform.Position;
        popup.Hide();
        // Both calls go straight to the rows, past hit-testing, so it is the rows that must refuse
        // while the popup is hiding. The unchanged counts, mode and camera focus show that they
        // did.
        row.UseStar();
        ListRig.Row(popup, 0).GoToBuilding();
        rig.Host.StepSeconds(0.6);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal((2, 5), (info.UsedStar, rig.Data.Star));
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
        Assert.Equal(Mode.Farm, rig.Game.mode);
        Assert.Equal(focus, rig.Game.camFocus.Transform.Position);
    }

    [Fact]
    public void ABuiltRowWithOneDesignPansTheCameraToItWithTheHudBack()
    {
        using var rig = ListRig.Ready(current: 5);
        var game = rig.Game;
        var popup = ListRig.Open(rig);
        Assert.True(ListRig.Tap(rig, ListRig.Row(popup, 2)));
        // The back key is locked while the list slides out on the way to the building, and freed
        // again once it has gone.
        Assert.Contains(popup.GameObject, PopupMgr.instance!._backKeyLocker);
        rig.Host.StepSeconds(0.55);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.Equal(MapFixture.Building(rig, 2).Transform.Position, game.camFocus.Transform.Position);
        Assert.Equal(5f, game.cam.moveSpeed);
        Assert.True(game.mainUI.GameObject.ActiveSelf);
        Assert.True(game.starPop.isActive);
        Assert.Empty(PopupMgr.instance._backKeyLocker);
    }

    [Fact]
    public void ABuiltRowWithAnExtraDesignOpensItsSkinMenu()
    {
        using var rig = ListRig.Ready(current: 5);
        var game = rig.Game;
        // The saved skin and the shown skin are held apart, one in the data row and one on the
        // building, so both are set to make construction 1 count as built.
        MapFixture.Row(rig, 1).Skin = 1;
        MapFixture.Building(rig, 1).SetSkin(1, true);
        var popup = ListRig.Open(rig);
        Assert.True(ListRig.Tap(rig, ListRig.Row(popup, 1)));
        rig.Host.StepSeconds(0.55);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Mode.Build, game.mode);
        Assert.True(game.buildMenuPanel.GameObject.ActiveSelf);
        // This is the same panel as after the last star, but opened for a visit, so the completion
        // flag must stay off.
        Assert.False(game.buildMenuPanel.isBuildComplete);
        Assert.Same(MapFixture.Building(rig, 1), game.buildMenuPanel.building);
        Assert.False(game.mainUI.GameObject.ActiveSelf);
        Assert.Empty(rig.Errors());
    }
}
