/*
 * Catches the loading panel halfway through its fade and asks the UI system what lies topmost at
 * the centre of the screen. For a returning player the panel must already let touches through; on
 * a first run it must still hold them, because the farmer's lines follow.
 */
using System.Numerics;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>While the loading panel fades out: does a touch reach the town, or does the panel still hold it?</summary>
public sealed class LoadingPanelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TouchesPassTheFadingPanelUnlessTheFirstRunLinesFollow(bool returningPlayer)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lettertown-loading-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A complete earlier run in the same folder, with the tutorial preference saved, makes
            // the next rig a returning player.
            if (returningPlayer)
            {
                using var first = new GameRig(dataFolder: folder).OpenAndWait();
                App.Preferences.SetInt(GameMgr.tutorialPref, 1);
                App.Preferences.Save();
            }
            using var rig = new GameRig(dataFolder: folder).Open();
            var panel = rig.Game.loadingPanel;
            Assert.True(rig.StepUntil(() => panel.GameObject.ActiveSelf && panel.Alpha is > 0.2f and < 0.8f, 5), "the panel did not fade");
            // The point is the centre of the 720 by 1280 host screen, and the alpha range above
            // ensures that the panel is neither solid nor gone.
            var topmost = UiSystem.Of(rig.Runtime)!.RaycastTopmost(new Vector2(360, 640));
            if (returningPlayer) Assert.NotSame(panel.GameObject, topmost);
            else Assert.Same(panel.GameObject, topmost);

            Assert.True(rig.StepUntil(() => !panel.GameObject.ActiveSelf, 3));
            // Letting touches through must be undone when the fade ends, since the same panel is
            // shown again later.
            Assert.True(panel.RaycastTarget, "a later show of the panel blocks again");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
