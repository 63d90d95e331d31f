using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class LocalTextTests
{
    [Fact]
    public void LooksUpTheFirstRowInTheCurrentLanguage()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        Assert.Equal("예", DataMgr.GetLocalText("yes"));
        m.isEnglish = true;
        Assert.Equal("Yes", DataMgr.GetLocalText("yes"));
        Assert.Equal("Stage {0} {1} {2}", DataMgr.GetLocalText("genre"));
    }

    [Fact]
    public void MissingKeysAndTipsShowAVisiblePlaceholderWithoutALogLine()
    {
        using var rig = new DataRig();
        rig.Start();
        rig.Logs.Clear();
        Assert.Equal("NOT FOUND : nothing", DataMgr.GetLocalText("nothing"));
        Assert.Equal("NOT FOUND : tip_1", DataMgr.GetLocalText("tip_1"));
        Assert.Empty(rig.Logs);
    }

    [Fact]
    public void StoredBackslashNBecomesALineBreak()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        m._localData = new List<LocalInfo> { new() { key = "two", kor = "첫째\\n둘째", eng = "one\\ntwo" } };
        Assert.Equal("첫째\n둘째", DataMgr.GetLocalText("two"));
    }

    [Fact]
    public void PlaceholdersAreFilledAndATextThatDoesNotFitShowsAsItIs()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        m.isEnglish = true;
        Assert.Equal("Stage 3 [1/4] Home", DataMgr.GetLocalText("genre", 3, "[1/4]", "Home"));
        m._localData = new List<LocalInfo> { new() { key = "bad", kor = "{0} {1}", eng = "{0} {1}" } };
        rig.Logs.Clear();
        Assert.Equal("{0} {1}", DataMgr.GetLocalText("bad", "only one"));
        Assert.Single(rig.Logs);
    }
}
