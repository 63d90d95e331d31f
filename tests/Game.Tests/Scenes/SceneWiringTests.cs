using System.Reflection;
using LetterTown.Engine;
using LetterTown.Game;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Scenes;

/// <summary>
/// Every scene and every popup opened headless: each public reference field that a component declares non-null
/// holds an object, so no screen finds a piece its builder forgot.
/// </summary>
public sealed class SceneWiringTests
{
    private static readonly NullabilityInfoContext nullability = new();

    /// <summary>
    /// "Type.field" of every component under the runtime's roots whose non-null field is null: of the shown ones, or
    /// with <paramref name="closedToo"/> of the closed ones as well (a component fills some fields when first shown).
    /// </summary>
    private static List<string> Unfilled(Runtime runtime, bool closedToo = false)
    {
        var found = new List<string>();
        foreach (var root in runtime.Roots)
        foreach (var component in root.GetComponentsInChildren<Component>(closedToo))
        {
            for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                {
                    if (field.FieldType.IsValueType || nullability.Create(field).ReadState != NullabilityState.NotNull) continue;
                    if (field.GetValue(component) == null) found.Add($"{type.Name}.{field.Name} on '{component.GameObject.Name}'");
                }
            }
        }
        return found.Distinct().ToList();
    }

    [Fact]
    public void TitleAndLoadingScenesAreWired()
    {
        using var rig = new TitleRig().Boot();
        rig.Host.Step(3);
        Assert.Empty(Unfilled(rig.Runtime, closedToo: true));
        rig.Runtime.Scenes.LoadSceneNow(LoadingScene.Name);
        rig.Host.Step(2);
        Assert.Empty(Unfilled(rig.Runtime, closedToo: true));
    }

    [Fact]
    public void GameSceneAndEveryPopupAreWired()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        Assert.Empty(Unfilled(rig.Runtime));

        // every popup and panel of the game scene is built closed: open each on its own, then close it again
        var popups = rig.Runtime.Roots
            .SelectMany(r => r.GetComponentsInChildren<Component>(true))
            .Where(c => !c.GameObject.ActiveSelf && IsPopup(c.GetType()))
            .ToList();
        Assert.Contains(popups, p => p is ShopPopupCtrl);
        Assert.Contains(popups, p => p is RankStartCtrl);
        foreach (var popup in popups)
        {
            popup.GameObject.SetActive(true);
            rig.Host.StepSeconds(0.3);
            var missing = Unfilled(rig.Runtime);
            Assert.True(missing.Count == 0, $"{popup.GetType().Name}: {string.Join(", ", missing)}");
            popup.GameObject.SetActive(false);
            rig.Host.Step(2);
        }

        // and the quiz screen, normal and competition
        game.StartQuiz();
        rig.Host.StepSeconds(1);
        Assert.Empty(Unfilled(rig.Runtime));
        game.ExitQuiz();
        rig.Host.StepSeconds(1);
        game.StartCompetition();
        rig.Host.StepSeconds(1);
        Assert.Empty(Unfilled(rig.Runtime));

        // every screen has been open once: what stays closed is filled too
        Assert.Empty(Unfilled(rig.Runtime, closedToo: true));
    }

    private static bool IsPopup(Type type) =>
        type.Name.EndsWith("PopupCtrl", StringComparison.Ordinal) || type == typeof(ResultCtrl) || type == typeof(RankResultCtrl)
        || type == typeof(RankStartCtrl) || type == typeof(GlassGuideCtrl) || type == typeof(ConstructionPopupCtrl);
}
