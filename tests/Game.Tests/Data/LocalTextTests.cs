/*
 * Checks how a key becomes the text on screen, first through GetLocalText and then through
 * LocalizeAll, which applies the lookup to tagged labels in the scene. Each test loads the fixture
 * tables through DataRig, and some then replace the manager's text list with rows made for the
 * case. The language is read at each lookup, so setting isEnglish is enough to change the next
 * result.
 */
using LetterTown.Engine;
using LetterTown.Engine.UI;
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
        // Loading writes log lines of its own; clearing them leaves just what the lookups add.
        rig.Logs.Clear();
        Assert.Equal("NOT FOUND : nothing", DataMgr.GetLocalText("nothing"));
        // The row tip_1 is in the table, but loading moves it to the tip list, which this lookup
        // doesn't search.
        Assert.Equal("NOT FOUND : tip_1", DataMgr.GetLocalText("tip_1"));
        Assert.Empty(rig.Logs);
    }

    [Fact]
    public void StoredBackslashNBecomesALineBreak()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        // In C# source the doubled backslash makes two characters, a backslash and an n, as a CSV
        // cell would hold them.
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
        // The text asks for {0} and {1} but gets one argument; it is returned unfilled, at the
        // cost of one log line.
        Assert.Equal("{0} {1}", DataMgr.GetLocalText("bad", "only one"));
        Assert.Single(rig.Logs);
    }
    [Fact]
    public void LocalizeAllGivesEachTaggedLabelTheTextOfItsNameAndLeavesTheRestAlone()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        m._localData = new List<LocalInfo>
        {
            new() { key = "yes", kor = "예", eng = "Yes" },
            new() { key = "two", kor = "첫째\\n둘째", eng = "one\\ntwo" },
            new() { key = "yes", kor = "두 번째 줄", eng = "second row" },
        };
        Label Tagged(string name, string text, bool tagged = true)
        {
            var label = Ui.Create<Label>(name, null);
            label.Text = text;
            if (tagged) label.GameObject.Tag = DataMgr.localizableTag;
            return label;
        }
        // A label whose name is no key keeps its text; it doesn't get the NOT FOUND placeholder
        // that GetLocalText returns.
        var unknown = Tagged("nothing", "kept");
        var yes = Tagged("yes", "");
        var two = Tagged("two", "");
        var untagged = Tagged("yes", "untouched", tagged: false);
        var hidden = Tagged("two", "hidden");
        hidden.GameObject.SetActive(false);
        // A tagged object without a Label must neither stop the pass nor be given one.
        var bare = new GameObject("yes") { Tag = DataMgr.localizableTag };

        DataMgr.LocalizeAll();
        Assert.Equal(("kept", "예", "첫째\n둘째"), (unknown.Text, yes.Text, two.Text));
        Assert.Equal(("untouched", "hidden"), (untagged.Text, hidden.Text));
        Assert.Null(bare.GetComponent<Label>());

        m.isEnglish = true;
        // The second pass finds its keys by object name, not by the text shown, so labels already
        // in Korean can turn to English.
        DataMgr.LocalizeAll();
        Assert.Equal(("kept", "Yes", "one\ntwo"), (unknown.Text, yes.Text, two.Text));
    }
}
