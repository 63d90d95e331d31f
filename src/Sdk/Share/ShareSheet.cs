using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// The share-sheet stand-in: the text goes to the desktop clipboard (wl-copy under Wayland, xclip under X,
/// started without a shell with the text on standard input), on a worker thread, and a short notice says so;
/// with neither tool the notice shows the text itself. The result arrives once on the main thread on a later
/// frame, with the notice already up.
/// </summary>
public sealed class ShareSheet
{
    private readonly SdkPump _pump;

    private enum Outcome { Copied, NoClipboard, Nothing }

    public ShareOptions Options { get; }

    public ShareSheet(ShareOptions? options = null, Runtime? runtime = null)
    {
        Options = options ?? new ShareOptions();
        _pump = SdkPump.For(runtime ?? Runtime.Current);
    }

    public void Share(string text, string? title, Action<SdkResult>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(text);
        var request = new SdkRequest<(SdkResult Result, Outcome How)>(_pump, answer => Answered(answer, text, onComplete), Options.Timeout,
            () => (SdkResult.Fail("The share timed out"), Outcome.Nothing));
        if (Options.Fail)
        {
            request.AnswerAfter(0, () => (SdkResult.Fail("The share was cancelled"), Outcome.Nothing));
            return;
        }
        var launcher = Options.Launcher;
        var getEnv = Options.GetEnvironment;
        Task.Run(() =>
        {
            (SdkResult, Outcome) answer;
            try { answer = CopyToClipboard(launcher, getEnv, text, title); }
            catch (Exception e) { answer = (SdkResult.Fail(e.Message), Outcome.NoClipboard); }
            request.AnswerFromAnyThread(answer);
        });
    }

    /// <summary>
    /// The notice a player sees: the copy, or the text itself where it could not reach a clipboard; a cancelled or
    /// timed-out share shows none.
    /// </summary>
    private void Answered((SdkResult Result, Outcome How) answer, string text, Action<SdkResult>? onComplete)
    {
        if (answer.How != Outcome.Nothing)
        {
            bool copied = answer.How == Outcome.Copied;
            ShareNotice.Show(_pump.Runtime, Options.Look, copied ? Options.CopiedNotice : Options.NoClipboardNotice,
                copied ? null : text, copied ? Options.NoticeSeconds : Options.TextNoticeSeconds);
        }
        onComplete?.Invoke(answer.Result);
    }

    private static (SdkResult, Outcome) CopyToClipboard(IProcessLauncher launcher, Func<string, string?> getEnv, string text, string? title)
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
            return (SdkResult.Ok, Outcome.NoClipboard);
        }
        return launcher.Start(tool, arguments, text)
            ? (SdkResult.Ok, Outcome.Copied)
            : (SdkResult.Fail("The text could not be copied"), Outcome.NoClipboard);
    }
}
