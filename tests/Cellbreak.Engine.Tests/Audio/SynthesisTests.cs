/*
 * Checks the sound synthesis by its numbers: where samples land in a buffer, the pitch of a named
 * note and the gain of an envelope over time.
 */
using Cellbreak.Engine.Audio.Synthesis;

namespace Cellbreak.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Fact]
    public void A_looping_buffer_wraps_a_note_that_rings_past_its_end_to_its_start()
    {
        // The note runs from 0.9 s to 1.1 s in a 1 s buffer of 1000 samples, so its last 100
        // samples wrap to indices 0 to 99. Without loop they are dropped.
        var loop = new SynthBuffer(1f, 1000, loop: true).Tone(0.9, 0.2, 50f, 1f, Waveform.Square);
        var once = new SynthBuffer(1f, 1000).Tone(0.9, 0.2, 50f, 1f, Waveform.Square);
        Assert.Contains(loop.Samples.Take(100), s => MathF.Abs(s) > 0.5f);
        Assert.All(once.Samples.Take(100), s => Assert.Equal(0f, s));

        // The echo of the last beat lands on the first one too.
        var echo = new SynthBuffer(1f, 1000, loop: true).Tone(0.8, 0.05, 100f, 1f, Waveform.Square).Echo(0.3f, 0.5f, 0.5f);
        // The tone fills samples 800 to 849; 0.3 s later is 1100, which wraps to 100.
        Assert.Contains(echo.Samples.Skip(100).Take(50), s => MathF.Abs(s) > 0.2f);
    }

    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("F#3", 54, 185f)]
    [InlineData("Bb2", 46, 116.54f)]
    public void Notes_by_name_have_their_equal_tempered_pitch(string name, int midi, float hz)
    {
        Assert.Equal(midi, Note.Midi(name));
        Assert.Equal(hz, Note.Frequency(name), 1);
    }

    [Fact]
    public void Envelopes_rise_hold_and_release_to_silence_at_the_end_of_the_note()
    {
        var adsr = Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        // For a 1 s note the release starts at 0.8 s, so 0.9 s is halfway down from the 0.5 hold:
        // 0.25.
        Assert.Equal(0.5f, adsr.Gain(0.05f, 1f), 3);
        Assert.Equal(1f, adsr.Gain(0.1f, 1f), 3);
        Assert.Equal(0.5f, adsr.Gain(0.5f, 1f), 3);
        Assert.Equal(0.25f, adsr.Gain(0.9f, 1f), 3);
        Assert.Equal(0f, adsr.Gain(1f, 1f), 3);
        var pluck = Envelope.Pluck(0f, 0.1f);
        Assert.Equal(MathF.Exp(-1f), pluck.Gain(0.1f, 1f), 3);
        // Ten decay times leave about 0.00005, zero to three decimals.
        Assert.Equal(0f, pluck.Gain(1f, 1f), 3);
    }
}
