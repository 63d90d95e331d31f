using LetterTown.Engine;
using LetterTown.Game;
using static LetterTown.Game.Tests.Data.LoopbackServer;

namespace LetterTown.Game.Tests.Data;

/// <summary>
/// What a hostile or broken server cannot do to the version check: hold the title past the check's time limit,
/// fill the disk through a long list or large files, or write its own lines and terminal controls into the log.
/// </summary>
public sealed class VersionCheckLimitTests
{
    [Fact]
    public void TheWholeCheckEndsAtItsTimeLimitAndTheGameStartsWithWhatItHad()
    {
        // each download alone may take a minute; three silent ones would hold the title for three
        using var rig = new RemoteRig { DbTimeout = 60f, CheckTimeout = 2f };
        rig.Installed("qk1,1,kor", ("qk1", rig.Db("installed", 1, 2)));
        rig.ServeRecord(entries: new[] { rig.Entry("qk1", "2", "kor"), rig.Entry("qe2", "1", "eng"), rig.Entry("qe3", "1", "eng") });
        foreach (var path in new[] { "/qk1", "/qe2", "/qe3" }) rig.Server.Serve(path, "x", 200, Fault.Silent);
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady);
        // the first download takes the check's whole time (the second may be begun in its last moment), the third is never asked for
        Assert.Equal(1, rig.Server.Hits("/qk1"));
        Assert.Equal(0, rig.Server.Hits("/qe3"));
        Assert.True(rig.Logged(LogType.Error, "VER: the check has used its 2 s;"));
        Assert.Equal("qk1,1,kor", rig.DownloadList);
        Assert.Equal("installed 2", rig.Clue(false, 2));
        Assert.False(mgr.isNewDb_kor || mgr.isNewDb_eng);
        Assert.True(mgr.isRankReward);
    }

    [Theory]
    [InlineData(DataMgr.maxDbListEntries, true)]
    [InlineData(DataMgr.maxDbListEntries + 1, false)]
    public void ARecordListingMoreDatabasesThanAllowedIsNotAppliedAtAll(int count, bool applied)
    {
        using var rig = new RemoteRig();
        rig.Installed("qk1,1,kor", ("qk1", rig.Db("installed", 1)));
        var entries = Enumerable.Range(1, count).Select(i => rig.Entry($"qe{i}", "1", "eng")).ToArray();
        for (int i = 1; i <= count; i++) rig.Server.Serve($"/qe{i}", rig.Db($"eng {i}", i));
        rig.ServeRecord(entries: entries);
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady);
        Assert.True(mgr.isRankReward);
        int fetched = Enumerable.Range(1, count).Sum(i => rig.Server.Hits($"/qe{i}"));
        if (applied)
        {
            Assert.Equal(count, fetched);
            Assert.Equal(count, rig.DownloadList.Split('|').Length);
            Assert.False(File.Exists(Path.Combine(rig.Folder, "qk1.bin")));
        }
        else
        {
            Assert.Equal(0, fetched);
            Assert.True(rig.Logged(LogType.Error, $"lists {count} databases, more than the {DataMgr.maxDbListEntries} allowed"));
            // nothing downloaded and nothing withdrawn
            Assert.Equal("qk1,1,kor", rig.DownloadList);
            Assert.Equal("installed 1", rig.Clue(false, 1));
        }
    }

    [Fact]
    public void DownloadsStopAtTheChecksTotalByteLimit()
    {
        using var rig = new RemoteRig();
        // two databases of a little over half the limit each: each alone is far below the limit of one file
        var padding = new string('x', 5_000);
        var big = rig.Db("big", padding, Enumerable.Range(1, 1000).ToArray());
        Assert.InRange(big.Length, DataMgr.maxDownloadBytes / 2 + 1, DataMgr.maxDownloadBytes - 1);
        rig.ServeRecord(entries: new[] { rig.Entry("qk2", "1", "kor"), rig.Entry("qe2", "1", "eng"), rig.Entry("qe3", "1", "eng") });
        rig.Server.Serve("/qk2", big);
        rig.Server.Serve("/qe2", big);
        rig.Server.Serve("/qe3", rig.Db("small", 1));
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady);
        Assert.Equal((1, 1), (rig.Server.Hits("/qk2"), rig.Server.Hits("/qe2")));
        Assert.True(rig.Logged(LogType.Error, "over the limit of"));
        Assert.False(File.Exists(Path.Combine(rig.Folder, "qe2.bin")));
        // a failed check: nothing is recorded and nothing counts as new
        Assert.Equal("", rig.DownloadList);
        Assert.False(mgr.isNewDb_kor || mgr.isNewDb_eng);
    }

    private const string Forged = "\n[Error] forged line\u001b]0;pwned\u0007\u001b[2J";

    public static TheoryData<string, Action<RemoteRig>, string> Injections => new()
    {
        {
            "a file name in the record",
            rig => rig.ServeRecord(entries: new[] { rig.Entry("evil" + Json(Forged), "1", "kor") }),
            "VER: database \"evil\\n[Error] forged line\\u001B]0;pwned\\u0007\\u001B[2J\" not downloaded"
        },
        {
            "an unreadable published version",
            rig => rig.ServeRecord("1.0.1" + Json(Forged)),
            "cannot be compared"
        },
        {
            "the server's reason phrase",
            rig => rig.Server.Serve(RemoteRig.RecordPath, "{}", 503, reason: "Busy\u001b]0;pwned\u0007\u001b[2J"),
            "no version record from"
        },
        {
            "a download's reason phrase",
            rig =>
            {
                rig.ServeRecord(entries: new[] { rig.Entry("qk2", "1", "kor") });
                rig.Server.Serve("/qk2", "", 500, reason: "Down\u001b]0;pwned\u0007");
            },
            "DB Download Faild -> HTTP 500 Down\\u001B]0;pwned\\u0007"
        },
    };

    [Theory]
    [MemberData(nameof(Injections))]
    public void OutsideTextReachesTheLogWithItsControlCharactersEscaped(string what, Action<RemoteRig> server, string logged)
    {
        using var rig = new RemoteRig();
        server(rig);
        var mgr = rig.Run();

        Assert.True(mgr.IsDataReady, what);
        List<string> lines;
        lock (rig.Data.Logs) lines = rig.Data.Logs.Select(l => l.message).ToList();
        Assert.Contains(lines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains('\u001b') || l.Contains('\u0007') || l.Contains("\n[Error]", StringComparison.Ordinal));
    }

    private static string Json(string text) => System.Text.Json.JsonSerializer.Serialize(text)[1..^1];
}
