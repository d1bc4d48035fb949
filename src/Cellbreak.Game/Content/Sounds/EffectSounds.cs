using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Audio.Synthesis;

namespace Cellbreak.Game.Content.Sounds;

/// <summary>Short effects: interface click, punch, footstep, whoosh, explosion, gunshot, coin.</summary>
internal static class EffectSounds
{
    private const int Rate = 44100;

    /// <summary>A crisp interface click: a tick of bright noise and a falling blip.</summary>
    public static AudioClip Button() => new SynthBuffer(0.07f, Rate)
        .Noise(0, 0.006, 0.5f, Envelope.Pluck(0.0005f, 0.0015f), highPassHz: 3000f, seed: 11)
        .Tone(0, 0.06, 1900f, 0.55f, Waveform.Sine, Envelope.Pluck(0.001f, 0.012f), endFrequency: 1100f)
        .Tone(0, 0.04, 3800f, 0.12f, Waveform.Triangle, Envelope.Pluck(0.001f, 0.006f))
        .Normalize(0.8f).ToClip(SoundNames.Button);

    /// <summary>A punch landing: a low body thump under a dull slap.</summary>
    public static AudioClip Hit() => new SynthBuffer(0.3f, Rate)
        .Tone(0, 0.28, 150f, 1f, Waveform.Sine, Envelope.Pluck(0.002f, 0.07f), endFrequency: 45f)
        .Noise(0, 0.12, 0.7f, Envelope.Pluck(0.001f, 0.025f), lowPassHz: 1800f, seed: 21)
        .Noise(0, 0.02, 0.35f, Envelope.Pluck(0.0005f, 0.004f), highPassHz: 2500f, seed: 22)
        .SoftClip(1.6f).Normalize(0.8f).ToClip(SoundNames.Hit);

    /// <summary>A heel on concrete.</summary>
    public static AudioClip Footstep() => new SynthBuffer(0.14f, Rate)
        .Noise(0, 0.12, 0.8f, Envelope.Pluck(0.002f, 0.022f), lowPassHz: 700f, highPassHz: 80f, seed: 31)
        .Noise(0.004, 0.05, 0.25f, Envelope.Pluck(0.001f, 0.01f), highPassHz: 2000f, seed: 32)
        .Tone(0, 0.08, 95f, 0.5f, Waveform.Sine, Envelope.Pluck(0.002f, 0.02f), endFrequency: 60f)
        .Normalize(0.7f).ToClip(SoundNames.Footstep);

    /// <summary>A swung fist or kick cutting the air: a swell of band-limited noise with a rising then falling tone in it.</summary>
    public static AudioClip Whoosh()
    {
        var b = new SynthBuffer(0.42f, Rate)
            .Noise(0, 0.4, 0.9f, Envelope.Adsr(0.16f, 0.05f, 0.7f, 0.19f), lowPassHz: 1600f, highPassHz: 250f, seed: 41)
            .Tone(0, 0.4, 260f, 0.12f, Waveform.Noise, Envelope.Adsr(0.14f, 0.06f, 0.5f, 0.2f));
        return b.LowPass(3500f).Normalize(0.7f).ToClip(SoundNames.Whoosh);
    }

    /// <summary>A grenade or barrel going off: a sub-bass drop under a long roar and some crackle.</summary>
    public static AudioClip Explosion()
    {
        var b = new SynthBuffer(1.6f, Rate)
            .Tone(0, 1.2, 70f, 1f, Waveform.Sine, Envelope.Pluck(0.004f, 0.35f), endFrequency: 28f)
            .Noise(0, 1.55, 0.9f, Envelope.Pluck(0.003f, 0.4f), lowPassHz: 900f, seed: 51)
            .Noise(0, 0.25, 0.5f, Envelope.Pluck(0.001f, 0.05f), highPassHz: 1500f, seed: 52);
        for (int i = 0; i < 14; i++)
            b.Noise(0.08 + i * 0.061 + (i % 3) * 0.013, 0.03, 0.22f / (1 + i * 0.25f), Envelope.Pluck(0.0005f, 0.006f), highPassHz: 1200f, seed: 60u + (uint)i);
        return b.SoftClip(1.8f).FadeOut(0.2f).Normalize(0.85f).ToClip(SoundNames.Explosion);
    }

    /// <summary>A pistol shot with a short slap-back off the walls.</summary>
    public static AudioClip Gunshot() => new SynthBuffer(0.55f, Rate)
        .Noise(0, 0.08, 1f, Envelope.Pluck(0.0005f, 0.012f), highPassHz: 900f, seed: 71)
        .Noise(0, 0.3, 0.7f, Envelope.Pluck(0.001f, 0.06f), lowPassHz: 2200f, seed: 72)
        .Tone(0, 0.12, 220f, 0.6f, Waveform.Sine, Envelope.Pluck(0.001f, 0.03f), endFrequency: 60f)
        .Echo(0.085f, 0.35f, 0.3f)
        .SoftClip(2f).FadeOut(0.1f).Normalize(0.75f).ToClip(SoundNames.Gunshot);

    /// <summary>A two-note coin chime.</summary>
    public static AudioClip Coin() => new SynthBuffer(0.45f, Rate)
        .Tone(0, 0.09, Note.Frequency("B5"), 0.5f, Waveform.Square, Envelope.Pluck(0.001f, 0.05f))
        .Tone(0.07, 0.36, Note.Frequency("E6"), 0.5f, Waveform.Square, Envelope.Pluck(0.001f, 0.12f))
        .Tone(0.07, 0.36, Note.Frequency("E7"), 0.15f, Waveform.Sine, Envelope.Pluck(0.001f, 0.08f))
        .LowPass(6000f).Normalize(0.6f).ToClip(SoundNames.Coin);
}
