/*
 * Builds each jingle by adding notes to a buffer at times in seconds, then running the whole
 * buffer through a chain of effects that ends in a named clip. Both methods take no input and
 * share only the sample rate, so GameSounds can run them at the same time. Normalize comes after
 * the effects that change the level, so it sets the final peak.
 */
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Audio.Synthesis;

namespace Cellbreak.Game.Content.Sounds;

/// <summary>The two end-of-level jingles.</summary>
internal static class Jingles
{
    private const int Rate = 44100;

    /// <summary>A short rising fanfare: a major arpeggio climbing to a held, shimmering chord.</summary>
    public static AudioClip LevelComplete()
    {
        var b = new SynthBuffer(1.9f, Rate);
        string[] climb = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < climb.Length; i++)
        {
            float f = Note.Frequency(climb[i]);
            // Notes start at 0, 0.11, 0.22 and 0.33 s; the chord at 0.46 s follows just after the
            // next step would fall.
            double at = i * 0.11;
            b.Tone(at, 0.2, f, 0.32f, Waveform.Square, Envelope.Pluck(0.004f, 0.08f));
            b.Tone(at, 0.2, f * 2f, 0.1f, Waveform.Triangle, Envelope.Pluck(0.003f, 0.05f));
        }
        foreach (var (name, gain) in new[] { ("C5", 0.22f), ("E5", 0.2f), ("G5", 0.2f), ("C6", 0.24f) })
        {
            float f = Note.Frequency(name);
            b.Tone(0.46, 1.4, f, gain, Waveform.Square, Envelope.Adsr(0.01f, 0.25f, 0.45f, 0.6f), vibratoDepth: 0.004f, vibratoRate: 5.5f);
            // A second voice 0.3 % sharp beats slowly against the first: about 1.6 Hz at C5 (523
            // Hz).
            b.Tone(0.46, 1.4, f * 1.003f, gain * 0.6f, Waveform.Saw, Envelope.Adsr(0.02f, 0.3f, 0.4f, 0.6f));
        }
        b.Tone(0.46, 1.2, Note.Frequency("C3"), 0.4f, Waveform.Triangle, Envelope.Adsr(0.005f, 0.3f, 0.5f, 0.5f));
        b.Noise(0.46, 0.5, 0.25f, Envelope.Pluck(0.002f, 0.12f), highPassHz: 5000f, seed: 81);
        // Uses the climb's 0.11 s step, so a low thump falls under each of its notes; change both
        // together.
        for (int i = 0; i < 4; i++) b.Tone(i * 0.11, 0.15, 60f, 0.5f, Waveform.Sine, Envelope.Pluck(0.002f, 0.05f), endFrequency: 40f);
        return b.LowPass(7000f).Echo(0.16f, 0.3f, 0.2f).SoftClip(1.2f).FadeOut(0.15f).Normalize(0.85f).ToClip(SoundNames.LevelComplete);
    }

    /// <summary>A falling motif: four notes stepping down a semitone at a time, the last one sagging.</summary>
    public static AudioClip LevelFailed()
    {
        var b = new SynthBuffer(2.3f, Rate);
        string[] fall = ["G4", "F#4", "F4", "E4"];
        for (int i = 0; i < fall.Length; i++)
        {
            float f = Note.Frequency(fall[i]);
            bool last = i == fall.Length - 1;
            double at = i * 0.34;
            double length = last ? 1.2 : 0.32;
            // The last note sinks to 0.94 of its pitch, about a semitone: E4 goes from 330 to 310
            // Hz. The lower voice halves both ends and so stays an octave below.
            float end = last ? f * 0.94f : 0f;
            b.Tone(at, length, f, 0.4f, Waveform.Saw, Envelope.Adsr(0.01f, 0.1f, 0.6f, last ? 0.6f : 0.08f), endFrequency: end, vibratoDepth: last ? 0.012f : 0f, vibratoRate: 4.5f);
            b.Tone(at, length, f / 2f, 0.3f, Waveform.Triangle, Envelope.Adsr(0.01f, 0.1f, 0.6f, last ? 0.6f : 0.08f), endFrequency: end / 2f);
        }
        // Starts with the last note (3 × 0.34 = 1.02 s) and lasts as long, ending at 2.22 s inside
        // the 2.3 s buffer.
        b.Tone(1.02, 1.2, Note.Frequency("E2"), 0.5f, Waveform.Sine, Envelope.Adsr(0.01f, 0.4f, 0.4f, 0.6f));
        return b.LowPass(2400f).Echo(0.22f, 0.3f, 0.18f).FadeOut(0.2f).Normalize(0.8f).ToClip(SoundNames.LevelFailed);
    }
}
