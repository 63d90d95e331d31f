namespace LetterTown.Game;

// A restart of the game scene runs the load chain again; a step that fails there stops it with the loading panel
// still up, so the scene shows the title's notice over the panel: the step, the file, and Quit.
public sealed partial class GameMgr : ILoadProgress
{
    /// <summary>The notice over the loading panel when the scene's own load chain stops.</summary>
    public TitleNoticePopupCtrl loadFailPopupCtrl = null!;

    // the chain reports its progress to the title only
    void ILoadProgress.SetMaxLoadingStep(int count) { }

    void ILoadProgress.SetLoadingProgress(LOAD_STEP step) { }

    public void LoadingFailed(LOAD_STEP step, string message)
    {
        bool english = DataMgr.instance?.isEnglish ?? false;
        loadFailPopupCtrl.ShowNotice(LoadFailText.Of(step, english), LoadFailText.Quit(english), GameBoot.Options.RequestQuit);
    }
}
