namespace LetterTown.Game;

/// <summary>Receives the load chain's progress; the title scene connects itself through <see cref="DataMgr.loadProgress"/>.</summary>
public interface ILoadProgress
{
    /// <summary>The number of steps the chain will report.</summary>
    void SetMaxLoadingStep(int count);

    /// <summary>One more step has finished.</summary>
    void SetLoadingProgress(LOAD_STEP step);

    /// <summary>The step failed; the chain has stopped and will report nothing more.</summary>
    void LoadingFailed(LOAD_STEP step, string message);

    /// <summary>The installed version is older than the published one; the chain has stopped. Receivers that cannot offer an update ignore it.</summary>
    void ShowForceUpdate() { }
}
