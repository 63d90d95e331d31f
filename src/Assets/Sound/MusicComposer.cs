/*
 * Renders a Song into one loop whose buffer is exactly as long as its bars, with one chord per
 * bar. For each bar Render adds pad, bass, arpeggio and percussion, then calls Melody, whose last
 * note is carried into the next bar. Tones that may ring past the end are written with wrap so
 * that their tails continue at the start. One random generator, seeded by the song, serves all
 * bars, so the result is repeatable but any added draw alters the later melody.
 */
using static LetterTown.Assets.Sound.Synth;

namespace LetterTown.Assets.Sound;

/// <summary>Writes and renders the looping music: a soft pad, a bass, a plucked arpeggio, a gentle melody and light percussion,
/// all wrapping round the loop point so the loop is seamless.</summary>
public static class MusicComposer
{
    /// <summary>
    /// Scales must ascend within one octave: Melody appends a copy 12 semitones higher and searches
    /// the result in order.
    /// </summary>
    static readonly int[] CMajor = [60, 62, 64, 65, 67, 69, 71];
    static readonly int[] FMajor = [65, 67, 69, 70, 72, 74, 76];
    static readonly int[] GMajor = [67, 69, 71, 72, 74, 76, 78];
    static readonly int[] AMinor = [57, 59, 60, 62, 64, 65, 67];

    /// <summary>
    /// The root stands first in each chord, because the bass is taken from element 0.
    /// </summary>
    static readonly int[] C = [48, 52, 55], Am = [45, 48, 52], F = [41, 45, 48], G = [43, 47, 50], Em = [40, 43, 47], Dm = [38, 41, 45];
    /// <summary>
    /// Fm7 holds F, A, C and E.
    /// </summary>
    static readonly int[] Fm7 = [41, 45, 48, 52], Bb = [46, 50, 53], Gm = [43, 46, 50], Csus = [48, 53, 55];
    static readonly int[] Gmaj7 = [43, 47, 50, 54], Em7 = [40, 43, 47, 50], Cmaj7 = [48, 52, 55, 59], D = [50, 54, 57], Am7 = [45, 48, 52, 55];
    static readonly int[] E = [40, 44, 47];

    /// <summary>
    /// Must stay below the scales and chords: static initialisers run in textual order, and earlier
    /// use would store null arrays.
    /// </summary>
    public static readonly Song[] Songs =
    [
        new("BGM_Main1", 92, 4, [C, Am, F, G, C, Am, F, G, F, G, Em, Am, F, G, C, C], CMajor, 11),
        new("BGM_Main2", 126, 3, [Fm7, Dm, Bb, C, Fm7, Dm, Gm, Csus, Bb, C, Am, Dm, Gm, C, Fm7, Fm7, Bb, C, Am, Dm, Gm, Csus, Fm7, Fm7], FMajor, 23, Lead: Wave.Triangle),
        new("BGM_Stage", 100, 4, [Gmaj7, Em7, Cmaj7, D, Gmaj7, Em7, Am7, D, Cmaj7, D, Em7, Em7, Cmaj7, Am7, D, Gmaj7], GMajor, 37, SparseMelody: true),
        new("BGM_Rank", 132, 4, [Am, F, C, G, Am, F, C, E, Am, F, C, G, F, G, Am, Am, Dm, G, C, F, Dm, E, Am, Am], AMinor, 51, Drive: true, Lead: Wave.Soft),
    ];

    public static float[] Render(Song song)
    {
        // At 92 beats a minute and 4 beats a bar, a bar lasts about 2.61 s, so 16 chords make a
        // loop of about 41.7 s.
        double beat = 60.0 / song.Bpm, bar = beat * song.BeatsPerBar;
        var buffer = Buffer(bar * song.Chords.Length, MusicRate);
        var random = new Random(song.Seed);
        int previous = song.Scale[2] + 12;
        for (int b = 0; b < song.Chords.Length; b++)
        {
            var chord = song.Chords[b];
            double t0 = b * bar;
            // The extra 0.4 s lets each chord overlap the next; in the last bar that tail wraps
            // into the first.
            foreach (var n in chord)
                Tone(buffer, MusicRate, t0, bar + 0.4, Midi(n + 12), Midi(n + 12), 0.05f, Wave.Triangle, 0.25f, (float)bar * 1.2f, 4.5f, 0.002f, wrap: true);
            int root = chord[0] - 12;
            // Driving songs get two bass notes a beat, three-beat bars one a bar, and the others
            // two a bar.
            int pulses = song.Drive ? song.BeatsPerBar * 2 : song.BeatsPerBar == 3 ? 1 : 2;
            double pulse = bar / pulses;
            for (int p = 0; p < pulses; p++)
            {
                int note = song.Drive && p % 2 == 1 ? root + 12 : root;
                Tone(buffer, MusicRate, t0 + p * pulse, pulse * 0.95, Midi(note), Midi(note), song.Drive ? 0.2f : 0.26f, Wave.Soft, 0.01f, song.Drive ? 0.15f : 0.5f, wrap: true);
            }
            int steps = song.BeatsPerBar * 2;
            for (int s = 0; s < steps; s++)
            {
                // Climbs the chord, then repeats it an octave higher, folding notes above 88 back
                // down: C gives 72, 76, 79, 84, 88, 79, 72, 76.
                int n = chord[s % chord.Length] + 24 + (s / chord.Length % 2) * 12;
                if (n > 88) n -= 12;
                Tone(buffer, MusicRate, t0 + s * beat / 2, beat * 0.9, Midi(n), Midi(n), song.Drive ? 0.07f : 0.085f, Wave.Sine, 0.004f, 0.18f, wrap: true);
            }
            Percussion(buffer, song, t0, beat, b);
            // A skipped bar draws no random numbers and leaves the previous note for the next
            // melody bar.
            if (!song.SparseMelody || b % 2 == 0) previous = Melody(buffer, song, chord, t0, beat, random, previous, b == song.Chords.Length - 1);
        }
        Soften(buffer, 0.6f);
        return buffer;
    }

    static void Percussion(float[] buffer, Song song, double t0, double beat, int barIndex)
    {
        for (int k = 0; k < song.BeatsPerBar; k++)
        {
            double t = t0 + k * beat;
            if (k == 0 || (song.Drive && k == 2))
                Tone(buffer, MusicRate, t, 0.18, 130, 48, song.Drive ? 0.35f : 0.18f, Wave.Sine, 0.002f, 0.07f, wrap: true);
            if (song.Drive && k % 2 == 1)
                Noise(buffer, MusicRate, t, 0.09, 1800, 1500, 1f, 0.12f, 0.002f, 0.04f, barIndex * 7 + k);
            // Needs no wrap: even at 132 beats a minute, 0.227 s of the beat remain after this
            // 0.04 s tick.
            Noise(buffer, MusicRate, t + beat / 2, 0.04, 7000, 8000, 1.5f, song.Drive ? 0.05f : 0.025f, 0.001f, 0.015f, barIndex * 13 + k);
        }
    }

    /// <summary>One bar of melody: chord tones on the strong beats, steps of the scale between, never far from the last note.</summary>
    static int Melody(float[] buffer, Song song, int[] chord, double t0, double beat, Random random, int previous, bool lastBar)
    {
        // Lengths are in beats, and each pattern must add up to the bar; a longer one would run
        // into the next bar.
        double[][] rhythms = song.BeatsPerBar == 3
            ? [[2, 1], [1, 1, 1], [3]]
            : [[2, 1, 1], [1, 1, 2], [1.5, 0.5, 2], [2, 2], [1, 1, 1, 1], [3, 1]];
        var rhythm = lastBar ? [song.BeatsPerBar] : rhythms[random.Next(rhythms.Length)];
        double at = 0;
        var scale = song.Scale.Concat(song.Scale.Select(n => n + 12)).ToArray();
        for (int i = 0; i < rhythm.Length; i++)
        {
            // Beats 0 and 2 are strong, 1 and 1.5 are not; the tolerance absorbs rounding in the
            // summed position.
            bool strong = Math.Abs(at % 2) < 1e-6 || lastBar;
            int note;
            if (strong || lastBar)
            {
                // Over C, with notes 48, 52 and 55, this leaves 72, 76, 79 and 84. A chord with no
                // tone in the range would make First throw.
                var tones = chord.SelectMany(n => new[] { n + 24, n + 36 }).Where(n => n >= 62 && n <= 86).ToArray();
                // The random part stays below 3 semitones, so a tone nearer by 3 or more always
                // wins, while closer rivals vary.
                note = tones.OrderBy(n => Math.Abs(n - previous) + random.NextDouble() * 3).First();
            }
            else
            {
                // A previous note outside the scale steps from the next one up: in AMinor, 68
                // finds 69 and moves to 67 or 71. Above the top, the search fails and the last
                // note is used.
                int index = Array.FindIndex(scale, n => n >= previous);
                if (index < 0) index = scale.Length - 1;
                index = Math.Clamp(index + (random.Next(2) == 0 ? -1 : 1), 0, scale.Length - 1);
                note = scale[index];
            }
            double length = rhythm[i] * beat;
            Tone(buffer, MusicRate, t0 + at * beat, length * 1.1, Midi(note), Midi(note), 0.16f, song.Lead, 0.02f, (float)Math.Max(0.25, length * 0.8), 5f, 0.004f, wrap: true);
            previous = note;
            at += rhythm[i];
        }
        return previous;
    }
}
