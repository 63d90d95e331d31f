/*
 * Checks the lobby's ranking list: its first page, the paging by holding the list past its end,
 * and answers that arrive after the lobby was closed and opened again. Each test builds its
 * LobbyRig through Rig with the rivals and sign-in state it needs, opens the lobby and compares
 * the adapter's items with the expected ranks. PullPastEnd keeps the finger down, so a test must
 * call LetGo before it pulls again. Raising ResponseDelay holds answers back long enough to close
 * the lobby in between.
 */
using LetterTown.Game;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Results;

public sealed class RankListTests : IDisposable
{
    private LobbyRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// Keeps the new rig in the field so that Dispose can release it. Call it once per test,
    /// because a second call would drop the first rig without disposing it.
    /// </summary>
    private LobbyRig Rig(bool signedIn = true, int rivals = 60) => _rig = new LobbyRig(signedIn, rivals);

    [Fact]
    public void TheFirstPageListsTwentyRowsAtTheTopWithAlternatingBackgroundsAndThePlayerSBoard()
    {
        var rig = Rig();
        rig.ReportScore(1234);
        var lobby = rig.Open();

        Assert.False(rig.SpinnerShown);
        Assert.Equal(20, lobby.itemCount);
        Assert.Equal(Enumerable.Range(1, 20), rig.Items.Select(i => i.info!.rank));
        Assert.Equal(1f, lobby.gridAdapter.grid.NormalizedPosition, 3);
        var shown = lobby.gridAdapter.grid.VisibleViews.Cast<RankCellViewsHolder>().ToList();
        Assert.True(shown.Count >= 6, $"only {shown.Count} rows are drawn");
        foreach (var cell in shown)
        {
            var row = cell.itemCtrl;
            var info = rig.Items[cell.ItemIndex].info!;
            Assert.Equal((info.rank.ToString(), info.userName), (row.rankText.Text, row.nameText.Text));
            // The background follows the row's index, not its rank: index 0 is opaque, index 1 is
            // at half alpha, and so on.
            Assert.Equal(cell.ItemIndex % 2 == 1 ? 0.5f : 1f, row.bg.Alpha);
        }
        Assert.Equal("word_icon_rank__1st_icon", shown[0].itemCtrl.icon.Sprite);
        Assert.Equal(rig.Platform.Services.Options.PlayerName, lobby.userNameText.Text);
        Assert.Equal("1,234", lobby.bestPointText.Text);
        Assert.Equal(rig.Platform.myRankInfo!.rank.ToString(), lobby.userRankText.Text);
        Assert.False(rig.Game.noticePopupCtrl.GameObject.ActiveSelf);
        Assert.Contains(lobby.closeBtn.GameObject, PopupMgr.instance!._closeBtns);
        Assert.False(rig.Game.mainUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void ItemsInsertedOrRemovedThroughTheAdapterReachTheDrawnRows()
    {
        var rig = Rig();
        rig.ReportScore(50);
        var adapter = rig.Open().gridAdapter;
        // The newcomer takes index 0 and pushes rank 1 down to index 1, which gives 21 rows.
        // Removing two rows from index 0 then takes both away, so 19 are left and rank 2 leads.
        adapter.AddItemsAt(0, [new RankItemModel(new RankInfo(99, "Newcomer", 5))]);
        Assert.Equal(21, adapter.grid.ItemCount);
        Assert.Equal(("99", "Newcomer"), (adapter.GetVisibleItem(0)!.rankText.Text, adapter.GetVisibleItem(0)!.nameText.Text));
        Assert.Equal("1", adapter.GetVisibleItem(1)!.rankText.Text);

        adapter.RemoveItemsFrom(0, 2);
        Assert.Equal(19, adapter.grid.ItemCount);
        Assert.Equal("2", adapter.GetVisibleItem(0)!.rankText.Text);
        // Rank 2 stood at index 1 in the first page, with half alpha; at index 0 it must be
        // redrawn opaque.
        Assert.Equal(1f, adapter.GetVisibleItem(0)!.bg.Alpha);
        Assert.False(rig.Rig.Logged("RecyclingGrid."), "the grid was told a wrong count");
    }

    [Fact]
    public void PagesComeOnlyForAHoldPastTheEndOfHalfASecondAndStopAtTheEndOfTheBoard()
    {
        var rig = Rig(rivals: 45); // with the player, 46 rows: two full pages and one of six
        rig.ReportScore(1);
        var lobby = rig.Open();
        Assert.Equal(20, rig.Platform._rankList.Count);

        // 0.4 s held past the end, then let go: no page
        rig.PullPastEnd();
        while (lobby.overscrollTime < 0.4f - 1f / 60f) rig.Rig.Host.Step(1);
        // LetGo steps one more second. If the hold went on counting after the release, it would
        // pass half a second in that time and ask for a page.
        rig.LetGo();
        Assert.False(lobby.isLoadingMore);
        Assert.Equal(20, rig.Items.Count);

        // 0.5 s: one page, and the list stays where it was
        rig.PullPastEnd();
        Assert.True(rig.Rig.StepUntil(() => lobby.isLoadingMore, 0.6), "no page was asked for");
        Assert.True(rig.SpinnerShown);
        Assert.True(rig.Rig.StepUntil(() => !lobby.isLoadingMore, 3), "the page never came");
        Assert.False(rig.SpinnerShown);
        Assert.Equal(Enumerable.Range(1, 40), rig.Items.Select(i => i.info!.rank));
        // The position runs from 1 at the top to 0 at the end. With the rows doubled from 20 to 40
        // the old end lies well below 1, while a list reset to its top would read 1.
        Assert.True(lobby.gridAdapter.grid.NormalizedPosition < 0.9f, "the list jumped back to its top");

        // still holding: nothing more until the list is back inside and pulled again
        rig.Rig.Host.StepSeconds(1.5);
        Assert.Equal(40, rig.Items.Count);
        rig.LetGo();
        rig.PullPastEnd();
        rig.Rig.Host.StepSeconds(0.6);
        Assert.True(rig.Rig.StepUntil(() => !lobby.isLoadingMore && rig.Items.Count == 46, 3), "the last page did not come");
        rig.LetGo();

        // past the end: the same rows again, and then no further request
        rig.PullPastEnd();
        // These 0.6 s cover the half second of holding. Without them isLoadingMore would still be
        // false and the wait below would end before a request had gone out.
        rig.Rig.Host.StepSeconds(0.6);
        Assert.True(rig.Rig.StepUntil(() => !lobby.isLoadingMore, 3));
        Assert.Equal(Enumerable.Range(1, 46), rig.Items.Select(i => i.info!.rank));
        Assert.True(lobby.isListEnd);
        rig.LetGo();
        // The list end is known by now, so a full second of holding, twice what a page needs, must
        // leave this count unchanged.
        int before = CountPages(rig);
        rig.PullPastEnd();
        rig.Rig.Host.StepSeconds(1);
        Assert.False(lobby.isLoadingMore);
        Assert.False(rig.SpinnerShown);
        Assert.Equal(before, CountPages(rig));
    }

    /// <summary>
    /// The popup being open is not enough, since it could carry another message; its text must
    /// match too.
    /// </summary>
    private static bool IsRankNoticeShown(LobbyRig rig) =>
        rig.Game.noticePopupCtrl.GameObject.ActiveSelf && rig.Game.noticePopupCtrl.descText.Text == DataMgr.GetLocalText("rankNotice");

    /// <summary>
    /// Counts finished leaderboard loads since the rig was made, the first page of an opening
    /// included, so compare two readings rather than use one alone.
    /// </summary>
    private static int CountPages(LobbyRig rig) => rig.Count("Load leaderboard scores request finished.");

    [Fact]
    public void AnAnswerMeantForAnEarlierOpeningDrawsNothingAndALobbyThatGoesTakesItsSpinnerAlong()
    {
        var rig = Rig();
        // With a delay of 1 s, the lobby opened at 0 s, closed at 0.2 s and opened again at 0.4 s
        // gets its first answer at about 1.0 s and its second at about 1.4 s. Between the two the
        // board must stay hidden and the spinner must stay up.
        rig.Platform.Services.Options.ResponseDelay = 1;
        var lobby = rig.Lobby;
        lobby.GameObject.SetActive(true);
        Assert.True(rig.SpinnerShown);
        rig.Rig.Host.StepSeconds(0.2);
        lobby.GameObject.SetActive(false);
        Assert.False(rig.SpinnerShown);

        rig.Rig.Host.StepSeconds(0.2);
        lobby.GameObject.SetActive(true);
        Assert.True(rig.Rig.StepUntil(() => rig.Rig.Logged("overtaken by a newer one"), 2), "the first answer never came");
        rig.Rig.Host.Step(1);
        Assert.False(lobby.board.GameObject.ActiveSelf);
        Assert.True(rig.SpinnerShown);

        rig.WaitShown();
        Assert.False(rig.SpinnerShown);
        Assert.Equal(Enumerable.Range(1, 20), rig.Items.Select(i => i.info!.rank));
    }

    [Fact]
    public void APageAnswerMeantForAnEarlierOpeningChangesNothingInTheNextOne()
    {
        var rig = Rig(rivals: 45);
        rig.ReportScore(1);
        var lobby = rig.Open();
        rig.Platform.Services.Options.ResponseDelay = 1;
        rig.PullPastEnd();
        Assert.True(rig.Rig.StepUntil(() => lobby.isLoadingMore, 0.6), "no page was asked for");
        lobby.GameObject.SetActive(false);
        rig.Rig.Host.Step(1);
        lobby.GameObject.SetActive(true);
        // The finger was still down from the pull. The second that LetGo steps also lets the
        // delayed page answer arrive, now that a newer opening has overtaken it.
        rig.LetGo();
        Assert.True(rig.Rig.Logged("overtaken by a newer one"), "the page answered before the lobby opened again");
        rig.WaitShown();
        rig.Rig.Host.StepSeconds(1.5);
        Assert.False(rig.SpinnerShown);
        Assert.False(lobby.isLoadingMore);
        Assert.Equal(Enumerable.Range(1, 20), rig.Items.Select(i => i.info!.rank));

        // this opening's own pages still come and follow on from its first
        rig.PullPastEnd();
        Assert.True(rig.Rig.StepUntil(() => rig.Items.Count == 40 && !lobby.isLoadingMore, 3), "the page of this opening never came");
        Assert.Equal(Enumerable.Range(1, 40), rig.Items.Select(i => i.info!.rank));
        // An unbroken run from 1 to 40 and a count of 40 show that the dropped page did not shift
        // the place from which this opening asks for its next rows.
        Assert.Equal(40, lobby.itemCount);
    }

    [Fact]
    public void SignedOutTheOfflineRankingIsListedAndNoPageIsEverAskedFor()
    {
        var rig = Rig(signedIn: false);
        var lobby = rig.Open();
        Assert.Equal(21, rig.Items.Count);
        Assert.Contains(rig.Items, i => i.info!.userName == PlatformMgr.playerTestName);
        Assert.Equal(Enumerable.Range(1, 21), rig.Items.Select(i => i.info!.rank));

        rig.PullPastEnd();
        rig.Rig.Host.StepSeconds(1);
        // Signed out, the flag is set although no spinner shows and no row is added, so
        // isLoadingMore alone does not prove that a request is under way.
        Assert.True(lobby.isLoadingMore);
        Assert.False(rig.SpinnerShown);
        Assert.Equal(21, rig.Items.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void APlayerWithoutAPlaceIsToldOnEveryOpeningAndTheBoardAndTheBoastShowNoRank(int rank)
    {
        var rig = Rig(rivals: 0);
        rig.Platform.myRankInfo!.rank = rank;
        var lobby = rig.Open();
        Assert.Equal(20, lobby.itemCount);
        // Without rivals or a placed player the list still has its 20 rows, but their info is null
        // and they are drawn with "---" and the 7th icon. Code that reads an item's info must
        // allow for this.
        Assert.All(rig.Items, i => Assert.Null(i.info));
        var first = lobby.gridAdapter.GetVisibleItem(0)!;
        Assert.Equal(("---", "---", "---", "word_icon_rank__7th_icon"), (first.rankText.Text, first.nameText.Text, first.pointText.Text, first.icon.Sprite));
        Assert.Equal(("---", "word_icon_rank__7th_icon"), (lobby.userRankText.Text, lobby.userRankIcon.Sprite));
        Assert.True(rig.Rig.StepUntil(() => IsRankNoticeShown(rig), 2), "no rank notice");

        // the boast names no rank either
        lobby.shareSheet = new ShareSheet(new ShareOptions { GetEnvironment = _ => null });
        var mine = rig.Platform.myRankInfo!;
        lobby.Share();
        Assert.True(rig.Rig.StepUntil(() => !lobby.isSharing, 3), "the share sheet never answered");
        Assert.Equal(1, rig.Count("the text was: " + string.Format(DataMgr.GetLocalText("boastMessage_android"), mine.userName, mine.point, "---")));

        // The notice is taken down by hand, because one left over from the first opening would
        // satisfy the last check without the second opening having raised it.
        rig.Game.noticePopupCtrl.GameObject.SetActive(false);
        lobby.OnClickClose();
        rig.Rig.Host.StepSeconds(1.5);
        Assert.False(lobby.GameObject.ActiveSelf);
        rig.Open();
        Assert.True(rig.Rig.StepUntil(() => IsRankNoticeShown(rig), 2), "no rank notice on the second opening");
    }
}
