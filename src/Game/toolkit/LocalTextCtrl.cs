using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Gives its label the localised text of <see cref="localTextKey"/> once the data manager's tables are ready,
/// and again whenever the label is shown after the language has changed. An empty key leaves the label alone.
/// </summary>
public sealed class LocalTextCtrl : Component
{
    public string localTextKey = "";
    public Label? uiText;
    public bool isInit;
    public bool appliedEnglish;

    protected override void OnEnable()
    {
        if (!isInit || appliedEnglish != DataMgr.instance?.isEnglish) Init();
    }

    protected override void OnDisable() => StopAllRoutines();

    public void Init()
    {
        uiText = GetComponent<Label>();
        if (localTextKey.Length > 0) StartRoutine(SetTextWhenReady());
    }

    /// <summary>
    /// Waits for the data manager and for the end of its load chain (tables and save loaded), not merely for the
    /// table step running now, so a label never shows the "NOT FOUND" text of a table that is still loading.
    /// The manager publishes itself when its object is created, so its instance stands for the object.
    /// </summary>
    private IEnumerator SetTextWhenReady()
    {
        DataMgr? data;
        while ((data = DataMgr.instance) is not { IsDataReady: true }) yield return null;
        if (uiText != null) uiText.Text = DataMgr.GetLocalText(localTextKey);
        isInit = true;
        appliedEnglish = data.isEnglish;
    }
}
