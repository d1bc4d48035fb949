namespace Cellbreak.Engine.Audio.Synthesis;

/// <summary>The basic waveforms as functions of phase (in cycles), each -1..1.</summary>
public static class Oscillator
{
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
