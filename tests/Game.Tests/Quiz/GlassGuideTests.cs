/*
 * Opens the glass guide through GlassRig and follows it on simulated time: OpenGuide lets a glass
 * go on its own button, then the tests step the host's clock and read what is shown. The waits
 * within a test add up, so changing one StepSeconds shifts the moment of the checks after it. The
 * guide's lesson loop, its closing by touch and its closing by the back key are covered in turn.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The glass guide that a glass let go over no letter cell opens: its lesson loop and how it closes.</summary>
public sealed class GlassGuideTests
{
    /// <summary>
    /// Press and release happen at the same point, so the glass is let go over its own button and
    /// not over a letter cell. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static GlassRig OpenGuide(string lang = "en_US.UTF-8")
    {
        var rig = new GlassRig(glass: 3, lang: lang);
        rig.Press();
        rig.Release(rig.GlassButton);
        Assert.True(rig.GuideOpen);
        return rig;
    }

    /// <summary>
    /// Screen coordinates let objects under different parents be compared. The cast throws for a
    /// transform that is not a RectTransform.
    /// </summary>
    private static Vector2 ScreenOf(Transform t) => ((RectTransform)t).ScreenRect.Center;

    private static string Animation(SpineButtonCtrl button) => button.spineAnimationState!.GetCurrent(0)!.Animation;

    [Theory]
    [InlineData("en_US.UTF-8")]
    [InlineData("ko_KR.UTF-8")]
    public void TheGuideShowsItsTextAndPressesTheExampleButtonWhileTheHandCarriesTheGlassAway(string lang)
    {
        using var rig = OpenGuide(lang);
        var guide = rig.Game.glassGuideCtrl;
        var hand = guide.hintCursor;
        var button = ScreenOf(rig.Game.glassButton.Transform);
        Assert.True(Vector2.Distance(button, ScreenOf(guide.exampleBtn.Transform)) < 0.5f, "the example button sits over the glass button");
        Assert.False(guide.textHolder.ActiveSelf);
        Assert.False(hand.GameObject.ActiveSelf);

        rig.Host.StepSeconds(0.6);
        Assert.True(guide.textHolder.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText("glassGuide"), guide.text.Text);
        // The equality above would also hold if the key were missing and both sides carried the
        // same placeholder.
        Assert.DoesNotContain("NOT FOUND", guide.text.Text);
        Assert.True(hand.isActive);
        Assert.True(Vector2.Distance(button, ScreenOf(hand.Transform)) < 0.5f, "the hand starts on the example button");
        Assert.Equal(QuizClips.GuideGlassButton.Press, Animation(guide.exampleBtn));

        // the press lasts 0.5 s, then the hand travels to its point in 1.5 s
        rig.Host.StepSeconds(1.8);
        var target = ScreenOf(guide.cursorMovePos);
        // Read 2.4 s after opening, just before the hand is put away, hence the wider tolerance of
        // 5.
        Assert.True(Vector2.Distance(target, ScreenOf(hand.Transform)) < 5f, "the hand reached the letters");
        rig.Host.StepSeconds(0.2);
        Assert.False(hand.isActive);
        Assert.Equal(QuizClips.GuideGlassButton.Release, Animation(guide.exampleBtn));

        // 0.3 s later the next round of the lesson starts on the button again
        rig.Host.StepSeconds(0.3);
        Assert.True(hand.isActive);
        Assert.True(Vector2.Distance(button, ScreenOf(hand.Transform)) < 0.5f);
        Assert.Equal(QuizClips.GuideGlassButton.Press, Animation(guide.exampleBtn));
    }

    [Fact]
    public void TwoTouchesWithinHalfASecondCloseTheGuideOnceAndATouchOnTheGlassButtonArmsNothing()
    {
        using var rig = OpenGuide();
        var guide = rig.Game.glassGuideCtrl;
        rig.Host.StepSeconds(1);
        rig.Tap(rig.GlassButton);
        Assert.True(guide.isHiding);
        Assert.False(rig.Game.isGlassHintArmed);
        Assert.False(guide.textHolder.ActiveSelf);
        rig.Host.StepSeconds(0.2);
        // The second touch comes 0.2 s into the half-second closing. If it restarted the wait, the
        // guide would last until about 0.7 s; the checks expect it open at about 0.4 s and gone at
        // about 0.55 s.
        rig.Tap(new Vector2(360, 640));
        rig.Host.StepSeconds(0.2);
        Assert.True(rig.GuideOpen);
        rig.Host.StepSeconds(0.15);
        Assert.False(rig.GuideOpen);
        // Opening and closing the guide spends no glass.
        Assert.Equal(3, rig.Data.Glass);

        // opened again, it starts over from the dark
        rig.Press();
        rig.Release(rig.GlassButton);
        Assert.True(rig.GuideOpen);
        Assert.False(guide.isHiding);
        Assert.False(guide.hintCursor.GameObject.ActiveSelf);
        Assert.False(guide.textHolder.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheGuideAndAsksNothing()
    {
        using var rig = OpenGuide();
        rig.Host.StepSeconds(1);
        rig.Host.PressBack();
        rig.Host.StepSeconds(0.6);
        Assert.False(rig.GuideOpen);
        Assert.False(rig.Game.exitPopupCtrl.GameObject.ActiveSelf);
        // A close button left registered here would outlive the guide it belongs to.
        Assert.Empty(PopupMgr.instance!._closeBtns);
    }
}
