/*
 * Checks when a localized label fills in its text. A label shown before the data exists stays
 * empty until loading is done, and one that is shown again is refreshed only if the language has
 * changed since its text was set. The tests read the Label component beside each LocalTextCtrl
 * while stepping the rig.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Toolkit;

public class LocalTextTests
{
    /// <summary>
    /// The optional initial text lets a test prove that a label with an empty key is left alone.
    /// </summary>
    private static LocalTextCtrl Label(ToolkitRig rig, string key, string? initial = null)
    {
        var local = LocalLabel.Create(rig.Canvas, "Label_" + key, key, Vector2.Zero, new Vector2(400, 80), 36, Color.White);
        if (initial != null) local.GetComponent<Label>()!.Text = initial;
        return local;
    }

    [Fact]
    public void ALabelShownBeforeTheDataWaitsForTheWholeLoadAndNeverShowsNotFound()
    {
        using var rig = new ToolkitRig();
        var local = Label(rig, "hello");
        var untouched = Label(rig, "", "keep me");
        var label = local.GetComponent<Label>()!;
        rig.Step(5);
        Assert.Equal("", label.Text);

        var data = rig.Data.CreateMgr();
        data.Init(Scene.Title);
        var seen = new HashSet<string>();
        Assert.True(rig.Data.StepUntil(() =>
        {
            // The text is sampled at every check of the wait, so a not-found text that shows up
            // briefly during loading is caught too.
            seen.Add(label.Text);
            return data.IsDataReady && label.Text.Length > 0;
        }));
        Assert.DoesNotContain(seen, t => t.StartsWith(DataMgr.notFoundPrefix));
        Assert.Equal("안녕", label.Text);
        Assert.Equal("keep me", untouched.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void AShownAgainLabelIsSetAgainOnlyAfterALanguageChange()
    {
        using var rig = new ToolkitRig();
        var data = rig.StartData();
        var local = Label(rig, "hello");
        var label = local.GetComponent<Label>()!;
        Assert.Equal("안녕", label.Text);

        // A marker text: it survives for as long as the control does not write the label again.
        label.Text = "edited";
        local.GameObject.SetActive(false);
        local.GameObject.SetActive(true);
        rig.Step();
        Assert.Equal("edited", label.Text);

        // Switching the language leaves a visible label as it is. The new text arrives when the
        // label is next enabled.
        data.isEnglish = true;
        rig.Step();
        Assert.Equal("edited", label.Text);
        local.GameObject.SetActive(false);
        local.GameObject.SetActive(true);
        rig.Step();
        Assert.Equal("Hello", label.Text);
        Assert.True(local.appliedEnglish);
    }
}
