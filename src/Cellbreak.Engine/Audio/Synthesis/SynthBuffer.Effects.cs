using System.Runtime.CompilerServices;

namespace Cellbreak.Engine.Audio.Synthesis;

public sealed partial class SynthBuffer
{
    /// <summary>A one-pole low-pass over the whole buffer (run twice round a loop, so the join is filtered too).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Echo(float delaySeconds, float feedback, float mix)
    {
        int n = Samples.Length;
        int delay = Math.Max(1, (int)MathF.Round(delaySeconds * SampleRate));
        var dry = (float[])Samples.Clone();
        float gain = mix;
        for (int k = 1; gain > 0.01f && k < 16; k++, gain *= feedback)
        {
            long shift = (long)k * delay;
            if (!Loop && shift >= n) break;
            int s = (int)(shift % n);
            for (int i = s; i < n; i++) Samples[i] += dry[i - s] * gain;
            // Round a loop, the repeats of the last bars land on the first ones.
            if (Loop)
                for (int i = 0; i < s; i++) Samples[i] += dry[i - s + n] * gain;
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Gain(float k)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample reaches the given peak.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        return max > 0f ? Gain(peak / max) : this;
    }

    /// <summary>Rounds off peaks (a tanh-like curve), which also glues a mix together.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer SoftClip(float drive = 1f)
    {
        float norm = 1f / Saturate(drive);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = Saturate(Samples[i] * drive) * norm;
        return this;
    }

    /// <summary>Fades the last seconds to silence (one-shots that must not end on a click).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer FadeOut(float seconds)
    {
        int n = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++) Samples[Samples.Length - 1 - i] *= (float)i / n;
        return this;
    }

    /// <summary>A rational approximation of tanh, flat beyond ±3.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Saturate(float x)
    {
        x = Math.Clamp(x, -3f, 3f);
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }
}
