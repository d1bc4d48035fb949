namespace Cellbreak.Engine.Audio.Synthesis;

/// <summary>
/// A mono float buffer that tones and noise bursts are mixed into, then filtered and turned into a
/// clip. A looping buffer wraps everything written past its end round to its start, so a music loop
/// whose last notes ring on joins its first bar without a seam.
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

    /// <summary>Adds a tone: a waveform at a frequency (gliding to an end frequency if given) under an envelope.</summary>
    public SynthBuffer Tone(double start, double duration, float frequency, float volume, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float endFrequency = 0f, float vibratoDepth = 0f, float vibratoRate = 5f)
    {
        var env = envelope ?? Envelope.Gate();
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(duration * SampleRate);
        float f1 = endFrequency > 0f ? endFrequency : frequency;
        double ratio = f1 / frequency;
        double phase = 0;
        float dt = 1f / SampleRate, d = (float)duration;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            double f = ratio == 1.0 ? frequency : frequency * Math.Pow(ratio, t / d);
            if (vibratoDepth > 0f) f *= 1 + vibratoDepth * MathF.Sin(MathF.Tau * vibratoRate * t);
            float s = Oscillator.Sample(wave, phase) * volume * env.Gain(t, d);
            phase += f * dt;
            Write(first + i, s);
        }
        return this;
    }

    /// <summary>Adds a burst of noise under an envelope, optionally band-limited by one-pole filters.</summary>
    public SynthBuffer Noise(double start, double duration, float volume, Envelope? envelope = null, float lowPassHz = 0f, float highPassHz = 0f, uint seed = 1)
    {
        var env = envelope ?? Envelope.Gate();
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(duration * SampleRate);
        float lp = lowPassHz > 0f ? Coefficient(lowPassHz) : 1f;
        float hp = highPassHz > 0f ? Coefficient(highPassHz) : 0f;
        float low = 0f, slow = 0f, dt = 1f / SampleRate, d = (float)duration;
        for (int i = 0; i < count; i++)
        {
            float x = Synthesis.Noise.White((uint)i, seed);
            low += lp * (x - low);
            slow += hp * (low - slow);
            float y = highPassHz > 0f ? low - slow : low;
            Write(first + i, y * volume * env.Gain(i * dt, d));
        }
        return this;
    }

    /// <summary>Mixes another buffer in at a time offset.</summary>
    public SynthBuffer Mix(SynthBuffer other, double start = 0, float gain = 1f)
    {
        int first = (int)Math.Round(start * SampleRate);
        for (int i = 0; i < other.Samples.Length; i++) Write(first + i, other.Samples[i] * gain);
        return this;
    }

    public AudioClip ToClip(string name) => new(name, (float[])Samples.Clone(), SampleRate);

    private void Write(int index, float value)
    {
        if (index < 0) return;
        if (index >= Samples.Length)
        {
            if (!Loop) return;
            index %= Samples.Length;
        }
        Samples[index] += value;
    }

    private float Coefficient(float hz) => 1f - MathF.Exp(-MathF.Tau * hz / SampleRate);
}
