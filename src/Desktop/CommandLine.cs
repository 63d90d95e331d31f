/*
 * Turns the program's arguments into one object that outsiders can only read. Parse walks the list
 * once from left to right, starting from the defaults below, so a repeated option keeps its last
 * value. Errors are thrown as ArgumentException, which DesktopHost.Run prints together with Usage
 * before returning 2.
 */
using System.Globalization;

namespace LetterTown.Desktop;

/// <summary>The options the desktop program takes. Unknown or malformed options are errors.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    public string? Lang { get; private set; }
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public string? ScreenshotFile { get; private set; }
    /// <summary>
    /// Seconds; the 3 holds when --screenshot comes without --after.
    /// </summary>
    public double ScreenshotAfter { get; private set; } = 3;
    public bool TestMode { get; private set; }
    /// <summary>
    /// When set, DesktopHost writes the sheet and returns without opening a window or audio.
    /// </summary>
    public string? ContactSheetFile { get; private set; }

    public const string Usage =
        "usage: LetterTown.Desktop [--data-dir DIR] [--lang ko|en] [--window WxH]\n" +
        "                          [--screenshot FILE --after SECONDS] [--test-mode]\n" +
        "                          [--contact-sheet FILE]";

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        // Needed because the value alone cannot tell: --after 3 equals the default.
        bool afterGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advances the loop's own i, so a value is not read again as an option: for --lang ko,
            // i goes from 0 to 1 and the loop resumes at 2.
            string Next()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    // Made absolute against the current folder at parse time; an empty value
                    // throws ArgumentException too, so it ends as a usage error.
                    o.DataDir = Path.GetFullPath(Next());
                    break;
                case "--lang":
                    var lang = Next();
                    if (lang != "ko" && lang != "en") throw new ArgumentException("--lang takes ko or en");
                    o.Lang = lang;
                    break;
                case "--window":
                    var size = Next().Split('x', 'X');
                    // 540x960 splits into two parts; 540x960x2 gives three and is refused.
                    // NumberStyles.None takes digits only, so signs and spaces fail before the
                    // range check, whose limits are themselves allowed.
                    if (size.Length != 2
                        || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                        || w < 160 || h < 160 || w > 8192 || h > 8192)
                        throw new ArgumentException("--window takes WIDTHxHEIGHT, each 160 to 8192");
                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                case "--screenshot":
                    o.ScreenshotFile = Path.GetFullPath(Next());
                    break;
                case "--after":
                    // Fractions such as 0.5 are accepted, with a point as the decimal sign
                    // whatever the system's locale.
                    if (!double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || s > 3600)
                        throw new ArgumentException("--after takes seconds, 0 to 3600");
                    o.ScreenshotAfter = s;
                    afterGiven = true;
                    break;
                case "--test-mode":
                    o.TestMode = true;
                    break;
                case "--contact-sheet":
                    o.ContactSheetFile = Path.GetFullPath(Next());
                    break;
                default:
                    throw new ArgumentException($"unknown option {a}");
            }
        }
        // Checked after the loop so that --after may come before --screenshot.
        if (afterGiven && o.ScreenshotFile == null) throw new ArgumentException("--after goes with --screenshot");
        return o;
    }
}
