/*
 * Starts a good Korean game from a temporary copy of the packaged tables, damages one table, and
 * switches the language so that the restarted scene fails in its load chain. Each row of
 * BrokenTables supplies the damage, the step expected in the log and the text expected in the
 * notice. The test then checks that the game stays behind the loading panel until the Quit button
 * is tapped.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Game.Tests.Flow;

/// <summary>A restart of the game scene whose load chain stops: the title's notice over the loading panel, and Quit.</summary>
public sealed class GameLoadFailTests
{
    private const string NoticePath = "UICanvas/LoadFailPopup";
    private const string QuitPath = NoticePath + "/Frame/OkButton";

    /// <summary>
    /// The rows cover a missing file, a file with unusable content, and a packaged table stored
    /// under another table's name. Deleting lko.bin, for example, must log the LOCALIZE step and
    /// show "LOCALIZE - lko.bin".
    /// </summary>
    public static TheoryData<Action<string>, string, string> BrokenTables => new()
    {
        { c => File.Delete(Path.Combine(c, "lko.bin")), "LOCALIZE", "LOCALIZE - lko.bin" },
        { c => File.WriteAllText(Path.Combine(c, "qde.bin"), "bm90IGEgdGFibGU=\n"), "QUESTION_ENG", "QUESTION_ENG - qde.bin" },
        { c => File.Copy(Path.Combine(c, "lko.bin"), Path.Combine(c, "cd.bin"), true), "CONSTRUCTION", "CONSTRUCTION - cd.bin" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void ABrokenTableOnALanguageChangeShowsTheStepAndTheFileWithQuitOverTheLoadingPanel(Action<string> breakIt, string step, string named)
    {
        var content = Path.Combine(Path.GetTempPath(), "lettertown-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(content);
        try
        {
            foreach (var file in Directory.GetFiles(AppPaths.DefaultContent)) File.Copy(file, Path.Combine(content, Path.GetFileName(file)));
            // The rig is declared inside the try, so it is disposed before the finally block
            // deletes the folder it reads.
            using var rig = new GameRig(content: content).OpenAndWait();
            var korean = rig.Game;
            // The damage comes after the first load has succeeded, so the failure belongs to the
            // restart.
            breakIt(content);

            var settings = korean.settingPopupCtrl;
            settings.SwitchLanguage(true);
            korean.noticePopupCtrl.OnClickYes();
            Assert.True(rig.StepUntil(() => rig.Logged("Load failed -> " + step)), "the chain did not stop");
            // rig.Game reads the current instance again and now gives the restarted scene's
            // manager, while korean still refers to the old one.
            var game = rig.Game;
            Assert.NotSame(korean, game);
            Assert.True(game.loadingPanel.GameObject.ActiveInHierarchy);

            rig.Host.StepSeconds(1);
            Assert.True(game.loadFailPopupCtrl.GameObject.ActiveInHierarchy, "no notice a second after the failure");
            var texts = rig.Host.VisibleTexts();
            Assert.Contains(texts, t => t.Contains(named));
            Assert.Contains(LoadFailText.Quit(english: true), texts);

            // the panel holds the back key, and nothing goes on behind the notice
            rig.Host.PressBack();
            rig.Host.StepSeconds(3);
            Assert.False(game.exitPopupCtrl.GameObject.ActiveSelf);
            Assert.False(game.isInit);
            Assert.True(game.loadingPanel.GameObject.ActiveInHierarchy);
            Assert.Equal(0, rig.Quits);

            Assert.True(rig.Host.TapPath(QuitPath));
            Assert.Equal(1, rig.Quits);
        }
        finally { Directory.Delete(content, recursive: true); }
    }
}
