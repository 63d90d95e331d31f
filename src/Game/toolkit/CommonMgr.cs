using System.Text;
using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// Shared helpers reached through <see cref="instance"/>: the texts of scores, rank grades, count-downs and save
/// times, the seconds between two dates, and (in CommonMgr.Tweens.cs) the slides and pops of UI rectangles.
/// The text helpers keep no state; only <see cref="GetTimeString"/> also reads the current language.
/// </summary>
public sealed partial class CommonMgr : Component
{
    public static CommonMgr? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Puts a "," in front of every third character from the right, except in front of the first one.</summary>
    public string GetCommaString(string text)
    {
        if (text.Length <= 3) return text;
        var sb = new StringBuilder(text.Length + text.Length / 3);
        for (int i = 0; i < text.Length; i++)
        {
            int fromRight = text.Length - i;
            if (i > 0 && fromRight % 3 == 0) sb.Append(',');
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>The grade shown next to a leaderboard rank; zero and negative ranks grade "1st".</summary>
    public string GetRankGrade(int rank)
    {
        if (rank <= 10) return "1st";
        if (rank <= 50) return "2nd";
        if (rank <= 150) return "3rd";
        if (rank <= 500) return "4th";
        if (rank <= 1000) return "5th";
        if (rank <= 5000) return "6th";
        return "7th";
    }

    /// <summary>"hh:mm:ss", two digits at least each; fractions of a second are dropped, a time already run out reads zero.</summary>
    public string GetRemainTimeString_HMS(double seconds)
    {
        var (h, m, s) = Split(seconds);
        return string.Format("{0}:{1}:{2}", h.ToString("D2"), m.ToString("D2"), s.ToString("D2"));
    }

    /// <summary>"mm:ss" under one hour, else the "hh:mm:ss" form.</summary>
    public string GetRemainTimeString_MS(double seconds)
    {
        var (h, m, s) = Split(seconds);
        if (h > 0) return GetRemainTimeString_HMS(seconds);
        return string.Format("{0}:{1}", m.ToString("D2"), s.ToString("D2"));
    }

    /// <summary>
    /// Hours, minutes and seconds, each step truncating. A negative time (a timer that has just run out) counts
    /// as zero, so a count-down never shows a minus sign.
    /// </summary>
    private static (long h, long m, long s) Split(double seconds)
    {
        if (!(seconds > 0)) return (0, 0, 0);
        long h = (long)Math.Truncate(seconds / 3600);
        long m = (long)Math.Truncate((seconds - h * 3600) / 60);
        long s = (long)Math.Truncate(seconds - h * 3600 - m * 60);
        return (h, m, s);
    }

    /// <summary>
    /// The date-time as text: in English the platform's own form in the device's culture ("" with no date); in
    /// Korean "year-month-day, hour:minute", nothing padded.
    /// </summary>
    public string GetTimeString(DateTime? date)
    {
        if (date is not { } d) return "";
        if (DataMgr.instance is { isEnglish: true }) return d.ToString();
        return string.Format("{0}-{1}-{2}, {3}:{4}", d.Year, d.Month, d.Day, d.Hour, d.Minute);
    }

    /// <summary>(to − from) in seconds, fraction included; negative when to lies before from; 0 when a date is missing.</summary>
    public double GetSpentSec(DateTime? from, DateTime? to)
    {
        if (from is not { } f || to is not { } t) return 0;
        return (t - f).TotalSeconds;
    }
}
