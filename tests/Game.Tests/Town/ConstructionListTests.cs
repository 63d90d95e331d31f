/*
 * Drives the construction list through the real UI and checks what it shows. Each test builds a
 * rig, opens the list with ListRig.Open, which taps the button and waits out the slide, and then
 * reads the popup's fields or its visible rows. CurrentConstructionId decides the states: lower
 * ids are complete, the equal one is in progress and higher ones are locked. The popup object
 * outlives a closing, so its chapter and its isUseStar and isNeedSetChapter flags carry over to
 * the next opening within a test.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The construction list: the chapter shown, the rows' looks by state, paging, and what a reopening keeps.</summary>
public sealed class ConstructionListTests
{
    /// <summary>
    /// Chapter 1 holds ids 0 to 11. With 5 current, that row moves to the front and the others keep
    /// their order, giving 5, 0, 1, 2, 3, 4, 6 and so on.
    /// </summary>
    [Fact]
    public void OpeningShowsTheCurrentChapterWithTheCurrentRowFirstAndTheMapHudPutAway()
    {
        using var rig = ListRig.Ready(current: 5);
        var game = rig.Game;
        game.buildBadge.SetActive(true);
        var popup = ListRig.Open(rig);

        Assert.Equal($"1. {DataMgr.GetLocalText("chapter_1")}", popup.titleText.Text);
        Assert.Equal([5, 0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 11], popup.chapterData.Select(r => r.id));
        Assert.Equal(popup.chapterData, popup.gridAdapter.Data.Select(m => m.info));
        Assert.All(popup.gridAdapter.Data, m => Assert.Same(popup, m.popup));
        Assert.Equal(6, popup.maxChapter);
        Assert.Equal("1 / 6", popup.pageText!.Text);

        Assert.False(game.starPop.isActive);
        Assert.False(game.buildBadge.ActiveSelf);
        Assert.True(popup.closeUI.GameObject.ActiveSelf);
        // Open has already waited 0.6 seconds; the main panel is checked only after this further
        // half second, whereas the star counter and badge must be off by the time Open returns.
        rig.Host.StepSeconds(0.5);
        Assert.False(game.mainUI.GameObject.ActiveSelf);
        Assert.Equal(0f, popup.frameRt.AnchoredPosition.X, 1f);
        Assert.True(rig.TextVisible(popup.titleText.Text));
        Assert.Empty(rig.Errors());
    }

    [Theory]
    [InlineData(5, Progress.Ing, ConstructionItemCtrl.frameIng, "quest_icon__no.5", "obtain", true, false, true)]
    [InlineData(3, Progress.Complete, ConstructionItemCtrl.frameComplete, "quest_icon__no.3", "changable", false, false, true)]
    [InlineData(0, Progress.Complete, ConstructionItemCtrl.frameComplete, "quest_icon__no.0", "changable", false, false, true)]
    [InlineData(6, Progress.Lock, ConstructionItemCtrl.frameLock, "quest_icon_gray__no.6", "lock", false, true, false)]
    public void EachRowLooksAsItsState(int id, Progress state, string frame, string icon, string captionKey, bool star, bool locked, bool interactable)
    {
        // With 5 current, the cases cover both sides of the boundary: 3 and 0 lie below it, 6 just
        // above. Id 0 is included because it must count as built like any other lower id.
        using var rig = ListRig.Ready(current: 5);
        var popup = ListRig.Open(rig);
        var row = ListRig.Row(popup, id);

        Assert.Equal(state, row.state);
        Assert.Equal(frame, row.frame.Sprite);
        Assert.Equal(icon, row.icon.Sprite);
        Assert.Equal(MapFixture.Row(rig, id).name, row.nameText.Text);
        Assert.Equal(DataMgr.GetLocalText(captionKey), row.descText.Text);
        Assert.Equal(star, row.starHolder.GameObject.ActiveSelf);
        Assert.Equal(locked, row.lockIcon.ActiveSelf);
        Assert.Equal(interactable, row.button.Interactable);
        Assert.Equal(locked ? Color.FromRgb(0x585757) : Color.White, row.nameText.Color);
        Assert.Equal(locked ? Color.FromRgb(0xC9C8C8) : Color.White, row.descText.Color);
        // Only the current row shows its star counter, and nothing has been spent on it here, so
        // the text starts at 0.
        if (star) Assert.Equal($"0/{MapFixture.Row(rig, id).NeedStar}", row.starText.Text);
    }

    [Fact]
    public void ALockedRowDoesNothing()
    {
        using var rig = ListRig.Ready(current: 2, stars: 10);
        var popup = ListRig.Open(rig);
        var row = ListRig.Row(popup, 4);
        // The tap must reach the row even though it is locked; otherwise the unchanged values
        // below would only prove that the tap missed.
        Assert.True(ListRig.Tap(rig, row));
        rig.Host.StepSeconds(1.5);

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(rig.Game.starFly.GameObject.ActiveSelf);
        Assert.Equal((0, 10, 2), (MapFixture.Row(rig, 4).UsedStar, rig.Data.Star, rig.Data.CurrentConstructionId));
    }

    [Theory]
    [InlineData(6, true, 1)]   // the last chapter wraps to the first
    [InlineData(1, false, 6)]  // and the first back to the last
    [InlineData(3, true, 4)]
    [InlineData(3, false, 2)]
    public void PagingWrapsAroundAndStartsAtTheTop(int from, bool next, int to)
    {
        using var rig = ListRig.Ready(current: 5);
        var popup = ListRig.Open(rig);
        // Setting the chapter by hand needs a Refresh before the rows match it; the button tap
        // below does both by itself.
        popup.currentChapter = from;
        popup.Refresh();
        var grid = popup.gridAdapter.grid;
        // A normalized position of 0 is the bottom of the list, as the positive offset confirms.
        // Paging has to bring that offset back to 0, or the new chapter would open partly
        // scrolled.
        grid.NormalizedPosition = 0f;
        Assert.True(grid.ScrollOffset > 0f);

        Assert.True(rig.Host.TapPath(next ? ListRig.nextPath : ListRig.prevPath));
        Assert.Equal(to, popup.currentChapter);
        Assert.Equal($"{to}. {DataMgr.GetLocalText($"chapter_{to}")}", popup.titleText.Text);
        Assert.All(popup.chapterData, r => Assert.Equal(to, r.chapter));
        Assert.Equal(0f, grid.ScrollOffset, 0.01f);
        Assert.Equal(popup.chapterData[0].id, ListRig.Rows(popup)[0].info!.id);
    }

    /// <summary>
    /// Three reopenings in a row: with no flag the old rows stay, isUseStar rebuilds the rows but
    /// keeps the chapter, and isNeedSetChapter moves to the current construction's chapter. Each
    /// flag is cleared by the opening that uses it.
    /// </summary>
    [Fact]
    public void AReopeningKeepsTheChapterUnlessTheRowsWereMarkedAsChanged()
    {
        using var rig = ListRig.Ready(current: 5);
        var popup = ListRig.Open(rig);
        Assert.True(rig.Host.TapPath(ListRig.nextPath));
        ListRig.Close(rig);
        Assert.True(rig.Game.mainUI.GameObject.ActiveSelf);
        Assert.True(rig.Game.starPop.isActive);

        // progress made elsewhere is not shown until something says the rows changed
        rig.Data.CurrentConstructionId = 13;
        ListRig.Open(rig);
        Assert.Equal(2, popup.currentChapter);
        // Construction 12 is below the new current id 13, yet its row still says locked, which
        // shows that the rows were not rebuilt.
        Assert.Equal(Progress.Lock, ListRig.Row(popup, 12).state);
        ListRig.Close(rig);

        popup.isUseStar = true;
        ListRig.Open(rig);
        Assert.Equal(2, popup.currentChapter);
        // The rebuild puts the current 13 ahead of 12, the first id of chapter 2.
        Assert.Equal([13, 12], ListRig.Rows(popup).Take(2).Select(r => r.info!.id));
        Assert.Equal(Progress.Complete, ListRig.Row(popup, 12).state);
        Assert.False(popup.isUseStar);
        ListRig.Close(rig);

        rig.Data.CurrentConstructionId = 40;
        popup.isNeedSetChapter = true;
        ListRig.Open(rig);
        Assert.Equal(4, popup.currentChapter);
        Assert.Equal(40, ListRig.Rows(popup)[0].info!.id);
        Assert.False(popup.isNeedSetChapter);
    }

    [Fact]
    public void ASaveWithoutACurrentConstructionStartsAtTheFirstAndAFinishedTownShowsItsLastChapterBuilt()
    {
        // An id of 0 means no current construction; opening the list turns it into 1 and saves it,
        // so the row for 1 leads.
        using var rig = ListRig.Ready(current: 0);
        var popup = ListRig.Open(rig);
        Assert.Equal(1, rig.Data.CurrentConstructionId);
        Assert.Equal(1, MapFixture.SavedInt(rig, nameof(USER_DATA.CurrentConstructionId)));
        Assert.Equal(1, ListRig.Rows(popup)[0].info!.id);
        ListRig.Close(rig);

        // One past the highest id makes every construction complete. No row matches the current
        // id, so none is moved to the front and the chapter keeps its data order.
        rig.Data.CurrentConstructionId = rig.Data._constructionData.Max(r => r.id) + 1;
        popup.isNeedSetChapter = true;
        ListRig.Open(rig);
        Assert.Equal(popup.maxChapter, popup.currentChapter);
        Assert.Equal(rig.Data._constructionData.Where(r => r.chapter == popup.maxChapter).Select(r => r.id), popup.chapterData.Select(r => r.id));
        Assert.All(ListRig.Rows(popup), r => Assert.Equal(Progress.Complete, r.state));
        Assert.Empty(rig.Errors());
    }

    /// <summary>
    /// The slide out starts within one step of the key press. Hide and OnClickClose are called
    /// again 0.3 seconds into it and must not start it over: the popup has to be gone 0.25 seconds
    /// later.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesTheListOnceAndTheMapHudComesBack()
    {
        using var rig = ListRig.Ready(current: 5);
        var popup = ListRig.Open(rig);
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.True(popup.isHiding);
        rig.Host.StepSeconds(0.3);
        popup.Hide();
        popup.OnClickClose();
        rig.Host.StepSeconds(0.25);
        Assert.False(popup.GameObject.ActiveSelf);
        // The same key press must not also reach the map and bring up the exit popup.
        Assert.False(rig.Game.exitPopupCtrl.GameObject.ActiveSelf);
        Assert.Empty(PopupMgr.instance!._closeBtns);
        Assert.True(rig.Game.mainUI.GameObject.ActiveSelf);
        Assert.True(rig.Game.starPop.isActive);
    }

    [Fact]
    public void InEnglishTheTitleAndCaptionsAreEnglish()
    {
        // ListRig.Ready takes no locale, so this test opens its own rig and puts the tutorial away
        // by hand before the list button can be used.
        using var rig = new GameRig("en_US.UTF-8").OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (rig.Game.tutorialPanel.GameObject.ActiveSelf) rig.Game.HideTutorial();
        rig.Host.StepSeconds(1.5);
        Assert.True(rig.Data.isEnglish);
        rig.Data.CurrentConstructionId = 2;
        var popup = ListRig.Open(rig);

        Assert.Equal("1. Farm", popup.titleText.Text);
        var rows = ListRig.Rows(popup);
        // The first row is construction 2, the current one; 0 lies below it and 3 above, which
        // covers all three captions.
        Assert.Equal(("Farmhand", "Build Now"), (rows[0].nameText.Text, rows[0].descText.Text));
        Assert.Equal("Built", ListRig.Row(popup, 0).descText.Text);
        Assert.Equal("Locked", ListRig.Row(popup, 3).descText.Text);
    }
}
