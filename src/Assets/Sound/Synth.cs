/*
 * Mixes sound into float buffers in memory and turns the finished mix into 16-bit samples. A
 * caller takes a silent array from Buffer and lets Tone, Bell, Noise and Voice add to it in
 * whatever order, since they sum into what is there. Soften may then smooth it, and ToPcm comes
 * last because it scales by the loudest sample, so gains matter only relative to each other within
 * one buffer. The class holds no state between calls, and noise comes from fixed seeds, so equal
 * arguments give equal sound.
 */
namespace LetterTown.Assets.Sound;

/// <summary>The synthesiser's building blocks: tones with envelopes, noise, filters, mixing into float buffers and PCM output.</summary>
public static class Synth
{
    /// <summary>
    /// SoundBank labels effect clips with this rate and songs with MusicRate. A buffer filled at
    /// the other rate would play at half or double speed and pitch.
    /// </summary>
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    public static float[] Buffer(double seconds, int rate = EffectRate) => new float[(int)Math.Round(seconds * rate)];

    /// <summary>
    /// Equal temperament around note 69 at 440 Hz: note 81 gives 880, note 60 about 261.6, and
    /// fractions fall between semitones.
    /// </summary>
    public static float Midi(double note) => (float)(440.0 * Math.Pow(2, (note - 69) / 12.0));

    /// <summary>Attack, then exponential decay; a short release at the very end keeps the tail click-free.</summary>
    public static float Envelope(float t, float length, float attack, float decay)
    {
        if (t < 0 || t >= length) return 0;
        float a = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        // The decay is a time constant: one decay after the attack the level is down to about
        // 0.37. The floor avoids dividing by zero.
        float d = MathF.Exp(-Math.Max(0, t - attack) / Math.Max(1e-4f, decay));
        float release = Math.Min(1f, (length - t) / 0.01f);
        return a * d * release;
    }

    public enum Wave { Sine, Triangle, Soft, Square, Saw }

    public static float Osc(Wave wave, double phase)
    {
        // Phase counts cycles, not radians; only its fraction matters, so callers may let it grow
        // without limit.
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin((float)(p * Math.PI * 2)),
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Wave.Soft => MathF.Sin((float)(p * Math.PI * 2)) * 0.8f + MathF.Sin((float)(p * Math.PI * 4)) * 0.2f,
            Wave.Square => p < 0.5 ? 0.6f : -0.6f,
            _ => (float)(2 * p - 1) * 0.6f,
        };
    }

    /// <summary>Adds a tone that glides from <paramref name="fromHz"/> to <paramref name="toHz"/>, with vibrato, to the buffer.
    /// With <paramref name="wrap"/>, what passes the end continues at the start (for seamless loops).</summary>
    public static void Tone(float[] buffer, int rate, double start, double length, float fromHz, float toHz, float gain,
        Wave wave = Wave.Sine, float attack = 0.005f, float decay = 10f, float vibratoHz = 0, float vibratoDepth = 0, bool wrap = false)
    {
        int first = (int)(start * rate), count = (int)(length * rate);
        int attackSamples = Math.Max(1, (int)(attack * rate)), releaseSamples = Math.Min(count, (int)(0.01f * rate));
        // A constant ratio per sample makes the glide even in pitch: 440 to 880 Hz over 3 samples
        // multiplies by about 1.414 twice. Both frequencies must be above zero.
        double glide = count > 1 ? Math.Pow(toHz / (double)fromHz, 1.0 / (count - 1)) : 1.0;
        double fade = Math.Exp(-1.0 / (Math.Max(1e-4f, decay) * rate));
        double hz = fromHz, phase = 0, level = 1;
        double vibratoStep = vibratoHz * Math.PI * 2 / rate;
        for (int i = 0; i < count; i++)
        {
            int index = first + i;
            // Without wrap the tail is cut at the buffer's end; with it, index 105 of a 100-sample
            // loop lands on 5.
            if (index >= buffer.Length) { if (!wrap) break; index %= buffer.Length; }
            double f = vibratoDepth > 0 ? hz * (1 + vibratoDepth * Math.Sin(i * vibratoStep)) : hz;
            // Summing the phase step by step keeps the wave continuous while glide and vibrato
            // change the pitch; computing it from time and the current pitch would cause jumps.
            phase += f / rate;
            float envelope = (float)level * Math.Min(1f, i / (float)attackSamples) * Math.Min(1f, (count - i) / (float)Math.Max(1, releaseSamples));
            buffer[index] += Osc(wave, phase) * gain * envelope;
            hz *= glide;
            if (i >= attackSamples) level *= fade;
        }
    }

    /// <summary>A bell: a few inharmonic partials, each fading at its own pace.</summary>
    public static void Bell(float[] buffer, int rate, double start, float hz, float gain, float length = 1.2f, bool wrap = false)
    {
        (float Ratio, float Gain, float Decay)[] partials = [(1f, 1f, 0.45f), (2.01f, 0.45f, 0.25f), (3.02f, 0.22f, 0.15f), (4.2f, 0.12f, 0.08f)];
        // The decay scales with the length: at 1.2 seconds the lowest partial has a constant of
        // 0.54 s, the highest 0.096 s.
        foreach (var (ratio, g, d) in partials)
            Tone(buffer, rate, start, length, hz * ratio, hz * ratio, gain * g, Wave.Sine, 0.002f, d * length, wrap: wrap);
    }

    /// <summary>Band-passed noise with an envelope, for breaths, scrapes and whooshes.</summary>
    public static void Noise(float[] buffer, int rate, double start, double length, float centreHz, float toHz, float q, float gain,
        float attack = 0.005f, float decay = 10f, int seed = 1)
    {
        var random = new Random(seed);
        var filter = new Biquad();
        int first = (int)(start * rate), count = (int)(length * rate);
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float k = count > 1 ? i / (float)(count - 1) : 0;
            // Retuned every 32 samples to save work, starting at sample 0 so that the filter is
            // set before its first use.
            if (i % 32 == 0) filter.BandPass(centreHz * MathF.Pow(toHz / centreHz, k), q, rate);
            float t = i / (float)rate;
            buffer[first + i] += filter.Process((float)(random.NextDouble() * 2 - 1)) * gain * Envelope(t, (float)length, attack, decay);
        }
    }

    /// <summary>A voiced sound through two formant filters (vowels, bleats, moos): a buzzing source gliding in pitch.</summary>
    public static void Voice(float[] buffer, int rate, double start, double length, float fromHz, float toHz,
        float formant1, float formant2, float gain, float vibratoHz = 0, float vibratoDepth = 0, float attack = 0.02f, float decay = 10f,
        float formant1To = 0, float formant2To = 0, float breath = 0f, int seed = 3)
    {
        var f1 = new Biquad();
        var f2 = new Biquad();
        var random = new Random(seed);
        int first = (int)(start * rate), count = (int)(length * rate);
        double phase = 0;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i / (float)rate;
            float k = count > 1 ? i / (float)(count - 1) : 0;
            if (i % 32 == 0)
            {
                // A target of zero means the formant stays put; otherwise it moves linearly, 700
                // to 400 passing 550 halfway.
                f1.BandPass(formant1To > 0 ? formant1 + (formant1To - formant1) * k : formant1, 5f, rate);
                f2.BandPass(formant2To > 0 ? formant2 + (formant2To - formant2) * k : formant2, 6f, rate);
            }
            float hz = fromHz * MathF.Pow(toHz / fromHz, k);
            if (vibratoDepth > 0) hz *= 1 + vibratoDepth * MathF.Sin(t * vibratoHz * MathF.PI * 2);
            phase += hz / rate;
            float source = Osc(Wave.Saw, phase) + breath * (float)(random.NextDouble() * 2 - 1);
            float voiced = f1.Process(source) * 1.2f + f2.Process(source) * 0.8f;
            buffer[first + i] += voiced * gain * Envelope(t, (float)length, attack, decay);
        }
    }

    /// <summary>Scales to the target peak and converts to 16-bit samples; the result never clips.</summary>
    public static short[] ToPcm(float[] buffer, float peak = 0.8f)
    {
        float max = 0;
        foreach (var v in buffer) max = Math.Max(max, Math.Abs(v));
        // Silence stays silent instead of dividing by zero. With a peak of 0.8 the loudest sample
        // becomes 26214.
        float scale = max > 0 ? peak / max : 0;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(buffer[i] * scale * short.MaxValue), -short.MaxValue, short.MaxValue);
        return pcm;
    }

    /// <summary>A small one-pole low-pass smoothing (used to soften a music track).</summary>
    public static void Soften(float[] buffer, float amount)
    {
        // Starting from the last sample lets a loop's beginning follow on from its end, without a
        // step at the seam.
        float y = buffer.Length > 0 ? buffer[^1] : 0;
        for (int i = 0; i < buffer.Length; i++) { y += (buffer[i] - y) * amount; buffer[i] = y; }
    }
}
