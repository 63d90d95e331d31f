/*
 * Drives the ranking lobby through its buttons and the back key, and checks what each way out
 * leaves behind: a running round, the map, or a shared text. xUnit builds a new instance for each
 * test, so each one gets its own LobbyRig, and the constructor reports a best of 12345 before the
 * lobby opens, which is the score the boast text must contain.
 */
using LetterTown.Game;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Results;

public sealed class LobbyButtonTests : IDisposable
{
    private readonly LobbyRig _rig = new();

    public LobbyButtonTests() => _rig.ReportScore(12345);

    public void Dispose() => _rig.Dispose();

    private GameMgr Game => _rig.Game;

    [Fact]
    public void StartClosesTheLobbyAndStartsTheRoundAsTheCloseBeginsAndALaterCloseIsIgnored()
    {
        var lobby = _rig.Open();
        Assert.True(_rig.Rig.Host.TapPath(LobbyRig.PanelPath + "/StartBtn"), "the start button took no tap");
        Assert.True(lobby.isHiding);
        Assert.Equal((Mode.Quiz, QuizMode.Competition), (Game.mode, Game.quizMode));
        Assert.True(Game.isQuizPlayAvailable);

        // The lobby is still hiding here, so both calls come too late to count; had the close been
        // obeyed, the main UI would be back when it is checked below.
        lobby.OnClickClose();
        lobby.OnClickStart();
        _rig.Rig.Host.StepSeconds(0.6);
        Assert.False(lobby.GameObject.ActiveSelf);
        Assert.False(Game.mainUI.GameObject.ActiveSelf);
        Assert.True(Game.quizCanvas.ActiveSelf);
        Assert.True(Game.competitionGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCloseButtonAndTheBackKeyBringTheMapBack(bool backKey)
    {
        var lobby = _rig.Open();
        if (backKey) _rig.Rig.Host.PressBack();
        else Assert.True(_rig.Rig.Host.TapPath(LobbyRig.PanelPath + "/CloseUI/CloseBtn"), "the close button took no tap");
        _rig.Rig.Host.Step(1);
        Assert.True(lobby.isHiding);
        // The close button has to leave the popup list as soon as hiding begins, while the panel
        // itself may still be active.
        Assert.DoesNotContain(lobby.closeBtn.GameObject, PopupMgr.instance!._closeBtns);
        Assert.True(_rig.Rig.StepUntil(() => !lobby.GameObject.ActiveSelf, 1), "the lobby did not go");
        Assert.Equal(Mode.Farm, Game.mode);
        Assert.True(Game.mainUI.GameObject.ActiveSelf);
        Assert.True(Game.mainUI.rankBtn.GameObject.ActiveSelf);
        Assert.False(Game.exitPopupCtrl.GameObject.ActiveSelf);
    }

    [Fact]
    public void BoastSharesThePlayerSRecordOncePerAnswerOfTheShareSheet()
    {
        var lobby = _rig.Open();
        lobby.shareSheet = new ShareSheet(new ShareOptions { GetEnvironment = _ => null });
        var mine = _rig.Platform.myRankInfo!;
        string expected = string.Format(DataMgr.GetLocalText("boastMessage_android"), mine.userName, "12,345", mine.rank);

        Assert.True(_rig.Rig.Host.TapPath(LobbyRig.PanelPath + "/BoastBtn"), "the boast button took no tap");
        // The tap has already opened a share, so this call must add nothing; the count of 1 below
        // would otherwise be 2.
        lobby.Share();
        Assert.True(_rig.Rig.StepUntil(() => !lobby.isSharing, 3), "the share sheet never answered");
        Assert.Equal(1, _rig.Count("the text was: " + expected));

        lobby.Share();
        Assert.True(_rig.Rig.StepUntil(() => !lobby.isSharing, 3));
        Assert.Equal(2, _rig.Count("the text was: " + expected));
    }
}
