namespace LetterTown.Engine;

/// <summary>The fixed order of one frame. Systems hook the phases they own.</summary>
public enum FramePhase
{
    Input,
    Pointer,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    Draw,
    EndOfFrame,
    Destroy,
    SceneSwitch,
}
