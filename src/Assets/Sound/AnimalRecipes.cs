/*
 * Maps each sound key to a function that renders one animal call when invoked, so building the
 * table renders nothing. A recipe takes a buffer, layers Voice, Noise and Tone into it at start
 * times given in seconds, and returns it. In each recipe the start plus length of every layer
 * stays inside the buffer; keep that true when moving a layer or shortening the buffer.
 */
using static LetterTown.Assets.Sound.Synth;

namespace LetterTown.Assets.Sound;

/// <summary>The thirteen animal calls, made from formant voices, glides and noise.</summary>
public static class AnimalRecipes
{
    /// <summary>
    /// Because entries are set through the indexer, a repeated key silently replaces the earlier
    /// recipe instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>
    {
        ["4_dog"] = () =>
        {
            var b = Buffer(0.55);
            // Each bark is a falling voice and a noise burst half as long; both take the same
            // start so they are heard as one sound. The second bark ends at 0.43 s.
            foreach (var t in new[] { 0.0, 0.27 })
            {
                Voice(b, EffectRate, t, 0.16, 520, 330, 900, 1600, 0.9f, attack: 0.004f, decay: 0.08f, breath: 0.6f, seed: 4);
                Noise(b, EffectRate, t, 0.08, 1200, 800, 1.2f, 0.3f, 0.002f, 0.04f, 4);
            }
            return b;
        },
        ["5_chicken"] = () =>
        {
            var b = Buffer(0.7);
            double[] at = [0, 0.12, 0.22, 0.4];
            for (int i = 0; i < at.Length; i++)
            {
                // Three short clucks sink slightly in pitch, then the last one rises from 700 to
                // 900 and lasts 0.25 s, ending at 0.65 s of 0.7.
                bool last = i == at.Length - 1;
                Voice(b, EffectRate, at[i], last ? 0.25 : 0.07, last ? 700 : 520, last ? 900 : 480, 1000, 2600, 0.7f, attack: 0.003f, decay: last ? 0.15f : 0.03f, breath: 0.3f);
            }
            return b;
        },
        ["19_duck"] = () =>
        {
            var b = Buffer(0.6);
            foreach (var t in new[] { 0.0, 0.28 })
                Voice(b, EffectRate, t, 0.22, 330, 260, 1100, 2200, 0.8f, attack: 0.005f, decay: 0.12f, formant1To: 700, breath: 0.4f);
            return b;
        },
        ["33_goat"] = () =>
        {
            var b = Buffer(0.9);
            Voice(b, EffectRate, 0, 0.85, 420, 360, 600, 1800, 0.7f, 22, 0.05f, 0.04f, 0.5f, breath: 0.25f);
            return b;
        },
        ["36_cat"] = () =>
        {
            var b = Buffer(0.8);
            // The pitch falls while both formants rise, 450 to 900 and 1500 to 1900, which opens
            // the vowel during the call.
            Voice(b, EffectRate, 0, 0.75, 560, 430, 450, 1500, 0.7f, 6, 0.02f, 0.08f, 0.45f, formant1To: 900, formant2To: 1900);
            return b;
        },
        ["40_pig"] = () =>
        {
            var b = Buffer(0.6);
            foreach (var t in new[] { 0.0, 0.24 })
                Voice(b, EffectRate, t, 0.2, 140, 110, 500, 1100, 0.9f, 30, 0.15f, 0.01f, 0.1f, breath: 0.8f, seed: 40);
            return b;
        },
        ["43_cow"] = () =>
        {
            var b = Buffer(1.3);
            Voice(b, EffectRate, 0, 1.25, 130, 100, 300, 700, 0.9f, 4, 0.02f, 0.12f, 0.7f, formant1To: 600, formant2To: 1000, breath: 0.15f);
            return b;
        },
        ["45_rabbit"] = () =>
        {
            var b = Buffer(0.45);
            // The cast turns the start times into 45, 55 and 65, so the three bursts do not share
            // one number.
            foreach (var t in new[] { 0.0, 0.1, 0.2 }) Noise(b, EffectRate, t, 0.06, 2500, 3500, 3f, 0.5f, 0.004f, 0.03f, (int)(t * 100) + 45);
            Tone(b, EffectRate, 0.3, 0.12, 1800, 2300, 0.25f, Wave.Sine, 0.01f, 0.05f);
            return b;
        },
        ["47_sheep"] = () =>
        {
            var b = Buffer(0.85);
            Voice(b, EffectRate, 0, 0.8, 300, 270, 700, 1300, 0.7f, 16, 0.06f, 0.05f, 0.45f, breath: 0.2f);
            return b;
        },
        ["58_horse"] = () =>
        {
            var b = Buffer(1.2);
            Voice(b, EffectRate, 0, 1.1, 900, 300, 800, 1800, 0.7f, 14, 0.09f, 0.03f, 0.45f, breath: 0.3f);
            // Starts 0.2 s before the voice ends, so the snort grows out of the neigh, and
            // finishes at 1.18 s.
            Noise(b, EffectRate, 0.9, 0.28, 700, 400, 1f, 0.3f, 0.02f, 0.1f, 58);
            return b;
        },
        ["62_stork"] = () =>
        {
            var b = Buffer(0.8);
            // Fourteen clacks of 0.03 s start every 0.05 s, leaving short gaps; the last ends at
            // 0.68 s.
            for (int i = 0; i < 14; i++) Noise(b, EffectRate, i * 0.05, 0.03, 1800, 1500, 4f, 0.7f, 0.001f, 0.01f, 62 + i);
            return b;
        },
        ["64_ostrich"] = () =>
        {
            var b = Buffer(1.0);
            // Tone and voice share the same start, length and glide from 95 to 75 so that they
            // fuse; change them together.
            Tone(b, EffectRate, 0, 0.9, 95, 75, 0.9f, Wave.Sine, 0.08f, 0.35f);
            Voice(b, EffectRate, 0, 0.9, 95, 75, 250, 600, 0.3f, attack: 0.08f, decay: 0.3f);
            return b;
        },
        ["65_bull"] = () =>
        {
            var b = Buffer(1.2);
            Noise(b, EffectRate, 0, 0.25, 400, 250, 1f, 0.6f, 0.01f, 0.12f, 65);
            // Enters at 0.2 s, while the snort is still sounding until 0.25 s.
            Voice(b, EffectRate, 0.2, 0.95, 105, 85, 280, 650, 0.9f, 3, 0.02f, 0.1f, 0.5f, breath: 0.3f);
            return b;
        },
    };
}
