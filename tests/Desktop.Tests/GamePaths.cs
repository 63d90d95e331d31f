namespace LetterTown.Desktop.Tests;

/// <summary>Finds the built desktop program from the test's output folder.</summary>
public static class GamePaths
{
    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LetterTown.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
        }
    }

#if DEBUG
    private const string Config = "Debug";
#else
    private const string Config = "Release";
#endif

    /// <summary>The game itself.</summary>
    public static string Game => Built(Path.Combine("src", "Desktop"), "LetterTown.Desktop");

    /// <summary>The build's DataPack program (run with dotnet).</summary>
    public static string DataPack
    {
        get
        {
            var dll = Path.Combine(RepoRoot, "tools", "DataPack", "bin", Config, "net10.0", "linux-x64", "DataPack.dll");
            if (!File.Exists(dll)) throw new FileNotFoundException("build the solution first", dll);
            return dll;
        }
    }

    /// <summary>The desktop host with the tests' demo scene.</summary>
    public static string Demo => Built(Path.Combine("tests", "DemoHost"), "LetterTown.DemoHost");

    private static string Built(string project, string name)
    {
        var exe = Path.Combine(RepoRoot, project, "bin", Config, "net10.0", "linux-x64", name);
        if (!File.Exists(exe)) throw new FileNotFoundException("build the solution first", exe);
        return exe;
    }
}
