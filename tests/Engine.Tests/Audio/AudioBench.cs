using System.Globalization;
using System.Diagnostics.CodeAnalysis;
using LetterTown.Engine.Audio;

namespace LetterTown.Engine.Tests.Audio;

/// <summary>An audio system on a recording back-end with a hand-driven clock, and clips of given lengths.</summary>
internal sealed class AudioBench : IClipSource
{
    public double Now;
    public readonly RecordingAudioBackend Backend;
    public readonly AudioSystem System;
    public readonly Dictionary<string, int> Asked = new();

    public AudioBench()
    {
        Backend = new RecordingAudioBackend(() => Now);
        System = AudioSystem.Install(Backend, this);
    }

    /// <summary>Clips named "name:seconds" are made on request; others do not exist.</summary>
    public bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        Asked[name] = Asked.GetValueOrDefault(name) + 1;
        clip = null;
        int colon = name.IndexOf(':');
        if (colon < 0) return false;
        clip = Clip(name, double.Parse(name[(colon + 1)..], CultureInfo.InvariantCulture));
        return true;
    }

    public static AudioClip Clip(string name, double seconds, int channels = 1) =>
        new(name, new short[(int)(seconds * 1000) * channels], channels, 1000);

    public float LastVolume(string clip) => Backend.Records.Last(r => r.Clip == clip).Volume;
}
