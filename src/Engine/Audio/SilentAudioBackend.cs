using System.Diagnostics;

namespace LetterTown.Engine.Audio;

/// <summary>The back-end when there is no sound device: nothing is heard, instances still keep time.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<double> _clock;
    private bool _told;

    public SilentAudioBackend(Func<double>? clock = null) =>
        _clock = clock ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);

    public void Load(AudioClip clip) => TellOnce();

    public IAudioInstance CreateInstance(AudioClip clip)
    {
        TellOnce();
        return new SimulatedInstance(clip, _clock, null);
    }

    private void TellOnce()
    {
        if (_told) return;
        _told = true;
        Log.Info("audio: no sound device, the game runs silent");
    }
}
