/*
 * Follows a simulated rewarded video from load through show, countdown, reward and close. NewVideo
 * adds every event to one ordered list, so tests can compare whole sequences and notice repeats or
 * wrong order. Time passes only through the runtime, taps go in through its input queue, and
 * on-screen text is read from its draw list. A video must be loaded before each show, and a show
 * uses it up whether it succeeds or fails.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

public class RewardedVideoTests
{
    private readonly Runtime _rt = new();
    private readonly List<string> _events = new();

    private RewardedVideo NewVideo(RewardedVideoOptions options)
    {
        var video = new MobileAds(options, _rt).CreateRewardedVideo("rewarded-test");
        video.Loaded += () => _events.Add("loaded");
        video.FailedToLoad += m => _events.Add("failed to load: " + m);
        video.Opening += () => _events.Add("opening");
        video.FailedToShow += m => _events.Add("failed to show: " + m);
        video.UserEarnedReward += r => _events.Add($"reward {r.Type} {r.Amount}");
        video.Closed += () => _events.Add("closed");
        return video;
    }

    /// <summary>
    /// Press and release are queued in separate frames, so that the button sees the pointer go down
    /// in one and up in the next.
    /// </summary>
    private void Tap(Vector2 point)
    {
        _rt.Input.QueueDown(0, point);
        _rt.Step(0.02);
        _rt.Input.QueueUp(0, point);
        _rt.Step(0.02);
    }

    /// <summary>
    /// Layout is updated first, because the rectangle is valid only after it. The video must be
    /// showing, otherwise it has no overlay.
    /// </summary>
    private Vector2 CloseButtonCentre(RewardedVideo video)
    {
        UiSystem.Install(_rt).UpdateLayout();
        return ((RectTransform)video.Overlay!.CloseButton.Transform).ScreenRect.Center;
    }

    /// <summary>
    /// Returns the texts of the last drawn frame. A draw item may use only a slice of its string,
    /// hence the start and length.
    /// </summary>
    private List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (var item in _rt.DrawList.Items)
            if (item.Kind == LetterTown.Engine.Rendering.DrawKind.Text && item.Text != null)
                texts.Add(item.Text.Substring(item.TextStart, item.TextLength));
        return texts;
    }

    [Fact]
    public void TheVideoSpeaksTheTextsItIsGivenAndShowsNoPlacementId()
    {
        var video = NewVideo(new RewardedVideoOptions
        {
            LoadDelay = 0.1, VideoSeconds = 3,
            Title = "보상 동영상", CountdownFormat = "{0}초 뒤에 보상을 받아요", EarnedText = "보상을 받았어요!",
        });
        video.Load();
        _rt.Run(0.2);
        video.Show();
        _rt.Step(0.02);
        _rt.Step(0.02);
        var texts = DrawnTexts();
        Assert.Contains("보상 동영상", texts);
        // The countdown rounds up, so it still reads 3 just after opening.
        Assert.Contains("3초 뒤에 보상을 받아요", texts);
        // Neither the placement id nor the default English wording may reach the player when other
        // texts are supplied.
        Assert.DoesNotContain(texts, t => t.Contains("rewarded-test") || t.Contains("Reward"));
        _rt.Run(3.2);
        Assert.Contains("보상을 받았어요!", DrawnTexts());
    }

    [Fact]
    public void LoadsAfterTheDelayThenPlaysOpeningRewardAndClosedPayingOnce()
    {
        var video = NewVideo(new RewardedVideoOptions { LoadDelay = 1, VideoSeconds = 5, RewardType = "coins", RewardAmount = 3 });
        video.Load();
        // 0.8 seconds is short of the one second delay, and the next 0.3 takes it past.
        _rt.Run(0.8);
        Assert.Empty(_events);
        Assert.False(video.IsLoaded);
        _rt.Run(0.3);
        Assert.Equal(new[] { "loaded" }, _events);
        Assert.True(video.IsLoaded);

        video.Show();
        // Show raises nothing by itself. The opening event comes with the next frame.
        Assert.Equal(new[] { "loaded" }, _events);
        _rt.Step(0.02);
        Assert.Equal("opening", _events[^1]);
        Assert.NotNull(video.Overlay);
        Assert.Contains("Reward in 5", DrawnTexts());

        // About 4.5 of the 5 seconds have passed, so the remaining half second is rounded up to 1
        // and nothing has been paid.
        _rt.Run(4.5);
        Assert.DoesNotContain(_events, e => e.StartsWith("reward"));
        Assert.Contains("Reward in 1", DrawnTexts());
        _rt.Run(1.0);
        // Keeps the video open well past the end, where a reward given per frame or per second
        // would show up as a repeat.
        _rt.Run(3.0);
        Assert.Contains("Reward earned", DrawnTexts());
        Assert.Equal(1, _events.Count(e => e == "reward coins 3"));

        Tap(CloseButtonCentre(video));
        _rt.Step(0.02);
        Assert.Equal(new[] { "loaded", "opening", "reward coins 3", "closed" }, _events);
        Assert.Null(_rt.Roots.FirstOrDefault(r => r.Name == RewardedVideoOverlay.CanvasName && !r.IsDestroyed));
        Assert.False(video.IsLoaded);

        // Closing has used the video up, so showing it again without a new load fails.
        video.Show();
        _rt.Step(0.02);
        Assert.StartsWith("failed to show", _events[^1]);
    }

    [Fact]
    public void ClosingBeforeTheCountdownEndsEarnsNothing()
    {
        var video = NewVideo(new RewardedVideoOptions { LoadDelay = 0.1, VideoSeconds = 5 });
        video.Load();
        _rt.Run(0.2);
        video.Show();
        _rt.Run(2);
        Tap(CloseButtonCentre(video));
        // Runs past the moment when the five second countdown would have ended, to show that
        // closing stopped it.
        _rt.Run(6);
        Assert.Equal(new[] { "loaded", "opening", "closed" }, _events);
    }

    [Fact]
    public void TheOverlayIsDrawnOverEveryCanvasAndTakesTheTapsMeantForTheGame()
    {
        // A full-screen button on a canvas with a high sort order is the strongest rival for the
        // tap. The overlay uses int.MaxValue to stay in front.
        var game = Ui.CreateCanvas("Game", 30000);
        bool gameClicked = false;
        _rt.Build(() =>
        {
            var panel = Ui.Create<Image>("Panel", game.GameObject);
            panel.RectTransform.Stretch();
            panel.AddComponent<Button>().OnClick.AddListener(() => gameClicked = true);
        });
        var video = NewVideo(new RewardedVideoOptions { LoadDelay = 0.1 });
        video.Load();
        _rt.Run(0.2);
        video.Show();
        _rt.Step(0.02);

        var canvases = UiSystem.Install(_rt).Canvases;
        Assert.Equal(RewardedVideoOverlay.CanvasName, canvases[^1].Name);
        Assert.Equal(int.MaxValue, canvases[^1].SortOrder);
        Tap(new Vector2(_rt.ScreenWidth / 2f, _rt.ScreenHeight / 3f));
        Assert.False(gameClicked);
        // The video is still showing, so the tap was swallowed and did not land on the close
        // button.
        Assert.Equal(RewardedVideoState.Showing, video.State);
    }

    [Fact]
    public void AnInjectedLoadFailureAndAHangingLoadBothEndInFailedToLoad()
    {
        var failing = NewVideo(new RewardedVideoOptions { FailLoad = true, FailLoadMessage = "No fill", LoadDelay = 1 });
        failing.Load();
        _rt.Run(1.1);
        Assert.Equal(new[] { "failed to load: No fill" }, _events);
        Assert.Equal(RewardedVideoState.FailedToLoad, failing.State);

        _events.Clear();
        var hanging = NewVideo(new RewardedVideoOptions { HangLoad = true, LoadTimeout = 3 });
        hanging.Load();
        // A second load during a pending one starts nothing new, which is why a single timeout
        // message follows. At 2.9 of 3 seconds it must not have come yet.
        hanging.Load();
        _rt.Run(2.9);
        Assert.Empty(_events);
        _rt.Run(5);
        Assert.Equal(new[] { "failed to load: Timed out" }, _events);
    }

    [Fact]
    public void ShowingFailsWhenNotLoadedOrWhenInjectedAndTheVideoIsThenUsedUp()
    {
        var options = new RewardedVideoOptions { LoadDelay = 0.1 };
        var video = NewVideo(options);
        video.Show();
        _rt.Step(0.02);
        Assert.Equal(new[] { "failed to show: The video is not loaded" }, _events);

        _events.Clear();
        video.Load();
        _rt.Run(0.2);
        // The options object is changed after the video was built, and the video obeys it, so the
        // setting is read when showing and not copied at creation.
        options.FailShow = true;
        video.Show();
        _rt.Run(1);
        Assert.Equal(new[] { "loaded", "failed to show: " + options.FailShowMessage }, _events);
        Assert.False(video.IsLoaded);
        Assert.Null(video.Overlay);

        options.FailShow = false;
        // A failed show does not end the object's life: loading again makes it ready.
        video.Load();
        _rt.Run(0.2);
        Assert.True(video.IsLoaded);
    }
}
