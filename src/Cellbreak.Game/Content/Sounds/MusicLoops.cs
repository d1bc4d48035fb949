/*
 * Composes each loop from a chord table, one chord to a bar of four beats. Render gives each
 * instrument a looping buffer of the full length and fills the buffers in parallel, Bars calls an
 * instrument's code once per chord with the bar's start time, and Finish sums the buffers and
 * shapes the mix. The instruments share only the chord tables, which they just read. Effects
 * called inside a part touch that instrument alone; those in Finish touch them all.
 */
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Audio.Synthesis;

namespace Cellbreak.Game.Content.Sounds;

/// <summary>
/// The two music loops. Both are written into looping buffers, so notes and echoes that ring past
/// the last bar land on the first one and the loop has no seam. Each instrument renders into a
/// layer of its own, in parallel, to keep start-up short.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// Half the rate of the effects and jingles, which halves the samples to compute. It can carry
    /// nothing above 11025 Hz, and both mixes are low-passed below that.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>
    /// One row per bar. Entry 0 is the bass note and entries 1 to 3 are the upper notes; the parts
    /// index rows this way, so each row needs four names.
    /// </summary>
    private static readonly string[][] GamePlayChords =
    [
        ["A2", "C4", "E4", "A4"], ["F2", "A3", "C4", "F4"], ["C3", "C4", "E4", "G4"], ["G2", "B3", "D4", "G4"],
        ["A2", "C4", "E4", "A4"], ["F2", "A3", "C4", "F4"], ["G2", "B3", "D4", "G4"], ["E2", "B3", "E4", "G#4"],
    ];

    private static readonly string[][] MenuChords =
        [["D3", "F4", "A4", "D5"], ["Bb2", "F4", "Bb4", "D5"], ["F2", "F4", "A4", "C5"], ["C3", "E4", "G4", "C5"]];

    /// <summary>The level music: 150 bpm, eight bars in A minor with drums, bass, pad and a plucked arpeggio.</summary>
    public static AudioClip GamePlay()
    {
        const double beat = 60.0 / 150.0;
        var chords = GamePlayChords;
        // 8 bars × 4 beats × 0.4 s = 12.8 s. The length must match the bars Bars lays out, or the
        // loop would gain a gap or overlap itself.
        float length = (float)(chords.Length * 4 * beat);
        var layers = Render(length,
            b => Bars(chords, beat, (t0, chord) =>
            {
                foreach (double k in new[] { 0.0, 2.0, 2.5 }) Kick(b, t0 + k * beat);
                // Noise seeds come from the bar's start, so hits differ within a loop but repeat
                // on every run. Bars are 1.6 s apart, about 160 in seed; the snares add 0 and 1
                // and the hats 10 to 17, so no two hits share a seed.
                Snare(b, t0 + beat, (uint)(t0 * 100));
                Snare(b, t0 + 3 * beat, (uint)(t0 * 100) + 1);
                for (int e = 0; e < 8; e++)
                    b.Noise(t0 + e * beat / 2 + beat / 4, 0.05, 0.12f, Envelope.Pluck(0.001f, 0.012f), highPassHz: 6000f, seed: (uint)(t0 * 100) + 10u + (uint)e);
            }),
            b => Bars(chords, beat, (t0, chord) =>
            {
                float root = Note.Frequency(chord[0]);
                for (int e = 0; e < 8; e++)
                {
                    // The fourth and eighth notes of the bar jump an octave: over A2 the line
                    // plays 110 Hz three times, then 220 Hz.
                    float f = e % 4 == 3 ? root * 2f : root;
                    b.Tone(t0 + e * beat / 2, beat * 0.45, f, 0.42f, Waveform.Saw, Envelope.Pluck(0.004f, 0.09f));
                    b.Tone(t0 + e * beat / 2, beat * 0.45, f * 0.5f, 0.3f, Waveform.Sine, Envelope.Pluck(0.004f, 0.12f));
                }
            }),
            b => Bars(chords, beat, (t0, chord) =>
            {
                for (int n = 1; n < chord.Length; n++)
                    b.Tone(t0, 4 * beat, Note.Frequency(chord[n]), 0.05f, Waveform.Saw, Envelope.Adsr(0.2f, 0.4f, 0.7f, 0.4f), vibratoDepth: 0.003f, vibratoRate: 4f);
            }),
            b =>
            {
                Bars(chords, beat, (t0, chord) =>
                {
                    for (int s = 0; s < 16; s++)
                    {
                        if (s % 8 == 6) continue;
                        // Even steps walk up the upper notes and odd steps alternate between the
                        // third and second, so pick stays within 1 to 3. Steps 0 to 5 give 1, 3,
                        // 2, 2, 3, 3; steps 6 and 14 are rests.
                        int pick = s % 2 == 0 ? 1 + s / 2 % 3 : 3 - s / 2 % 2;
                        float f = Note.Frequency(chord[pick]) * (s >= 8 ? 2f : 1f);
                        b.Tone(t0 + s * beat / 4, beat * 0.3, f, 0.16f, Waveform.Square, Envelope.Pluck(0.002f, 0.05f));
                    }
                });
                // Runs once all the notes are in, since it works on what the buffer holds. The
                // echo is 0.3 s, three sixteenths, so repeats fall on the grid.
                b.LowPass(3200f).Echo((float)(beat * 0.75), 0.35f, 0.3f);
            });
        return Finish(layers, 9000f, 1.3f, 0.55f, SoundNames.GamePlay);
    }

    /// <summary>The menu music: 90 bpm, four calm bars in D minor: a soft pad, a slow arpeggio and a light pulse.</summary>
    public static AudioClip MenuMusic()
    {
        const double beat = 60.0 / 90.0;
        var chords = MenuChords;
        float length = (float)(chords.Length * 4 * beat);
        var layers = Render(length,
            b => Bars(chords, beat, (t0, chord) =>
            {
                b.Tone(t0, 4 * beat, Note.Frequency(chord[0]), 0.3f, Waveform.Triangle, Envelope.Adsr(0.05f, 0.5f, 0.6f, 0.5f));
                for (int k = 0; k < 4; k += 2)
                    b.Tone(t0 + k * beat, 0.35, 90f, 0.35f, Waveform.Sine, Envelope.Pluck(0.003f, 0.09f), endFrequency: 45f);
                for (int e = 0; e < 8; e++)
                    b.Noise(t0 + e * beat / 2 + beat / 4, 0.08, 0.05f, Envelope.Pluck(0.01f, 0.02f), highPassHz: 5000f, seed: (uint)(t0 * 100) + (uint)e);
            }),
            b => Bars(chords, beat, (t0, chord) =>
            {
                for (int n = 1; n < chord.Length; n++)
                {
                    float f = Note.Frequency(chord[n]);
                    // Held 0.3 s past the bar so that neighbouring chords overlap; in the last bar
                    // the extra wraps round to the start.
                    b.Tone(t0, 4 * beat + 0.3, f, 0.07f, Waveform.Saw, Envelope.Adsr(0.6f, 0.6f, 0.6f, 0.8f), vibratoDepth: 0.004f, vibratoRate: 3f);
                    b.Tone(t0, 4 * beat + 0.3, f * 1.004f, 0.05f, Waveform.Saw, Envelope.Adsr(0.7f, 0.6f, 0.6f, 0.8f));
                }
            }),
            b =>
            {
                Bars(chords, beat, (t0, chord) =>
                {
                    for (int e = 0; e < 8; e++)
                    {
                        float f = Note.Frequency(chord[1 + e % 3]) * (e >= 4 ? 2f : 1f);
                        b.Tone(t0 + e * beat / 2, beat * 0.9, f, 0.13f, Waveform.Triangle, Envelope.Pluck(0.005f, 0.18f));
                    }
                });
                b.Echo((float)(beat * 0.75), 0.4f, 0.35f);
            });
        return Finish(layers, 4200f, 1.1f, 0.5f, SoundNames.MenuMusic);
    }

    private static SynthBuffer[] Render(float length, params Action<SynthBuffer>[] parts)
    {
        var layers = new SynthBuffer[parts.Length];
        // Each pass writes only its own slot, and Parallel.For returns after all have finished, so
        // the caller gets every layer filled.
        Parallel.For(0, parts.Length, i =>
        {
            layers[i] = new SynthBuffer(length, Rate, loop: true);
            parts[i](layers[i]);
        });
        return layers;
    }

    private static AudioClip Finish(SynthBuffer[] layers, float lowPassHz, float drive, float peak, string name)
    {
        // Mixes into the first layer itself, so the layers are used up here and there must be at
        // least one. Normalize runs last because filtering and clipping change the peak.
        var mix = layers[0];
        for (int i = 1; i < layers.Length; i++) mix.Mix(layers[i]);
        return mix.LowPass(lowPassHz).SoftClip(drive).Normalize(peak).ToClip(name);
    }

    private static void Bars(string[][] chords, double beat, Action<double, string[]> bar)
    {
        for (int i = 0; i < chords.Length; i++) bar(i * 4 * beat, chords[i]);
    }

    private static void Kick(SynthBuffer b, double at)
    {
        b.Tone(at, 0.3, 130f, 0.95f, Waveform.Sine, Envelope.Pluck(0.002f, 0.08f), endFrequency: 42f);
        // The fixed seed gives every kick the same click, unlike the snare, whose caller passes a
        // seed.
        b.Noise(at, 0.01, 0.3f, Envelope.Pluck(0.0005f, 0.003f), highPassHz: 2000f, seed: 7);
    }

    private static void Snare(SynthBuffer b, double at, uint seed)
    {
        b.Noise(at, 0.2, 0.45f, Envelope.Pluck(0.001f, 0.05f), lowPassHz: 7000f, highPassHz: 900f, seed: seed);
        b.Tone(at, 0.12, 210f, 0.3f, Waveform.Triangle, Envelope.Pluck(0.001f, 0.03f), endFrequency: 160f);
    }
}
