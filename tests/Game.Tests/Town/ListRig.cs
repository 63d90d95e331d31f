using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The game scene on the map with the construction list at hand: opening it, its rows in grid order, taps on them.</summary>
internal static class ListRig
{
    public const string listButtonPath = "UICanvas/SafeArea/MainUI/ConstructionListBtn";
    public const string popupPath = "UICanvas/ConstructionPopup";
    public const string nextPath = popupPath + "/Frame/NextBtn";
    public const string prevPath = popupPath + "/Frame/PrevBtn";
    public const string closePath = popupPath + "/Frame/CloseUI/CloseBtn";

    /// <summary>The map with the tutorial seen, construction <paramref name="current"/> current and <paramref name="stars"/> stars.</summary>
    public static GameRig Ready(int current = 5, int stars = 0)
    {
        var rig = BuildRig.Ready();
        rig.Data.CurrentConstructionId = current;
        rig.Data.Star = stars;
        return rig;
    }

    /// <summary>Taps the main panel's list button and waits until the popup has slid in.</summary>
    public static ConstructionPopupCtrl Open(GameRig rig)
    {
        Assert.True(rig.Host.TapPath(listButtonPath), "the list button did not take the tap");
        var popup = rig.Game.constructionPopupCtrl;
        Assert.True(popup.GameObject.ActiveSelf);
        rig.Host.StepSeconds(0.6);
        return popup;
    }

    /// <summary>Closes through the close button and waits until the popup is gone.</summary>
    public static void Close(GameRig rig)
    {
        Assert.True(rig.Host.TapPath(closePath));
        rig.Host.StepSeconds(0.6);
        Assert.False(rig.Game.constructionPopupCtrl.GameObject.ActiveSelf);
    }

    /// <summary>The rows the grid shows now, in item order.</summary>
    public static List<ConstructionItemCtrl> Rows(ConstructionPopupCtrl popup) =>
        popup.gridAdapter.grid.VisibleViews.Cast<ConstructionCellViewsHolder>().Select(v => v.itemCtrl).ToList();

    public static ConstructionItemCtrl Row(ConstructionPopupCtrl popup, int id) => Rows(popup).Single(r => r.info!.id == id);

    /// <summary>Taps the middle of a row through the real hit-testing; true when its button got the click.</summary>
    public static bool Tap(GameRig rig, ConstructionItemCtrl row)
    {
        var ui = UiSystem.Install(rig.Runtime);
        ui.UpdateLayout();
        var point = ((RectTransform)row.Transform).ScreenRect.Center;
        bool reached = false;
        void OnClick(GameObject clicked) { if (clicked == row.GameObject) reached = true; }
        ui.Events.Clicked += OnClick;
        try
        {
            rig.Runtime.Input.QueueDown(0, point);
            rig.Host.Step();
            rig.Runtime.Input.QueueUp(0, point);
            rig.Host.Step();
        }
        finally { ui.Events.Clicked -= OnClick; }
        return reached;
    }
}
