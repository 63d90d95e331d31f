/*
 * Runs the startup version check against a loopback web server and asserts what the game ends up
 * with: question tables, download list, flags and files. The tests that start the game build a
 * RemoteRig, lay down installed databases or served answers, call Run, then read the returned
 * manager and the rig. Setup has to come before Run, because the record and the databases are
 * fetched during that call. A clue from rig.Db is its label plus the question number, so "good 1"
 * tells which database a table came from. Options and log listeners are static, so a test that
 * changes them puts them back in a finally block.
 */
using LetterTown.Engine;
using LetterTown.Game;
using static LetterTown.Game.Tests.Data.LoopbackServer;

namespace LetterTown.Game.Tests.Data;

public sealed class VersionCheckTests
{
    /// <summary>
    /// Clues of question 1 in the packaged tables. Reading one of them back shows that the packaged
    /// table is in use and not a download.
    /// </summary>
    private const string PackagedKor = "빨간 과일\n나무에 열려요";
    private const string PackagedEng = "A pet that purrs";
    /// <summary>
    /// Progress of a title start that downloads nothing: the announced maximum, then six steps.
    /// Downloads raise the maximum and repeat VER, so this exact sequence also shows that no
    /// download was counted.
    /// </summary>
    private static readonly string[] FullChain = { "max 6", "VER", "LOCALIZE", "QUESTION_KOR", "QUESTION_ENG", "CONSTRUCTION", "END" };

    /// <summary>
    /// Each row spoils the record in one way. Where a body can still be partly read it claims
    /// version 9.0.0 or a rank reward, so applying it by mistake would stop the title or set
    /// isRankReward, and the test would notice.
    /// </summary>
    public static TheoryData<string, Action<RemoteRig>> BadRecords => new()
    {
        { "nothing listens", rig => GameSettings.Current!.versionUrl = LoopbackServer.Unreachable() },
        { "server error", rig => rig.Server.Serve(RemoteRig.RecordPath, """{"aVer":"9.0.0","isRankReward":true}""", 500) },
        { "not found", rig => { } },
        { "html", rig => rig.Server.Serve(RemoteRig.RecordPath, "<html><body>maintenance</body></html>") },
        { "empty body", rig => rig.Server.Serve(RemoteRig.RecordPath, "") },
        { "json null", rig => rig.Server.Serve(RemoteRig.RecordPath, "null") },
        { "array", rig => rig.Server.Serve(RemoteRig.RecordPath, """[{"aVer":"9.0.0"}]""") },
        { "wrong types", rig => rig.Server.Serve(RemoteRig.RecordPath, """{"aVer":9,"isRankReward":"yes"}""") },
        { "cut short", rig => rig.Server.Serve(RemoteRig.RecordPath, """{"aVer":"9.0.0","isRankReward":true}""", 200, Fault.Truncated) },
        { "closed", rig => rig.Server.Serve(RemoteRig.RecordPath, "{}", 200, Fault.Closed) },
        { "no answer", rig => rig.Server.Serve(RemoteRig.RecordPath, "{}", 200, Fault.Silent) },
    };

    /// <summary>
    /// A failed record must cost nothing that was there before: the installed Korean database, its
    /// list entry and the packaged English table all stay in use, and the chain still runs to END.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRecords))]
    public void WithoutAReadableRecordTheGameStartsWithWhatItHas(string what, Action<RemoteRig> server)
    {
        using var rig = new RemoteRig();
        server(rig);
        rig.Installed("qk1,1,kor", ("qk1", rig.Db("downloaded", 1, 3)));
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady, what);
        Assert.Equal(FullChain, rig.Progress);
        Assert.False(mgr.isRankReward);
        Assert.False(mgr.isNewDb_kor || mgr.isNewDb_eng);
        Assert.Equal("qk1,1,kor", rig.DownloadList);
        Assert.Equal(new[] { 1, 3 }, mgr._questionData_kor.Keys.Order());
        Assert.Equal("downloaded 1", rig.Clue(false, 1));
        // The final stage follows the highest question number and not the count: questions 1 and 3
        // give 3.
        Assert.Equal(3, mgr.FinalStage);
        Assert.Equal(PackagedEng, rig.Clue(true, 1));
    }

    /// <summary>
    /// The rows fit an installed version of 1.0.0. Only a higher published version stops the start:
    /// 1.1 wins on its second part, 0.9.10 loses on its first, 1.0 ties on the parts both have, and
    /// 1.x.0 cannot be compared, so the game goes on. Outside the title even 1.0.1 does not stop
    /// it.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", Scene.Title, true)]
    [InlineData("1.1", Scene.Title, true)]
    [InlineData("2", Scene.Title, true)]
    [InlineData("1.0", Scene.Title, false)]
    [InlineData("0.9.10", Scene.Title, false)]
    [InlineData("1.0.0", Scene.Title, false)]
    [InlineData("", Scene.Title, false)]
    [InlineData("1.x.0", Scene.Title, false)]
    [InlineData("1.0.1", Scene.Game, false)]
    public void AnOutdatedAppStopsInTheTitleOnly(string published, Scene scene, bool stops)
    {
        using var rig = new RemoteRig();
        rig.ServeRecord(published, update: false, rankReward: true);
        var mgr = rig.Run(scene);
        // Steps the host on after the run, so that a start which was only delayed would show up as
        // ready here.
        rig.Data.Host.Step(30);

        if (stops)
        {
            Assert.Equal(new[] { "max 6", "update" }, rig.Progress);
            Assert.False(mgr.IsDataReady);
            // The stop is deliberate, so it must not be reported as a failed step. The record's
            // rank reward is not taken over either, although the record grants it.
            Assert.Null(mgr.failedStep);
            Assert.False(mgr.isRankReward);
        }
        else
        {
            Assert.True(mgr.IsDataReady);
            Assert.DoesNotContain("update", rig.Progress);
            Assert.True(mgr.isRankReward);
        }
    }

    /// <summary>
    /// Parts are compared as numbers from the left, and only as many as both versions have: 1.10.0
    /// beats 1.9.0 because 10 is more than 9, 1.02 equals 1.2, and 1.2 equals 1.2.1. A sign or a
    /// space makes a part unreadable, and the result is null instead of an order.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.1.5", 1)]
    [InlineData("1.1.5", "1.2.0", -1)]
    [InlineData("1.2", "1.2.1", 0)]
    [InlineData("1.10.0", "1.9.0", 1)]
    [InlineData("1.9", "1.10", -1)]
    [InlineData("1.02", "1.2", 0)]
    [InlineData("1.-1", "1.0", null)]
    [InlineData("1.0 ", "1.0", null)]
    public void VersionsComparePartByPartAsWholeNumbers(string installed, string published, int? expected) =>
        Assert.Equal(expected, VersionInfo.CompareVersions(installed, published));

    /// <summary>
    /// One story told over several runs: each run starts from the files and the list the previous
    /// one left, so the steps cannot be reordered. The server's hit counts add up over the whole
    /// test.
    /// </summary>
    [Fact]
    public void OfferedDatabasesAreDownloadedListedAndReplaceThePackagedQuestionsUntilWithdrawn()
    {
        using var rig = new RemoteRig();
        rig.ServeRecord(entries: new[] { rig.Entry("qk2", "3", "kor"), rig.Entry("qe2", "1", "eng") });
        rig.Server.Serve("/qk2", rig.Db("new kor", 1, 2, 7));
        rig.Server.Serve("/qe2", rig.Db("new eng", 1, 4));
        var mgr = rig.Run();

        // The record adds two downloads, so the maximum goes from 6 to 8 and VER comes three
        // times: once for the record and once for each database. The other five steps follow as
        // usual.
        Assert.Equal(new[] { "max 6", "max 8", "VER", "VER", "VER", "LOCALIZE", "QUESTION_KOR", "QUESTION_ENG", "CONSTRUCTION", "END" }, rig.Progress);
        Assert.Equal("qk2,3,kor|qe2,1,eng", rig.DownloadList);
        Assert.True(mgr.isNewDb_kor && mgr.isNewDb_eng && mgr.isRankReward);
        // The download replaces the packaged table as a whole; the keys are those of the new
        // database, with nothing merged in.
        Assert.Equal(new[] { 1, 2, 7 }, mgr._questionData_kor.Keys.Order());
        Assert.Equal("new kor 1", rig.Clue(false, 1));
        Assert.Equal(7, mgr.FinalStage);
        Assert.Equal("new eng 4", rig.Clue(true, 4));
        Assert.True(rig.Logged(LogType.Info, "DB Download Complete -> qe2"));

        // the same list again: nothing is fetched, the downloads are still used, nothing is new
        var again = rig.Run(Scene.Game);
        Assert.Equal((1, 1), (rig.Server.Hits("/qk2"), rig.Server.Hits("/qe2")));
        // A run in the game scene reports no progress, unlike one in the title.
        Assert.Empty(rig.Progress);
        Assert.False(again.isNewDb_kor || again.isNewDb_eng);
        Assert.Equal("new kor 7", rig.Clue(false, 7));

        // a new version of one database replaces its entry in place
        rig.ServeRecord(entries: new[] { rig.Entry("qe2", "1", "eng"), rig.Entry("qk2", "4", "kor") });
        rig.Server.Serve("/qk2", rig.Db("newer kor", 3));
        rig.Run(Scene.Game);
        // The record now names qe2 first, but the list keeps its old order and only the version of
        // qk2 changes.
        Assert.Equal("qk2,4,kor|qe2,1,eng", rig.DownloadList);
        // mgr comes from the first run and is read after later ones, which works only while Run
        // keeps using the same manager.
        Assert.Equal(new[] { 3 }, mgr._questionData_kor.Keys);
        Assert.True(mgr.isNewDb_kor);
        Assert.False(mgr.isNewDb_eng);

        // with the list not to be applied nothing is deleted, even what the record no longer names
        rig.ServeRecord(update: false, entries: new[] { rig.Entry("qk2", "4", "kor") });
        rig.Run(Scene.Game);
        Assert.Equal("qk2,4,kor|qe2,1,eng", rig.DownloadList);

        // withdrawn from an applied list: the file is deleted and the packaged English questions come back
        rig.ServeRecord(entries: new[] { rig.Entry("qk2", "4", "kor") });
        rig.Run(Scene.Game);
        Assert.Equal("qk2,4,kor", rig.DownloadList);
        Assert.False(File.Exists(Path.Combine(rig.Folder, "qe2.bin")));
        Assert.Equal(PackagedEng, rig.Clue(true, 1));
        Assert.Equal("newer kor 3", rig.Clue(false, 3));
        // Two hits in total, for versions 3 and 4: neither of the last two runs fetched qk2 again.
        Assert.Equal(2, rig.Server.Hits("/qk2"));

        // the last one withdrawn: the list names nothing and the packaged questions are back
        rig.ServeRecord();
        rig.Run(Scene.Game);
        Assert.Equal("", rig.DownloadList);
        // The pattern leaves out udf.bin, which stays in the same folder and is no database.
        Assert.Empty(Directory.GetFiles(rig.Folder, "q*.bin"));
        Assert.Equal(PackagedKor, rig.Clue(false, 1));
    }

    /// <summary>
    /// The content that passed the check goes into the table directly, without being read back from
    /// disk. The file matters only to the next start, and swapping it between the two makes the
    /// difference visible.
    /// </summary>
    [Fact]
    public void ADownloadedDatabaseIsUsedAsItWasCheckedAndItsFileServesTheNextStart()
    {
        using var rig = new RemoteRig();
        rig.ServeRecord(entries: new[] { rig.Entry("qk2", "3", "kor") });
        var served = rig.Db("checked", 1, 5);
        rig.Server.Serve("/qk2", served);
        var file = Path.Combine(rig.Folder, "qk2.bin");
        string? written = null;
        // as soon as the download is written its file is swapped for another database: only a read of the file sees that one
        Log.Listener swap = (_, message, _) =>
        {
            // The listener hears other messages too, so it acts on this exact one, logged once the
            // file is in place. Its own write keeps the closing line break that a downloaded file
            // has.
            if (message != "DB Download Complete -> qk2") return;
            written = File.ReadAllText(file);
            File.WriteAllText(file, rig.Db("read back", 2) + "\n");
        };
        Log.AddListener(swap);
        DataMgr mgr;
        // The listener list outlives this test, so the swap is removed even when the run throws;
        // otherwise it would act on later downloads of qk2.
        try { mgr = rig.Run(); }
        finally { Log.RemoveListener(swap); }

        Assert.Equal(served + "\n", written);
        Assert.Equal(new[] { 1, 5 }, mgr._questionData_kor.Keys.Order());
        Assert.Equal("checked 5", rig.Clue(false, 5));
        Assert.Equal(5, mgr.FinalStage);
        Assert.False(rig.Logged(LogType.Error, "Downloaded DB unreadable"));

        // The record still offers version 3, which is listed, so nothing is fetched and the table
        // comes from the swapped file with its single question 2.
        rig.Run(Scene.Game);
        Assert.Equal(1, rig.Server.Hits("/qk2"));
        Assert.Equal(new[] { 2 }, mgr._questionData_kor.Keys);
        Assert.Equal("read back 2", rig.Clue(false, 2));
    }

    /// <summary>
    /// Each row spoils only /qk2. The first rows fail in transfer or decoding, the last four in the
    /// check of the questions: a 20-letter answer, number 1 used twice, a clue of 200,000
    /// characters, and U+FFFD, the character decoders put where bytes could not be read.
    /// </summary>
    public static TheoryData<string, Action<RemoteRig>> BadDownloads => new()
    {
        { "not found", rig => { } },
        { "garbage", rig => rig.Server.Serve("/qk2", "this is not a question database") },
        { "cut short", rig => rig.Server.Serve("/qk2", rig.Db("bad", 1, 9), 200, Fault.Truncated) },
        { "half a database", rig => { var db = rig.Db("bad", 1, 9); rig.Server.Serve("/qk2", db[..(db.Length / 2)]); } },
        { "another table", rig => rig.Server.Serve("/qk2", File.ReadAllText(Path.Combine(rig.Data.Content, "lko.bin"))) },
        { "closed", rig => rig.Server.Serve("/qk2", "x", 200, Fault.Closed) },
        { "no answer", rig => rig.Server.Serve("/qk2", "x", 200, Fault.Silent) },
        // databases that decode but hold a question the quiz cannot show
        { "an answer longer than a line", rig => rig.Server.Serve("/qk2", rig.Db(RemoteRig.Question(1, "ABCDEFGHIJKLMNOPQRST"))) },
        { "one question twice", rig => rig.Server.Serve("/qk2", rig.Db(RemoteRig.Question(1, "AB"), RemoteRig.Question(1, "CD"))) },
        { "a clue that covers the screen", rig => rig.Server.Serve("/qk2", rig.Db(RemoteRig.Question(1, "AB", new string('x', 200_000)))) },
        { "undecodable bytes", rig => rig.Server.Serve("/qk2", rig.Db(RemoteRig.Question(1, "AB", "caf\uFFFD"))) },
    };

    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void AFailedDownloadNeverReplacesAGoodTableNorIsRecorded(string what, Action<RemoteRig> server)
    {
        using var rig = new RemoteRig();
        var good = rig.Db("good", 1, 2);
        rig.Installed("qk2,3,kor", ("qk2", good));
        // The good database comes first, so it has already been downloaded when qk2 fails. That
        // shows one failure holds back the whole list and not just its own entry.
        rig.ServeRecord(entries: new[] { rig.Entry("qe9", "1", "eng"), rig.Entry("qk2", "4", "kor") });
        rig.Server.Serve("/qe9", rig.Db("fine eng", 1));
        server(rig);
        var before = File.ReadAllBytes(Path.Combine(rig.Folder, "qk2.bin"));
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady, what);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(rig.Folder, "qk2.bin")));
        Assert.True(rig.Logged(LogType.Error, "DB Download Faild -> "));
        // the whole check failed: the list is as before and nothing counts as new
        Assert.Equal("qk2,3,kor", rig.DownloadList);
        Assert.False(mgr.isNewDb_kor || mgr.isNewDb_eng);
        Assert.Equal("good 1", rig.Clue(false, 1));
        Assert.Equal(PackagedEng, rig.Clue(true, 1));
        // A .part file left behind would mean that a broken download was not cleaned up.
        Assert.Empty(Directory.GetFiles(rig.Folder, "*.part"));
    }

    /// <summary>
    /// A row breaks either the file name, the version or the address. The list joins entries with |
    /// and fields with a comma, so a name or version holding one of these would be read back as
    /// different entries.
    /// </summary>
    public static TheoryData<string, string> UnsafeEntries => new()
    {
        { "parent folder", """{"fileName":"../evil","ver":"1","url":"URL","language":"kor"}""" },
        { "sub folder", """{"fileName":"sub/evil","ver":"1","url":"URL","language":"kor"}""" },
        { "backslash", """{"fileName":"..\\evil","ver":"1","url":"URL","language":"kor"}""" },
        { "absolute", """{"fileName":"/tmp/evil","ver":"1","url":"URL","language":"kor"}""" },
        { "dots", """{"fileName":"evil..","ver":"1","url":"URL","language":"kor"}""" },
        { "the save", """{"fileName":"udf","ver":"1","url":"URL","language":"kor"}""" },
        { "a table", """{"fileName":"QDK","ver":"1","url":"URL","language":"kor"}""" },
        { "hidden", """{"fileName":".evil","ver":"1","url":"URL","language":"kor"}""" },
        { "list separator", """{"fileName":"evil,1,kor|x","ver":"1","url":"URL","language":"kor"}""" },
        { "separator in ver", """{"fileName":"evil","ver":"1|x,2","url":"URL","language":"kor"}""" },
        { "no url", """{"fileName":"evil","ver":"1","language":"kor"}""" },
        { "file url", """{"fileName":"evil","ver":"1","url":"file:///etc/hostname","language":"kor"}""" },
        { "plain path", """{"fileName":"evil","ver":"1","url":"/etc/hostname","language":"kor"}""" },
        { "ftp", """{"fileName":"evil","ver":"1","url":"ftp://127.0.0.1/evil","language":"kor"}""" },
    };

    [Theory]
    [MemberData(nameof(UnsafeEntries))]
    public void EntriesThatCouldLeaveTheDataFolderOrAreNotWebAddressesAreNeverFetched(string what, string entry)
    {
        using var rig = new RemoteRig();
        // The replacement is case-sensitive: it fills in the value URL and leaves the key url
        // alone. Rows with an address of their own, or none, pass through unchanged.
        rig.ServeRecord(entries: new[] { entry.Replace("URL", rig.Server.Url("/evil")) });
        // A valid database waits at the address, so only the refusal of the entry can keep the hit
        // count at zero.
        rig.Server.Serve("/evil", rig.Db("evil", 1));
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady, what);
        Assert.Equal(0, rig.Server.Hits("/evil"));
        Assert.False(rig.Logged(LogType.Info, "DB Download Start"));
        Assert.Equal("", rig.DownloadList);
        Assert.False(mgr.isNewDb_kor || mgr.isNewDb_eng);
        Assert.Equal(PackagedKor, rig.Clue(false, 1));
        Assert.Empty(Directory.GetFiles(rig.Data.Host.DataFolder, "*evil*", SearchOption.AllDirectories));
        Assert.False(File.Exists("/tmp/evil.bin"));
        // Catches what the search for evil would miss, such as a file written under the table name
        // QDK.
        Assert.Equal(new[] { "udf.bin" }, Directory.GetFiles(rig.Folder, "*.bin").Select(Path.GetFileName));
    }

    /// <summary>
    /// The list names two databases but only qe2 is on disk. One missing file voids the whole list,
    /// so qe2 is fetched as well, although its file and version were still right.
    /// </summary>
    [Fact]
    public void AListedFileDeletedByHandEmptiesTheListAndEveryDatabaseIsFetchedAgain()
    {
        using var rig = new RemoteRig();
        rig.Installed("qk2,3,kor|qe2,1,eng", ("qe2", rig.Db("old eng", 1)));
        rig.ServeRecord(entries: new[] { rig.Entry("qk2", "3", "kor"), rig.Entry("qe2", "1", "eng") });
        rig.Server.Serve("/qk2", rig.Db("kor again", 1));
        rig.Server.Serve("/qe2", rig.Db("eng again", 1));
        var mgr = rig.Run();

        Assert.Equal((1, 1), (rig.Server.Hits("/qk2"), rig.Server.Hits("/qe2")));
        Assert.Equal("qk2,3,kor|qe2,1,eng", rig.DownloadList);
        Assert.Equal("eng again 1", rig.Clue(true, 1));
        Assert.True(mgr.isNewDb_kor && mgr.isNewDb_eng);
    }

    /// <summary>
    /// With no server to ask, the damaged file cannot be replaced. Only its own entry and file go,
    /// and qe1 stays listed and loaded, unlike a missing file, which empties the whole list.
    /// </summary>
    [Fact]
    public void ADownloadedDatabaseDamagedOnDiskIsDroppedAndThePackagedTableIsUsed()
    {
        using var rig = new RemoteRig(LoopbackServer.Unreachable());
        rig.Installed("qk1,1,kor|qe1,1,eng", ("qk1", "ZGFtYWdlZA=="), ("qe1", rig.Db("kept eng", 1)));
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady);
        Assert.Equal(FullChain, rig.Progress);
        Assert.Equal(PackagedKor, rig.Clue(false, 1));
        Assert.Equal("kept eng 1", rig.Clue(true, 1));
        Assert.Equal("qe1,1,eng", rig.DownloadList);
        Assert.False(File.Exists(Path.Combine(rig.Folder, "qk1.bin")));
        Assert.True(rig.Logged(LogType.Error, "Downloaded DB unreadable -> qk1"));
    }

    /// <summary>
    /// The new-database flags know only Korean and everything else, so jpn raises the English one.
    /// The file is still recorded in the list, but neither table takes its questions.
    /// </summary>
    [Fact]
    public void ADatabaseOfAnotherLanguageCountsAsEnglishButLoadsNothing()
    {
        using var rig = new RemoteRig();
        rig.ServeRecord(entries: new[] { rig.Entry("qj1", "1", "jpn") });
        rig.Server.Serve("/qj1", rig.Db("japanese", 1));
        var mgr = rig.Run();

        Assert.True(mgr.isNewDb_eng);
        Assert.False(mgr.isNewDb_kor);
        Assert.Equal("qj1,1,jpn", rig.DownloadList);
        Assert.Equal(PackagedKor, rig.Clue(false, 1));
        Assert.Equal(PackagedEng, rig.Clue(true, 1));
    }

    /// <summary>
    /// Only the test address grants the rank reward here, and the hit counts show that the usual
    /// address was not asked at all.
    /// </summary>
    [Fact]
    public void TestModeReadsTheTestAddress()
    {
        using var rig = new RemoteRig();
        GameSettings.Current!.versionTestUrl = rig.Server.Url("/test.json");
        rig.Server.Serve("/test.json", """{"aVer":"1.0.0","isRankReward":true}""");
        GameBoot.Options = new GameOptions { TestMode = true };
        try
        {
            var mgr = rig.Run();
            Assert.True(mgr.isRankReward);
            Assert.Equal((1, 0), (rig.Server.Hits("/test.json"), rig.Server.Hits(RemoteRig.RecordPath)));
        }
        finally { GameBoot.Options = new GameOptions(); }
    }

    /// <summary>
    /// Both address settings follow the same rule: an absolute http or https address passes, while
    /// other schemes and bare paths throw.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("https://lettertown.example/version.json", true)]
    [InlineData("http://127.0.0.1:8080/v", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("version.json", false)]
    [InlineData("ftp://host/v", false)]
    public void OnlyWebAddressesAreAcceptedAsTheRecordAddress(string address, bool accepted)
    {
        // Kept as a delegate so that the exception is raised inside Assert.Throws. The second
        // check uses a fresh settings object, so each address is judged on its own.
        var check = () => new GameSettings { versionUrl = address }.Check();
        if (accepted) check();
        else Assert.Throws<SettingsException>(check);
        var test = () => new GameSettings { versionTestUrl = address }.Check();
        if (accepted) test();
        else Assert.Throws<SettingsException>(test);
    }
}
