using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The "+N" pop-up of a competition round, in the quiz screen's competition group just over the points of the clock
/// plate. Hidden until points are won.
/// </summary>
internal static class MainSceneRankPoints
{
    private static readonly Color PointColor = Color.FromRgb(0xFFD23F);
    private static readonly Color ShadowColor = new(0.23f, 0.1f, 0.2f, 0.8f);
    private static readonly Vector2 bottom = new(0.5f, 0f);
    private static readonly Vector2 position = new(120f, 392f);
    private static readonly Vector2 size = new(240f, 110f);

    public static void Build(GameMgr game)
    {
        Runtime.Current.Build(() =>
        {
            var pop = Ui.Create<AddPointCtrl>("AddPointText", game.competitionGroup);
            var rt = WidgetUi.Place(pop.GameObject, bottom, position, size);
            var shade = Label(pop.GameObject, "Shadow", new Vector2(4f, -5f), ShadowColor);
            var text = Label(pop.GameObject, "Text", Vector2.Zero, PointColor);
            pop.AddComponent<LabelShadow>().Init(text, shade);
            pop.text = text;
            pop.rt = rt;
            pop.GameObject.SetActive(false);
            game.addPointText = pop;
        });
    }

    private static Label Label(GameObject parent, string name, Vector2 offset, Color color)
    {
        var label = WidgetUi.Text(name, parent, offset, size, 84f, color);
        label.Wrap = false;
        return label;
    }
}
