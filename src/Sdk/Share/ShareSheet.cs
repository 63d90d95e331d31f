using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// The share-sheet stand-in: the text goes to the desktop clipboard (wl-copy under Wayland, xclip under X,
/// started without a shell with the text on standard input; with neither, a log line), on a worker thread.
/// The result arrives once on the main thread on a later frame.
/// </summary>
public sealed class ShareSheet
{
    private readonly SdkPump _pump;

    public ShareOptions Options { get; }

    public ShareSheet(ShareOptions? options = null, Runtime? runtime = null)
    {
        Options = options ?? new ShareOptions();
        _pump = SdkPump.For(runtime ?? Runtime.Current);
    }

    public void Share(string text, string? title, Action<SdkResult>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(text);
        var request = new SdkRequest<SdkResult>(_pump, onComplete, Options.Timeout, () => SdkResult.Fail("The share timed out"));
        if (Options.Fail)
        {
            request.AnswerAfter(0, () => SdkResult.Fail("The share was cancelled"));
            return;
        }
        var launcher = Options.Launcher;
        var getEnv = Options.GetEnvironment;
        Task.Run(() =>
        {
            SdkResult result;
            try { result = CopyToClipboard(launcher, getEnv, text, title); }
            catch (Exception e) { result = SdkResult.Fail(e.Message); }
            request.AnswerFromAnyThread(result);
        });
    }

    private static SdkResult CopyToClipboard(IProcessLauncher launcher, Func<string, string?> getEnv, string text, string? title)
    {
        string? tool = null;
        string[] arguments = Array.Empty<string>();
        if (!string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))) tool = launcher.Find("wl-copy");
        if (tool == null && !string.IsNullOrEmpty(getEnv("DISPLAY")))
        {
            tool = launcher.Find("xclip");
            arguments = new[] { "-selection", "clipboard" };
        }
        if (tool == null)
        {
            Log.Info($"share ({title}): no clipboard tool; the text was: {text}");
            return SdkResult.Ok;
        }
        return launcher.Start(tool, arguments, text) ? SdkResult.Ok : SdkResult.Fail("The text could not be copied");
    }
}
