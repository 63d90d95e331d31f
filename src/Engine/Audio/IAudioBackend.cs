namespace LetterTown.Engine.Audio;

/// <summary>Where sound goes: the host's device, nowhere, or a recording for tests.</summary>
public interface IAudioBackend
{
    /// <summary>Readies a clip so that playing it later needs no decoding or upload.</summary>
    void Load(AudioClip clip);

    IAudioInstance CreateInstance(AudioClip clip);
}
