using System.Diagnostics;
using LetterTown.Game;
using LetterTown.Game.Tests.Data;

namespace LetterTown.Desktop.Tests;

/// <summary>
/// New questions published with <c>DataPack publish</c>, served by a static server on 127.0.0.1 and read by the real
/// game through the <c>versionUrl</c> of its settings file: the new stage is played, the daily rank reward is offered
/// after a competition round, a record asking for a newer version stops the game at its update notice, and with the
/// server stopped the game starts offline with what it has.
/// </summary>
[Collection("window")]
public sealed class PublishWindowTests : IDisposable
{
    private const int NewStage = 121;
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-publish-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>The English authoring table with one stage more than the game ships.</summary>
    private string TableWithANewStage()
    {
        var csv = Path.Combine(_dir, "eng.csv");
        var shipped = File.ReadAllText(Path.Combine(GamePaths.RepoRoot, "DataFiles", "QuestionDB_eng_210520_final.csv")).TrimEnd('\n', '\r');
        Assert.EndsWith("\n120,8,Device that ticks to keep musicians in time,9,METRONOME,IPSAU,METRONOME,12,Music,E0670", shipped.Replace("\r", ""));
        File.WriteAllText(csv, shipped + "\n"
            + $"{NewStage},1,Bird that hoots at night,3,OWL,KTRE,OWL,6,Animals,P0001\n"
            + $"{NewStage},2,Red-furred animal with a bushy tail,3,FOX,KTRE,FOX,6,Animals,P0002\n"
            + $"{NewStage},3,Large deer of the north,3,ELK,KTRE,ELK,6,Animals,P0003\n");
        return csv;
    }

    private void Publish(string folder, string baseUrl, params string[] options)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GamePaths.DataPack, "publish", folder, "--base-url", baseUrl, "--eng", TableWithANewStage(),
                     "--settings", Path.Combine(GamePaths.RepoRoot, "src", "Game", "data", "settings.json") }.Concat(options))
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "DataPack publish did not end");
        Assert.True(p.ExitCode == 0, output.Result + errors.Result);
    }

    /// <summary>A returning English player at the first stage past the shipped ones, the game set to read the record at the address.</summary>
    private string PlayerFolder(string versionUrl)
    {
        var data = Path.Combine(_dir, "game");
        SaveSeed.Write(data, english: true, stars: 0, stage: NewStage);
        File.WriteAllText(Path.Combine(data, "config", "settings.json"), $"{{ \"versionUrl\": \"{versionUrl}\" }}");
        return data;
    }

    /// <summary>A picture of the window kept beside the test's files, to look at when a step goes wrong.</summary>
    private void Shot(GameProcess game, string name) => game.Capture().SavePng(Path.Combine(_dir, name + ".png"));

    // in the 540 x 960 window
    private static readonly (int X, int Y) NoticeOk = (270, 590), RankButton = (465, 735), LobbyStart = (150, 862),
        OfferClaim = (270, 612), VideoClose = (492, 273), BackToTown = (145, 848), Play = (205, 865);
    private static readonly (int X, int Y, int W, int H) ClaimButton = (200, 590, 140, 44),
        UpdateButton = (200, 570, 140, 36);

    // the blue button face (its gradient, lit and shaded), and nothing of the town or the dimmer
    private static bool Blue(byte r, byte g, byte b) => b > 160 && r < 90 && g > 80 && g < 140; // the sky, (74, 150, 226), is too green

    [Fact]
    public void PublishedStagesArePlayableAndTheRankRewardIsOfferedThenWithTheServerStoppedTheGameStartsOffline()
    {
        Assert.True(XvfbSession.Available && XvfbSession.CanCapture, "Xvfb, xdotool and xwd are needed (./test installs them)");
        var folder = Path.Combine(_dir, "published");
        var server = new LoopbackServer();
        server.ServeFolder("/", folder);
        string data;
        using var x = XvfbSession.Start();
        try
        {
            Publish(folder, server.Url("/"), "--rank-reward", "on");
            data = PlayerFolder(server.Url("/") + "version.json");
            using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", "en" });
            TitleScreen.TouchToStart(game);
            Assert.Contains("DB Download Complete -> questions_eng", game.Output);
            Assert.Contains("Load Downloaded DB -> questions_eng", game.Output);
            Assert.Equal(1, server.Hits("/questions_eng.bin"));

            // the notice of new questions over the town
            Shot(game, "new-questions");
            game.Click(NoticeOk.X, NoticeOk.Y);
            Thread.Sleep(1500);

            // the ranking button opens the lobby; the player has no rank yet, which the lobby says first
            game.Click(RankButton.X, RankButton.Y);
            Thread.Sleep(3000);
            Shot(game, "lobby");
            game.Click(NoticeOk.X, NoticeOk.Y);
            Thread.Sleep(1500);
            game.Click(LobbyStart.X, LobbyStart.Y);
            Assert.True(game.WaitForOutput("AppEvent -> Round Complete", TimeSpan.FromSeconds(200)), "the competition round ends\n" + game.Output);

            // the reward animation, then the offer of the daily rank reward
            Thread.Sleep(5000);
            var offer = game.Capture();
            offer.SavePng(Path.Combine(_dir, "rank-reward-offer.png"));
            Assert.True(offer.CountPixels(ClaimButton, Blue) > 2000, $"the rank-reward offer shows its claim button ({_dir}/rank-reward-offer.png)");
            game.Click(OfferClaim.X, OfferClaim.Y);
            Assert.True(game.WaitForOutput("HandleRewardedAdOpening event received", TimeSpan.FromSeconds(10)), "the claim plays the video\n" + game.Output);
            Thread.Sleep(6500);
            game.Click(VideoClose.X, VideoClose.Y);
            Assert.True(game.WaitForOutput("AppEvent -> Reward Unlock", TimeSpan.FromSeconds(10)), "the closed video pays the reward\n" + game.Output);
            Thread.Sleep(4500);
            Shot(game, "paid");

            // back in town, the new stage starts with its own first question
            game.Click(BackToTown.X, BackToTown.Y);
            Thread.Sleep(3500);
            game.Click(Play.X, Play.Y);
            Assert.True(game.WaitForOutput($"AppEvent -> Level Started, LevelNumber, {NewStage}", TimeSpan.FromSeconds(10)), "the play button starts the new stage\n" + game.Output);
            Thread.Sleep(1500);
            Shot(game, "new-stage");
            game.Signal("TERM");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game closes\n" + game.Output);
            Assert.DoesNotContain("[Exception]", game.Output);
        }
        finally
        {
            server.Dispose();
        }
        // 3 glasses seeded and the rank reward of a round of 0 points
        Assert.Equal(4, SaveSeed.Read(data, english: true).GetInt(USER_DATA.Glass));

        // the server is gone: the game starts as before, with the database it downloaded and the save it had
        using (var offline = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", "en" }))
        {
            TitleScreen.TouchToStart(offline);
            Assert.Contains("VER: no version record from", offline.Output);
            Assert.Contains("Load Downloaded DB -> questions_eng", offline.Output);
            offline.Click(Play.X, Play.Y);
            Assert.True(offline.WaitForOutput($"AppEvent -> Level Started, LevelNumber, {NewStage}", TimeSpan.FromSeconds(10)), "the new stage is still there\n" + offline.Output);
            Thread.Sleep(1500);
            Shot(offline, "offline-stage");
            offline.Signal("TERM");
            Assert.True(offline.WaitForExit(TimeSpan.FromSeconds(20)), "the game closes\n" + offline.Output);
            Assert.DoesNotContain("[Exception]", offline.Output);
        }
        Assert.Equal(4, SaveSeed.Read(data, english: true).GetInt(USER_DATA.Glass));
    }

    [Fact]
    public void ARecordAskingForANewerVersionStopsTheGameAtTheUpdateNotice()
    {
        Assert.True(XvfbSession.Available && XvfbSession.CanCapture, "Xvfb, xdotool and xwd are needed (./test installs them)");
        var folder = Path.Combine(_dir, "published");
        using var server = new LoopbackServer();
        server.ServeFolder("/", folder);
        Publish(folder, server.Url("/"), "--app-version", "9.0.0");
        var data = PlayerFolder(server.Url("/") + "version.json");
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", "en" });

        Assert.True(game.WaitForOutput("VER: version 9.0.0 is published and 1.0.0 is installed; an update is required", TimeSpan.FromSeconds(60)), game.Output);
        Thread.Sleep(6000);
        var notice = game.Capture();
        notice.SavePng(Path.Combine(_dir, "update-notice.png"));
        Assert.True(notice.CountPixels(UpdateButton, Blue) > 2000, $"the update notice shows its button ({_dir}/update-notice.png)");
        // a touch on the title leads nowhere: the load stopped at the notice
        game.Click(270, 300);
        Thread.Sleep(3000);
        Assert.DoesNotContain("LOADING COMPLETE : END", game.Output);
        Assert.DoesNotContain("Load leaderboard scores request finished.", game.Output);
        Assert.Equal(0, server.Hits("/questions_eng.bin"));
        Assert.DoesNotContain("[Exception]", game.Output);
    }
}
