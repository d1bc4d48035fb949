using System.Runtime.CompilerServices;

namespace Cellbreak.Engine.Audio.Synthesis;

/// <summary>
/// A mono float buffer that tones and noise bursts are mixed into, then filtered and turned into a
/// clip. A looping buffer wraps everything written past its end round to its start, so a music loop
/// whose last notes ring on joins its first bar without a seam. Synthesis runs once at start-up,
/// before tiered compilation would optimise its loops, so they ask for optimised code at once.
/// </summary>
public sealed partial class SynthBuffer
{
    public SynthBuffer(float seconds, int sampleRate = 44100, bool loop = false)
    {
        if (!(seconds > 0f) || sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A buffer needs a positive length and sample rate.");
        SampleRate = sampleRate;
        Loop = loop;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Loop { get; }

    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Samples per step of the envelope and glide; the gain is interpolated in between.</summary>
    private const int Block = 32;

    /// <summary>Adds a tone: a waveform at a frequency (gliding to an end frequency if given) under an envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Tone(double start, double duration, float frequency, float volume, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float endFrequency = 0f, float vibratoDepth = 0f, float vibratoRate = 5f)
    {
        var env = envelope ?? Envelope.Gate();
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(duration * SampleRate);
        float f1 = endFrequency > 0f ? endFrequency : frequency;
        double ratio = f1 / frequency;
        float dt = 1f / SampleRate, d = (float)duration;
        float phase = 0f;
        uint noiseIndex = 0;
        for (int b0 = 0; b0 < count; b0 += Block)
        {
            int n = Math.Min(Block, count - b0);
            float t0 = b0 * dt, tm = (b0 + n * 0.5f) * dt;
            float g = env.Gain(t0, d) * volume;
            float dg = (env.Gain((b0 + n) * dt, d) * volume - g) / n;
            double f = ratio == 1.0 ? frequency : frequency * Math.Pow(ratio, tm / d);
            if (vibratoDepth > 0f) f *= 1 + vibratoDepth * MathF.Sin(MathF.Tau * vibratoRate * tm);
            float inc = (float)(f * dt);
            int at = first + b0;
            if (at >= 0 && at + n <= Samples.Length && wave != Waveform.Noise)
                Render(Samples.AsSpan(at, n), wave, ref phase, inc, g, dg);
            else
                for (int k = 0; k < n; k++, at++)
                {
                    float x = wave == Waveform.Noise ? Synthesis.Noise.White(noiseIndex, 0x9E37u) : Wave(wave, phase);
                    Write(at, x * g);
                    g += dg;
                    phase += inc;
                    if (phase >= 1f)
                    {
                        phase -= MathF.Floor(phase);
                        noiseIndex++;
                    }
                }
        }
        return this;
    }

    /// <summary>One block of a periodic waveform, a loop per waveform so the inner loop has no switch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render(Span<float> into, Waveform wave, ref float phase, float inc, float g, float dg)
    {
        float p = phase;
        switch (wave)
        {
            case Waveform.Sine:
                for (int k = 0; k < into.Length; k++, g += dg)
                {
                    into[k] += Oscillator.Sine(p) * g;
                    p += inc;
                    if (p >= 1f) p -= 1f;
                }
                break;
            case Waveform.Square:
                for (int k = 0; k < into.Length; k++, g += dg)
                {
                    into[k] += p < 0.5f ? g : -g;
                    p += inc;
                    if (p >= 1f) p -= 1f;
                }
                break;
            case Waveform.Triangle:
                for (int k = 0; k < into.Length; k++, g += dg)
                {
                    into[k] += (p < 0.5f ? 4f * p - 1f : 3f - 4f * p) * g;
                    p += inc;
                    if (p >= 1f) p -= 1f;
                }
                break;
            default:
                for (int k = 0; k < into.Length; k++, g += dg)
                {
                    into[k] += (2f * p - 1f) * g;
                    p += inc;
                    if (p >= 1f) p -= 1f;
                }
                break;
        }
        phase = p - MathF.Floor(p);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => Oscillator.Sine(phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        _ => 2f * phase - 1f,
    };

    /// <summary>Adds a burst of noise under an envelope, optionally band-limited by one-pole filters.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Noise(double start, double duration, float volume, Envelope? envelope = null, float lowPassHz = 0f, float highPassHz = 0f, uint seed = 1)
    {
        var env = envelope ?? Envelope.Gate();
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(duration * SampleRate);
        float lp = lowPassHz > 0f ? Coefficient(lowPassHz) : 1f;
        float hp = highPassHz > 0f ? Coefficient(highPassHz) : 0f;
        bool highPass = highPassHz > 0f;
        float low = 0f, slow = 0f, dt = 1f / SampleRate, d = (float)duration;
        for (int b0 = 0; b0 < count; b0 += Block)
        {
            int n = Math.Min(Block, count - b0);
            float g = env.Gain(b0 * dt, d) * volume;
            float dg = (env.Gain((b0 + n) * dt, d) * volume - g) / n;
            int at = first + b0;
            for (int k = 0; k < n; k++, at++)
            {
                float x = Synthesis.Noise.White((uint)(b0 + k), seed);
                low += lp * (x - low);
                slow += hp * (low - slow);
                Write(at, (highPass ? low - slow : low) * g);
                g += dg;
            }
        }
        return this;
    }

    /// <summary>Mixes another buffer in at a time offset.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Mix(SynthBuffer other, double start = 0, float gain = 1f)
    {
        int first = (int)Math.Round(start * SampleRate);
        for (int i = 0; i < other.Samples.Length; i++) Write(first + i, other.Samples[i] * gain);
        return this;
    }

    public AudioClip ToClip(string name) => new(name, (float[])Samples.Clone(), SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Write(int index, float value)
    {
        var samples = Samples;
        if ((uint)index < (uint)samples.Length) samples[index] += value;
        else if (Loop && index > 0) samples[index % samples.Length] += value;
    }

    private float Coefficient(float hz) => 1f - MathF.Exp(-MathF.Tau * hz / SampleRate);
}
