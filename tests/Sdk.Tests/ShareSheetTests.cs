/*
 * Checks that sharing copies the text through a clipboard tool or falls back to the log, and that
 * an on-screen notice tells the player which happened. ShareWith runs a share to its single
 * result, with the launcher and the environment lookup replaced so that no real tool or desktop is
 * needed. It also lets a further second pass, which counts towards how long a notice has been
 * visible.
 */
using LetterTown.Engine;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

public class ShareSheetTests
{
    private readonly Runtime _rt = new();

    private SdkResult ShareWith(ShareOptions options, string text)
    {
        var results = new List<SdkResult>();
        new ShareSheet(options, _rt).Share(text, "title", results.Add);
        // The callback must not run inside Share itself. The extra second afterwards would reveal
        // a second one.
        Assert.Empty(results);
        Assert.True(_rt.RunUntil(() => results.Count > 0));
        _rt.Run(1);
        return Assert.Single(results);
    }

    [Theory]
    [InlineData("DISPLAY", "xclip", new[] { "-selection", "clipboard" })]
    [InlineData("WAYLAND_DISPLAY", "wl-copy", new string[0])]
    public void TheTextGoesToTheClipboardToolOnStandardInput(string display, string tool, string[] arguments)
    {
        // Both tools are present, so the one display variable that is set decides the choice.
        var launcher = new RecordingLauncher("xclip", "wl-copy");
        // Quotes, backticks and a command substitution must arrive unchanged, which works because
        // the text goes to standard input and not through a shell or an argument.
        var text = "I am rank 3! $(rm -rf ~) `x` \"quoted\"";
        var result = ShareWith(new ShareOptions { Launcher = launcher, GetEnvironment = v => v == display ? ":0" : null }, text);
        Assert.True(result.Success);
        var (path, args, input) = Assert.Single(launcher.Started);
        Assert.Equal("/usr/bin/" + tool, path);
        Assert.Equal(arguments, args);
        Assert.Equal(text, input);
    }

    [Fact]
    public void WithoutAClipboardToolTheShareIsLoggedAndSucceeds()
    {
        using var log = new LogCapture();
        var launcher = new RecordingLauncher();
        // A display is set but no tool exists. The share still counts as a success, with the text
        // in the log.
        Assert.True(ShareWith(new ShareOptions { Launcher = launcher, GetEnvironment = _ => ":0" }, "boast text").Success);
        Assert.Empty(launcher.Started);
        Assert.True(log.Has("boast text"));
    }

    [Fact]
    public void AnInjectedFailureIsReported()
    {
        Assert.False(ShareWith(new ShareOptions { Fail = true }, "x").Success);
    }

    /// <summary>
    /// Returns an empty list when no notice is up, otherwise its labels in order.
    /// </summary>
    private List<string> NoticeTexts()
    {
        var texts = new List<string>();
        var notice = _rt.FindComponent<ShareNotice>();
        if (notice == null) return texts;
        foreach (var label in notice.GameObject.GetComponentsInChildren<LetterTown.Engine.UI.Label>()) texts.Add(label.Text);
        return texts;
    }

    [Fact]
    public void ACopyShowsAShortNoticeThatFadesAway()
    {
        var options = new ShareOptions { Launcher = new RecordingLauncher("xclip"), GetEnvironment = v => v == "DISPLAY" ? ":0" : null, CopiedNotice = "클립보드에 복사했어요" };
        ShareWith(options, "boast text");
        Assert.Equal(new[] { "클립보드에 복사했어요" }, NoticeTexts());
        // With the second already spent in ShareWith, this goes one second beyond the notice's
        // time.
        _rt.Run(options.NoticeSeconds);
        Assert.Null(_rt.FindComponent<ShareNotice>());
    }

    [Fact]
    public void WithoutAClipboardTheNoticeShowsTheTextItself()
    {
        var options = new ShareOptions { Launcher = new RecordingLauncher(), GetEnvironment = _ => null, NoClipboardNotice = "No clipboard here:" };
        ShareWith(options, "Try LetterTown!");
        // The heading comes first and the shared text below it, so the player can still copy it by
        // hand.
        Assert.Equal(new[] { "No clipboard here:", "Try LetterTown!" }, NoticeTexts());
        _rt.Run(options.NoticeSeconds + 0.5);
        Assert.NotNull(_rt.FindComponent<ShareNotice>());   // longer, so the text can be read
    }

    [Fact]
    public void ACancelledShareShowsNoNotice()
    {
        // The injected failure stands for a cancelled share, where a notice would claim a copy
        // that never happened.
        ShareWith(new ShareOptions { Fail = true }, "x");
        Assert.Null(_rt.FindComponent<ShareNotice>());
    }
}
