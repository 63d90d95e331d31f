using System.Globalization;

namespace LetterTown.Bench;

/// <summary>
/// This process's CPU time from /proc, in all (every thread, also those that have ended), on the main thread and on
/// the software rasteriser's threads, and its memory: resident set (anonymous and file-backed) and the managed heap.
/// </summary>
internal readonly record struct ProcessUsage(double Total, double Main, double Rasteriser)
{
    /// <summary>Seconds of CPU per clock tick of /proc's figures.</summary>
    private const double Tick = 0.01;

    public static ProcessUsage Now()
    {
        double main = 0, raster = 0;
        int pid = Environment.ProcessId;
        foreach (var dir in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string stat;
            try { stat = File.ReadAllText(Path.Combine(dir, "stat")); }
            catch (IOException) { continue; } // the thread ended
            int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
            string name = stat[(open + 1)..close];
            double t = Times(stat);
            if (Path.GetFileName(dir) == pid.ToString(CultureInfo.InvariantCulture)) main += t;
            else if (name.StartsWith("llvmpipe", StringComparison.Ordinal)) raster += t;
        }
        return new ProcessUsage(Times(File.ReadAllText("/proc/self/stat")), main, raster);
    }

    /// <summary>User and system seconds of a stat line (after the name: state is field 0, utime 11, stime 12).</summary>
    private static double Times(string stat)
    {
        var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (double.Parse(f[11], CultureInfo.InvariantCulture) + double.Parse(f[12], CultureInfo.InvariantCulture)) * Tick;
    }

    public static ProcessUsage operator -(ProcessUsage a, ProcessUsage b) => new(a.Total - b.Total, a.Main - b.Main, a.Rasteriser - b.Rasteriser);

    /// <summary>Resident, anonymous and file-backed memory in MiB, from /proc/self/status.</summary>
    public static (double Rss, double Anon, double File) Memory()
    {
        double rss = 0, anon = 0, file = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kib(line);
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anon = Kib(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) file = Kib(line);
        }
        return (rss, anon, file);
    }

    private static double Kib(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
}
