/*
 * Publishes question tables with the real tool, serves the folder over loopback HTTP, and lets the
 * game's version check download them. Publish writes the folder, ServeFolder exposes it under
 * /pub/, and rig.Run starts a load whose tables, download list and request counts are then
 * examined. The version address must be set before Run, and the base address given to the tool
 * must match the served prefix, because the record carries full download URLs. The last test
 * covers refusals, which must leave an existing folder untouched.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

/// <summary>
/// <c>DataPack publish</c> against the game's real version check: the folder it writes, served file by file as a
/// static server serves it, is downloaded and used; what the game would refuse is refused before anything is written.
/// </summary>
public sealed class PublishTests
{
    private const string Header = "stage,num,question,right,example,other,hint,count,genre,id";
    private const string PackagedKor = "빨간 과일\n나무에 열려요";

    /// <summary>
    /// One question per stage, with the marker and stage number as its clue: marker "Published" and
    /// 3 stages give "Published 1" to "Published 3", so a clue tells which table it came from.
    /// </summary>
    private static string EnglishTable(string marker, int stages) =>
        Header + "\n" + string.Join("\n", Enumerable.Range(1, stages).Select(s => $"{s},1,{marker} {s},3,CAT,XYZQ,CAT,6,Animals,p{s}")) + "\n";

    private static string Write(RemoteRig rig, string name, string text)
    {
        var path = Path.Combine(rig.Data.Host.DataFolder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static DataPackTool.Outcome Publish(RemoteRig rig, string folder, params string[] options)
    {
        var args = new List<string> { "publish", folder, "--settings", DataPackTool.Settings };
        // The default address is added only when the test brings none, so a refusal case can
        // supply a bad one without giving the option twice.
        if (!options.Contains("--base-url")) args.AddRange(new[] { "--base-url", rig.Server.Url("/pub/") });
        return DataPackTool.Run(args.Concat(options).ToArray());
    }

    [Fact]
    public void APublishedFolderServedAsItIsBringsItsStagesAndTheRankRewardAndANewVersionOnlyWhenTheTableChanges()
    {
        using var rig = new RemoteRig();
        GameSettings.Current!.versionUrl = rig.Server.Url("/pub/version.json");
        var folder = Path.Combine(rig.Data.Host.DataFolder, "published");
        var csv = Write(rig, "eng.csv", EnglishTable("Published", 3));
        var published = Publish(rig, folder, "--eng", csv, "--rank-reward", "on");
        // Checked before anything is served, so a failed publish shows the tool's own output
        // instead of a later download error.
        Assert.True(published.ExitCode == 0, published.All);
        Assert.Equal(new[] { "questions_eng.bin", "version.json" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Contains("3 questions in 3 stages, the last stage 3", published.Output);
        rig.Server.ServeFolder("/pub/", folder);
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady);
        Assert.True(mgr.isRankReward);
        Assert.True(mgr.isNewDb_eng);
        Assert.False(mgr.isNewDb_kor);
        Assert.Equal(new[] { 1, 2, 3 }, mgr._questionData_eng.Keys.Order());
        Assert.Equal("Published 3", rig.Clue(true, 3));
        // Only the English table was published, so the Korean clue must still be the packaged one.
        Assert.Equal(PackagedKor, rig.Clue(false, 1));
        // With no --db-version given, the version is twelve hex digits that stay the same for an
        // unchanged table, as the next publish shows.
        Assert.Matches("^questions_eng,[0-9a-f]{12},eng$", rig.DownloadList);

        // the same table published again is the same version: nothing is fetched again
        var record = File.ReadAllText(Path.Combine(folder, "version.json"));
        Assert.Equal(0, Publish(rig, folder, "--eng", csv, "--rank-reward", "on").ExitCode);
        Assert.Equal(record, File.ReadAllText(Path.Combine(folder, "version.json")));
        rig.Run(Scene.Game);
        // The count is still 1 after a second run, so the version already downloaded was
        // recognised and its file not requested.
        Assert.Equal(1, rig.Server.Hits("/pub/questions_eng.bin"));

        // a stage more: a new version, fetched again, and the new stage is there; the rank reward switched off
        File.WriteAllText(csv, EnglishTable("Published", 4));
        // The rank-reward option is left out here, and leaving it out means off.
        Assert.Equal(0, Publish(rig, folder, "--eng", csv).ExitCode);
        rig.Server.ServeFolder("/pub/", folder);
        var again = rig.Run(Scene.Game);
        // The server reads files at the moment of the request, so the second download gets the
        // four-stage table under the same name.
        Assert.Equal(2, rig.Server.Hits("/pub/questions_eng.bin"));
        Assert.Equal("Published 4", rig.Clue(true, 4));
        Assert.False(again.isRankReward);
    }

    [Fact]
    public void WithoutATableNamedBothAuthoringTablesArePublishedAsThePackagedOnesAre()
    {
        using var rig = new RemoteRig();
        var folder = Path.Combine(rig.Data.Host.DataFolder, "published");
        // One clue is changed in the authoring table after the rig packed its content, so the text
        // found later shows whether the download or the packaged table was used.
        DataRig.WriteCsv(rig.Data.Csv, DataRig.LocalCsv, DataRig.KoreanCsv.Replace("노란 과일", "파란 과일"), DataRig.EnglishCsv, DataRig.ConstructionCsv);
        var published = Publish(rig, folder, "--tables", rig.Data.Csv, "--kor-name", "qk7", "--eng-name", "qe7", "--db-version", "7");
        Assert.True(published.ExitCode == 0, published.All);
        var record = VersionInfo.Parse(File.ReadAllText(Path.Combine(folder, "version.json")))!;
        Assert.Equal(new[] { "qk7,7,kor", "qe7,7,eng" }, record._dbList.Select(d => d.ToString()));
        // Each URL is the base address, the database name and ".bin".
        Assert.Equal(new[] { rig.Server.Url("/pub/qk7.bin"), rig.Server.Url("/pub/qe7.bin") }, record._dbList.Select(d => d.url));
        Assert.True(record.isDbUpdateEnable);
        Assert.False(record.isRankReward);
        // No --app-version was given, so the record asks for no update.
        Assert.Equal("", record.aVer);
        rig.Server.ServeFolder("/pub/", folder);
        GameSettings.Current!.versionUrl = rig.Server.Url("/pub/version.json");
        var mgr = rig.Run();

        Assert.Equal("qk7,7,kor|qe7,7,eng", rig.DownloadList);
        Assert.Equal(new[] { 1, 2, 5 }, mgr._questionData_kor.Keys.Order());
        Assert.Equal("파란 과일", mgr._questionData_kor[2][0].questionTxt);
    }

    /// <summary>
    /// The comparison goes by number and accepts fewer parts: "2" is newer than 1.0.0, while an
    /// equal or older version asks for nothing.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", true)]
    [InlineData("2", true)]
    [InlineData("1.0.0", false)]
    [InlineData("0.9.9", false)]
    public void APublishedAppVersionNewerThanTheInstalledOneAsksForTheUpdate(string appVersion, bool update)
    {
        using var rig = new RemoteRig();
        GameSettings.Current!.versionUrl = rig.Server.Url("/pub/version.json");
        var folder = Path.Combine(rig.Data.Host.DataFolder, "published");
        var published = Publish(rig, folder, "--eng", Write(rig, "eng.csv", EnglishTable("Published", 2)), "--app-version", appVersion);
        Assert.True(published.ExitCode == 0, published.All);
        rig.Server.ServeFolder("/pub/", folder);
        var mgr = rig.Run();

        Assert.Equal(update, rig.Progress.Contains("update"));
        // Asking for the update and finishing the load exclude each other: when the question is
        // raised, the chain waits and the data is not ready.
        Assert.Equal(!update, mgr.IsDataReady);
    }

    /// <summary>
    /// KOR, BAD and EMPTY stand for table paths that the test fills in. Exit code 1 means a value
    /// or table was refused; 2 means the command line itself was wrong. "same" and "SAME" collide
    /// because names are compared without regard to case, and the name of 65 characters is refused
    /// for its length.
    /// </summary>
    public static TheoryData<string, string[], int, string> Refusals => new()
    {
        { "a packaged table's name", new[] { "--eng-name", "qde" }, 1, "the database name \"qde\" is refused by the game's file-name check" },
        { "the save's name", new[] { "--eng-name", "UDF" }, 1, "the database name \"UDF\" is refused" },
        { "a path", new[] { "--eng-name", "../evil" }, 1, "the database name \"../evil\" is refused" },
        { "a name too long", new[] { "--eng-name", new string('q', 65) }, 1, "is refused by the game's file-name check" },
        { "one name for both", new[] { "--kor", "KOR", "--kor-name", "same", "--eng-name", "SAME" }, 1, "both databases are named \"same\"" },
        { "a separator in the version", new[] { "--db-version", "1|2" }, 1, "--db-version \"1|2\" is refused by the game" },
        { "a file address", new[] { "--base-url", "file:///tmp/pub/" }, 1, "is not an absolute http or https address" },
        { "a relative address", new[] { "--base-url", "pub/" }, 1, "is not an absolute http or https address" },
        { "an app version the game cannot compare", new[] { "--app-version", "1.0-beta" }, 1, "--app-version \"1.0-beta\" cannot be compared" },
        { "a table that does not parse", new[] { "--eng", "BAD" }, 1, "bad.csv(3,1): error LT0001:" },
        { "a table with no questions", new[] { "--eng", "EMPTY" }, 1, "the eng table holds no questions" },
        { "a missing table", new[] { "--eng", "/nowhere/eng.csv" }, 1, "/nowhere/eng.csv(1,1): error LT0001: the table file is missing" },
        { "a misspelt option", new[] { "--rank-rewards", "on" }, 2, "unknown option --rank-rewards" },
        { "a switch that is not on or off", new[] { "--rank-reward", "yes" }, 2, "--rank-reward is on or off, not \"yes\"" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void WhatTheGameWouldRefuseIsRefusedWithAMessageAndTheFolderIsLeftAsItWas(string what, string[] options, int exitCode, string message)
    {
        using var rig = new RemoteRig();
        var folder = Path.Combine(rig.Data.Host.DataFolder, "published");
        Directory.CreateDirectory(folder);
        // A recognisable text stands in the folder beforehand, so overwriting it, deleting it or
        // adding a file beside it would show.
        File.WriteAllText(Path.Combine(folder, "version.json"), "the record served now");
        var tables = new Dictionary<string, string>
        {
            ["KOR"] = Write(rig, "kor.csv", DataRig.KoreanCsv),
            ["BAD"] = Write(rig, "bad.csv", EnglishTable("Fine", 1) + "two,1,Broken,3,CAT,XYZQ,CAT,6,Animals,b2\n"),
            ["EMPTY"] = Write(rig, "empty.csv", Header + "\n"),
        };
        var args = options.Select(o => tables.TryGetValue(o, out var path) ? path : o).ToList();
        // Cases that don't concern the English table get a sound one, so the option under test is
        // the only reason to refuse.
        if (!args.Contains("--eng")) args.AddRange(new[] { "--eng", Write(rig, "eng.csv", EnglishTable("Fine", 2)) });
        var outcome = Publish(rig, folder, args.ToArray());

        Assert.True(outcome.ExitCode == exitCode, $"{what}: exit {outcome.ExitCode}\n{outcome.All}");
        // The message must be on the error stream; text on standard output would not count.
        Assert.Contains(message, outcome.Errors);
        Assert.Equal(new[] { "version.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal("the record served now", File.ReadAllText(Path.Combine(folder, "version.json")));
    }
}
