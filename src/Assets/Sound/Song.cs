namespace LetterTown.Assets.Sound;

/// <summary>A looping piece: tempo, metre, one chord per bar (MIDI notes, lowest first), the scale the melody walks on, and its feel.</summary>
public sealed record Song(
    string Name,
    double Bpm,
    int BeatsPerBar,
    int[][] Chords,
    int[] Scale,
    int Seed,
    bool Drive = false,
    bool SparseMelody = false,
    Synth.Wave Lead = Synth.Wave.Sine);
