/*
 * Checks which language the title picks from the stored preferences, the system language and the
 * language option. On a first launch, stored as 1 or not stored, the option wins over the system
 * language, and without an option anything but Korean gives English. On later launches the stored
 * choice stands, and a missing one means Korean.
 */
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

public class TitleLanguageTests
{
    // stored isFirstLaunch and isEnglish (-1: never stored), system language, --lang option, English expected
    [Theory]
    [InlineData(-1, -1, "ko_KR.UTF-8", null, false)]
    [InlineData(-1, -1, "en_US.UTF-8", null, true)]
    [InlineData(-1, -1, "ja_JP.UTF-8", null, true)]
    [InlineData(-1, -1, "C", null, true)]
    [InlineData(-1, -1, "ko_KR.UTF-8", "en", true)]
    [InlineData(-1, -1, "en_US.UTF-8", "ko", false)]
    [InlineData(1, 0, "en_US.UTF-8", null, true)]
    [InlineData(0, 1, "ko_KR.UTF-8", null, true)]
    [InlineData(0, 0, "en_US.UTF-8", null, false)]
    [InlineData(0, -1, "en_US.UTF-8", null, false)]
    [InlineData(0, 0, "ko_KR.UTF-8", "en", false)]
    public void TheFirstLaunchSettlesTheLanguageAndLaterLaunchesKeepIt(int firstLaunch, int storedEnglish, string lang, string? option, bool english)
    {
        using var rig = new TitleRig(lang: lang, langOption: option);
        var prefs = App.Preferences;
        // A negative value leaves the preference unset, which is a different case from a stored 0.
        if (firstLaunch >= 0) prefs.SetInt("isFirstLaunch", firstLaunch);
        if (storedEnglish >= 0) prefs.SetInt("isEnglish", storedEnglish);
        rig.Boot();
        var t = rig.Title;
        // The title picture is already settled after the first frame, before the tables are
        // loaded.
        Assert.Equal(english ? t.titleSpirteEng : t.titleSpirteKr, t.title.Sprite);

        Assert.True(rig.StepUntil(() => rig.TouchShown, 20));
        Assert.Equal(english, t.isTextEnglish);
        Assert.Equal(english ? "Click to start" : "화면을 클릭해서 시작하세요", t.loadingText.Text);
        // The default of -1 makes a preference that was not written fail the check in both
        // languages.
        Assert.Equal(english ? 1 : 0, prefs.GetInt("isEnglish", -1));
        Assert.Equal(0, prefs.GetInt("isFirstLaunch", -1));
        var data = DataMgr.instance!;
        Assert.Equal(english, data.isEnglish);
        // The user file depends on the language, so a wrong choice would open the other save.
        Assert.Equal(data.UserDataPath(english), data.UserFilePath);
    }
}
