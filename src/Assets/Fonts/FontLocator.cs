using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LetterTown.Assets;

/// <summary>Finds font files: first through fontconfig (fc-match, started by its full path without a shell), then in the usual folders of Linux, Windows and macOS.</summary>
public static class FontLocator
{
    /// <summary>
    /// Asks fontconfig for a family through the fc-match at the full path <paramref name="fcMatch"/> (null, or a bare
    /// or relative name, is not run: such a name could find a program planted in the current folder); returns the
    /// file only when the family it matched really is the one asked for.
    /// </summary>
    public static string? FromFontconfig(string? fcMatch, string pattern, string familyMustContain)
    {
        if (fcMatch == null || !Path.IsPathFullyQualified(fcMatch)) return null;
        try
        {
            var start = new ProcessStartInfo(fcMatch)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{family}\n%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            var lines = output.Split('\n');
            if (lines.Length < 2 || process.ExitCode != 0) return null;
            var family = lines[0];
            var file = lines[1].Trim();
            if (!family.Replace(" ", "").Contains(familyMustContain.Replace(" ", ""), StringComparison.OrdinalIgnoreCase)) return null;
            return File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this system
        }
    }

    /// <summary>The first existing file among the candidates.</summary>
    public static string? FirstExisting(IEnumerable<string> candidates) => candidates.FirstOrDefault(File.Exists);

    public static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            yield return Path.Combine(local, "Microsoft", "Windows", "Fonts");
        }
        else if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
        {
            yield return Path.Combine(home, "Library", "Fonts");
            yield return "/Library/Fonts";
            yield return "/System/Library/Fonts";
            yield return "/System/Library/Fonts/Supplemental";
        }
        else
        {
            yield return "/usr/share/fonts/truetype/nanum";
            yield return "/usr/share/fonts/truetype/noto";
            yield return "/usr/share/fonts/noto";
            yield return "/usr/share/fonts/google-noto-emoji";
            yield return "/usr/share/fonts/nanum";
            yield return "/usr/share/fonts/naver-nanum";
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    /// <summary>Looks for any of the file names in the known font folders.</summary>
    public static string? InKnownFolders(params string[] fileNames) =>
        FirstExisting(FontFolders().SelectMany(folder => fileNames.Select(name => Path.Combine(folder, name))));
}
