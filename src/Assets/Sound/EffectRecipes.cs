/*
 * Maps each effect key to a function that renders it on demand. Simple clicks, fanfares and
 * chatter go through Pluck, Fanfare and Babble, while the other recipes layer Tone, Bell and Noise
 * directly into one buffer. Start times and lengths are in seconds, and whole-number pitches are
 * MIDI notes that Midi turns into hertz. Where Soften is used it comes last, because it works on
 * the finished mix in place.
 */
using static LetterTown.Assets.Sound.Synth;

namespace LetterTown.Assets.Sound;

/// <summary>The interface and game effects, each a short recipe rendered at 44.1 kHz.</summary>
public static class EffectRecipes
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>
    {
        ["Button_Quiz"] = () => Pluck(0.09, 76, 0.05f),
        ["s_back"] = () => { var b = Buffer(0.1); Tone(b, EffectRate, 0, 0.1, 520, 300, 0.8f, Wave.Triangle, 0.002f, 0.04f); return b; },
        ["Item_Use"] = () =>
        {
            var b = Buffer(0.75);
            int[] notes = [84, 88, 91, 96];
            // The notes are C, E, G and the C above, started 0.07 s apart as a rising run.
            for (int i = 0; i < notes.Length; i++) Bell(b, EffectRate, i * 0.07, Midi(notes[i]), 0.5f, 0.5f);
            Noise(b, EffectRate, 0, 0.4, 3000, 9000, 2f, 0.25f, 0.02f, 0.15f, 11);
            return b;
        },
        ["s_hint"] = () =>
        {
            var b = Buffer(0.45);
            Noise(b, EffectRate, 0, 0.3, 800, 5000, 1.5f, 0.6f, 0.08f, 0.2f, 5);
            // The bell enters at 0.2 s, before the noise sweep has finished at 0.3 s.
            Bell(b, EffectRate, 0.2, Midi(93), 0.45f, 0.25f);
            return b;
        },
        ["Quiz_Correct"] = () =>
        {
            var b = Buffer(0.9);
            Bell(b, EffectRate, 0, Midi(84), 0.6f, 0.6f);
            Bell(b, EffectRate, 0.09, Midi(88), 0.6f, 0.6f);
            Bell(b, EffectRate, 0.18, Midi(91), 0.7f, 0.7f);
            return b;
        },
        ["Quiz_Fail"] = () =>
        {
            var b = Buffer(0.5);
            Tone(b, EffectRate, 0, 0.18, 311, 300, 0.5f, Wave.Square, 0.005f, 0.15f);
            Tone(b, EffectRate, 0.2, 0.3, 233, 220, 0.5f, Wave.Square, 0.005f, 0.2f);
            // Must follow both tones, since a square wave added afterwards would keep its hard
            // edge.
            Soften(b, 0.25f);
            return b;
        },
        ["Quiz_Countdown"] = () =>
        {
            var b = Buffer(2.4);
            // The warning beeps start 0.6 s apart and the final tone keeps that spacing at 1.8 s,
            // a fifth higher (1320 against 880) and longer, ending at 2.35 s.
            foreach (var t in new[] { 0.0, 0.6, 1.2 }) Tone(b, EffectRate, t, 0.16, 880, 880, 0.5f, Wave.Soft, 0.005f, 0.1f);
            Tone(b, EffectRate, 1.8, 0.55, 1320, 1320, 0.6f, Wave.Soft, 0.005f, 0.35f);
            return b;
        },
        ["Quiz_Clear"] = () => Fanfare(1.8, [72, 76, 79, 84], [60, 64, 67, 72]),
        ["Build_Star"] = () =>
        {
            var b = Buffer(0.6);
            Bell(b, EffectRate, 0, Midi(91), 0.6f, 0.5f);
            Bell(b, EffectRate, 0.06, Midi(96), 0.5f, 0.5f);
            Noise(b, EffectRate, 0, 0.3, 6000, 10000, 2f, 0.15f, 0.01f, 0.1f, 9);
            return b;
        },
        ["Build_Complete"] = () => Fanfare(2.4, [67, 72, 76, 79, 84, 88], [48, 55, 60, 64, 67]),
        ["Button_touch"] = () => Pluck(0.1, 72, 0.05f),
        ["Button_Click"] = () => Pluck(0.08, 79, 0.035f),
        ["UI_Open"] = () => { var b = Buffer(0.25); Tone(b, EffectRate, 0, 0.25, 420, 940, 0.6f, Wave.Soft, 0.01f, 0.12f); return b; },
        ["UI_Close"] = () => { var b = Buffer(0.25); Tone(b, EffectRate, 0, 0.25, 940, 420, 0.6f, Wave.Soft, 0.01f, 0.12f); return b; },
        ["Glass_Get"] = () => { var b = Buffer(0.7); Bell(b, EffectRate, 0, Midi(88), 0.6f, 0.7f); Bell(b, EffectRate, 0.1, Midi(95), 0.4f, 0.6f); return b; },
        ["Reward_Get"] = () =>
        {
            var b = Buffer(1.0);
            // Alternates G and C, with even steps on the lower note.
            for (int i = 0; i < 6; i++) Bell(b, EffectRate, i * 0.08, Midi(i % 2 == 0 ? 91 : 96), 0.4f, 0.35f);
            return b;
        },
        ["Timer_Warning"] = () =>
        {
            var b = Buffer(0.35);
            Tone(b, EffectRate, 0, 0.12, 988, 988, 0.5f, Wave.Square, 0.003f, 0.1f);
            Tone(b, EffectRate, 0.17, 0.12, 988, 988, 0.5f, Wave.Square, 0.003f, 0.1f);
            Soften(b, 0.3f);
            return b;
        },
        ["Title_Logo"] = () =>
        {
            var b = Buffer(1.6);
            int[] notes = [79, 84, 88, 91];
            for (int i = 0; i < notes.Length; i++) Bell(b, EffectRate, i * 0.12, Midi(notes[i]), 0.5f, 1.1f);
            // Begins at 0.36 s together with the fourth bell (3 * 0.12); if the bell spacing
            // changes, this start has to change too.
            Tone(b, EffectRate, 0.36, 1.2, Midi(60), Midi(60), 0.3f, Wave.Triangle, 0.05f, 0.5f);
            return b;
        },
        ["voice"] = () => Babble(1, 190f),
        ["voice2"] = () => Babble(2, 290f),
    };

    static float[] Pluck(double length, int note, float decay)
    {
        var b = Buffer(length);
        // The pitch sags by 3 percent over the sound, so note 72 slides from about 523 to 508 Hz.
        // The 0.012 s of noise laid over its start gives the tap.
        Tone(b, EffectRate, 0, length, Midi(note), Midi(note) * 0.97f, 0.8f, Wave.Soft, 0.001f, decay);
        Noise(b, EffectRate, 0, 0.012, 4000, 3000, 1f, 0.3f, 0.0005f, 0.004f, note);
        return b;
    }

    static float[] Fanfare(double length, int[] melody, int[] chord)
    {
        var b = Buffer(length);
        for (int i = 0; i < melody.Length; i++)
        {
            double t = i * 0.1;
            bool last = i == melody.Length - 1;
            // Notes start 0.1 s apart but last 0.14 s, so they overlap a little, and the last one
            // fills the rest: with length 1.8 and four notes it starts at 0.3 and lasts 1.5. The
            // length must therefore exceed the last start.
            Tone(b, EffectRate, t, last ? length - t : 0.14, Midi(melody[i]), Midi(melody[i]), 0.45f, Wave.Soft, 0.005f, last ? 0.6f : 0.1f, 5, last ? 0.004f : 0);
            Bell(b, EffectRate, t, Midi(melody[i] + 12), 0.15f, 0.4f);
        }
        // The chord lands with the last melody note. An empty melody would give a start of -0.1,
        // so at least one note is required.
        double chordStart = (melody.Length - 1) * 0.1;
        foreach (var n in chord) Tone(b, EffectRate, chordStart, length - chordStart, Midi(n), Midi(n), 0.18f, Wave.Triangle, 0.02f, 0.7f);
        return b;
    }

    /// <summary>A few quick syllables through changing vowel formants: the map's people "talking".</summary>
    static float[] Babble(int seed, float pitch)
    {
        var b = Buffer(0.42);
        // A fixed seed makes the same syllables on each render. Every pass draws a vowel and then
        // a pitch, so an extra draw would change all that follow.
        var random = new Random(seed);
        (float F1, float F2)[] vowels = [(800, 1200), (400, 2000), (300, 850), (500, 1700), (650, 1100)];
        for (int i = 0; i < 4; i++)
        {
            var (f1, f2) = vowels[random.Next(vowels.Length)];
            // Shifts the pitch by up to 15 percent either way: 190 gives roughly 161 to 218 Hz.
            float hz = pitch * (1 + (float)(random.NextDouble() - 0.5) * 0.3f);
            // Each syllable rises 8 percent and leaves a gap of 0.015 s before the next; the
            // fourth ends at 0.385 s of 0.42.
            Voice(b, EffectRate, i * 0.1, 0.085, hz, hz * 1.08f, f1, f2, 0.6f, attack: 0.01f, decay: 0.06f);
        }
        return b;
    }
}
