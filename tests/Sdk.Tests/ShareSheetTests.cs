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
        Assert.Empty(results);
        Assert.True(_rt.RunUntil(() => results.Count > 0));
        _rt.Run(1);
        return Assert.Single(results);
    }

    [Theory]
    [InlineData("DISPLAY", "xclip", new[] { "-selection", "clipboard" })]
    [InlineData("WAYLAND_DISPLAY", "wl-copy", new string[0])]
    public void The_text_goes_to_the_clipboard_tool_on_standard_input(string display, string tool, string[] arguments)
    {
        var launcher = new RecordingLauncher("xclip", "wl-copy");
        var text = "I am rank 3! $(rm -rf ~) `x` \"quoted\"";
        var result = ShareWith(new ShareOptions { Launcher = launcher, GetEnvironment = v => v == display ? ":0" : null }, text);
        Assert.True(result.Success);
        var (path, args, input) = Assert.Single(launcher.Started);
        Assert.Equal("/usr/bin/" + tool, path);
        Assert.Equal(arguments, args);
        Assert.Equal(text, input);
    }

    [Fact]
    public void Without_a_clipboard_tool_the_share_is_logged_and_succeeds()
    {
        using var log = new LogCapture();
        var launcher = new RecordingLauncher();
        Assert.True(ShareWith(new ShareOptions { Launcher = launcher, GetEnvironment = _ => ":0" }, "boast text").Success);
        Assert.Empty(launcher.Started);
        Assert.True(log.Has("boast text"));
    }

    [Fact]
    public void An_injected_failure_is_reported()
    {
        Assert.False(ShareWith(new ShareOptions { Fail = true }, "x").Success);
    }
}
