using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Desktop.Tests;

/// <summary>
/// Prepares a data folder through the game's own save code, as a returning player's: the tutorial seen,
/// the stage asked for (1 unless told) and construction 1 current, with the stars asked for; with
/// <c>stageOneSolved</c> every line of stage 1 is already solved, so the stage clears as soon as its round opens.
/// </summary>
public static class SaveSeed
{
    public static void Write(string dataDir, bool english, int stars, bool stageOneSolved = false, int stage = 1)
    {
        var paths = AppPaths.UnderOneFolder(dataDir);
        Directory.CreateDirectory(paths.Data);
        Directory.CreateDirectory(paths.Config);
        var prefs = new Preferences(Path.Combine(paths.Config, "preferences.json"));
        prefs.SetInt("isEnglish", english ? 1 : 0);
        prefs.SetInt("isFirstLaunch", 0);
        prefs.SetInt(GameMgr.tutorialPref, 1);
        prefs.SetString("downloadDbList", "");
        Assert.True(prefs.Save());

        var user = new UserData();
        user.SetString(USER_DATA.Uid, new AppInfo(paths).DeviceId);
        user.SetInt(USER_DATA.CurrentStage, stage);
        if (stageOneSolved) user.SetList(USER_DATA.CurrentClearIdx, Enumerable.Range(0, 20).ToList());
        user.SetInt(USER_DATA.CurrentConstructionId, 1);
        user.SetInt(USER_DATA.Star, stars);
        user.SetInt(USER_DATA.Glass, 3);
        user.SetInt("skin_0", 1);
        new DataContainer(new GameSettings().cryptKey).Write(new List<UserData> { user }, SavePath(dataDir, english));
    }

    public static string SavePath(string dataDir, bool english) =>
        AppPaths.UnderOneFolder(dataDir).Data + (english ? DataMgr.englishSaveName : DataMgr.koreanSaveName);

    public static UserData Read(string dataDir, bool english) =>
        new DataContainer(new GameSettings().cryptKey).Read<UserData>(SavePath(dataDir, english))[0];
}
