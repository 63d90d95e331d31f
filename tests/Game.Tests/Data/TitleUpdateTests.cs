/*
 * Boots the title scene in English and in Korean and checks that the start halts at the update
 * notice. The server has its record and the settings have its address before Boot runs.
 */
using LetterTown.Game;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Data;

/// <summary>A cold start of the real title against a loopback version record that asks for a newer version.</summary>
public sealed class TitleUpdateTests
{
    [Theory]
    [InlineData("en_US.UTF-8", "Loading... 0%", "A new version is out!", "Update")]
    [InlineData("ko_KR.UTF-8", "불러오는 중... 0%", "새 버전이 나왔어요!", "업데이트")]
    public void AnOutdatedAppShowsTheUpdateNoticeInItsLanguageAndNeverEntersTheGame(string lang, string loading, string notice, string button)
    {
        using var server = new LoopbackServer();
        server.Serve("/version.json", """{"aVer":"1.0.1","isDbUpdateEnable":false,"isRankReward":true}""");
        using var rig = new TitleRig(lang: lang);
        GameSettings.Current!.versionUrl = server.Url("/version.json");
        rig.Boot();

        // The limit is in real time because the reply comes over a real socket, and the short
        // sleep gives the server time to answer.
        var end = DateTime.UtcNow.AddSeconds(15);
        while (!rig.NoticeShown && DateTime.UtcNow < end)
        {
            rig.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(rig.NoticeShown, "no update notice");
        // Ten more seconds show that the start stays halted: loading remains at 0% and no game
        // scene is requested.
        rig.Host.StepSeconds(10);

        Assert.True(rig.TextVisible(notice));
        Assert.True(rig.TextVisible(button));
        Assert.True(rig.TextVisible(loading));
        Assert.False(rig.TouchShown);
        Assert.Null(rig.Title.GameSceneLoad);
        Assert.False(DataMgr.instance!.IsDataReady);
        Assert.Empty(rig.Failures());
    }
}
