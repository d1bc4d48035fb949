/*
 * Parses a note name into a MIDI number and turns that number into hertz, each octave of 12
 * semitones doubling the frequency.
 */
namespace Cellbreak.Engine.Audio.Synthesis;

/// <summary>Musical pitches: MIDI note numbers (A4 = 69 = 440 Hz) and names like "C4", "F#3", "Bb2".</summary>
public static class Note
{
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new FormatException("A note needs a name.");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note."),
        };
        int i = 1;
        if (i < name.Length && name[i] == '#') { semitone++; i++; }
        else if (i < name.Length && name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"'{name}' has no octave.");
        // Octave 4 starts at (4 + 1) * 12 = 60, which is C4. A flat on C makes semitone -1, so
        // "Cb4" gives 59, the same as "B3".
        return (octave + 1) * 12 + semitone;
    }

    public static float Frequency(string name) => Frequency(Midi(name));
}
