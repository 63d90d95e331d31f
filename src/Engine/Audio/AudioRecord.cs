namespace LetterTown.Engine.Audio;

/// <summary>One thing a <see cref="RecordingAudioBackend"/> was told to do, at the back-end's clock time.</summary>
public readonly record struct AudioRecord(double Time, string Clip, AudioAction Action, float Volume, bool Loop, int Instance);
