namespace LetterTown.Assets.Sound;

/// <summary>A biquad filter (RBJ cookbook), used as a band-pass for formants and coloured noise.</summary>
public sealed class Biquad
{
    float _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public void BandPass(float hz, float q, int rate)
    {
        hz = Math.Clamp(hz, 20f, rate * 0.45f);
        float w = 2 * MathF.PI * hz / rate, alpha = MathF.Sin(w) / (2 * q), a0 = 1 + alpha;
        _b0 = alpha / a0; _b1 = 0; _b2 = -alpha / a0;
        _a1 = -2 * MathF.Cos(w) / a0; _a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}
