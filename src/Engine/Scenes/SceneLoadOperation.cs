namespace LetterTown.Engine.Scenes;

/// <summary>
/// A background scene load. Progress reaches 0.9 at the end of the first frame and stays there until
/// <see cref="AllowActivation"/> is set; the switch then happens at the end of that frame, Progress becomes 1
/// and IsDone true. A routine may yield the operation to wait for the switch.
/// </summary>
public sealed class SceneLoadOperation : IWaitCondition
{
    public const float HeldProgress = 0.9f;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; }
    public bool IsDone { get; internal set; }

    internal SceneLoadOperation(string sceneName, bool allowActivation)
    {
        SceneName = sceneName;
        AllowActivation = allowActivation;
    }
}
