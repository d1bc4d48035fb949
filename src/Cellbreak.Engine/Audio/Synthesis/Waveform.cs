namespace Cellbreak.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise; the frequency only sets how often a new value is drawn.</summary>
    Noise,
}
