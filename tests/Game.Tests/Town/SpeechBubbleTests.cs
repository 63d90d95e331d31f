/*
 * Drives the speech bubble through Active, then steps time and reads its text, visible letters,
 * target and canvas position. Quiet comes first in the tests that use a rig, so that a random tip,
 * a bubble already showing or an earlier sound cannot disturb the result. Two clocks matter:
 * letters are typed in real time, while the pop and the hold follow the game's time scale.
 * PickTipIndex is static and is tested without a rig.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The speech bubble on the map: tips, taps on people, the random farmer tips and the typing.</summary>
public sealed class SpeechBubbleTests
{
    /// <summary>A returning player's map with the random tips stopped and the bubble hidden.</summary>
    private static TouchRig Quiet()
    {
        var rig = new TouchRig();
        // The random tips stop before the bubble is hidden, so they cannot bring it back; the
        // bubble must be hidden because Active drops some requests while it shows. The audio
        // record is cleared last, leaving only sounds started after the set-up.
        rig.Mgr.StopRandomHint();
        rig.Mgr.speechBubbleCtrl.GameObject.SetActive(false);
        rig.Audio.Clear();
        return rig;
    }

    private static Transform Person(TouchRig rig, string name)
    {
        // A speaker other than the farmer, two units to his right; tips on such a person are
        // voiced, while the farmer's random tips are silent.
        var person = new GameObject(name, null, rig.Mgr.addOnParent);
        person.Transform.Position = rig.Mgr.speechBubbleCtrl.farmer.Position + new System.Numerics.Vector3(2, 0, 0);
        return person.Transform;
    }

    private static List<string> Voices(TouchRig rig) =>
        rig.Audio.Started().Where(n => n is SpeechBubbleCtrl.voiceSound or SpeechBubbleCtrl.voice2Sound).ToList();

    [Fact]
    public void TypingRunsInRealTimeWhileTheGameIsPausedAndEndsTheTipOnTime()
    {
        using var rig = Quiet();
        var bubble = rig.Mgr.speechBubbleCtrl;
        var tips = rig.Game.Data._tipTxt;
        tips.Clear();
        // Both languages get 50 letters, so the timing below does not depend on the chosen
        // language: at 0.01 s a letter the typing takes about half a second.
        tips.Add(new LocalInfo { key = "tip_x", kor = new string('가', 50), eng = new string('a', 50) });

        bubble.Active(null);
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal(0f, bubble.imageRt.LocalScale.X);
        // the tip types as the bubble pops in: from its first frame on screen the bubble shows a letter or more
        rig.Game.Runtime.Step();
        Assert.Equal(tips[0].val, bubble.text.Text);
        Assert.InRange(bubble.text.MaxVisibleCharacters, 1, 3);

        // the game's clock stands still (the pop waits); the letters keep coming at 0.01 s each
        rig.Game.Runtime.Time.TimeScale = 0f;
        rig.StepSeconds(0.25);
        // 0.25 s at 0.01 s a letter adds about 25 letters to the one to three already shown, hence
        // 24 to 29 with a little slack.
        Assert.InRange(bubble.text.MaxVisibleCharacters, 24, 29);
        Assert.False(bubble.isTextDone);
        rig.StepSeconds(0.27);
        Assert.True(bubble.isTextDone);
        // Finished typing sets the allVisible marker instead of leaving the limit at the letter
        // count.
        Assert.Equal(SpeechBubbleCtrl.allVisible, bubble.text.MaxVisibleCharacters);
        // Five seconds would outlast the pop, the 3 s hold and the pop out together, so a bubble
        // running on real time would be gone by now.
        rig.StepSeconds(5);
        Assert.True(bubble.GameObject.ActiveSelf, "the pop and the hold run in game time");
        rig.Game.Runtime.Time.TimeScale = 1f;
        rig.StepSeconds(0.3);
        Assert.Equal(bubble.bubbleScale, bubble.imageRt.LocalScale.X, 3);

        // held 3 s, popped out over 0.3 s, then hidden with no one to follow
        rig.StepSeconds(3.1);
        // At 3.1 s the hold is over but the pop out is only about a third done, so the object must
        // still be active; 0.3 s more takes it past the end.
        Assert.True(bubble.GameObject.ActiveSelf);
        rig.StepSeconds(0.3);
        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.Null(bubble.target);
        Assert.Empty(Voices(rig));
    }

    [Theory]
    [InlineData(-1.2f)]  // left of the screen's edge
    [InlineData(-0.45f)] // just inside it
    [InlineData(0f)]     // in the middle: the bubble stays over the speaker
    [InlineData(0.47f)]
    public void TheBubbleStaysWhollyOnScreenBesideASpeakerAtTheEdge(float fromCentre)
    {
        using var rig = Quiet();
        var bubble = rig.Mgr.speechBubbleCtrl;
        var speaker = Person(rig, "edge");
        var cam = rig.Mgr.cam.cam;
        var at = cam.Transform.Position;
        // HalfExtents.X * 2 is the full view width, so fromCentre counts screen widths from the
        // middle: the edges lie at -0.5 and 0.5, and -1.2 is 0.7 of a width beyond the left one.
        speaker.Position = new System.Numerics.Vector3(at.X + cam.HalfExtents.X * 2f * fromCentre, at.Y, speaker.Position.Z);
        bubble.Active(speaker);
        rig.StepSeconds(0.5);

        // Canvas positions are measured from the centre, so the screen runs from -canvas to
        // canvas. The bubble's root follows the speaker and the image inside it shifts sideways,
        // so the left edge needs both offsets; its upper limit is the place where the right edge
        // touches the screen's.
        var canvas = rig.Mgr.canvasRt.Size.X * 0.5f;
        float half = bubble.imageRt.Size.X * bubble.bubbleScale * 0.5f;
        float left = bubble.rt.AnchoredPosition.X + bubble.imageRt.AnchoredPosition.X - half;
        Assert.InRange(left, -canvas, canvas - 2 * half);
        if (fromCentre == 0f) Assert.Equal(0f, bubble.imageRt.AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheBubbleStepsAsideFromTheStarBubbleAndStaysBeneathIt(float side)
    {
        using var rig = Quiet();
        var bubble = rig.Mgr.speechBubbleCtrl;
        var star = rig.Mgr.starPop;
        // Without a visible star bubble there would be nothing to step aside from, and the checks
        // below would prove little.
        Assert.True(star.isActive, "the star bubble shows over the current construction");
        var speaker = Person(rig, "near the star");
        var cam = rig.Mgr.cam.cam;
        speaker.Position = new System.Numerics.Vector3(cam.Transform.Position.X, cam.Transform.Position.Y, speaker.Position.Z);
        bubble.Active(speaker);
        rig.StepSeconds(0.5);
        // the star bubble held beside the speaker's head, where the speech bubble would cover its inner part
        star.StopAllRoutines();
        var feet = bubble.rt.AnchoredPosition;
        float head = bubble.imageRt.AnchoredPosition.Y;
        star.rt.AnchoredPosition = new System.Numerics.Vector2(feet.X + side * 230f, feet.Y + head + 20f);
        rig.StepSeconds(0.1);

        float half = bubble.imageRt.Size.X * bubble.bubbleScale * 0.5f;
        // The root position taken earlier still holds because neither speaker nor camera has
        // moved; the image's offset is read afresh, since that is what steps aside.
        float centre = feet.X + bubble.imageRt.AnchoredPosition.X;
        float starLeft = star.rt.AnchoredPosition.X - star.rt.Size.X * 0.5f, starRight = starLeft + star.rt.Size.X;
        Assert.True(centre + half <= starLeft + 0.01f || centre - half >= starRight - 0.01f,
            $"the speech bubble ({centre - half:0}..{centre + half:0}) keeps clear of the star bubble ({starLeft:0}..{starRight:0})");
        float canvas = rig.Mgr.canvasRt.Size.X * 0.5f;
        Assert.InRange(centre - half, -canvas, canvas - 2 * half);

        // where it cannot step aside the star bubble still shows: it is drawn above the speech bubble, and every popup above both
        var root = rig.Mgr.canvasRt;
        // Later siblings are drawn over earlier ones. The star bubble sits inside a layer, so its
        // parent's index is the one to compare with the speech bubble's.
        int speech = bubble.Transform.SiblingIndex, starLayer = star.Transform.Parent!.SiblingIndex;
        Assert.True(starLayer > speech, "the star bubble is drawn above the speech bubble");
        foreach (var popup in new Component[] { rig.Mgr.shopPopupCtrl, rig.Mgr.settingPopupCtrl, rig.Mgr.noticePopupCtrl, rig.Mgr.tutorialPanel })
        {
            // Sibling indices compare only under one parent, so climb from the popup to its
            // ancestor directly below the canvas.
            var t = popup.Transform;
            while (t.Parent != root) t = t.Parent!;
            Assert.True(t.SiblingIndex > speech, $"{popup.Name} is drawn above the speech bubble");
        }
    }

    [Fact]
    public void TipsNeverRepeatTheLastOneAndTappedPeopleAlternateTheirVoices()
    {
        using var rig = Quiet();
        var bubble = rig.Mgr.speechBubbleCtrl;
        // With a single tip a repeat could not be avoided, so the check needs at least two.
        Assert.True(rig.Game.Data._tipTxt.Count > 1);
        Transform a = Person(rig, "a"), b = Person(rig, "b");
        var texts = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            // A different person takes over at once, though 0.35 s is far short of the 3 s hold;
            // the twelve voices counted below show that no request was dropped.
            bubble.Active(i % 2 == 0 ? a : b);
            rig.StepSeconds(0.35);
            texts.Add(bubble.text.Text);
        }
        for (int i = 1; i < texts.Count; i++) Assert.NotEqual(texts[i - 1], texts[i]);
        Assert.Equal(12, Voices(rig).Count);
        for (int i = 0; i < 12; i++) Assert.Equal(i % 2 == 0 ? "voice" : "voice2", Voices(rig)[i]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void PickTipIndexCoversEveryTipButTheLast(int count)
    {
        // A last of -1 stands for no previous tip, so every index may come up. With count 1 the
        // only index must be returned even when it was the last.
        for (int last = -1; last < count; last++)
        {
            var seen = new HashSet<int>();
            // With at most five candidates, 200 random draws make missing one vanishingly
            // unlikely, so the exact comparison is stable.
            for (int i = 0; i < 200; i++) seen.Add(SpeechBubbleCtrl.PickTipIndex(count, last));
            var expected = Enumerable.Range(0, count).Where(n => count == 1 || n != last);
            Assert.Equal(expected, seen.Order());
        }
    }

    [Fact]
    public void RequestsThatComeWhileTheBubbleShowsOrTheSkinMenuIsOpenAreDropped()
    {
        using var rig = Quiet();
        var bubble = rig.Mgr.speechBubbleCtrl;
        var person = Person(rig, "a");

        bubble.Active(person);
        rig.StepSeconds(1);
        var text = bubble.text.Text;
        // While the bubble shows, the same speaker and a request without one are both ignored:
        // target and text stay, and the letters remain all visible, where a restarted tip would be
        // back to its first few.
        bubble.Active(person);
        bubble.Active(null);
        rig.Step();
        Assert.Same(person, bubble.target);
        Assert.Equal(text, bubble.text.Text);
        Assert.Equal(SpeechBubbleCtrl.allVisible, bubble.text.MaxVisibleCharacters);
        Assert.Equal(rig.Mgr.ConvertWorldPosToCanvasPos(person.Position), bubble.rt.AnchoredPosition);

        // the bubble follows its speaker as the camera moves
        person.Position += new System.Numerics.Vector3(1, 0.5f, 0);
        rig.Step();
        Assert.Equal(rig.Mgr.ConvertWorldPosToCanvasPos(person.Position), bubble.rt.AnchoredPosition);

        // Hidden first, so that the open menu is the sole reason for the refusal; the menu is
        // closed again before the empty tip list is tried for the same reason.
        bubble.GameObject.SetActive(false);
        rig.Mgr.buildMenuPanel.GameObject.SetActive(true);
        bubble.Active(person);
        Assert.False(bubble.GameObject.ActiveSelf);
        rig.Mgr.buildMenuPanel.GameObject.SetActive(false);

        rig.Game.Data._tipTxt.Clear();
        bubble.Active(person);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFarmerSpeaksTwoToNineSecondsAfterTheRandomTipsStartAndSilently()
    {
        using var rig = Quiet();
        var bubble = rig.Mgr.speechBubbleCtrl;
        // Quiet stopped the random tips, so the wait is measured from this call. Nothing may show
        // at 1.95 s, and 7.1 s more reaches 9.05 s, just past the longest wait.
        rig.Mgr.ShowRandomHint();
        rig.StepSeconds(1.95);
        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.True(rig.Game.StepUntil(() => bubble.GameObject.ActiveSelf, 7.1));
        Assert.Same(bubble.farmer, bubble.target);
        rig.StepSeconds(1);
        Assert.False(string.IsNullOrEmpty(bubble.text.Text));
        Assert.Empty(Voices(rig));
    }
}
