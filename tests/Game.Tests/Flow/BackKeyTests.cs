/*
 * Presses the back key on a headless host and checks when the exit popup opens, what holds the key
 * back, and what the user save on disk contains when the game quits. Tests that need a settled map
 * take their rig from Ready; the loading-panel test opens its own so that the panel is still up. A
 * press is followed by a frame step before the popup is checked. Lockers are tracked in PopupMgr's
 * _backKeyLocker, and the popup opens only once nothing holds the key.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>The back key on the map, the exit question, and the save being on disk whichever way the game ends.</summary>
public sealed class BackKeyTests
{
    private const string ExitYes = "UICanvas/ExitPopup/Frame/YesBtn";
    private const string ExitNo = "UICanvas/ExitPopup/Frame/NoBtn";

    /// <summary>
    /// Returns a rig with the map free of overlays: OpenAndWait leaves a first run in the tutorial,
    /// so the preference is set, the tutorial is hidden, and 1.5 game seconds pass for it to go.
    /// The caller owns the rig and must dispose it.
    /// </summary>
    private static GameRig Ready()
    {
        var rig = new GameRig().OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (rig.Game.tutorialPanel.GameObject.ActiveSelf) rig.Game.HideTutorial();
        rig.Host.StepSeconds(1.5);
        return rig;
    }

    [Fact]
    public void NoKeepsPlayingAndYesQuitsWithTheSaveAlreadyOnDisk()
    {
        using var rig = Ready();
        var exit = rig.Game.exitPopupCtrl;

        rig.Host.PressBack();
        rig.Host.Step();
        Assert.True(exit.GameObject.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText("askExit"), exit.descText.Text);
        rig.Host.StepSeconds(0.6);
        Assert.True(rig.Host.TapPath(ExitNo));
        Assert.True(rig.StepUntil(() => !exit.GameObject.ActiveSelf, 1));
        Assert.Equal(0, rig.Quits);
        rig.Host.StepSeconds(1);
        Assert.True(GameMgr.instance!.isInitComplete);

        // a change the frame has not written yet must be on disk when the host is asked to quit
        int glassOnDiskAtQuit = -1;
        // The new options replace the rig's own Quit callback, so the count is repeated here. The
        // save is read inside the callback, which shows what is on disk at the moment of quitting
        // and not afterwards. The -1 above would remain if the callback never ran.
        GameBoot.Options = new GameOptions { Quit = () => { rig.Quits++; glassOnDiskAtQuit = rig.SavedUser().GetInt(USER_DATA.Glass); } };
        rig.Host.PressBack();
        rig.Host.Step();
        rig.Host.StepSeconds(0.6);
        rig.Data.user.SetInt(USER_DATA.Glass, 9);
        rig.Data.SaveUserDataNow();
        Assert.True(rig.Host.TapPath(ExitYes));
        Assert.Equal(1, rig.Quits);
        Assert.Equal(9, glassOnDiskAtQuit);
    }

    [Fact]
    public void ClosingTheWindowWritesAPendingChangeAtOnce()
    {
        using var rig = Ready();
        // The setter only marks the save as pending, and no frame is stepped before Quit, so the 7
        // can reach the disk only through the quit itself.
        rig.Data.Glass = 7;
        Assert.True(rig.Data.IsSavePending);
        rig.Host.Quit();
        Assert.Equal(7, rig.SavedUser().GetInt(USER_DATA.Glass));
    }

    [Fact]
    public void ALockOrAResultPanelSilencesTheBackKey()
    {
        using var rig = Ready();
        var game = rig.Game;
        var locker = new GameObject("Locker");
        locker.AddComponent<BackKeyLockerCtrl>();
        rig.Host.Step();
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.False(game.exitPopupCtrl.GameObject.ActiveSelf);

        // The locker goes off before the result panel opens, so the second press can be held only
        // by the panel.
        locker.SetActive(false);
        game.resultPanel.GameObject.SetActive(true);
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.False(game.exitPopupCtrl.GameObject.ActiveSelf);

        game.resultPanel.GameObject.SetActive(false);
        // With both gone the same press opens the popup, which proves that the earlier presses
        // were held and not simply lost.
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.True(game.exitPopupCtrl.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLoadingPanelAndTheTouchBlockOfAFlyingHintLetterHoldTheBackKey()
    {
        // Open returns as soon as the set-up is complete, while the loading panel is still up;
        // OpenAndWait would miss that moment.
        using var rig = new GameRig().Open();
        var game = rig.Game;
        var lockers = PopupMgr.instance!._backKeyLocker;
        var exit = game.exitPopupCtrl.GameObject;
        Assert.True(game.loadingPanel.GameObject.ActiveSelf);
        Assert.Contains(game.loadingPanel.GameObject, lockers);
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.False(exit.ActiveSelf);

        Assert.True(rig.StepUntil(() => !game.loadingPanel.GameObject.ActiveSelf));
        Assert.DoesNotContain(game.loadingPanel.GameObject, lockers);
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (game.tutorialPanel.GameObject.ActiveSelf) game.HideTutorial();
        rig.Host.StepSeconds(1.5);

        game.blockTouchPanel.SetActive(true);
        rig.Host.Step();
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.False(exit.ActiveSelf);
        game.blockTouchPanel.SetActive(false);
        // No frame runs between switching the block off and this check, so a locker must leave the
        // collection as soon as it is disabled.
        Assert.Empty(lockers);
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.True(exit.ActiveSelf);
    }

    [Fact]
    public void ALockerEnabledBeforeThePopupManagerRegistersOnceItExists()
    {
        using var rig = Ready();
        var popups = PopupMgr.instance!;
        // The manager is taken away while two lockers are enabled, and kept in a local so that it
        // can be put back. Only the locker still active when it returns may register; the one
        // disabled in the meantime must not appear later and hold the key for good.
        PopupMgr.instance = null;
        var early = new GameObject("Early");
        early.AddComponent<BackKeyLockerCtrl>();
        var dropped = new GameObject("Dropped");
        dropped.AddComponent<BackKeyLockerCtrl>();
        rig.Host.Step(2);
        dropped.SetActive(false);
        PopupMgr.instance = popups;
        rig.Host.Step();
        Assert.Contains(early, popups._backKeyLocker);
        Assert.DoesNotContain(dropped, popups._backKeyLocker);
    }
}
