namespace Cellbreak.Engine.Audio.Synthesis;

/// <summary>
/// How loud a note is over its life. ADSR: rise over the attack, fall to the sustain level over the
/// decay, hold, then fade over the release at the end of the note. Percussive: rise over the attack,
/// then fall exponentially with the given time constant.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, bool Percussive = false)
{
    public static Envelope Adsr(float attack, float decay, float sustain, float release) => new(attack, decay, sustain, release);

    public static Envelope Pluck(float attack, float decayTime) => new(attack, decayTime, 0f, 0f, Percussive: true);

    /// <summary>A short fade in and out, so a tone starts and ends without a click.</summary>
    public static Envelope Gate(float edge = 0.005f) => new(edge, 0f, 1f, edge);

    /// <summary>The gain at time t (seconds) of a note lasting duration seconds, release included.</summary>
    public float Gain(float t, float duration)
    {
        if (t < 0f || t > duration) return 0f;
        if (Percussive)
        {
            float p = t < Attack ? t / Attack : MathF.Exp(-(t - Attack) / MathF.Max(1e-4f, Decay));
            // The last 3 ms fade to zero so a cut note does not click.
            float tail = duration - t;
            return tail < 0.003f ? p * tail / 0.003f : p;
        }
        float hold = MathF.Max(0f, duration - Release);
        float level = Level(MathF.Min(t, hold));
        if (t <= hold) return level;
        return Release <= 0f ? 0f : level * (1f - (t - hold) / Release);
    }

    private float Level(float t)
    {
        if (t < Attack) return Attack <= 0f ? 1f : t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
