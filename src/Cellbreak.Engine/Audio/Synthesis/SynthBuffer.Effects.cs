namespace Cellbreak.Engine.Audio.Synthesis;

public sealed partial class SynthBuffer
{
    /// <summary>A one-pole low-pass over the whole buffer (run twice round a loop, so the join is filtered too).</summary>
    public SynthBuffer LowPass(float hz)
    {
        float a = Coefficient(hz), y = 0f;
        int passes = Loop ? 2 : 1;
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < Samples.Length; i++)
            {
                y += a * (Samples[i] - y);
                if (p == passes - 1) Samples[i] = y;
            }
        return this;
    }

    /// <summary>Adds fading repeats of the buffer; in a loop the repeats wrap round to the start.</summary>
    public SynthBuffer Echo(float delaySeconds, float feedback, float mix)
    {
        int delay = Math.Max(1, (int)MathF.Round(delaySeconds * SampleRate));
        var dry = (float[])Samples.Clone();
        float gain = mix;
        for (int k = 1; gain > 0.01f && k < 16; k++, gain *= feedback)
        {
            long shift = (long)k * delay;
            for (int i = 0; i < Samples.Length; i++)
            {
                long from = i - shift;
                if (from < 0)
                {
                    if (!Loop) continue;
                    from = ((from % Samples.Length) + Samples.Length) % Samples.Length;
                }
                Samples[i] += dry[from] * gain;
            }
        }
        return this;
    }

    public SynthBuffer Gain(float k)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample reaches the given peak.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        return max > 0f ? Gain(peak / max) : this;
    }

    /// <summary>Rounds off peaks (tanh), which also glues a mix together.</summary>
    public SynthBuffer SoftClip(float drive = 1f)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        return this;
    }

    /// <summary>Fades the last seconds to silence (one-shots that must not end on a click).</summary>
    public SynthBuffer FadeOut(float seconds)
    {
        int n = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++) Samples[Samples.Length - 1 - i] *= (float)i / n;
        return this;
    }
}
