/*
 * Pins down what UserData does when a key is absent, and that it hands out its stored list rather
 * than a copy.
 */
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class UserDataTests
{
    [Fact]
    public void ReadersOfAbsentKeysAddDefaultsExceptListsAndTimes()
    {
        var u = new UserData();
        Assert.Equal(0, u.GetInt(USER_DATA.Star));
        // The enum member's name is the key, so the enum and text overloads reach the same
        // entries.
        Assert.True(u._sInt!.ContainsKey("Star"));
        Assert.Equal(0, u.GetInt("usedStar_12"));
        Assert.True(u._sInt.ContainsKey("usedStar_12"));
        Assert.Equal("", u.GetString(USER_DATA.Uid));
        Assert.True(u._string!.ContainsKey("Uid"));
        Assert.Equal(0, (int)u.GetBigInt(USER_DATA.MyRankPoint));
        Assert.True(u._bInt!.ContainsKey("MyRankPoint"));
        Assert.Null(u.GetList(USER_DATA.ClearStage));
        Assert.Empty(u._list!);
        Assert.Null(u.GetTime(USER_DATA.GlassTime));
        Assert.Empty(u._time!);
    }

    [Fact]
    public void GetListReturnsTheStoredListItself()
    {
        var u = new UserData();
        var list = new List<int> { 1 };
        u.SetList(USER_DATA.ClearStage, list);
        // A caller that changes the returned list changes the save data without calling SetList.
        u.GetList(USER_DATA.ClearStage)!.Add(2);
        Assert.Same(list, u.GetList(USER_DATA.ClearStage));
        Assert.Equal(new[] { 1, 2 }, list);
    }
}
