using LetterTown.Engine.Audio;

namespace LetterTown.Game;

/// <summary>One effect loaded into the effect player: its clip name and the player's handle of the clip.</summary>
public sealed class AudioData
{
    public readonly string name;
    public readonly AudioClip ptr;

    public AudioData(string name, AudioClip ptr)
    {
        this.name = name;
        this.ptr = ptr;
    }
}
