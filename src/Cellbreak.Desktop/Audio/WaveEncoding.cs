/*
 * Converts a clip's float samples to 16-bit mono PCM. ToWav builds on ToPcm and puts a 44-byte
 * header in front, so the result can be streamed as a WAV held in memory.
 */
using Cellbreak.Engine.Audio;

namespace Cellbreak.Desktop.Audio;

/// <summary>Clips as 16-bit PCM, raw for sounds and wrapped in a RIFF/WAVE header for streamed music.</summary>
internal static class WaveEncoding
{
    public static short[] ToPcm(AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        // Clamping first keeps a sample beyond ±1 from overflowing the short; the cast drops the
        // fraction, so 0.5 becomes 16383.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * 32767f);
        return pcm;
    }

    public static byte[] ToWav(AudioClip clip)
    {
        var pcm = ToPcm(clip);
        using var stream = new MemoryStream(44 + pcm.Length * 2);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 200 data bytes, 236
        // here and 244 in all.
        w.Write(36 + pcm.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(pcm.Length * 2);
        foreach (var s in pcm) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
