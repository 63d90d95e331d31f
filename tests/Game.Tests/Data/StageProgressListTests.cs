/*
 * Checks how the hint list and the forced-answer list are kept as text in the user save. An entry
 * is written as stage:number:indexes, with commas between indexes and a bar between entries. The
 * save methods turn a list into that text, and the load methods parse it back, accepting it just
 * for the current stage.
 */
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class StageProgressListTests
{
    [Fact]
    public void ListsRoundTripThroughTheSaveForTheCurrentStage()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        m.CurrentStage = 12;
        m._hintList.Add(new HintInfo(12, 3, new List<int> { 0, 2 }));
        m._hintList.Add(new HintInfo(12, 5, new List<int> { 1 }));
        m.SaveHintList();
        m._forceAnswerList.Add(new HintInfo(12, 1, new List<int> { 4 }));
        m.SaveForceAnswerList();
        Assert.Equal("12:3:0,2|12:5:1", m.user.GetString(USER_DATA.InitialHintList));
        Assert.Equal("12:1:4", m.user.GetString(USER_DATA.ForceAnswerList));
        // The lists are still filled at this point, so getting two hints back, not four, shows
        // that loading replaces the entries.
        m.LoadHintList();
        m.LoadForceAnswerList();
        Assert.Equal(new[] { "3:0,2", "5:1" }, m._hintList.Select(h => $"{h.num}:{string.Join(",", h._idx)}"));
        Assert.Equal(4, m._forceAnswerList.Single()._idx.Single());
    }

    [Fact]
    public void ListOfAnotherStageLoadsEmptyAndStoresEmpty()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        m.CurrentStage = 8;
        // The entry belongs to stage 7 while stage 8 is current, so loading drops it and clears
        // the stored text too.
        m.user.SetString(USER_DATA.InitialHintList, "7:1:0");
        m.LoadHintList();
        Assert.Empty(m._hintList);
        Assert.Equal("", m.user.GetString(USER_DATA.InitialHintList));
    }

    [Fact]
    public void DamagedTextResetsTheListWithALogLine()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        // The x stands where a number is expected. The load must not throw, but start over with an
        // empty list.
        m.user.SetString(USER_DATA.ForceAnswerList, "1:x:0");
        m.LoadForceAnswerList();
        Assert.Empty(m._forceAnswerList);
        Assert.Equal("", m.user.GetString(USER_DATA.ForceAnswerList));
        Assert.True(rig.Logged(LogType.Warning, "ForceAnswerList damaged"));
    }

    [Fact]
    public void EmptyTextLoadsEmptyAndStoresNothing()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        // Writes the save left pending by the start, so a pending save seen later could come from
        // nothing but the load.
        rig.Host.Step();
        m.LoadHintList();
        Assert.Empty(m._hintList);
        Assert.False(m.IsSavePending);
    }

    [Fact]
    public void CompetitionRoundKeepsItsListsInMemoryOnly()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        m.user.SetString(USER_DATA.InitialHintList, "1:1:0");
        rig.Host.Step();
        // While this hook answers true, SaveHintList leaves the stored text alone and marks no
        // save as pending.
        DataMgr.isCompetitionRound = () => true;
        m._hintList = new List<HintInfo> { new(1, 2, new List<int> { 1 }) };
        m.SaveHintList();
        Assert.Equal("1:1:0", m.user.GetString(USER_DATA.InitialHintList));
        Assert.False(m.IsSavePending);
    }
}
