using System.Runtime.CompilerServices;

namespace Cellbreak.Engine.Audio.Synthesis;

/// <summary>The basic waveforms as functions of phase (in cycles), each -1..1.</summary>
public static class Oscillator
{
    private const int TableSize = 2048;
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>Sine of a phase in cycles, 0..1, from a table (interpolated): synthesis calls it per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        float x = phase * TableSize;
        int i = (int)x;
        float frac = x - i;
        i &= TableSize - 1;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    private static float[] BuildSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = MathF.Sin(MathF.Tau * i / TableSize);
        return t;
    }

    public static float Sample(Waveform wave, double phase)
    {
        double f = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin((float)(f * Math.Tau)),
            Waveform.Square => f < 0.5 ? 1f : -1f,
            Waveform.Triangle => (float)(f < 0.5 ? 4 * f - 1 : 3 - 4 * f),
            Waveform.Saw => (float)(2 * f - 1),
            _ => Noise.White((uint)(long)Math.Floor(phase), 0x9E37u),
        };
    }
}
