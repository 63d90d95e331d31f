using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The competition group of the quiz screen: a red overlay over the whole screen that blinks in the last seconds
/// and takes no touches, and over it a plate in the middle of the row above the letter buttons (between the glass
/// and the erase buttons) with the clock and the round's points.
/// </summary>
internal static class MainSceneCompetitionClock
{
    public static readonly Vector2 plateSize = new(372f, 92f);
    /// <summary>The plate's centre from the bottom centre of the quiz screen: the height of the glass and erase buttons.</summary>
    public static readonly Vector2 platePosition = new(-4f, 300f);

    private static readonly Color PlateColor = new(0.06f, 0.05f, 0.16f, 0.72f);
    private static readonly Color DividerColor = new(1f, 1f, 1f, 0.28f);
    private static readonly Color PointColor = Color.FromRgb(0xFFD84A);

    public static void Build(GameMgr game)
    {
        var group = game.competitionGroup;
        group.Rect().Stretch();

        var alert = Ui.Create<Image>("TimeAlertPanel", group);
        alert.Sprite = "time_alert_panel";
        alert.Type = ImageType.Sliced;
        alert.RaycastTarget = false;
        alert.RectTransform.Stretch();
        alert.Alpha = 0f;
        alert.GameObject.SetActive(false);
        game.timeAlertPanel = alert;

        var plate = Ui.Create<Image>("ClockPlate", group);
        plate.Sprite = "ui_round_panel_white";
        plate.Type = ImageType.Sliced;
        plate.Color = PlateColor;
        plate.RaycastTarget = false;
        WidgetUi.Place(plate.GameObject, new Vector2(0.5f, 0f), platePosition, plateSize);

        var icon = Ui.Create<Image>("QuizTimerIcon", plate.GameObject);
        icon.Sprite = "quiz_timer_icon";
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        WidgetUi.Place(icon.GameObject, WidgetUi.Centre, new Vector2(-146f, 0f), new Vector2(60f, 60f));
        game.quizTimerIcon = icon;

        var timer = WidgetUi.Text("TimerText", plate.GameObject, new Vector2(-58f, 2f), new Vector2(120f, 64f), 44f, Color.White);
        timer.Wrap = false;
        timer.Text = "02:00";
        game.timerText = timer;

        var divider = Ui.Create<Image>("Divider", plate.GameObject);
        divider.Color = DividerColor;
        divider.RaycastTarget = false;
        WidgetUi.Place(divider.GameObject, WidgetUi.Centre, new Vector2(18f, 0f), new Vector2(3f, 56f));

        var trophy = Ui.Create<Image>("PointIcon", plate.GameObject);
        trophy.Sprite = "icon_ranking";
        trophy.PreserveAspect = true;
        trophy.RaycastTarget = false;
        WidgetUi.Place(trophy.GameObject, WidgetUi.Centre, new Vector2(52f, 0f), new Vector2(48f, 48f));

        var points = WidgetUi.Text("PointText", plate.GameObject, new Vector2(124f, 2f), new Vector2(104f, 64f), 44f, PointColor);
        points.Wrap = false;
        points.BestFit = true;
        points.MinFontSize = 26f;
        points.Text = "0";
        game.pointText = points;
    }
}
