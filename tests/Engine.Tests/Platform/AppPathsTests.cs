/*
 * Checks how AppPaths picks the data, config, state and cache folders from the XDG variables, the
 * home folder or one overriding data directory. The environment is a lookup function built by Env,
 * so the real variables play no part.
 */
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Platform;

public class AppPathsTests
{
    /// <summary>
    /// A variable that is not listed gives the default tuple, whose Value is null, so it looks
    /// unset.
    /// </summary>
    private static Func<string, string?> Env(string home, params (string Name, string? Value)[] vars) =>
        name => name == "HOME" ? home : vars.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    [InlineData("XDG_DATA_HOME", ".local/share")]
    [InlineData("XDG_CONFIG_HOME", ".config")]
    [InlineData("XDG_STATE_HOME", ".local/state")]
    [InlineData("XDG_CACHE_HOME", ".cache")]
    public void EachFolderTakesAnAbsoluteXdgVariableAndRejectsARelativeOrEmptyOne(string variable, string fallback)
    {
        using var dir = new TempFolder();
        var home = dir.File("home");
        string Pick(AppPaths p) => variable switch
        {
            "XDG_DATA_HOME" => p.Data,
            "XDG_CONFIG_HOME" => p.Config,
            "XDG_STATE_HOME" => p.State,
            _ => p.Cache,
        };
        var expectedDefault = Path.Combine(home, fallback, "SomeApp");

        Assert.Equal(expectedDefault, Pick(AppPaths.FromEnvironment("SomeApp", getEnv: Env(home))));
        Assert.Equal(expectedDefault, Pick(AppPaths.FromEnvironment("SomeApp", getEnv: Env(home, (variable, "")))));
        using (var log = new LogCapture())
        {
            // The XDG rules call for absolute paths, so a relative one falls back to the default
            // and leaves a warning naming the variable.
            Assert.Equal(expectedDefault, Pick(AppPaths.FromEnvironment("SomeApp", getEnv: Env(home, (variable, "relative/xdg")))));
            Assert.True(log.Has(LogType.Warning, variable));
        }
        var custom = dir.File("xdg");
        Assert.Equal(Path.Combine(custom, "SomeApp"), Pick(AppPaths.FromEnvironment("SomeApp", getEnv: Env(home, (variable, custom)))));
    }

    [Fact]
    public void FoldersAreCreatedWhenFirstAskedForAndADataDirHoldsThemAll()
    {
        using var dir = new TempFolder();
        var paths = AppPaths.FromEnvironment("SomeApp", dataDirOverride: dir.File("one"), getEnv: Env(dir.File("home")));
        // FromEnvironment only works out the paths; reading the properties below creates the
        // folders.
        Assert.False(Directory.Exists(dir.File("one")));

        var folders = new[] { paths.Data, paths.Config, paths.State, paths.Cache };
        Assert.All(folders, f => Assert.True(Directory.Exists(f)));
        // Each folder sits directly under the override, and the next check makes sure that no two
        // share a path.
        Assert.All(folders, f => Assert.Equal(dir.File("one"), Path.GetDirectoryName(f)));
        Assert.Equal(4, folders.Distinct().Count());
        // The override wins completely, so nothing is created under the home folder.
        Assert.False(Directory.Exists(dir.File("home")));
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Content"), paths.Content);
    }
}
