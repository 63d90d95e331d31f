/*
 * Opens the letter-hint popup by tapping the top bar, as a player would, and checks its texts, the
 * HUD around it and the reward for its video. Rig prepares the game on the map, and Open taps the
 * button and waits for the popup to settle; the quiz case also calls Start first. The tests share
 * no state, but within each one remainLetterHintTime decides which texts the next opening shows.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The letter-hint popup opened from the top bar, on the map and in a quiz, and the video it offers.</summary>
public sealed class LetterHintPopupTests
{
    /// <summary>
    /// Scene paths for TapPath; renaming or moving one of these objects in the scene breaks the
    /// taps.
    /// </summary>
    private const string LetterButton = "UICanvas/SafeArea/TopUI/LetterUI";
    private const string Popup = "UICanvas/LetterHintPopup";
    private const string OfferButton = Popup + "/Frame/HintBtn";
    private const string CloseButton = Popup + "/Frame/CloseUI/CloseBtn";

    /// <summary>
    /// The tutorial preference is set only after the scene has opened, so a panel that is already
    /// up is hidden by hand. The rig is returned on the map with no round started, and the caller
    /// disposes it.
    /// </summary>
    private static QuizRoundRig Rig()
    {
        var quiz = new QuizRoundRig();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        quiz.Rig.Host.StepSeconds(1);
        if (quiz.Game.tutorialPanel.GameObject.ActiveSelf) quiz.Game.HideTutorial();
        quiz.Rig.Host.StepSeconds(2);
        return quiz;
    }

    private static void Open(QuizRoundRig quiz)
    {
        Assert.True(quiz.Rig.Host.TapPath(LetterButton), "the letter-hint button could not be tapped");
        Assert.True(quiz.Rig.StepUntil(() => quiz.Game.letterHintPopupCtrl.GameObject.ActiveSelf, 1));
        quiz.Rig.Host.StepSeconds(1.2);
    }

    /// <summary>
    /// Judges by the name of the animation on track 0: a part counts as hidden as soon as its
    /// "_end" animation is current, even before it finishes. The TopUI value is the index into
    /// _spine, so the two orders must agree.
    /// </summary>
    private static bool PartShown(GameMgr game, TopUI part) =>
        !game.topUI._spine[(int)part].spineAnimationState!.GetCurrent(0)!.Animation.EndsWith("_end", StringComparison.Ordinal);

    [Theory]
    [InlineData(0, "askLetterHint_1", "letterButton_1")]
    [InlineData(120, "askLetterHint_2", "letterButton_2")]
    public void OnTheMapTheTextTellsWhetherTimeRunsAndOnlyTheLetterCounterStays(int secondsLeft, string ask, string button)
    {
        using var quiz = Rig();
        var game = quiz.Game;
        // Added before opening, because the popup picks its texts when it opens.
        if (secondsLeft > 0) game.AddLetterHintTime(secondsLeft);
        Open(quiz);

        var popup = game.letterHintPopupCtrl;
        Assert.Equal(DataMgr.GetLocalText(ask), popup.askText.Text);
        Assert.Equal(DataMgr.GetLocalText(button), popup.hintButtonText.Text);
        Assert.True(quiz.Rig.TextVisible(popup.hintButtonText.Text), "the button's caption does not fit on one line");
        // the letter counter stays in view and shows the time left (or its label), the rest of the HUD steps aside
        string counter = secondsLeft > 0 ? CommonMgr.instance!.GetRemainTimeString_MS(game.remainLetterHintTime) : DataMgr.GetLocalText("letterHint");
        // No frame runs between building this text and looking for it, so the expected seconds
        // cannot run ahead of those drawn.
        Assert.True(quiz.Rig.TextVisible(counter), $"the top bar does not show '{counter}'");
        Assert.True(PartShown(game, TopUI.Letter));
        Assert.False(PartShown(game, TopUI.Glass) || PartShown(game, TopUI.Star) || PartShown(game, TopUI.Setting));
        Assert.False(game.mainUI.GameObject.ActiveInHierarchy);
        Assert.False(game.starPop.isActive);

        // a second close during the slide-out still lets it go within the half second
        Assert.True(quiz.Rig.Host.TapPath(CloseButton));
        quiz.Rig.Host.StepSeconds(0.2);
        // Hide comes 0.2 s after the first close. The 0.4 s wait ends at 0.6 s, while a restarted
        // half second would last until 0.7 s and fail.
        popup.Hide();
        Assert.True(quiz.Rig.StepUntil(() => !popup.GameObject.ActiveSelf, 0.4), "the popup did not close 0.5 s after the first close");
        quiz.Rig.Host.StepSeconds(1.2);
        Assert.True(PartShown(game, TopUI.Glass) && PartShown(game, TopUI.Star) && PartShown(game, TopUI.Setting));
        Assert.True(game.mainUI.GameObject.ActiveInHierarchy);
        Assert.True(game.starPop.isActive);
        Assert.Empty(quiz.Rig.Errors());
    }

    [Fact]
    public void TheBackKeyClosesItAndReopeningShowsTheTimeThatStartedMeanwhile()
    {
        using var quiz = Rig();
        var game = quiz.Game;
        Open(quiz);
        var popup = game.letterHintPopupCtrl;
        // a reward while it is open changes the texts only at the next opening
        game.AddLetterHintTime(60);
        quiz.Rig.Host.Step(2);
        Assert.Equal(DataMgr.GetLocalText("askLetterHint_1"), popup.askText.Text);

        quiz.Rig.Host.PressBack();
        Assert.True(quiz.Rig.StepUntil(() => !popup.GameObject.ActiveSelf, 1), "the back key did not close the popup");
        // The popup used up the key press, so the question about leaving the game must not appear
        // as well.
        Assert.False(game.exitPopupCtrl.GameObject.ActiveSelf);
        quiz.Rig.Host.StepSeconds(1.2);
        Open(quiz);
        Assert.Equal(DataMgr.GetLocalText("askLetterHint_2"), popup.askText.Text);
        Assert.Equal(DataMgr.GetLocalText("letterButton_2"), popup.hintButtonText.Text);
    }

    [Fact]
    public void AVideoFromTheQuizAddsFiveMinutesAndThenARightAnswerGivesTwoHints()
    {
        // Start returns the same rig, so this one using covers both the scene and its round.
        using var quiz = Rig().Start();
        var game = quiz.Game;
        var ads = AdMgr.instance!;
        // Half a second keeps the countdown well inside the five-second wait below.
        ads.Ads.Options.VideoSeconds = 0.5;
        Assert.True(quiz.Rig.StepUntil(() => ads.rewardedAd is { IsLoaded: true }), "no video was loaded");
        quiz.Rig.Host.StepSeconds(1.2);
        // Recorded rather than assumed, since the test only asks that the popup and the video
        // leave both as they were.
        bool hudWasShown = game.mainUI.GameObject.ActiveInHierarchy;
        bool bubbleWasShown = game.starPop.isActive;

        Open(quiz);
        // in a quiz the map's HUD is left as it is
        Assert.Equal(hudWasShown, game.mainUI.GameObject.ActiveInHierarchy);
        Assert.Equal(bubbleWasShown, game.starPop.isActive);

        Assert.True(quiz.Rig.Host.TapPath(OfferButton));
        Assert.True(quiz.Rig.StepUntil(() => quiz.Rig.Runtime.FindComponent<RewardedVideoOverlay>() is { CountdownEnded: true }, 5),
            "the video did not play to its end");
        quiz.Rig.Host.Step(2);
        Assert.True(quiz.Rig.Host.TapPath(RewardedVideoOverlay.CloseButtonPath));
        Assert.True(quiz.Rig.StepUntil(() => game.remainLetterHintTime > 0, 2), "the video paid no letter-hint time");
        // Five minutes are 300 s; the lower bound of 297 leaves room for time that has already run
        // down when the value is read.
        Assert.InRange(game.remainLetterHintTime, 300 - 3, 300);
        Assert.False(game.letterHintPopupCtrl.GameObject.ActiveSelf);
        Assert.Equal(hudWasShown, game.mainUI.GameObject.ActiveInHierarchy);
        Assert.Equal(bubbleWasShown, game.starPop.isActive);

        // Emptied so that the sum below counts only hints given by this answer. It adds up cells
        // rather than entries, so two hints on one line count the same as one on each of two
        // lines. No frame is stepped in between: the last typed letter must give them at once.
        quiz.Data._hintList.Clear();
        quiz.TypeAnswer();
        Assert.Equal(2, quiz.Data._hintList.Sum(h => h._idx.Count));
        Assert.Empty(quiz.Rig.Errors());
    }
}
